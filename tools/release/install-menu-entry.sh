#!/bin/sh
# Adds Brightmatch to the desktop's menu for this user, pointing at this folder (run it again after moving the folder).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/brightmatch.png" "$data/icons/hicolor/256x256/apps/brightmatch.png"
sed "s|^Exec=.*|Exec=\"$here/Brightmatch\"|" "$here/brightmatch.desktop" > "$data/applications/brightmatch.desktop"
echo "Brightmatch is in the menu (Games); to remove it: rm $data/applications/brightmatch.desktop"
