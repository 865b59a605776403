#!/usr/bin/env bash
# Start-up, allocation, memory and CPU of the windowed game under Xvfb (Mesa's software rasteriser when there is no GPU).
#   start to first drawn frame: launch to the moment the first frame's screenshot is on disk (drawn, not yet presented);
#   resident memory: /proc/PID/status after SECONDS of play by the built-in player (--autoplay win) at the frame cap;
#   CPU: per-thread ticks from /proc over 10 s of the game left untouched at "tap to start", at the frame cap.
# Usage: bench/Desktop/measure-window.sh [SECONDS]   (default 60; builds the app and the benchmarks in Release first)
set -euo pipefail
cd "$(dirname "$0")/../.."
play=${1:-60}
app=app/bin/Release/net10.0/hotplate
bench=bench/bin/Release/net10.0/Hotplate.Bench
dotnet build -c Release bench -v q -nologo >/dev/null

work=$(mktemp -d)
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
sleep 1
export DISPLAY=$display
hz=$(getconf CLK_TCK)

echo "== start to first drawn frame (5 runs, fresh data folder each) =="
for run in 1 2 3 4 5; do
  rm -rf "$work/data" "$work/first.png"
  t0=$(date +%s.%N)
  "$app" --data-dir "$work/data" --frames 1 --screenshot "$work/first.png" >/dev/null 2>&1
  t1=$(date +%s.%N)
  shot=$(stat -c %.Y "$work/first.png")
  printf 'run %d: first frame %.0f ms, whole run with teardown %.0f ms\n' "$run" \
    "$(echo "($shot - $t0) * 1000" | bc)" "$(echo "($t1 - $t0) * 1000" | bc)"
done

# ALSA's null output stands in for a sound card, so start-up opens an audio device and the frames mix sound.
mkdir -p "$work/home" && echo 'pcm.!default { type null }' > "$work/home/.asoundrc"

echo "== stages of the start-up (bench startup mode) =="
HOME=$work/home "$bench" startup

echo "== main-thread bytes per steady windowed frame with sound playing (bench window-alloc mode) =="
HOME=$work/home "$bench" window-alloc

# Thread CPU ticks over the next 10 s, summed as main thread, software rasteriser and the rest, in % of one core.
cpu_over_10s() {
  local pid=$1 t d main=0 raster=0 other=0
  declare -A before
  for t in /proc/$pid/task/*; do before[$t]=$(awk '{print $14 + $15}' "$t/stat"); done
  sleep 10
  for t in /proc/$pid/task/*; do
    [ -n "${before[$t]:-}" ] || continue
    d=$(( $(awk '{print $14 + $15}' "$t/stat") - before[$t] ))
    case "$(cat "$t/comm")" in
      hotplate) main=$((main + d)) ;;
      llvmpipe-*) raster=$((raster + d)) ;;
      *) other=$((other + d)) ;;
    esac
  done
  echo "CPU in % of one core: main thread $((100 * main / hz / 10)), software rasteriser threads $((100 * raster / hz / 10)), other threads $((100 * other / hz / 10))"
}

echo "== after ${play} s of play by the built-in player at the frame cap =="
rm -rf "$work/data"
"$app" --data-dir "$work/data" --autoplay win --levels 1000 >/dev/null 2>&1 & pid=$!
sleep "$((play - 10))"
cpu_over_10s "$pid"
grep -E 'VmRSS|VmHWM|RssAnon|RssFile|RssShmem' /proc/$pid/status
awk '/^[0-9a-f]+-/{name=$6} /^Rss:/{r[name]+=$2} END{for (n in r) if (r[n] > 4000) printf "  %7d kB %s\n", r[n], (n == "" ? "[anonymous]" : n)}' /proc/$pid/smaps | sort -rn
echo "levels played: $(grep -c 'Autoplay cooks level' "$work/data/logs/hotplate.log" || true)"
kill "$pid"; wait "$pid" 2>/dev/null || true

echo "== idle: the game left at \"tap to start\" =="
rm -rf "$work/data"
"$app" --data-dir "$work/data" >/dev/null 2>&1 & pid=$!
sleep 10
cpu_over_10s "$pid"
kill "$pid"; wait "$pid" 2>/dev/null || true
