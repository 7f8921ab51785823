#!/bin/bash
# Whole-process figures of the game against the bare reference window, under Xvfb with Mesa's software renderer:
# CPU (user+system) and peak memory from /usr/bin/time -v, the first presented frame from process start, and the
# frame loop's own CPU (the whole run's less what the process had used when it reported its first frame).
# Usage: bench/desktop-figures.sh [rounds] [frames] [game-binary] [reference-binary]
#   frames is the idle menu's run; the live match always runs 240 frames of seed 1's league match (45' to 82' at the
#   default speed, so its clock runs the whole time) against a reference run of as many frames.
#   game-binary defaults to the Release build; pass artifacts/linux-x64/touchline for the published one.
#   reference-binary defaults to the reference's Release build; for a like-for-like comparison with the published
#   game, publish the reference ahead of time too:
#     dotnet publish bench/Touchline.ReferenceWindow -c Release -r linux-x64 -p:PublishAot=true -o artifacts/reference
#     bench/desktop-figures.sh 5 600 artifacts/linux-x64/touchline artifacts/reference/touchline-reference-window
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-5}
frames=${2:-600}
live_frames=240
game=${3:-src/Touchline.Desktop/bin/Release/net10.0/touchline}
ref=${4:-bench/Touchline.ReferenceWindow/bin/Release/net10.0/touchline-reference-window}
[ -x "$ref" ] || dotnet build -c Release bench/Touchline.ReferenceWindow -v q -nologo > /dev/null
[ -x "$game" ] || dotnet build -c Release src/Touchline.Desktop -v q -nologo > /dev/null

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A founded club one season in: the idle main menu a returning player sees.
"$game" simulate --seasons 1 --seed 7 --data-dir "$work/club" > /dev/null

# CPU seconds (user+system, all threads) the process has used so far, from /proc.
cpu_now() { awk -v t="$(getconf CLK_TCK)" '{sub(/.*\) /, ""); printf "%.2f", ($12 + $13) / t}' "/proc/$1/stat" 2>/dev/null; }

one() { # label command...
  local label=$1; shift
  local err="$work/err"
  : > "$err"
  xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -v "$@" > /dev/null 2> "$err" &
  local runner=$! timer="" pid="" at_first=""
  # The process's CPU when it reports its first frame: what follows is the frame loop alone.
  while kill -0 "$runner" 2> /dev/null; do
    [ -n "$timer" ] || timer=$(pgrep -P "$runner" -x time || true)
    [ -z "$timer" ] || [ -n "$pid" ] || pid=$(pgrep -P "$timer" || true)
    if [ -n "$pid" ] && [ -z "$at_first" ] && grep -q first-frame-ms "$err"; then at_first=$(cpu_now "$pid"); fi
    sleep 0.005
  done
  wait "$runner" || true
  local user sys peak first total
  user=$(awk '/User time/ {print $NF}' "$err"); sys=$(awk '/System time/ {print $NF}' "$err")
  peak=$(awk '/Maximum resident/ {print $NF}' "$err"); first=$(awk '/first-frame-ms/ {print $NF}' "$err")
  total=$(echo "$user + $sys" | bc)
  echo "$label $total $peak $first $(echo "$total - ${at_first:-0}" | bc)" >> "$work/runs"
}

for ((i = 1; i <= rounds; i++)); do
  one reference "$ref" --frames "$frames"
  rm -rf "$work/idle"; cp -r "$work/club" "$work/idle"
  one idle-menu "$game" --data-dir "$work/idle" --frames "$frames"
  one reference-live "$ref" --frames "$live_frames"
  one live-match "$game" --scene league-match --seed 1 --frames "$live_frames"
done

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
col() { awk -v l="$1" -v c="$2" '$1 == l {print $c}' "$work/runs" | median; }
printf '%-14s %9s %7s %9s %7s %11s %7s %9s %7s\n' run cpu-s ratio loop-s ratio peak-MB ratio first-ms ratio
for label in reference idle-menu reference-live live-match; do
  # Each run against the reference of its own length.
  base=reference; [ "$label" = live-match ] && base=reference-live
  rc=$(col $base 2); rm_=$(col $base 3); rf=$(col $base 4); rl=$(col $base 5)
  c=$(col $label 2); m=$(col $label 3); f=$(col $label 4); l=$(col $label 5)
  printf '%-14s %9.2f %7.2f %9.2f %7.2f %11.1f %7.2f %9.0f %7.2f\n' "$label" "$c" "$(echo "$c / $rc" | bc -l)" \
    "$l" "$(echo "$l / $rl" | bc -l)" "$(echo "$m / 1024" | bc -l)" "$(echo "$m / $rm_" | bc -l)" "$f" "$(echo "$f / $rf" | bc -l)"
done
