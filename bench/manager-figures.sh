#!/usr/bin/env bash
# The balance table: for every level and manager, careers of the given seeds and seasons ($10 million start),
# played side by side by `touchline simulate --careers`; each seed replays identically.
# Run from the project's root: bench/manager-figures.sh [seeds] [seasons] [managers...]
set -eu
cd "$(dirname "$0")/.."
seeds=${1:-40}
seasons=${2:-30}
shift $(( $# < 2 ? $# : 2 ))
managers=${*:-filler best-eleven trader sensible sell-down always-attacking never-buying bench-18 sensible-facilities}
bin=src/Touchline.Desktop/bin/Release/net10.0/touchline
[ -x "$bin" ] || dotnet build -c Release src/Touchline.Desktop -v q -nologo > /dev/null
field() { sed -n "s/^$1: //p"; }
echo "| level | manager | 1st-season wins | promoted within 5 / $seasons | top division within 8 / 15 / $seasons | a title (titles) | European trophy | ladder place |"
echo "|---|---|---|---|---|---|---|---|"
for level in classic normal easy; do
  for manager in $managers; do
    out=$("$bin" simulate --careers "$seeds" --seasons "$seasons" --seed 1 --difficulty "$level" --manager "$manager" 2>/dev/null)
    wins=$(printf '%s\n' "$out" | field "First-season wins" | sed 's/median \([0-9.]*\),.*/\1/')
    promoted=$(printf '%s\n' "$out" | field "Promoted within 5 \/ 15 \/ all seasons" | awk -F' / ' '{ print $1 " / " $3 }')
    top=$(printf '%s\n' "$out" | field "Top division within 8 \/ 15 \/ all seasons")
    titles=$(printf '%s\n' "$out" | field "A title in the top division" | sed 's/, titles median \([0-9.]*\),.*/ (median \1)/')
    europe=$(printf '%s\n' "$out" | field "A European trophy")
    ladder=$(printf '%s\n' "$out" | field "Ladder place a season (1 the top division's champion)" | sed 's/mean //')
    echo "| $level | $manager | $wins | $promoted | $top | $titles | $europe | $ladder |"
  done
done
