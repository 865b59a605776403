#!/usr/bin/env bash
# The window's goals, each side by side with a bare raylib window in one run under its own Xvfb server (Mesa's software
# rasteriser when there is no GPU). The fair bare window is bench/FairBare: the bench's bare-window code published
# exactly as the release is (for linux-x64 one native program, compiled ahead with the runtime by Native AOT, with the
# same trimming and collector settings: app/ReleaseBuild.props); the bench's own bare-window mode (the benchmark
# program's untrimmed runtime) is shown beside it for comparison only.
#   size: the linux-x64 archive players download, and the release folder's program beside the fair bare window's;
#   start-up: the first drawn and presented frame, timed from process start inside the process (the game's log line,
#     the bare window's line), alternating: the fair bare window, the linux-x64 release folder (scripts/publish) and the
#     Release build, each started with no arguments as a player starts it; then the stages (bench startup) and whole
#     launches (start, one frame, teardown) with hyperfine;
#   resident memory: the release folder played by the built-in player (--autoplay win), and left at "tap to start"
#     (idle), each beside the fair bare window at the same time, after SECONDS;
#   bytes per steady windowed frame with sound playing (bench window-alloc);
#   quitting: the release folder asked to quit while its sound plays on ALSA's null output, until the process is gone;
#   CPU: per-thread ticks over 10 s of the game left untouched at "tap to start", at the frame cap.
# The long soak (memory from minute 1 to minute 30) and the drawing ratio have their own commands:
#   bench/Desktop/memory-soak.sh 30   (the app itself; bench window-memory plays in the bench's own runtime configuration)
#   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- --draw-ratio
# Usage: [XVFB_DISPLAY=N] bench/Desktop/measure-window.sh [SECONDS]   (displays N and N + 1; default 60; builds the app and the benchmarks in Release, the
# linux-x64 release folder and the fair bare window first)
set -euo pipefail
cd "$(dirname "$0")/../.."
play=${1:-60}
app=app/bin/Release/net10.0/hotplate
bench=bench/bin/Release/net10.0/Hotplate.Bench
dotnet build -c Release bench -v q -nologo >/dev/null
scripts/publish linux-x64 >/dev/null
release=artifacts/hotplate-$(dotnet msbuild app/Hotplate.App.csproj -getProperty:Version)-linux-x64/hotplate

work=$(mktemp -d)
# The bare window published as scripts/publish publishes the game.
dotnet publish bench/FairBare -c Release -r linux-x64 --self-contained -o "$work/fair" -nologo -v quiet >/dev/null
fair=$work/fair/fair-bare
trap 'kill "$xvfb" "$xvfb_bare" 2>/dev/null || true; rm -rf "$work"' EXIT
display=:${XVFB_DISPLAY:-$((90 + RANDOM % 100))}
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
# The bare window that runs beside the game gets a server of its own (display N + 1): on the game's, the window shown
# last takes the focus, and the game pauses when it loses the focus.
bare_display=:$((${display#:} + 1))
Xvfb "$bare_display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb_bare=$!
sleep 1
export DISPLAY=$display
hz=$(getconf CLK_TCK)
# ALSA's null output stands in for a sound card, so the game opens an audio device and mixes sound on its thread, as a
# player's do; the bare window has no sound.
mkdir -p "$work/home" && echo 'pcm.!default { type null }' > "$work/home/.asoundrc"
export HOME=$work/home
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "== size =="
echo "archive $(du -b "${release%/hotplate}.tar.gz" | cut -f1) bytes; release program $(du -b "$release" | cut -f1) bytes, fair bare program $(du -b "$fair" | cut -f1) bytes"

# The platform's folders under $1 (data, settings, logs), as a player's are under their home.
folders() { echo "XDG_DATA_HOME=$1/data XDG_CONFIG_HOME=$1/config XDG_STATE_HOME=$1/state"; }

# Starts the game $1 with no arguments, as a player does, with its folders under $2, until its log says that the
# first frame was presented; prints the milliseconds that line gives.
first_present() {
  local log=$2/state/hotplate/logs/hotplate.log
  rm -f "$log"
  env $(folders "$2") "$1" >/dev/null 2>&1 & local pid=$!
  for _ in $(seq 500); do grep -q 'First frame presented' "$log" 2>/dev/null && break; sleep 0.02; done
  kill "$pid"; wait "$pid" 2>/dev/null || true
  grep -o 'First frame presented [0-9]*' "$log" | grep -o '[0-9]*$'
}
median() { sort -n | awk '{v[NR] = $1} END {print NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }

echo "== start to first presented frame, from process start (7 rounds, alternating; data folders that have seen a start) =="
# A start that ends normally, as a player's does, leaves the JIT record that the next start compiles ahead from.
env $(folders "$work/build") "$app" --frames 60 >/dev/null 2>&1
env $(folders "$work/release") "$release" --frames 60 >/dev/null 2>&1
: > "$work/ratios"
for run in 1 2 3 4 5 6 7; do
  bare=$("$fair" | grep -o '[0-9]* ms' | grep -o '[0-9]*')
  folder=$(first_present "$release" "$work/release")
  build=$(first_present "$app" "$work/build")
  benchbare=$("$bench" bare-window | grep -o '[0-9]* ms' | grep -o '[0-9]*')
  echo "$build $folder $bare $benchbare" | awk '{printf "round %d: fair bare window %d ms, release folder %d ms (%.2f), Release build %d ms (%.2f); the bench'"'"'s own bare window %d ms\n", '"$run"', $3, $2, $2 / $3, $1, $1 / $3, $4}'
  echo "$build $folder $bare $benchbare" >> "$work/ratios"
done
printf 'median ratio to the fair bare window: release folder %.2f, Release build %.2f (load %s)\n' \
  "$(awk '{print $2 / $3}' "$work/ratios" | median)" "$(awk '{print $1 / $3}' "$work/ratios" | median)" "$(cut -d' ' -f1 /proc/loadavg)"

echo "== stages of the game's start-up (bench startup) =="
"$bench" startup

echo "== whole launches: start, one frame, teardown (hyperfine) =="
hyperfine -N --warmup 2 --runs 10 --prepare "rm -rf $work/launch" \
  "$fair" "$release --data-dir $work/launch --frames 1" "$app --data-dir $work/launch --frames 1" 2>&1 | grep -vE '^\s*$'

echo "== bytes per steady windowed frame with sound playing (bench window-alloc, the release's runtime settings) =="
# The release never compiles code again as it runs (no tiered compilation), and its collector is not concurrent. Under
# the bench's default settings, tiered compilation on, the whole process allocated 64 B in 2 of 29 runs, each time in a
# window 11 to 22 s after the start; with the release's settings, in none of 18 runs.
DOTNET_TieredCompilation=0 DOTNET_TieredPGO=0 DOTNET_gcConcurrent=0 "$bench" window-alloc

# Starts the release folder, lets its sound play a second past the first frame, asks it to quit (SIGTERM, the orderly
# quit that closing the window takes too) and prints the milliseconds until the process is gone.
quit_ms() {
  local data=$work/quit log pid start
  rm -rf "$data"; log=$data/logs/hotplate.log
  "$release" --data-dir "$data" >/dev/null 2>&1 & pid=$!
  for _ in $(seq 500); do grep -q 'First frame presented' "$log" 2>/dev/null && break; sleep 0.02; done
  sleep 1
  start=$(date +%s%N); kill -TERM "$pid"; wait "$pid" 2>/dev/null || true
  echo $(( ($(date +%s%N) - start) / 1000000 ))
}

echo "== quit: the release folder asked to quit 1 s after its first frame, sound on ALSA's null output (7 rounds) =="
quits=$(for _ in 1 2 3 4 5 6 7; do quit_ms; done | tr '\n' ' ')
echo "quit in ms: $quits; median $(echo "$quits" | tr ' ' '\n' | grep . | median) (load $(cut -d' ' -f1 /proc/loadavg))"

# Thread CPU ticks over the next 10 s, summed as main thread, software rasteriser and the rest, in % of one core.
cpu_over_10s() {
  local pid=$1 name=$2 t d now comm main=0 raster=0 other=0
  declare -A before
  # Threads come and go (workers, the audio thread): one that ended between listing and reading is skipped.
  for t in /proc/$pid/task/*; do before[$t]=$(awk '{print $14 + $15}' "$t/stat" 2>/dev/null) || continue; done
  sleep 10
  for t in /proc/$pid/task/*; do
    [ -n "${before[$t]:-}" ] || continue
    now=$(awk '{print $14 + $15}' "$t/stat" 2>/dev/null) || continue
    comm=$(cat "$t/comm" 2>/dev/null) || continue
    d=$(( now - before[$t] ))
    case "$comm" in
      "$name") main=$((main + d)) ;;
      llvmpipe-*) raster=$((raster + d)) ;;
      *) other=$((other + d)) ;;
    esac
  done
  echo "CPU in % of one core: main thread $((100 * main / hz / 10)), software rasteriser threads $((100 * raster / hz / 10)), other threads $((100 * other / hz / 10))"
}

resident() {
  grep -E 'VmRSS|RssAnon|RssFile' "/proc/$1/status" | tr -s ' \t' ' ' | tr '\n' ' '; echo
}

# Resident memory of the release folder ($1: its arguments after the data folder) beside the fair bare window, both
# started together, after $play seconds.
beside_fair() {
  rm -rf "$work/data"
  # A player's data folder after a first game, as a player's second start finds it.
  "$release" --data-dir "$work/data" --headless --autoplay win --levels 1 >/dev/null 2>&1
  "$release" --data-dir "$work/data" "$@" >/dev/null 2>&1 & pid=$!
  DISPLAY=$bare_display "$fair" --seconds $((play + 5)) >/dev/null 2>&1 & bare=$!
  sleep "$play"
  local g b
  g=$(awk '/VmRSS/ {print $2}' "/proc/$pid/status"); b=$(awk '/VmRSS/ {print $2}' "/proc/$bare/status")
  echo "game: $(resident "$pid")"
  echo "fair bare: $(resident "$bare")"
  awk -v g="$g" -v b="$b" -v load="$(cut -d' ' -f1 /proc/loadavg)" 'BEGIN { printf "release folder %.1f MB, fair bare window %.1f MB: %+.1f MB (load %s)\n", g / 1024, b / 1024, (g - b) / 1024, load }'
  awk '/^[0-9a-f]+-/{name=$6} /^Rss:/{r[name]+=$2} END{for (n in r) if (r[n] > 2000) printf "  %7d kB %s\n", r[n], (n == "" ? "[anonymous]" : n)}' /proc/$pid/smaps | sort -rn
  echo "levels played: $(grep -c 'Autoplay cooks level' "$work/data/logs/hotplate.log" || true)"
  kill "$pid"; wait "$pid" 2>/dev/null || true
  wait "$bare" 2>/dev/null || true
}

echo "== resident memory after ${play} s: the release folder played by the built-in player, beside the fair bare window =="
beside_fair --autoplay win --levels 1000
echo "== resident memory after ${play} s: the release folder left at \"tap to start\", beside the fair bare window =="
beside_fair

echo "== idle: the game left at \"tap to start\" =="
rm -rf "$work/data"
"$app" --data-dir "$work/data" >/dev/null 2>&1 & pid=$!
sleep 10
cpu_over_10s "$pid" hotplate
kill "$pid"; wait "$pid" 2>/dev/null || true
