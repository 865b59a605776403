#!/usr/bin/env bash
# Runtime settings measured side by side: each VARIANT ("label|NAME=VALUE ...|game binary", the settings given to
# that copy of the game only) plays (--autoplay win, ALSA's null output) at the same time as the others and the fair
# bare window, each on an Xvfb server of its own, and after SECONDS every process's resident memory is split by
# bench/Desktop/memory-parts.py. The main C heap moves by about 2 MB with what the rasteriser has on screen, so read
# the managed heap, anonymous memory and files for a lever, not the whole alone.
# Usage: [XVFB_DISPLAY=N] bench/Desktop/memory-levers.sh SECONDS VARIANT...   (displays N to N + count of variants)
set -u
cd "$(dirname "$0")/../.."
play=$1; shift
work=$(mktemp -d)
dotnet publish bench/FairBare -c Release -r linux-x64 --self-contained -o "$work/fair" -nologo -v quiet >/dev/null
mkdir -p "$work/home" && echo 'pcm.!default { type null }' > "$work/home/.asoundrc"
export HOME=$work/home
first=${XVFB_DISPLAY:-$((200 + RANDOM % 300))}
servers=(); games=(); labels=()
trap 'kill "${games[@]}" "${servers[@]}" 2>/dev/null; rm -rf "$work"' EXIT
for ((d = first; d <= first + $#; d++)); do
  Xvfb ":$d" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & servers+=($!)
done
sleep 1
d=$first
for variant in "$@"; do
  IFS='|' read -r label settings game <<<"$variant"
  data=$work/data$d
  env $settings "$game" --data-dir "$data" --headless --autoplay win --levels 1 >/dev/null 2>&1
  DISPLAY=:$d env $settings "$game" --data-dir "$data" --autoplay win --levels 1000 >/dev/null 2>&1 & games+=($!)
  labels+=("$label"); d=$((d + 1))
done
DISPLAY=:$d "$work/fair/fair-bare" --seconds $((play + 5)) >/dev/null 2>&1 & bare=$!
sleep "$play"
echo "MB: whole managed heap arenas anon code corelib files (load $(cut -d' ' -f1 /proc/loadavg))"
base=$(bench/Desktop/memory-parts.py "$bare")
printf '%-16s        %s\n' "fair bare" "$base"
for i in "${!games[@]}"; do
  parts=$(bench/Desktop/memory-parts.py "${games[$i]}")
  levels=$(grep -c 'Autoplay cooks level' "$work/data$((first + i))/logs/hotplate.log" || true)
  printf '%-16s %+6.1f %s (levels %s)\n' "${labels[$i]}" "$(echo "${parts%% *} - ${base%% *}" | bc)" "$parts" "$levels"
done
kill "$bare" 2>/dev/null
