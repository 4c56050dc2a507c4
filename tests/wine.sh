#!/usr/bin/env bash
# Plays the Windows program under Wine with a real pointer under Xvfb, from another directory. Usage: wine.sh PROGRAM.exe
set -euo pipefail

program=$(realpath "$1")
here=$(dirname "$(realpath "$0")")
work=$(mktemp -d)
game=
data=
cd "$work"

# A prefix once tied to a display fails on another, so each run makes its own. The software GL keeps to two cores. The
# runtime's write-xor-execute pages, which end the game in a finalizer under Wine, are left off by the program itself.
export WINEPREFIX=$work/prefix WINEARCH=win64 WINEDEBUG=-all LP_NUM_THREADS=2
# This screen has no sound card, and Wine's sound drivers would fill stderr saying so; the game plays on without sound.
export WINEDLLOVERRIDES="winealsa.drv,winepulse.drv="

patience=180
source "$here/screen.sh"
trap 'wineserver -k 2>/dev/null || true; close_screen' EXIT

# Making the prefix without the runtimes for .NET Framework and web pages spares two installers' dialogs.
WINEDLLOVERRIDES="$WINEDLLOVERRIDES;mscoree,mshtml=" timeout 600 wineboot --init >wineboot 2>&1 &&
  timeout 600 wineserver --wait || fail "Wine could not make its prefix: $(tail -n 5 wineboot)"
data=$(winepath --unix "$(wine cmd /c echo %LOCALAPPDATA% | tr -d '\r')")/Tumbletrail
passed "a fresh Wine prefix"

status=0
in_a_terminal refusal wine "$program" --firstScene Nowhere || status=$?
[ "$status" = 2 ] && grep -q "no scene 'Nowhere'" refusal || fail "expected exit code 2 and a line, got $status: $(<refusal)"
# With stderr sent to a file, the console that the game joins is there on its other streams, and no box waits.
status=0
in_a_terminal shown bash -c "timeout 60 $(printf '%q ' wine "$program") --firstScene Nowhere 2>refusal" || status=$?
[ "$status" = 2 ] && grep -q "no scene 'Nowhere'" refusal || fail "with 2>file, expected exit code 2 and a line, got $status"
refused_in_a_box 2 wine "$program" --firstScene Nowhere
mkdir without-content
for file in "$(dirname "$program")"/*; do [ "${file##*/}" = content ] || ln -s "$file" without-content/; done
refused_in_a_box 1 wine "without-content/$(basename "$program")"
passed "a bad setting is told in a terminal's line, also with stderr sent to a file, or with none in a box that Return dismisses; so is a missing content folder"

mkdir -p "$data"
echo '{"training": true, "tutorial": 2, "storyProgress": [1]}' >"$data/savegame.json"
wine "$program" --firstScene Start 2>stderr &
game=$!
await shows_a_picture
refused_in_a_box 1 wine "$program"
xdotool search --name '^Tumbletrail$' windowfocus 2>/dev/null
await press 380 644 test -e "$data/services/consent.json"
passed "a second game is told in a box that it is kept out; the first is drawn, and a click answers its consent"
# The program's own icon has a 16 drawn for that size; one that the window was handed would come only shrunk to 32.
xprop -id "$(xdotool search --onlyvisible --name '^Tumbletrail$' | head -n 1)" _NET_WM_ICON | grep -q 'Icon (16 x 16)' ||
  fail "the window does not carry the program's own icon"
passed "the window carries the program's own icon"

await press 380 745 logged "currentLevel: 0"
await press 435 320 logged "PowerUp: TARGET"
await shoot
passed "from the menu into a level and a shot"

# Full screen is Windows' own borderless kind under Wine, which no window manager here lays out for it.
size_of() { xwininfo -id "$1" | awk '/Width:/ {w = $2} /Height:/ {h = $2} END {print w "x" h}'; }
window=$(xdotool search --name '^Tumbletrail$' | head -1)
windowed=$(size_of "$window")
xdotool windowfocus "$window" key F11
await eval '[ "$(size_of "$window")" = 700x1067 ]'
await shows_a_picture
import -window root wine-full.png
keep wine-full.png
xdotool windowfocus "$window" key F11
await eval '[ "$(size_of "$window")" = "$windowed" ]'
passed "F11 fills the screen, and F11 brings the window back at $windowed"

xdotool search --name '^Tumbletrail$' windowfocus key alt+F4
await ended
status=0
wait "$game" || status=$?
game=
((status == 0)) || fail "Alt+F4 ended the game with exit code $status"
! grep -qs ' ERR ' "$data/game.log" || fail "errors were logged"
saved '"lastLevelPlayed":1,' || fail "quitting did not save the level that was played"
passed "Alt+F4 saves in %LOCALAPPDATA%\\Tumbletrail and exits cleanly"
