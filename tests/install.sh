#!/usr/bin/env bash
# Checks that each published folder installs as a program of its system: the Linux one among a user's programs, with
# its entry started by the desktop's own launcher under Xvfb; the Windows program's icon from its resources; and the
# macOS app's layout. Usage: install.sh LINUX_FOLDER WINDOWS_PROGRAM.exe MACOS_FOLDER
set -euo pipefail

linux=$(realpath "$1")
windows=$(realpath "$2")
mac=$(realpath "$3")
here=$(dirname "$(realpath "$0")")
icons=$here/../src/Tumbletrail.Desktop/Icon
work=$(mktemp -d)
data=$work/home/.local/share/Tumbletrail
game=
cd "$work"

source "$here/screen.sh"

id=com.voranel.tumbletrail
sides=(16 24 32 48 64 128 256)

desktop-file-validate "$linux/$id.desktop" || fail "the published desktop entry is refused"
for side in "${sides[@]}" 512; do
  png=$linux/icons/hicolor/${side}x$side/apps/$id.png
  [ "$(identify -format %wx%h "$png" 2>/dev/null)" = "${side}x$side" ] || fail "no ${side}x$side icon at $png"
done
[ -s "$linux/icons/hicolor/scalable/apps/$id.svg" ] || fail "no scalable icon"
passed "the Linux folder holds a desktop entry that is valid, and the icon at each size of the icon theme"

# A folder whose name holds what the entry must quote, as a player's might.
folder='my games/"Tumble" $trail`s \folder'
mkdir -p "$folder"
cp -al "$linux" "$folder/Tumbletrail"
export HOME=$work/home
unset XDG_DATA_HOME
"$folder/Tumbletrail/install.sh" >installed || fail "the install script failed: $(<installed)"
entry=$HOME/.local/share/applications/$id.desktop
desktop-file-validate "$entry" || fail "the entry that was installed is refused"
for side in "${sides[@]}"; do
  cmp -s "$linux/icons/hicolor/${side}x$side/apps/$id.png" "$HOME/.local/share/icons/hicolor/${side}x$side/apps/$id.png" ||
    fail "the ${side}x$side icon was not installed"
done

# The desktop's own launcher reads Exec as a dock would, so the game that starts is the one in that folder.
timeout 30 gio launch "$entry" 2>stderr || fail "the launcher could not start the entry"
# The window that tries GL may close to make way for one drawn on the processor: only the last shows a picture.
await shows_a_picture
window=$(xdotool search --onlyvisible --name '^Tumbletrail$' | head -n 1)
game=$(xprop -id "$window" _NET_WM_PID | awk '{ print $3 }')
[ "$(readlink "/proc/$game/exe")" = "$(realpath "$folder/Tumbletrail/Tumbletrail")" ] ||
  fail "the entry started $(readlink "/proc/$game/exe")"
# A dock matches the window to the entry by its class, and the entry by its file's name.
class=$(xprop -id "$window" WM_CLASS | sed -n 's/.*", "\(.*\)"$/\1/p')
[ "$class" = "$id" ] && grep -qx "StartupWMClass=$class" "$entry" || fail "the window's class is '$class'"
xprop -id "$window" _NET_WM_ICON | grep -q 'Icon (128 x 128)' || fail "the window has no icon"
kill -TERM "$game"
timeout 60 tail -s 0.1 --pid="$game" -f /dev/null || fail "the game started from its entry did not quit"
game=
passed "installed for one user from a folder with quotes, dollars and spaces in its name, the entry is valid, and the" \
  "desktop's launcher starts that folder's game, whose window's class is the entry's"

"$folder/Tumbletrail/install.sh" --remove >removed
[ ! -e "$entry" ] && [ -z "$(find "$HOME/.local/share/icons" -name "$id.*")" ] || fail "--remove left the entry or an icon"
HOME=$work/never "$folder/Tumbletrail/install.sh" --remove >removed || fail "--remove failed where nothing was installed"
[ -z "$(find "$work/never" -type f 2>/dev/null)" ] || fail "--remove made files where nothing was installed"
mkdir -p 50%
cp -al "$linux" 50%/Tumbletrail
status=0
50%/Tumbletrail/install.sh 2>refusal || status=$?
[ "$status" = 1 ] && [ ! -e "$entry" ] || fail "a folder with a % in its path was installed, or refused with $status"
passed "--remove takes the entry and the icons away, and does nothing where there are none; a folder whose path cannot be named in an entry is refused"

wrestool -x -t 14 "$windows" >exe.ico 2>/dev/null || fail "the Windows program has no icon among its resources"
[ "$(icotool -l exe.ico | sed -n 's/.*--width=\([0-9]*\).*/\1/p' | xargs)" = "${sides[*]}" ] ||
  fail "the Windows program's icon has the sides $(icotool -l exe.ico | sed -n 's/.*--width=\([0-9]*\).*/\1/p' | xargs)"
mkdir from-exe
icotool -x -o from-exe exe.ico
for side in "${sides[@]}"; do
  cmp -s from-exe/exe_*_"${side}x${side}x32.png" "$icons/icon-$side.png" || fail "the exe's ${side}x$side icon is not the game's"
done
wrestool -x --raw -t 16 "$windows" | iconv -f UTF-16LE -t UTF-8 2>/dev/null | tr -d '\0' | grep -q Voranel ||
  fail "the Windows program no longer names its maker"
passed "the Windows program carries the game's icon at ${sides[*]}, and still its maker"

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$here/../Directory.Build.props")
python3 "$here/bundle.py" "$mac" "$id" "$version" || exit 1
