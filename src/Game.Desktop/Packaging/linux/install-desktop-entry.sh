#!/bin/sh
# Puts Runway Rush in this user's application menu, started from the folder this script is in.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/512x512/apps"
cp "$here/runwayrush.png" "$data/icons/hicolor/512x512/apps/runwayrush.png"
# The program's path goes in double quotes: a desktop entry escapes \ " ` and $ there, and its string rules double every backslash.
program=$(printf '%s' "$here/RunwayRush" | sed 's/\\/\\\\\\\\/g; s/["`$]/\\\\&/g')
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\n' "$program" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/runwayrush.desktop" > "$data/applications/runwayrush.desktop"
echo "Runway Rush is now in the application menu ($data/applications/runwayrush.desktop)."
