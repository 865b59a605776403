#!/usr/bin/env bash
# Resident memory of a game binary beside the fair bare raylib window (bench/FairBare: the bench's bare window published
# as the release is), each under an Xvfb server of its own, after
# SECONDS of play (--autoplay win, sound mixed to ALSA's null output, a data folder that has seen one headless level),
# grouped by mapping: the whole difference, the difference in code and mapped files (every mapping but the C heap and
# anonymous memory), and each mapping that differs by more than 150 kB. SETTINGS=1 gives the data folder the window
# and audio settings files that a player's folder holds once the window was resized or a sound switch touched.
# Usage: [XVFB_DISPLAY=N] bench/Desktop/memory-beside.sh GAME_BINARY [SECONDS]   (displays N and N + 1; default 60; publishes the fair bare window first)
set -u
cd "$(dirname "$0")/../.."
game=$1; play=${2:-60}
work=$(mktemp -d)
dotnet publish bench/FairBare -c Release -r linux-x64 --self-contained -o "$work/fair" -nologo -v quiet >/dev/null
display=:${XVFB_DISPLAY:-$((200 + RANDOM % 300))}
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
# The bare window gets a server of its own (display N + 1): on the game's, the window shown last takes the focus, and
# the game pauses when it loses the focus.
bare_display=:$((${display#:} + 1))
Xvfb "$bare_display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb_bare=$!
trap 'kill "$xvfb" "$xvfb_bare" 2>/dev/null; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display
mkdir -p "$work/home" && echo 'pcm.!default { type null }' > "$work/home/.asoundrc"
export HOME=$work/home
"$game" --data-dir "$work/data" --headless --autoplay win --levels 1 >/dev/null 2>&1
if [ "${SETTINGS:-0}" = 1 ]; then
  mkdir -p "$work/data/settings"
  echo '{"width": 540, "height": 960, "x": 100, "y": 40}' > "$work/data/settings/window.json"
  echo '{"effectsVolume": 0.7, "musicVolume": 0.4}' > "$work/data/settings/audio.json"
fi
"$game" --data-dir "$work/data" --autoplay win --levels 1000 >/dev/null 2>&1 & pid=$!
DISPLAY=$bare_display "$work/fair/fair-bare" --seconds $((play + 5)) >/dev/null 2>&1 & bare=$!
sleep "$play"
group() { awk '/^[0-9a-f]+-/ { n = $6; if (n == "") n = "[anon]"; sub(/.*\//, "", n) } /^Rss:/ { kb[n] += $2 } END { for (k in kb) printf "%s\t%d\n", k, kb[k] }' "/proc/$1/smaps" | sort; }
group "$pid" > "$work/game"; group "$bare" > "$work/bare"
g=$(awk '/VmRSS/ {print $2}' "/proc/$pid/status"); b=$(awk '/VmRSS/ {print $2}' "/proc/$bare/status")
kill "$pid" "$bare" 2>/dev/null; wait "$pid" "$bare" 2>/dev/null
join -t $'\t' -a1 -a2 -e0 -o 0,1.2,2.2 "$work/game" "$work/bare" > "$work/both"
awk -v g="$g" -v b="$b" -v load="$(cut -d' ' -f1 /proc/loadavg)" -F'\t' '
  $1 != "[heap]" && $1 != "[anon]" { code += $2 - $3 }
  END { printf "game %.1f MB, bare window %.1f MB: %+.1f MB, of it code and mapped files %+.1f MB (load %s)\n", g / 1024, b / 1024, (g - b) / 1024, code / 1024, load }' "$work/both"
awk -F'\t' '{ d = $2 - $3; if (d > 150 || d < -150) printf "%8.1f %8.1f %+8.1f  %s\n", $2 / 1024, $3 / 1024, d / 1024, $1 }' "$work/both" | sort -k3 -g -r
echo "levels played: $(grep -c 'Autoplay cooks level' "$work/data/logs/hotplate.log" || true)"
grep -h -e ' WARN ' -e ' ERROR ' "$work/data/logs/hotplate.log" | head -3 || true
