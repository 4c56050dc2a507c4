#!/usr/bin/env bash
# Plays the real program on a desktop with a window manager under Xvfb: full screen, the window kept from one launch
# to the next, and a display that goes away. Usage: desktop.sh PROGRAM
set -euo pipefail

program=$(realpath "$1")
here=$(dirname "$(realpath "$0")")

# A laptop's screen, wider than the picture, as most desktops are.
screen_size=1600x1000
source "$here/screen.sh"
main=$DISPLAY
others=()
trap 'kill "${others[@]}" 2>/dev/null || true; close_screen' EXIT

# Starts a window manager on the display named, and waits until it has taken the screen.
manage() {
  DISPLAY=$1 openbox --sm-disable >/dev/null 2>&1 &
  others+=($!)
  await eval "DISPLAY=$1 xprop -root _NET_SUPPORTING_WM_CHECK | grep -q 'window id'"
}

# Starts another screen of the size given, managed too, and prints its display.
another_screen() {
  rm -f other
  Xvfb -noreset -displayfd 3 -screen 0 "$1x24" 3>other 2>/dev/null &
  others+=($!)
  other_server=$!
  await test -s other
  manage ":$(cat other)"
}

manage "$main"

start() {
  rm -f "$data/game.log"
  setsid env SDL_AUDIO_DRIVER=none "$program" --dataDirectory "$data" "$@" </dev/null >/dev/null 2>stderr &
  game=$!
  await eval 'xdotool search --onlyvisible --name "^Tumbletrail$" >/dev/null'
  window=$(xdotool search --onlyvisible --name '^Tumbletrail$' | head -1)
  xdotool windowactivate --sync "$window" 2>/dev/null
}

# Ends the game as a player would, and fails unless it exits cleanly.
quit() {
  kill -TERM "$game"
  timeout 60 tail -s 0.1 --pid="$game" -f /dev/null || fail "the game did not end"
  wait "$game" || fail "the game ended with exit code $?"
  game=
}

# The window's own place and size, without the frame, as X has it: x y width height.
geometry() {
  xwininfo -id "$window" | awk '/Absolute upper-left X/ {x = $4} /Absolute upper-left Y/ {y = $4}
    /Width:/ {w = $2} /Height:/ {h = $2} END {print x, y, w, h}'
}
is_at() { [ "$(geometry)" = "$*" ]; }
frame() { xprop -id "$window" _NET_FRAME_EXTENTS | grep -o '[0-9].*' | tr -d ,; }

# Where a point of the 9:16 picture, given as fractions of its width and height, lies on the screen.
on_picture() {
  read -r x y w h <<<"$(geometry)"
  awk -v x="$x" -v y="$y" -v w="$w" -v h="$h" -v fx="$1" -v fy="$2" 'BEGIN {
    s = w / 1080 < h / 1920 ? w / 1080 : h / 1920
    printf "%d %d\n", x + (w - 1080 * s) / 2 + fx * 1080 * s, y + (h - 1920 * s) / 2 + fy * 1920 * s }'
}
# The picture's own part of the screen, as ImageMagick crops it.
picture_area() {
  read -r x y w h <<<"$(geometry)"
  awk -v x="$x" -v y="$y" -v w="$w" -v h="$h" 'BEGIN {
    s = w / 1080 < h / 1920 ? w / 1080 : h / 1920; pw = int(1080 * s); ph = int(1920 * s)
    printf "%dx%d+%d+%d\n", pw, ph, x + int((w - pw) / 2), y + int((h - ph) / 2) }'
}
pictured() { (($(import -window root -crop "$(picture_area)" +repage -format %k info:) > 2000)); }
click_picture() { xdotool mousemove $(on_picture "$1" "$2") click 1; }

# How much fine detail a picture holds: how far it differs from itself at half the resolution.
detail() {
  convert "$1" -resize 50% -resize "$(identify -format %wx%h "$1")!" halved.png
  compare -metric RMSE "$1" halved.png null: 2>&1 | sed 's/.*(\(.*\))/\1/'
}

allow=(0.5 0.67)
consented() { test -e "$data/services/consent.json"; }
full_screen="0 0 ${screen_size/x/ }"

# F11 each way, on a window made small so that the picture in full screen is twice the size that it was: a frame
# stretched from the window's pictures would look soft, as a screenshot of it stretched does.
start --firstScene Start
await logged "consent form was loaded"
xdotool windowsize --sync "$window" 270 480
sleep 1
windowed=$(geometry)
import -window root -crop "$(picture_area)" +repage windowed.png
# The picture stretched to the size that it takes in full screen, as a stand-in would show it.
convert windowed.png -resize "$(echo "$full_screen" | awk '{s = $4 / 1920; printf "%dx%d!", int(1080 * s), int(1920 * s)}')" \
  stretched.png
# Drawn afresh at its size, the picture holds nearly three times the detail of the window's stretched; a frame still
# partly made of stand-ins holds about twice.
sharp() { awk -v full="$(detail full.png)" -v stretched="$(detail stretched.png)" 'BEGIN {exit !(full > 2.4 * stretched)}'; }
sharp_now() { is_at "$full_screen" && import -window root -crop "$(picture_area)" +repage full.png && sharp; }
keep stretched.png
began=$(date +%s%N)
xdotool key F11
await sharp_now
echo "  sharp within $((($(date +%s%N) - began) / 1000000)) ms of F11," \
  "with detail $(detail full.png) against $(detail stretched.png) stretched"
keep full.png
xdotool key F11
await is_at "$windowed"
passed "F11 fills the screen, sharp, and F11 brings the window back as it was"

# Alt+Enter each way, and a click right after the switch lands on what is under it in full screen.
xdotool key alt+Return
await is_at "$full_screen"
click_picture "${allow[@]}"
await consented
xdotool key alt+Return
await is_at "$windowed"
passed "Alt+Enter fills the screen, a click at once lands where it should, and Alt+Enter brings the window back"

# A window moved and resized comes back so at the next launch.
xdotool windowsize --sync "$window" 420 700 windowmove --sync "$window" 300 120
sleep 0.5
moved=$(geometry)
[ "$moved" != "$windowed" ] || fail "the window did not move"
quit
grep -q '"maximised":false,"fullscreen":false' "$data/window.json" || fail "window.json holds $(<"$data/window.json")"
start --firstScene Start
await is_at "$moved"
passed "a window moved and resized opens at the next launch where it was left, at its size: $moved"

# Full screen left on comes back on, and leaving it then goes back to the window as it was.
xdotool key F11
await is_at "$full_screen"
quit
start --firstScene Start
await is_at "$full_screen"
await pictured
import -window root launched-full.png
keep launched-full.png
xdotool key F11
await is_at "$moved"
quit
passed "full screen left on opens full screen at the next launch, and F11 then goes back to the window left"

# Left far out on this screen, the window opens on a smaller one whole, frame and all, and no larger than it.
start --firstScene Start
xdotool windowsize --sync "$window" 560 980 windowmove --sync "$window" 1030 10
sleep 0.5
quit
another_screen 800x600
small=$other_server
export DISPLAY=:$(cat other)
start --firstScene Start
# The frame is known only once the window is shown, so the window may stand there a moment before it is fitted.
whole() {
  read -r x y w h <<<"$(geometry)"
  read -r left right top bottom <<<"$(frame)"
  ((x - left >= 0 && y - top >= 0 && x + w + right <= 800 && y + h + bottom <= 600))
}
patience=10 await whole
import -window root small.png
keep small.png
passed "a window left far out on a large screen opens on a small one whole: $x $y $w $h in 800x600"

# The display killed in play: the game saves as a quit does, says why, and ends with 0.
quit
start --firstScene Level01
await logged "PowerUp: TARGET"
sleep 6
kill "$small"
timeout 30 tail -s 0.1 --pid="$game" -f /dev/null || fail "the game outlived its display"
status=0
wait "$game" || status=$?
game=
((status == 0)) || fail "the display's going ended the game with exit code $status: $(<stderr)"
logged "Closing, as the display went away." || fail "the log does not say why the game closed"
played=$(grep -o '"timePlayed":[0-9]*' "$data/savegame.json" | cut -d: -f2)
((${played:-0} >= 5)) || fail "the record holds ${played:-no} seconds played, not the 6 in the level"
! grep -qs ' ERR ' "$data/game.log" || fail "errors were logged"
export DISPLAY=$main
passed "the display killed in play: the level's time is saved, game.log says why, exit code 0"

# The window destroyed from outside, here drawn through GL, ends the same way, and no box comes.
rm -f "$data/savegame.json"
start --firstScene Level01 --useSoftwareGl true
await logged "PowerUp: TARGET"
sleep 6
xdotool windowkill "$window"
timeout 30 tail -s 0.1 --pid="$game" -f /dev/null || fail "the game outlived its window"
status=0
wait "$game" || status=$?
game=
((status == 0)) || fail "killing the window ended the game with exit code $status: $(<stderr)"
! titled "Tumbletrail stopped" >/dev/null || fail "a box came"
logged "Closing, as the display went away." || fail "the log does not say why the game closed"
played=$(grep -o '"timePlayed":[0-9]*' "$data/savegame.json" | cut -d: -f2)
((${played:-0} >= 5)) || fail "the record holds ${played:-no} seconds played, not the 6 in the level"
! grep -qs ' ERR ' "$data/game.log" || fail "errors were logged"
passed "the window killed from outside: the level's time is saved, game.log says why, exit code 0, no box"

# A damaged window.json is set aside with a line in game.log, and the game opens all the same; the fullscreen setting
# overrides how the window was left, either way.
echo '{"normal": {"x": 1' >"$data/window.json"
rm -f "$data"/window.json.*
start --firstScene Start --fullscreen true
await is_at "$full_screen"
logged "window.json is damaged; it was set aside as $data/window.json.damaged-1." || fail "the damaged file was not told"
quit
grep -q '"fullscreen":true' "$data/window.json" || fail "full screen was not kept"
start --firstScene Start --fullscreen false
await pictured
! is_at "$full_screen" || fail "--fullscreen false opened full screen"
quit
passed "a damaged window.json is set aside and told; --fullscreen true and false override how the window was left"
