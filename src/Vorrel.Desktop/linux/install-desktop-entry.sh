#!/bin/sh
# Puts Vorrel into this user's application menu: fills the folder's vorrel.desktop with the absolute paths of
# this unpacked folder's program and icon.
# Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$share/applications"
icons="$share/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/vorrel.png" "$icons/vorrel.png"
# Paths go into sed replacements: escape its special characters.
quote() { printf '%s' "$1" | sed 's/[&|\\]/\\&/g'; }
sed -e "s|^Exec=.*|Exec=\"$(quote "$here")/vorrel\"|" -e "s|^Icon=.*|Icon=$(quote "$icons")/vorrel.png|" "$here/vorrel.desktop" > "$apps/vorrel.desktop"
chmod +x "$apps/vorrel.desktop"
echo "Vorrel is in the application menu ($apps/vorrel.desktop)."
