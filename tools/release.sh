#!/usr/bin/env bash
# The release archives: paints the icon with the game's own art, publishes each platform with the settings of
# src/Brightmatch.Desktop (self-contained, trimmed; see build/Release.targets) and wraps each into what its players
# expect. Usage: tools/release.sh [--out DIR] [RID ...]   (RIDs: linux-x64 win-x64 osx-x64 osx-arm64; all by default)
set -euo pipefail
cd "$(dirname "$0")/.."

out=artifacts/release
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out=$2; shift 2 ;;
        linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
        *) echo "usage: tools/release.sh [--out DIR] [linux-x64] [win-x64] [osx-x64] [osx-arm64]" >&2; exit 2 ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
version=${BRIGHTMATCH_VERSION:-1.0.0}
extras=tools/release
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

mkdir -p "$out"
out=$(cd "$out" && pwd)
work="$out/work"
rm -rf "$work"
mkdir -p "$work"

echo "== icons"
dotnet run --project src/Brightmatch.Desktop -c Release -- --write-icons "$work/icons" >/dev/null

publish() { # rid folder
    # a fresh intermediate folder: the executable's icon is put in only when its host program is made anew
    rm -rf "src/Brightmatch.Desktop/obj/Release/net10.0/$1" "src/Brightmatch.Desktop/bin/Release/net10.0/$1"
    dotnet publish src/Brightmatch.Desktop -c Release -r "$1" -o "$2" -p:Version="$version" \
        -p:BrightmatchIconFolder="$work/icons" -nologo -clp:ErrorsOnly
    # the executable carries the game's name; nothing beside it is a symbol or documentation file (the assets' own
    # XML, the texts' table, stays)
    find "$2" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.xml' \) -not -path "$2/assets/*" -delete
}

zip_folder() { # parent-folder entry archive
    rm -f "$3"
    (cd "$1" && zip -qry "$3" "$2")
}

for rid in "${rids[@]}"; do
    echo "== $rid"
    stage="$work/$rid"
    case "$rid" in
        linux-x64)
            app="$stage/Brightmatch"
            publish "$rid" "$app"
            mv "$app/Brightmatch.Desktop" "$app/Brightmatch"
            cp "$work/icons/Brightmatch.png" "$app/brightmatch.png"
            cp "$extras/brightmatch.desktop" "$extras/install-menu-entry.sh" "$app/"
            chmod +x "$app/Brightmatch" "$app/install-menu-entry.sh"
            tar -czf "$out/Brightmatch-$version-$rid.tar.gz" -C "$stage" --owner=0 --group=0 Brightmatch
            ;;
        win-x64)
            app="$stage/Brightmatch"
            publish "$rid" "$app"
            mv "$app/Brightmatch.Desktop.exe" "$app/Brightmatch.exe"
            zip_folder "$stage" Brightmatch "$out/Brightmatch-$version-$rid.zip"
            ;;
        osx-*)
            bundle="$stage/Brightmatch.app/Contents"
            publish "$rid" "$bundle/MacOS"
            mv "$bundle/MacOS/Brightmatch.Desktop" "$bundle/MacOS/Brightmatch"
            chmod +x "$bundle/MacOS/Brightmatch"
            mkdir -p "$bundle/Resources"
            cp "$work/icons/Brightmatch.icns" "$bundle/Resources/"
            sed "s/@VERSION@/$version/g" "$extras/Info.plist" > "$bundle/Info.plist"
            zip_folder "$stage" Brightmatch.app "$out/Brightmatch-$version-$rid.zip"
            ;;
    esac
done
rm -rf "$work"

echo "== archives"
for rid in "${rids[@]}"; do
    ls "$out"/Brightmatch-"$version"-"$rid".* | while read -r archive; do
        printf "%-44s %6.1f MB\n" "$(basename "$archive")" "$(stat -c %s "$archive" | awk "{ print \$1 / 1048576 }")"
    done
done
