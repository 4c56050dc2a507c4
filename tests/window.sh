#!/usr/bin/env bash
# Plays the real program with a real pointer under Xvfb, from another directory. Usage: window.sh PROGRAM
set -euo pipefail

program=$(realpath "$1")
here=$(dirname "$(realpath "$0")")
work=$(mktemp -d)
data=$work/data
game=
cd "$work"

source "$here/screen.sh"

start() {
  rm -f "$data/game.log"
  env --default-signal=INT,HUP SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=heard.raw "$@" 2>stderr &
  game=$!
}

stop() {
  kill "-$1" "$game"
  wait "$game" || fail "$1 ended the game with exit code $?"
  ! grep -qs ' ERR ' "$data/game.log" || fail "errors were logged"
}

refuses() {
  local code=$1 status=0
  shift
  "$@" --dataDirectory "$data" 2>refusal || status=$?
  [ "$status" = "$code" ] && [ "$(wc -l <refusal)" = 1 ] || fail "expected exit code $code and one line, got $status: $(<refusal)"
}

export LANG=en_US.UTF-8

refuses 2 "$program" --firstScene Nowhere
refuses 1 env -u DISPLAY "$program"
passed "a bad setting and a missing display each get one line"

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
stop TERM
saved '"lastLevelPlayed":1,' || fail "quitting did not save the level that was played"
(($(tr -d '\0' <heard.raw | wc -c) > 100000)) || fail "the recording holds no sound"
passed "from the menu into a level and a shot, with sound; a second game is kept out; SIGTERM saves"

start SDL_OPENGL_LIBRARY=/nowhere SDL_AUDIO_DRIVER=none "$program" --dataDirectory "$data" --firstScene Level01
await logged "PowerUp: TARGET"
await shows_a_picture
logged "Drawing on the processor" && logged "Playing without sound" || fail "the fallbacks were not taken"
window=$(xdotool search --name '^Tumbletrail$')
for size in "1 1" "690 40" "30 1000" "600 800"; do
  xdotool windowmove "$window" 0 0 windowsize "$window" $size sleep 0.3
done
await shows_a_picture
stop INT
passed "without GL and without a sound device, resized to anything; Ctrl+C exits cleanly"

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

start "$program" --dataDirectory /dev/null/nowhere --firstScene Start
await is_green 380 644
stop HUP
grep -q "Could not write" stderr && ! grep -q '^ *at ' stderr || fail "expected a plain complaint and no stack trace"
passed "a data directory that cannot be written does not stop the game"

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
