#!/usr/bin/env bash
# The difficulty figures: per level, the median first-season wins of 20 seeds with a manager who keeps the
# best eleven and signs nobody, and the median season of the first promotion of a trader (30 seasons at most).
# Run from the project's root after a Release build: bench/manager-figures.sh [seeds] [seasons]
set -eu
seeds=${1:-20}
seasons=${2:-30}
bin=src/Touchline.Desktop/bin/Release/net10.0/touchline
median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) { print "-"; exit } m = int((NR + 1) / 2); print (NR % 2 ? v[m] : (v[m] + v[m + 1]) / 2) }'; }
for level in classic normal easy; do
  wins=$(for seed in $(seq 1 "$seeds"); do
    "$bin" simulate --seasons 1 --seed "$seed" --difficulty "$level" --manager best-eleven | sed -n 's/^First-season wins: //p'
  done | median)
  firsts=$(for seed in $(seq 1 "$seeds"); do
    "$bin" simulate --seasons "$seasons" --seed "$seed" --difficulty "$level" --manager trader | sed -n 's/^First promotion: season //p'
  done)
  promoted=$(printf '%s\n' "$firsts" | grep -c . || true)
  echo "$level: median first-season wins (best-eleven) $wins; trader promoted in $promoted of $seeds careers, median first promotion season $(printf '%s\n' "$firsts" | grep . | median)"
done
