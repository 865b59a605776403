#!/usr/bin/env bash
# Start-up of one or more release folders against the fair bare window (bench/FairBare, published exactly as the release is),
# alternating in one run under its own Xvfb server: the first presented frame, timed from process start inside each
# process, with the game started as a player starts it (no arguments, its folders under a data folder that has seen a
# start, sound on ALSA's null output).
# With BUSY=N, N busy loops run for the whole measurement, and the loops and both programs share the cores in CORES
# (default 0-3): the same load on both sides, as heavy per core as N x (all cores / CORES) on the whole machine, without
# taking the other cores from anyone.
# Usage: [ROUNDS=9] [BUSY=N] [CORES=0-3] [XVFB_DISPLAY=N] bench/Desktop/startup-beside.sh FAIR_BARE_FOLDER RELEASE_FOLDER...
#   (FAIR_BARE_FOLDER: `dotnet publish bench/FairBare -c Release -r linux-x64 --self-contained -o FOLDER`)
set -euo pipefail
fair=$1/fair-bare
shift
releases=("$@")
rounds=${ROUNDS:-9}
busy=${BUSY:-0}
cores=${CORES:-0-3}

work=$(mktemp -d)
loops=()
trap 'kill "${loops[@]}" "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
display=:${XVFB_DISPLAY:-$((90 + RANDOM % 100))}
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
sleep 1
export DISPLAY=$display
mkdir -p "$work/home" && echo 'pcm.!default { type null }' > "$work/home/.asoundrc"
export HOME=$work/home
run=()
if [ "$busy" -gt 0 ]; then
  run=(taskset -c "$cores")
  for _ in $(seq "$busy"); do taskset -c "$cores" sh -c 'while :; do :; done' & loops+=($!); done
  sleep 2
fi
folders() { echo "XDG_DATA_HOME=$1/data XDG_CONFIG_HOME=$1/config XDG_STATE_HOME=$1/state"; }

# The milliseconds to the first presented frame of the game $1 (folders under $2), from its log; it is stopped once the
# line is there.
game_first_frame() {
  local log=$2/state/hotplate/logs/hotplate.log pid
  rm -f "$log"
  env $(folders "$2") "${run[@]}" "$1" >/dev/null 2>&1 & pid=$!
  for _ in $(seq 1000); do grep -q 'First frame presented' "$log" 2>/dev/null && break; sleep 0.01; done
  kill "$pid"; wait "$pid" 2>/dev/null || true
  grep -o 'First frame presented [0-9]*' "$log" | grep -o '[0-9]*$'
}
median() { sort -n | awk '{v[NR] = $1} END {print NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }

# A start that ends normally writes what the next start finds (the window's place, the saves).
for i in "${!releases[@]}"; do env $(folders "$work/game$i") "${releases[$i]}/hotplate" --frames 30 >/dev/null 2>&1; done
echo "load average at the start: $(cut -d' ' -f1-3 /proc/loadavg); busy loops: $busy${run[*]:+ on cores $cores}"
for round in $(seq "$rounds"); do
  bare=$("${run[@]}" "$fair" | grep -o '[0-9]* ms' | grep -o '[0-9]*')
  line="round $round: fair bare window $bare ms"
  for i in "${!releases[@]}"; do
    game=$(game_first_frame "${releases[$i]}/hotplate" "$work/game$i")
    echo "$game $bare" >> "$work/rounds$i"
    line+=", ${releases[$i]} $game ms ($(awk -v g="$game" -v b="$bare" 'BEGIN {printf "%.2f", g / b}'))"
  done
  echo "$line"
done
for i in "${!releases[@]}"; do
  printf '%s: medians fair bare window %s ms, release folder %s ms; median ratio %.2f\n' "${releases[$i]}" \
    "$(awk '{print $2}' "$work/rounds$i" | median)" "$(awk '{print $1}' "$work/rounds$i" | median)" "$(awk '{print $1 / $2}' "$work/rounds$i" | median)"
done
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
