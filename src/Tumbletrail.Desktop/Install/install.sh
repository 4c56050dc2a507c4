#!/bin/sh
# Puts the game among this user's programs, with its icon, to start from this folder: the entry names the program here
# by its full path, so run this again after moving the folder. Usage: install.sh [--remove]
set -eu

id=com.voranel.tumbletrail
here=$(cd "$(dirname "$0")" && pwd -P)
share=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$share/applications/$id.desktop
icons=$share/icons/hicolor

# Desktops look again at a theme whose folder changed; a theme that keeps a cache also needs it made anew.
refresh() {
  [ ! -d "$icons" ] || touch "$icons"
  [ ! -f "$icons/icon-theme.cache" ] || ! command -v gtk-update-icon-cache >/dev/null ||
    gtk-update-icon-cache -q -t "$icons" || true
  ! command -v update-desktop-database >/dev/null || update-desktop-database -q "$share/applications" || true
}

if [ "${1-}" = --remove ]; then
  rm -f "$entry"
  find "$icons" -path "*/apps/$id.*" -delete 2>/dev/null || true
  refresh
  echo "Tumbletrail is no longer among your programs; its folder and your saves are as they were."
  exit 0
fi
[ $# = 0 ] || { echo "Usage: $0 [--remove]" >&2; exit 2; }

# An entry cannot hold a line break, and some desktops look for a program whose path has a % before they read it.
case $here in
*'
'* | *%*) echo "A desktop entry cannot name this folder, whose path holds a line break or a %; move it first." >&2; exit 1 ;;
esac
[ -f "$here/Tumbletrail" ] || { echo "There is no program Tumbletrail beside this script." >&2; exit 1; }
# Some unpackers drop the mark that lets a file run.
[ -x "$here/Tumbletrail" ] || chmod +x "$here/Tumbletrail"

# Exec takes the path in double quotes, where \ " ` and $ need a backslash; then, as in every value of an entry, each
# backslash is written twice. TryExec is a plain value, with only the last of those.
quoted=$(printf '%s/Tumbletrail' "$here" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
plain=$(printf '%s/Tumbletrail' "$here" | sed -e 's/\\/\\\\/g')

mkdir -p "$share/applications" "$icons"
cp -R "$here/icons/hicolor/." "$icons/"
# The entry is made and checked beside the old one, then takes its place, so that a desktop never reads half of one.
made=$(mktemp -d "$share/applications/.$id-XXXXXX")
trap 'rm -rf "$made"' EXIT
EXEC="\"$quoted\"" TRY=$plain awk '
  /^Exec=/ { print "Exec=" ENVIRON["EXEC"]; print "TryExec=" ENVIRON["TRY"]; next }
  /^TryExec=/ { next }
  { print }' "$here/$id.desktop" >"$made/$id.desktop"
if command -v desktop-file-validate >/dev/null && ! desktop-file-validate "$made/$id.desktop"; then
  echo "The desktop entry made for this folder was refused; nothing was installed but the icon." >&2
  exit 1
fi
mv -f "$made/$id.desktop" "$entry"
refresh
echo "Tumbletrail is among your programs now, started from $here."
