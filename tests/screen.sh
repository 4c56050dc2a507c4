# Sourced by the scripts that play the real program: a virtual screen of their own, and the words for what a player
# sees and does there. The caller works in a folder of its own, $work, which is made here unless the caller made it
# already, with $data in it, where the game keeps its log and saves; it names $game once it runs one.
# $patience, in seconds, is how long a wait may take.
if [ -z "${work:-}" ]; then
  work=$(mktemp -d)
  data=$work/data
fi
game=
cd "$work"

# On this screen, unless $screen_size names another, the window is 540x960 with its corner at (80, 53). A desktop
# always has some program connected to its display, but here the game is often the only one, and a server that resets
# once its last client has gone refuses whoever connects meanwhile: the game itself, when it lets go of the display
# after trying GL and opens it again.
Xvfb -noreset -displayfd 3 -screen 0 "${screen_size:-700x1067}x24" 3>display 2>/dev/null &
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
    # A game that ends otherwise than by a quit logs why, and may wait on a box that says so.
    ! ended_on_its_own || fail "the game ended while waiting for: $*"
    sleep 0.2
  done
}

look() { import -window root -crop "$1" +repage -format "$2" info:; }
is_green() { [ "$(look "1x1+$(($1 + 80))+$(($2 + 53))" '%[fx:g > 1.35*r && g > 1.8*b && g > 0.55]')" = 1 ]; }
shows_a_picture() { (($(look 700x1067+0+0 %k) > 2000)); }
click() { xdotool mousemove $(($1 + 80)) $(($2 + 53)) click 1; }
logged() { grep -qs "$1" "$data/game.log"; }
ended_on_its_own() { logged ' ERR The game \(cannot start\|stopped\)'; }
saved() { grep -qs "$1" "$data/savegame.json"; }

# Clicks a green button once it is there, and again until that has had its effect.
press() {
  local x=$1 y=$2
  shift 2
  "$@" && return
  is_green "$x" "$y" && click "$x" "$y"
  return 1
}

# A window by its whole title. SDL's box on X11 names itself in UTF-8 alone, which this xdotool does not read.
titled() {
  /usr/bin/python3 - "$1" <<'END'
import sys
from Xlib import display, error
screen = display.Display()
title = screen.intern_atom("_NET_WM_NAME")
def find(window):
    # A window that closes while it is looked through is simply no longer there.
    try:
        children = window.query_tree().children
    except error.BadWindow:
        return
    for child in children:
        try:
            name = child.get_full_property(title, 0)
        except error.BadWindow:
            continue
        if name and name.value.decode() == sys.argv[1]:
            print(child.id)
            sys.exit()
        find(child)
find(screen.screen().root)
sys.exit(1)
END
}

# Runs a program from a terminal, as a player who typed its name would, and keeps what the terminal shows in a file.
in_a_terminal() {
  local shown=$1
  shift
  timeout 60 script -qec "$(printf '%q ' "$@")" /dev/null </dev/null >"$shown"
}

# Starts a game that should refuse as one started with a double-click would: with no terminal, so that it shows why
# in a box. Like the player, presses Return there, and fails unless the game then exits with the code given.
refused_in_a_box() {
  local code=$1 refused box status=0 deadline=$((SECONDS + ${patience:-60}))
  shift
  setsid "$@" </dev/null >/dev/null 2>refusal &
  refused=$!
  until box=$(titled "Tumbletrail cannot start"); do
    kill -0 "$refused" 2>/dev/null || { wait "$refused" || status=$?; fail "exit code $status and no box: $(<refusal)"; }
    ((SECONDS < deadline)) || fail "no box came"
    [ -z "$game" ] || ! ended || fail "the game that was running ended"
    sleep 0.2
  done
  (($(import -window "$box" -format %k info:) > 2)) || fail "the box is empty"
  xdotool windowfocus "$box" key Return 2>/dev/null
  timeout 10 tail -s 0.1 --pid="$refused" -f /dev/null || fail "Return did not dismiss the box"
  wait "$refused" || status=$?
  [ "$status" = "$code" ] || fail "the box was dismissed with exit code $status, not $code"
  echo "  in a box, with exit code $status: $(tr -d '\r' <refusal)"
}

# Where SHOTS names a folder, a screenshot is kept there for a person to look at.
keep() { [ -z "${SHOTS:-}" ] || cp "$1" "$SHOTS/"; }

shoot() {
  click 270 700
  logged "collision of player ball"
}

await test -s display
unset WAYLAND_DISPLAY
export DISPLAY=":$(cat display)"
