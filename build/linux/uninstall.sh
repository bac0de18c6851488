#!/bin/sh
# Takes away what install.sh put in place: the program in ~/.local/bin, its menu entry, its icons and its
# metainfo ($XDG_DATA_HOME stands for ~/.local/share where it is an absolute path), and the copy of Raylib's
# library that the program unpacks for itself into its cache folder ($XDG_CACHE_HOME, or ~/.cache,
# /snakes-and-ladders), as well as the one older versions unpacked under ~/.net; then the folders those leave
# empty. Settings, win tallies, the log and screenshots are kept.
set -eu

name=snakes-and-ladders
bin="$HOME/.local/bin"
# As the game does, an XDG folder is used only when it is an absolute path.
case "${XDG_DATA_HOME:-}" in
  /*) data=$XDG_DATA_HOME ;;
  *) data="$HOME/.local/share" ;;
esac
case "${XDG_CACHE_HOME:-}" in
  /*) cache=$XDG_CACHE_HOME ;;
  *) cache="$HOME/.cache" ;;
esac
case "${XDG_CONFIG_HOME:-}" in
  /*) config=$XDG_CONFIG_HOME ;;
  *) config="$HOME/.config" ;;
esac
case "${XDG_STATE_HOME:-}" in
  /*) state=$XDG_STATE_HOME ;;
  *) state="$HOME/.local/state" ;;
esac
applications="$data/applications"
icons="$data/icons/hicolor"
metainfo="$data/metainfo"
component=org.snakesandladders.game.metainfo.xml
unpacked="${DOTNET_BUNDLE_EXTRACT_BASE_DIR:-$HOME/.net}"

# Removes a folder only when nothing is left in it.
prune() {
  for folder in "$@"; do
    if [ -d "$folder" ]; then rmdir -- "$folder" 2>/dev/null || true; fi
  done
}

rm -f -- "$bin/$name" "$applications/$name.desktop" "$metainfo/$component"
for icon in "$icons"/*/apps/"$name.png"; do
  if [ -f "$icon" ]; then
    rm -f -- "$icon"
    size_folder=$(dirname -- "$(dirname -- "$icon")")
    prune "$size_folder/apps" "$size_folder"
  fi
done
rm -rf -- "$cache/$name" "$unpacked/$name"

if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$applications" ]; then update-desktop-database -q "$applications" 2>/dev/null || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true; fi
# The menu database's cache is all that is left in a folder of menu entries that held only this game's.
if [ -d "$applications" ] && [ "$(ls -A -- "$applications")" = mimeinfo.cache ]; then rm -f -- "$applications/mimeinfo.cache"; fi
prune "$icons" "$data/icons" "$applications" "$metainfo" "$data" "$bin" "$HOME/.local" "$cache" "$unpacked"

echo "Removed $name, its menu entry, its icons and its metainfo."
echo "Kept your settings and win tallies ($config/$name), the log ($state/$name)"
echo "and screenshots ($data/$name/screenshots); delete those folders to remove them too."
