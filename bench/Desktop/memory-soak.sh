#!/usr/bin/env bash
# Resident memory of the app itself over a long autoplay in the window, read once a minute: the whole process (VmRSS)
# and its parts from smaps (anonymous: the managed heap, other threads' C heap, the driver's large blocks; [heap]: the
# main thread's C heap, mostly the software rasteriser's; the JIT's code; System.Private.CoreLib's pages; the other
# mapped files), with the level in play. The app runs under its own runtime configuration, which the in-process bench
# modes do not have, under its own Xvfb server, with ALSA's null output as its sound card and a data folder that has
# seen one game.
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
echo "minute  resident  anonymous  [heap]  JIT code  CoreLib  other files  (MB)  level  load average"
for minute in $(seq 1 "$minutes"); do
  sleep 60
  level=$(grep -o 'Autoplay starts level [0-9]*' "$log" | tail -1 | grep -o '[0-9]*$' || true)
  awk -v m="$minute" -v level="${level:-?}" -v load="$(cut -d' ' -f1 /proc/loadavg)" '
    /^[0-9a-f]+-/ { name = $6; part = "files"
      if (name == "") part = "anon"; else if (name == "[heap]") part = "heap"
      else if (name ~ /doublemapper/) part = "jit"; else if (name ~ /CoreLib/) part = "corelib" }
    /^Rss:/ { kb[part] += $2; total += $2 }
    END { printf "%6d  %8.1f  %9.1f  %6.1f  %8.1f  %7.1f  %11.1f        %5s  %s\n", m, total / 1024, kb["anon"] / 1024,
      kb["heap"] / 1024, kb["jit"] / 1024, kb["corelib"] / 1024, kb["files"] / 1024, level, load }' "/proc/$pid/smaps"
done
