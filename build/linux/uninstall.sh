#!/bin/sh
# Takes away what install.sh put in place: the program in ~/.local/bin, its menu entry and its icons
# ($XDG_DATA_HOME stands for ~/.local/share where it is set), and the copy of Raylib's library that the program
# unpacks for itself into its cache folder ($XDG_CACHE_HOME, or ~/.cache, /snakes-and-ladders), as well as the
# one older versions unpacked under ~/.net. Settings, win tallies, the log and screenshots are kept.
set -eu

name=snakes-and-ladders
bin="$HOME/.local/bin"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
applications="$data/applications"
# As the game does, an XDG folder is used only when it is an absolute path.
case "${XDG_CACHE_HOME:-}" in
  /*) cache=$XDG_CACHE_HOME ;;
  *) cache="$HOME/.cache" ;;
esac
icons="$data/icons/hicolor"

rm -f -- "$bin/$name" "$applications/$name.desktop"
for icon in "$icons"/*/apps/"$name.png"; do
  if [ -f "$icon" ]; then rm -f -- "$icon"; fi
done
rm -rf -- "$cache/$name" "${DOTNET_BUNDLE_EXTRACT_BASE_DIR:-$HOME/.net}/$name"

if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$applications" ]; then update-desktop-database -q "$applications" 2>/dev/null || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true; fi

echo "Removed $name, its menu entry and its icons."
echo "Kept your settings and win tallies (${XDG_CONFIG_HOME:-$HOME/.config}/$name), the log (${XDG_STATE_HOME:-$HOME/.local/state}/$name)"
echo "and screenshots ($data/$name/screenshots); delete those folders to remove them too."
