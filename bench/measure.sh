#!/bin/sh
# Measures the figures of docs/performance.md under a virtual screen: the game on the title, the map and a level
# (bench/scripts, 10 s after the screen has settled) beside the bare Raylib loop, in turn, ROUNDS times.
# usage: bench/measure.sh [ROUNDS] [extra game options, e.g. --fps 0 or --msaa on]
set -e
cd "$(dirname "$0")/.."
rounds=${1:-2}
[ $# -gt 0 ] && shift
dotnet build -c Release src/Brightmatch.Desktop >/dev/null
dotnet build -c Release bench/Brightmatch.BareLoop >/dev/null
game=src/Brightmatch.Desktop/bin/Release/net10.0/Brightmatch.Desktop.dll
bare=bench/Brightmatch.BareLoop/bin/Release/net10.0/Brightmatch.BareLoop.dll
screen() { xvfb-run -a -s "-screen 0 1280x1024x24" "$@" 2>/dev/null | sed -n '/^frames:/,$p'; }
for i in $(seq "$rounds"); do
  for scene in title map level; do
    data=$(mktemp -d)
    echo "== game $scene"
    screen dotnet "$game" --script bench/scripts/$scene.txt --data-dir "$data" --stats "$@"
    rm -rf "$data"
  done
  echo "== bare loop"
  screen dotnet "$bare"
done
