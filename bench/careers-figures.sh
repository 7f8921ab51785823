#!/bin/bash
# Careers a second of `touchline simulate --careers` on 1, 4 and every core, with the peak memory, as medians of
# alternating runs; with a second binary (an older build, say) the two take turns in every round.
# Usage: bench/careers-figures.sh [rounds] [careers] [binary] [other-binary]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
careers=${2:-300}
game=${3:-src/Touchline.Desktop/bin/Release/net10.0/touchline}
other=${4:-}
[ -x "$game" ] || dotnet build -c Release src/Touchline.Desktop -v q -nologo > /dev/null
cores=$(nproc)

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

one() { # label binary threads
  /usr/bin/time -v "$2" simulate --careers "$careers" --seasons 10 --seed 1 --threads "$3" > /dev/null 2> "$work/err"
  local rate peak
  rate=$(sed -n 's/.*: \([0-9.]*\) careers\/s/\1/p' "$work/err")
  peak=$(awk '/Maximum resident/ {print $NF}' "$work/err")
  echo "$1 $3 $rate $peak" >> "$work/runs"
}

for ((i = 1; i <= rounds; i++)); do
  for threads in 1 4 "$cores"; do
    one game "$game" "$threads"
    [ -z "$other" ] || one other "$other" "$threads"
  done
done

median() { sort -n | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }
echo "binary threads careers/s(median) peak-MB(median) speed-up-over-1-thread"
for label in game other; do
  grep -q "^$label " "$work/runs" || continue
  single=$(awk -v l="$label" '$1 == l && $2 == 1 {print $3}' "$work/runs" | median)
  for threads in 1 4 "$cores"; do
    rate=$(awk -v l="$label" -v t="$threads" '$1 == l && $2 == t {print $3}' "$work/runs" | median)
    peak=$(awk -v l="$label" -v t="$threads" '$1 == l && $2 == t {print $4 / 1024}' "$work/runs" | median)
    echo "$label $threads $rate $(printf '%.0f' "$peak") $(echo "scale=2; $rate / $single" | bc)x"
  done
done
