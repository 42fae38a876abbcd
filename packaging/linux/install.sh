#!/bin/sh
# Installs a published Wildscope build for the current user: the program into ~/.local/lib/wildscope,
# a launcher link in ~/.local/bin, and the menu entry and icon under ~/.local/share.
# Run it from the published folder (./install.sh), or pass that folder: install.sh PUBLISHED_DIR.
# install.sh --uninstall removes them again; the saved progress (~/.local/share/wildscope) is never touched.
# Every check runs before anything is copied, so a refused install leaves the home as it was.
set -eu

fail() {
  echo "install.sh: $*" >&2
  exit 1
}

case ${HOME:-} in
  /*) ;;
  *) fail "HOME (${HOME:-unset}) is not a full path; set it to your home folder" ;;
esac
# A menu entry is one line per key: a path with a line break in it cannot be written there.
line_break='
'
case $HOME in
  *"$line_break"*) fail "HOME holds a line break; the menu entry could not name the program" ;;
esac

# A relative XDG_DATA_HOME is ignored, as desktops do, rather than read against the current folder.
case ${XDG_DATA_HOME:-} in
  /*) data_home=$XDG_DATA_HOME ;;
  *) data_home=$HOME/.local/share ;;
esac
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
  fail "$src is not a published Wildscope folder (no wildscope executable and wildscope.desktop)"
fi

# Installing from the installed copy would delete the program before copying it.
if [ -d "$lib_dir" ] && [ "$src" = "$(cd "$lib_dir" && pwd)" ]; then
  fail "$src is the installed copy; run install.sh from the published folder"
fi

# A folder can be made when the nearest part of its path that exists is a folder we may write to.
can_make() {
  place=$1
  while [ ! -e "$place" ] && [ ! -L "$place" ]; do
    place=$(dirname "$place")
  done
  [ -d "$place" ] && [ -w "$place" ]
}
for dir in "$lib_dir" "$(dirname "$bin_link")" "$(dirname "$desktop_file")" "$(dirname "$icon_file")"; do
  can_make "$dir" || fail "cannot write to $dir"
done

# The menu entry starts the installed program by its full path, whatever the session's PATH holds.
# The path is quoted as a desktop entry's Exec wants: \ " ` $ escaped inside the quotes, every \ of
# that doubled again as the file's string escape, and % doubled so it is not read as a field code.
exec_path=$(printf '%s\n' "$lib_dir/wildscope" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
entry=$(while IFS= read -r line || [ -n "$line" ]; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$src/wildscope.desktop")

rm -rf "$lib_dir"
mkdir -p "$lib_dir" "$(dirname "$bin_link")" "$(dirname "$desktop_file")" "$(dirname "$icon_file")"
cp -R "$src"/. "$lib_dir"/
ln -sf "$lib_dir/wildscope" "$bin_link"
"$lib_dir/wildscope" --write-icon "$icon_file"
printf '%s\n' "$entry" >"$desktop_file"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$desktop_file")" || true
echo "Wildscope installed: $lib_dir, menu entry $desktop_file"
