#!/usr/bin/env bash
# Resident memory of the app itself over a long autoplay in the window, read once a minute: the whole process (VmRSS)
# and its parts (memory-parts.py: the managed heap; [heap], the main thread's C heap; the other threads' C heaps, where
# the software rasteriser's threads keep their frame's working memory; the other anonymous memory, the driver's large
# blocks and the stacks; the runtime's code; System.Private.CoreLib's pages; the other mapped files), with the level in
# play. The app runs under its own runtime configuration, which the in-process bench modes do not have, under its own
# Xvfb server, with ALSA's null output as its sound card and a data folder that has seen one game.
# PLAN win,lose,win goes through every kitchen in turn; win,lose repeats its last entry and so keeps to level 2, the
# one-kitchen baseline to run beside it.
# Usage: bench/Desktop/memory-soak.sh [MINUTES] [PLAN]   (default 30 and win,lose,win; builds the app in Release first)
# APP=artifacts/hotplate-VERSION-linux-x64/hotplate runs that executable instead (the release folder players get,
# compiled ahead), without building anything.
set -euo pipefail
cd "$(dirname "$0")/../.."
minutes=${1:-30}
plan=${2:-win,lose,win}
app=${APP:-}
if [ -z "$app" ]; then
  app=app/bin/Release/net10.0/hotplate
  dotnet build -c Release app -v q -nologo >/dev/null
fi

work=$(mktemp -d)
trap 'kill "$pid" "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
pid=
display=:${XVFB_DISPLAY:-$((90 + RANDOM % 100))}
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
sleep 1
export DISPLAY=$display
mkdir -p "$work/home" && echo 'pcm.!default { type null }' > "$work/home/.asoundrc"
export HOME=$work/home
"$app" --data-dir "$work/data" --headless --autoplay win --levels 1 >/dev/null 2>&1
"$app" --data-dir "$work/data" --autoplay "$plan" --levels 100000 >/dev/null 2>&1 & pid=$!
log=$work/data/logs/hotplate.log
echo "minute  resident  managed  [heap]  arenas  other anon  code  CoreLib  other files  (MB)  level  load average"
for minute in $(seq 1 "$minutes"); do
  sleep 60
  level=$(grep -o 'Autoplay starts level [0-9]*' "$log" | tail -1 | grep -o '[0-9]*$' || true)
  python3 bench/Desktop/memory-parts.py "$pid" | awk -v m="$minute" -v level="${level:-?}" -v load="$(cut -d' ' -f1 /proc/loadavg)" '
    { printf "%6d  %8s  %7s  %6s  %6s  %10s  %4s  %7s  %11s        %5s  %s\n", m, $1, $2, $3, $4, $5, $6, $7, $8, level, load }'
done
