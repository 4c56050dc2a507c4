#!/usr/bin/env bash
# Plays the real program with a real pointer under Xvfb, from another directory. Usage: window.sh PROGRAM
set -euo pipefail

program=$(realpath "$1")
here=$(dirname "$(realpath "$0")")

source "$here/screen.sh"

start() {
  rm -f "$data/game.log"
  env --default-signal=INT,HUP SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=heard.raw "$@" 2>stderr &
  game=$!
}

stop() {
  kill "-$1" "$game"
  timeout 60 tail -s 0.1 --pid="$game" -f /dev/null || fail "$1 did not end the game"
  wait "$game" || fail "$1 ended the game with exit code $?"
  ! grep -qs ' ERR ' "$data/game.log" || fail "errors were logged"
}

refuses() {
  local code=$1 status=0
  shift
  in_a_terminal refusal "$@" --dataDirectory "$data" || status=$?
  [ "$status" = "$code" ] && [ "$(wc -l <refusal)" = 1 ] || fail "expected exit code $code and one line, got $status: $(<refusal)"
}

export LANG=en_US.UTF-8

refuses 2 "$program" --firstScene Nowhere
refuses 1 env -u DISPLAY "$program"
passed "from a terminal, a bad setting and a missing display each get one line, and no box"

# Whoever sends stderr to a file, or the output through a pipe, still sits at the terminal and reads the line there.
for streams in "</dev/null 2>refusal" "2>&1 | tee refusal" "</dev/null >/dev/null"; do
  status=0
  rm -f refusal
  in_a_terminal shown bash -o pipefail -c "timeout 20 $(printf '%q ' "$program") --firstScene Nowhere $streams" || status=$?
  [ "$status" = 2 ] && grep -qs "no scene 'Nowhere'" shown refusal ||
    fail "with $streams, expected exit code 2 and the line, got $status"
done
passed "with a terminal on stdout alone, on stdin alone, or on stderr alone, the line is read there, and no box waits"

refused_in_a_box 2 "$program" --firstScene Nowhere
rm -f "$data/game.log"
status=0
setsid env -u DISPLAY "$program" --dataDirectory "$data" </dev/null >/dev/null 2>refusal || status=$?
[ "$status" = 1 ] || fail "without a display and a terminal, expected exit code 1, got $status"
logged "ERR The game cannot start: cannot open a window: there is no display" || fail "the log does not say why"
passed "with no terminal, a bad setting is told in a box that Return dismisses; a window that cannot open is logged"

mkdir -p "$data"
echo '{"training": true, "tutorial": 2, "storyProgress": [1]}' >"$data/savegame.json"
start "$program" --dataDirectory "$data" --firstScene Start
await press 380 644 test -e "$data/services/consent.json"
await press 380 745 logged "currentLevel: 0"
await press 435 320 logged "PowerUp: TARGET"
await shoot
shows_a_picture || fail "the level is not drawn"
logged "Drawing on the processor" || fail "a software GL was used by default"
refuses 1 timeout 20 "$program"
refused_in_a_box 1 "$program" --dataDirectory "$data"
xdotool windowfocus "$(xdotool search --name '^Tumbletrail$')" 2>/dev/null
first=$(look 700x1067+0+0 '%#')
sleep 0.5
[ "$(look 700x1067+0+0 '%#')" != "$first" ] || fail "the game stood still once the second was refused"
stop TERM
saved '"lastLevelPlayed":1,' || fail "quitting did not save the level that was played"
(($(tr -d '\0' <heard.raw | wc -c) > 100000)) || fail "the recording holds no sound"
passed "from the menu into a level and a shot, with sound; a second game is kept out, in a box too; SIGTERM saves"

start SDL_OPENGL_LIBRARY=/nowhere SDL_AUDIO_DRIVER=none "$program" --dataDirectory "$data" --firstScene Level01
await logged "PowerUp: TARGET"
await shows_a_picture
logged "Drawing on the processor" && logged "Playing without sound" || fail "the fallbacks were not taken"
window=$(xdotool search --name '^Tumbletrail$')
for size in "1 1" "690 40" "30 1000" "600 800"; do
  xdotool windowmove "$window" 0 0 windowsize "$window" $size sleep 0.3
done
await shows_a_picture
# Grown, the window shows the whole picture at once, stretched from the images it had until those of its size are made:
# the strip along its new bottom edge, which the frame of the size before never reached, is the level's and not black.
began=$(date +%s%N)
xdotool windowsize "$window" 690 1060
until (($(look 500x50+97+1000 %k) > 50)); do
  (($(date +%s%N) - began < 500000000)) || fail "half a second after the window grew, its new part was still empty"
done
echo "  whole $((($(date +%s%N) - began) / 1000000)) ms after the window grew"
stop INT
passed "without GL and without a sound device, resized to anything, and whole within half a second of growing; Ctrl+C exits cleanly"

# Under Xvfb GL is always a software one, which the game takes only when told to.
start SDL_AUDIO_DRIVER=none "$program" --dataDirectory "$data" --firstScene Level01 --useSoftwareGl true
await logged "PowerUp: TARGET"
await shows_a_picture
logged "Drawing through GL" || fail "GL was not used when asked for"
xdotool windowsize "$(xdotool search --name '^Tumbletrail$')" 600 800 sleep 0.3
await shows_a_picture
stop INT
start MESA_GL_VERSION_OVERRIDE=1.4 "$program" --dataDirectory "$data" --firstScene Level01 --useSoftwareGl true
await shows_a_picture
logged "Drawing on the processor, because GL is not to be had: GL 1.4 .* is too old" || fail "no reason was given"
stop INT
passed "through GL when asked for, resized; a GL too old to draw with is named"
# The window is remembered as it was left, and the tests after these find it where the screen's words expect it.
rm -f "$data"/window.json*

# Escape presses the way back that is on the screen, as a click there would, and nothing where a screen has none; each
# press says in the log what it pressed. The consent form comes first on a new data directory, and Escape declines it.
data=$work/escape
mkdir -p "$data"
echo '{"training": true, "tutorial": 2, "storyProgress": [1]}' >"$data/savegame.json"
# Presses Escape until the log says what it did, as a player presses again while a panel is still fading in.
escape() {
  local said deadline=$((SECONDS + 20))
  while :; do
    xdotool key Escape
    await eval '[ "$(grep -c "\bEscape\b" "$data/game.log")" != "${said_before:-0}" ]'
    said_before=$(grep -c '\bEscape\b' "$data/game.log")
    said=$(grep '\bEscape\b' "$data/game.log" | tail -n 1)
    [[ $said != *"$1"* ]] || return 0
    [[ $said == *"no way back"* ]] && ((SECONDS < deadline)) || fail "Escape did not say '$1' but: $said"
    sleep 0.3
  done
}
start "$program" --dataDirectory "$data" --firstScene Start
await is_green 380 644
escape "presses ConsentDeny"
await test -e "$data/services/consent.json"
grep -q false "$data/services/consent.json" || fail "Escape on the consent form did not decline it"
await is_green 380 745
sleep 1
escape "there is no way back here"
sleep 1
! ended && is_green 380 745 || fail "Escape on the menu did not leave it as it was"
# The menu's settings, competitions, achievements and credits, each closed by Escape and the menu shown again.
for panel in "141 Continue" "227 Close" "313 AchievementsClose" "399 Close"; do
  click "${panel% *}" 850
  await eval '! is_green 380 745'
  escape "presses ${panel#* }"
  await is_green 380 745
  # Until it has faded out, the panel takes the next click.
  sleep 1
done
# A held key repeats, and yet it presses once, or a pause held a little too long would end again.
click 141 850
await eval '! is_green 380 745'
sleep 1
xdotool keydown Escape sleep 1.5 keyup Escape
await is_green 380 745
sleep 1
(($(grep -c '\bEscape\b' "$data/game.log") == said_before + 1)) || fail "a held Escape was pressed more than once"
said_before=$((said_before + 1))
# On the map the details of the level reached open by themselves; Escape closes them, and then goes home to the menu.
click 380 745
await logged "CURRENT LEVEL"
await is_green 435 320
sleep 1
escape "presses CloseDetails"
await eval '! is_green 435 320'
# A click that a panel left over the map would only land on that panel, and Escape would press its way out again.
click 500 34
escape "presses Continue"
sleep 1
click 495 917
escape "presses Close"
sleep 1
escape "presses Home"
await is_green 380 745
stop TERM
said_before=0
start "$program" --dataDirectory "$data" --firstScene Level01
await shoot
# The gear waits while matched balls are being taken away, and so does Escape, which presses it.
for try in 1 2 3 4 5; do
  escape "presses Settings"
  sleep 2
  ! is_green 110 445 || break
  ((try < 5)) || fail "Escape in play did not pause the level"
done
shots_before=$(grep -c "collision of player ball" "$data/game.log")
escape "presses Continue"
await eval '! is_green 110 445'
await eval 'click 270 700; (($(grep -c "collision of player ball" "$data/game.log") > shots_before))'
stop TERM
passed "Escape declines the consent form, leaves the menu alone, closes its panels, once however long it is held, closes the map's details, settings and bag, goes home from the map, and pauses a level and resumes it"
data=$work/data

# Every start saves at once, so a kill right after it falls around the write.
for _ in 1 2 3 4 5; do
  start "$program" --dataDirectory "$data" --firstScene Start
  timeout 60 sh -c "until grep -qs 'load local' '$data/game.log'; do :; done" || fail "the game did not start again"
  kill -KILL "$game"
  wait "$game" 2>/dev/null || true
  saved '"training":true.*"reportScore":false}$' || fail "a kill lost the record"
done
passed "kill -9 leaves the record whole"

# In cloud mode the record lives in the games service's saved game, which only the quit brings up to date.
data=$work/cloud
start "$program" --dataDirectory "$data" --isInstantApp true --firstScene Start
await logged "Loaded Game from the cloud"
sleep 15
stop TERM
played=$(grep -o '"bytes":"[^"]*"' "$data/saved-games/savegame.json" | cut -d'"' -f4 | base64 -d |
  grep -o '"timePlayed":[0-9]*' | cut -d: -f2)
((${played:-0} >= 10)) || fail "the saved game holds ${played:-no} seconds played, not the 15 on the menu"
data=$work/data
passed "cloud mode: SIGTERM after 15 s on the menu commits the time played"

# There is no window manager to draw a close button, so this asks the window to close as the button would, with
# Debian's python3-xlib.
close_window() {
  /usr/bin/python3 - "$(xdotool search --name '^Tumbletrail$' | head -1)" <<'END'
import sys
from Xlib import X, display, protocol
screen = display.Display()
window = screen.create_resource_object("window", int(sys.argv[1]))
close = protocol.event.ClientMessage(window=window, client_type=screen.intern_atom("WM_PROTOCOLS"),
                                     data=(32, [screen.intern_atom("WM_DELETE_WINDOW"), X.CurrentTime, 0, 0, 0]))
window.send_event(close)
screen.flush()
END
}

# Signals sent at once may reach the game as one, so the second follows the first by 3 ms, well within a frame.
interrupt_twice() {
  /usr/bin/python3 -c 'import os, signal, sys, time
os.kill(int(sys.argv[1]), signal.SIGINT)
time.sleep(0.003)
os.kill(int(sys.argv[1]), signal.SIGINT)' "$game"
}

# Ends the game by a signal or by closing its window, and fails unless it exits cleanly within the seconds given.
ends_within() {
  local seconds=$1 how=$2 began status=0
  began=$(date +%s%N)
  case $how in
    close) close_window ;;
    "INT twice") interrupt_twice ;;
    *) kill "-$how" "$game" ;;
  esac
  timeout "$seconds" tail -s 0.1 --pid="$game" -f /dev/null || fail "$how did not end the game within $seconds s"
  wait "$game" || status=$?
  [ "$status" = 0 ] || fail "$how ended the game with exit code $status"
  echo "  $how: exit code 0 after $((($(date +%s%N) - began) / 1000000)) ms"
  ! grep -qs ' ERR ' "$data/game.log" || fail "errors were logged"
}

hidden() { [ -z "$(xdotool search --onlyvisible --name '^Tumbletrail$')" ]; }
silent_since() { (($(tail -c +"$(($1 + 1))" heard.raw | tr -d '\0' | wc -c) == 0)); }

# A saved game that never answers, here a named pipe, holds up only its own requests: the game goes on drawing and
# answering the pointer under its loading cover, tries again on its schedule, and ends as soon as it is asked to.
for ending in TERM close; do
  data=$work/pipe-$ending
  mkdir -p "$data/saved-games"
  mkfifo "$data/saved-games/savegame.json"
  start "$program" --dataDirectory "$data" --isInstantApp true --firstScene Start
  await press 380 644 test -e "$data/services/consent.json"
  first=$(look 700x1067+0+0 '%#')
  sleep 1
  [ "$(look 700x1067+0+0 '%#')" != "$first" ] || fail "the screen stood still"
  patience=40 await logged "No record from the cloud yet: signing in and loading again, try 2."
  logged "The games service gave no answer to the read of savegame within 15 s." || fail "the deadline was not logged"
  ends_within 4 "$ending"
done
passed "cloud mode: a named pipe for the saved game leaves the game drawing and clickable, tries again, and ends cleanly"

# Starts a game in cloud mode in $data whose commit at the quit will never be answered.
quit_will_wait() {
  start "$program" --dataDirectory "$data" --isInstantApp true --firstScene Start
  await press 380 644 test -e "$data/services/consent.json"
  await logged "Loaded Game from the cloud"
  sleep 2
  # The commit's draft is a pipe that is full already and that nobody reads, so the commit's write never ends.
  mkfifo "$data/saved-games/savegame.json.tmp"
  { exec 3<>"$data/saved-games/savegame.json.tmp"; head -c 65536 /dev/zero >&3; exec sleep 60; } &
  holder=$!
  sleep 0.5
}

# A quit that waits for the cloud's answer does so out of sight and silent, and a second close ends it at once.
data=$work/quit
quit_will_wait
kill -TERM "$game"
await hidden
heard=$(stat -c %s heard.raw)
sleep 1
! ended || fail "the quit did not wait for the cloud"
silent_since "$heard" || fail "the game was heard while it waited"
ends_within 1 INT
kill "$holder"
logged "The player would not wait for the answer to the cloud save." || fail "the second close was not logged"
data=$work/quit-twice
quit_will_wait
ends_within 1 "INT twice"
kill "$holder"
logged "Closing on SIGINT." && logged "The player would not wait for the answer to the cloud save." ||
  fail "the two SIGINTs were not logged"
data=$work/data
passed "cloud mode: a quit hides the window and mutes it while it waits for the cloud; a second Ctrl+C ends it, however soon"

# A data directory that takes no files is told before the window opens: in a box that Return dismisses, and the game
# plays on; from a terminal in one line there.
unkept="Tumbletrail cannot keep your progress"
setsid env SDL_AUDIO_DRIVER=none "$program" --dataDirectory /dev/null/nowhere --firstScene Start </dev/null >/dev/null 2>stderr &
game=$!
await eval 'titled "$unkept" >/dev/null'
box=$(titled "$unkept")
(($(import -window "$box" -format %k info:) > 2)) || fail "the box is empty"
xdotool windowfocus "$box" key Return 2>/dev/null
await is_green 380 644
stop HUP
grep -q "Tumbletrail: progress cannot be kept in /dev/null/nowhere: a part of its path is missing" stderr &&
  grep -q "Could not write" stderr && ! grep -q '^ *at ' stderr || fail "expected the directory named, plain complaints and no stack"
game=
script -qec "$(printf '%q ' env SDL_AUDIO_DRIVER=none "$program") --dataDirectory /dev/null/nowhere --firstScene Start" /dev/null \
  </dev/null >shown &
terminal=$!
await is_green 380 644
! titled "$unkept" >/dev/null || fail "a box came, though the line reached a terminal"
[ "$(grep -c "progress cannot be kept in /dev/null/nowhere" shown)" = 1 ] || fail "the terminal was not told in a line: $(<shown)"
kill -HUP "$(xdotool search --name '^Tumbletrail$' getwindowpid)"
wait "$terminal" || fail "the game at the terminal ended with exit code $?"
passed "a data directory that cannot be written is told in a box that Return dismisses, or in a line at a terminal; the game plays"

# A full disk costs the game its log and its saves, and nothing else: not the record, not its backup, not the exit code.
mkdir "$work/full"
if ! refusal=$(mount -t tmpfs -o size=64k tmpfs "$work/full" 2>&1); then
  echo "skipped: a full disk, because this system cannot mount a small disk here: ${refusal%%$'\n'*}"
else
  (
    data=$work/full
    trap '{ kill -KILL $game && wait $game; } 2>/dev/null || true; umount "$data"' EXIT
    echo '{"training": true, "tutorial": 2, "storyProgress": [1], "teleported": 7}' >"$data/savegame.json"
    echo '{"training": true, "teleported": 6}' >"$data/savegame.json.bak"
    cp "$data/savegame.json" record && cp "$data/savegame.json.bak" backup
    dd if=/dev/zero of="$data/filler" bs=4k 2>/dev/null || true
    start "$program" --dataDirectory "$data" --firstScene Start
    # Answering the consent form writes a service's file, and quitting saves.
    await press 380 644 is_green 380 745
    stop TERM
    grep -q "Could not write" stderr || fail "the game saved nothing, so this proved nothing"
    cmp -s record "$data/savegame.json" && cmp -s backup "$data/savegame.json.bak" || fail "the record or its backup changed"
    [ -z "$(find "$data" -name '*.tmp' -o -name '*.damaged-*' -o -type d -empty)" ] ||
      fail "files or empty folders were left behind: $(ls -AR "$data")"
  )
  passed "a full disk leaves the record and its backup as they were, and the game exits cleanly"
fi
