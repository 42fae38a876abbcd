#!/bin/sh
# Installs a published Wildscope build for the current user: the program into ~/.local/lib/wildscope,
# a launcher link in ~/.local/bin, and the menu entry and icon under ~/.local/share.
# Run it from the published folder (./install.sh), or pass that folder: install.sh PUBLISHED_DIR.
# install.sh --uninstall removes them again; the saved progress (~/.local/share/wildscope) is never touched.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib_dir=$HOME/.local/lib/wildscope
bin_link=$HOME/.local/bin/wildscope
desktop_file=$data_home/applications/wildscope.desktop
icon_file=$data_home/icons/hicolor/64x64/apps/wildscope.png

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib_dir"
  rm -f "$bin_link" "$desktop_file" "$icon_file"
  echo "Wildscope removed (your progress in $data_home/wildscope is kept)."
  exit 0
fi

src=${1:-$(dirname "$0")}
src=$(cd "$src" && pwd)
if [ ! -x "$src/wildscope" ] || [ ! -f "$src/wildscope.desktop" ]; then
  echo "install.sh: $src is not a published Wildscope folder (no wildscope executable and wildscope.desktop)" >&2
  exit 1
fi

# Installing from the installed copy would delete the program before copying it.
if [ -d "$lib_dir" ] && [ "$src" = "$(cd "$lib_dir" && pwd)" ]; then
  echo "install.sh: $src is the installed copy; run install.sh from the published folder" >&2
  exit 1
fi

rm -rf "$lib_dir"
mkdir -p "$lib_dir" "$(dirname "$bin_link")" "$(dirname "$desktop_file")" "$(dirname "$icon_file")"
cp -R "$src"/. "$lib_dir"/
ln -sf "$lib_dir/wildscope" "$bin_link"
"$lib_dir/wildscope" --write-icon "$icon_file"
# The menu entry starts the installed program by its full path, whatever the session's PATH holds.
sed "s|^Exec=.*|Exec=\"$lib_dir/wildscope\"|" "$src/wildscope.desktop" > "$desktop_file"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$desktop_file")" || true
echo "Wildscope installed: $lib_dir, menu entry $desktop_file"
