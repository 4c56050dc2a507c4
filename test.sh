#!/usr/bin/env bash
# Installs what the tests lack, then runs them all: style, tests, playtests, and the published game in a real window,
# for this system and for Windows under Wine.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

packages=(xvfb xdotool python3-xlib imagemagick libfontconfig1 libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2 wine wine64)
# A window manager, and its words for where it put a window, for the game on a desktop.
packages+=(openbox x11-utils)
# What installing the published folders is checked with: Debian's checker of desktop entries, the launcher of
# GLib's desktops, and the reader of Windows programs' icons.
packages+=(desktop-file-utils libglib2.0-bin icoutils)
command -v npm >/dev/null || packages+=(npm)
if ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
  sudo=$([ "$(id -u)" = 0 ] || echo sudo)
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
fi

step() { printf '\n== %s\n' "$*"; }
playtest() { dotnet run -c Release --no-build --project tools/Tumbletrail.Playtest -- "$@"; }

# Runs the functions named at once, each into a log of its own, then shows the logs in order; fails if any failed.
side_by_side() {
  local logs name status=0
  local -A pids
  logs=$(mktemp -d)
  for name in "$@"; do
    "$name" >"$logs/$name" 2>&1 &
    pids[$name]=$!
  done
  for name in "$@"; do
    printf -- '-- %s\n' "${name//_/ }"
    wait "${pids[$name]}" || status=$?
    cat "$logs/$name"
  done
  rm -rf "$logs"
  return "$status"
}

step Build
dotnet build -c Release

step Style
dotnet format --no-restore --verify-no-changes

unit_tests() { dotnet test -c Release --no-build; }
whole_game() {
  playtest campaign
  playtest monkey --minutes 100 --workers 4
}
step "Tests, and beside them the whole game, played by a bot and abused by a monkey"
side_by_side unit_tests whole_game

step Kept pictures against drawing afresh, in every frame of real play at four sizes
# The usual three, and a common monitor's, where the picture's edges fall on other fractions of a pixel.
playtest kept --sizes 2560x1440,608x1080,540x960,1280x720

step The same pictures on one core and on sixteen
# The maps' backdrops and a level are large enough to be drawn in bands, which must not follow the machine's cores.
shots=$(mktemp -d)
for cores in 1 16; do
  DOTNET_PROCESSOR_COUNT=$cores playtest shots "$shots/$cores" --only map,level-jungle-01 --workers 1 >/dev/null
done
diff -rq "$shots/1" "$shots/16"
rm -rf "$shots"

step The published game in a window, on a desktop, with faults planted, under Wine, and installed as a program
dotnet publish src/Tumbletrail.Desktop -o artifacts/published
# Built apart, so that restoring for Windows leaves this system's build as it was.
dotnet publish src/Tumbletrail.Desktop -r win-x64 --artifacts-path artifacts/build-win-x64 -o artifacts/win-x64
in_a_window() { tests/window.sh artifacts/published/Tumbletrail; }
on_the_desktop() { tests/desktop.sh artifacts/published/Tumbletrail; }
faults_planted() { tests/faults.sh artifacts/published/Tumbletrail; }
under_wine() { tests/wine.sh artifacts/win-x64/Tumbletrail.exe; }
installed_as_programs() {
  dotnet publish src/Tumbletrail.Desktop -r osx-arm64 --artifacts-path artifacts/build-osx-arm64 -o artifacts/osx-arm64
  tests/install.sh artifacts/published artifacts/win-x64/Tumbletrail.exe artifacts/osx-arm64
}
side_by_side in_a_window on_the_desktop faults_planted under_wine installed_as_programs
