#!/bin/sh
# Installs Snakes & Ladders for this user only, from the folder this script lies in: the program into
# ~/.local/bin, its menu entry into ~/.local/share/applications, its icons into ~/.local/share/icons/hicolor and
# its description for software centres into ~/.local/share/metainfo ($XDG_DATA_HOME stands for ~/.local/share
# where it is an absolute path; a relative one is ignored, as the game and the XDG rules do). Nothing outside the
# home folder is touched.
set -eu

here=$(CDPATH='' cd -- "$(dirname -- "$0")" && pwd)
name=snakes-and-ladders
bin="$HOME/.local/bin"
case "${XDG_DATA_HOME:-}" in
  /*) data=$XDG_DATA_HOME ;;
  *) data="$HOME/.local/share" ;;
esac
applications="$data/applications"
icons="$data/icons/hicolor"
metainfo="$data/metainfo"
component=org.snakesandladders.game.metainfo.xml
shipped_component=$name.metainfo

fail() {
  echo "install.sh: $*" >&2
  exit 1
}

[ -f "$here/$name" ] || fail "$here/$name is missing: run this script from the unpacked download"
[ -f "$here/$name.desktop" ] || fail "$here/$name.desktop is missing: run this script from the unpacked download"
[ -f "$here/$shipped_component" ] || fail "$here/$shipped_component is missing: run this script from the unpacked download"
[ -d "$here/icons" ] || fail "$here/icons is missing: run this script from the unpacked download"

# The menu entry names the program by its full path, in double quotes; a path with characters that would need
# escaping there is refused rather than written into the entry half right.
case "$bin" in
  *[\"\`\$\\%]* | *'
'*) fail "the path $bin holds a character a menu entry cannot name plainly; copy $name to a folder on your PATH by hand" ;;
esac

mkdir -p "$bin" "$applications" "$icons" "$metainfo"
cp -- "$here/$name" "$bin/$name.new"
chmod 755 "$bin/$name.new"
mv -f -- "$bin/$name.new" "$bin/$name"

for icon in "$here"/icons/*/apps/"$name.png"; do
  [ -f "$icon" ] || fail "no icons in $here/icons"
  size=$(basename -- "$(dirname -- "$(dirname -- "$icon")")")
  mkdir -p "$icons/$size/apps"
  cp -- "$icon" "$icons/$size/apps/$name.png"
  chmod 644 "$icons/$size/apps/$name.png"
done

cp -- "$here/$shipped_component" "$metainfo/$component"
chmod 644 "$metainfo/$component"

entry="$applications/$name.desktop"
while IFS= read -r line || [ -n "$line" ]; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$bin/$name" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/$name.desktop" >"$entry.new"
chmod 644 "$entry.new"
mv -f -- "$entry.new" "$entry"

# Menus and icon themes notice new files by themselves; these only speed that up where the tools exist.
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$applications" 2>/dev/null || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true; fi

echo "Installed $bin/$name, the menu entry $entry and its icons in $icons."
case ":$PATH:" in
  *":$bin:"*) ;;
  *) echo "$bin is not on your PATH: the menu entry works all the same; to type '$name' in a terminal, add it to PATH." ;;
esac
