#!/usr/bin/env bash
# CI's release step: builds every archive with tools/release.sh, unpacks the Linux one into an empty folder and plays
# it there under Xvfb with no .NET anywhere in its environment (no dotnet on PATH, no DOTNET_ROOT) as far as the map
# and a screenshot, then checks the picture and what can be checked here of the Windows and macOS archives.
# Usage: tools/release-check.sh [--screenshot FILE]   (keeps the screenshot, for docs/release.md)
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
keep=""
[ "${1:-}" = "--screenshot" ] && keep=$(realpath -m "$2")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
version=${BRIGHTMATCH_VERSION:-1.0.0}

if ! tools/release.sh --out "$work/archives"; then
    echo "release check: the archives could not be built"
    exit 1
fi

echo "== the Linux archive, unpacked into an empty folder"
mkdir -p "$work/player/home" "$work/player/bin" "$work/shots"
tar -xzf "$work/archives/Brightmatch-$version-linux-x64.tar.gz" -C "$work/player"
sed "s|{out}|$work/shots|" tools/release/map.txt > "$work/map.txt"
cd "$work/player"
# env -i: the game sees only these variables; its PATH is an empty folder
run_status=0
timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" sh -c 'exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" \
    HOME="$1/home" PATH="$1/bin" "$1/Brightmatch/Brightmatch" --simulated-clock --script "$2"' sh "$work/player" "$work/map.txt" \
    >"$work/game.out" 2>&1 || run_status=$?
cd "$root"
log="$work/player/home/.local/share/Brightmatch/brightmatch.log"
if [ "$run_status" -ne 0 ]; then
    echo "  PROBLEM: the unpacked game exited with $run_status"
    tail -20 "$work/game.out"
    exit 1
fi
grep -q "Fonts: text uses $work/player/Brightmatch/fonts/Inter-Bold.ttf" "$log" \
    || { echo "  PROBLEM: the unpacked game did not draw with its own font"; grep Fonts "$log"; exit 1; }
echo "  played to the map; data and log in \$HOME/.local/share/Brightmatch"
[ -n "$keep" ] && cp "$work/shots/map.png" "$keep"

python3 tools/release/check_archives.py "picture=$work/shots/map.png" \
    "linux=$work/archives/Brightmatch-$version-linux-x64.tar.gz" \
    "windows=$work/archives/Brightmatch-$version-win-x64.zip" \
    "mac=$work/archives/Brightmatch-$version-osx-x64.zip" \
    "mac=$work/archives/Brightmatch-$version-osx-arm64.zip"
