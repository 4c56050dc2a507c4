# Sourced by window.sh and wine.sh: a virtual screen of their own, and the words for what a player sees and does there.
# The caller is in its own $work and names $data, where the game keeps its log and saves, and $game once it runs one.
# $patience, in seconds, is how long a wait may take.

# On this screen the window is 540x960, with its corner at (80, 53).
Xvfb -displayfd 3 -screen 0 700x1067x24 3>display 2>/dev/null &
server=$!
close_screen() {
  kill -KILL $game 2>/dev/null || true
  kill $server
  rm -rf "$work"
}
trap close_screen EXIT

fail() { echo "FAILED: $*"; tail -n 20 stderr "$data/game.log" 2>/dev/null; exit 1; }
passed() { echo "ok: $*"; }
ended() { ! kill -0 "$game" 2>/dev/null; }

# Waits on what the player would see rather than for fixed times, so that a slow machine passes too.
await() {
  local deadline=$((SECONDS + ${patience:-60}))
  until "$@"; do
    ((SECONDS < deadline)) || fail "gave up waiting for: $*"
    [ -z "$game" ] || ! ended || fail "the game ended while waiting for: $*"
    sleep 0.2
  done
}

look() { import -window root -crop "$1" +repage -format "$2" info:; }
is_green() { [ "$(look "1x1+$(($1 + 80))+$(($2 + 53))" '%[fx:g > 1.35*r && g > 1.8*b && g > 0.55]')" = 1 ]; }
shows_a_picture() { (($(look 700x1067+0+0 %k) > 2000)); }
click() { xdotool mousemove $(($1 + 80)) $(($2 + 53)) click 1; }
logged() { grep -qs "$1" "$data/game.log"; }
saved() { grep -qs "$1" "$data/savegame.json"; }

# Clicks a green button once it is there, and again until that has had its effect.
press() {
  local x=$1 y=$2
  shift 2
  "$@" && return
  is_green "$x" "$y" && click "$x" "$y"
  return 1
}

shoot() {
  click 270 700
  logged "collision of player ball"
}

await test -s display
unset WAYLAND_DISPLAY
export DISPLAY=":$(cat display)"
