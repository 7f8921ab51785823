#!/bin/bash
# First presented frame (ms from process start) of the game against the bare reference window, alternating rounds,
# medians, under Xvfb with Mesa's software renderer. The game opens a founded club one season in, so its first
# screen is the one a returning player sees.
# Usage: bench/first-frame.sh [rounds] [game-binary] [reference-binary]
#   Defaults are the Debug builds the README's `dotnet run` starts.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-9}
game=${2:-src/Touchline.Desktop/bin/Debug/net10.0/touchline}
ref=${3:-bench/Touchline.ReferenceWindow/bin/Debug/net10.0/touchline-reference-window}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
"$game" simulate --seasons 1 --seed 7 --data-dir "$work/club" > /dev/null
first() { xvfb-run -a -s "-screen 0 1280x720x24" "$@" 2>&1 >/dev/null | awk '/first-frame-ms/ {print $NF}'; }
for ((i = 1; i <= rounds; i++)); do
  echo "reference $(first "$ref" --frames 2)" >> "$work/runs"
  rm -rf "$work/idle"; cp -r "$work/club" "$work/idle"
  echo "game $(first "$game" --data-dir "$work/idle" --frames 2)" >> "$work/runs"
done
median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
r=$(awk '$1 == "reference" {print $2}' "$work/runs" | median)
g=$(awk '$1 == "game" {print $2}' "$work/runs" | median)
printf 'reference %s ms, game %s ms, ratio %.2f (%s rounds; runs: %s)\n' "$r" "$g" "$(echo "$g / $r" | bc -l)" "$rounds" \
  "$(awk '$1 == "game" {printf "%s ", $2}' "$work/runs")"
