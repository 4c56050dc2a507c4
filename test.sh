#!/usr/bin/env bash
# Installs what the tests lack, then runs them all: style, tests, playtests, and the published game in a real window,
# for this system and for Windows under Wine.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

packages=(xvfb xdotool python3-xlib imagemagick libfontconfig1 libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2 wine wine64)
command -v npm >/dev/null || packages+=(npm)
if ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
  sudo=$([ "$(id -u)" = 0 ] || echo sudo)
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
fi

step() { printf '\n== %s\n' "$*"; }
playtest() { dotnet run -c Release --no-build --project tools/Tumbletrail.Playtest -- "$@"; }

step Build
dotnet build -c Release

step Style
dotnet format --no-restore --verify-no-changes

step Tests
dotnet test -c Release --no-build

step The whole game, played by a bot and abused by a monkey
playtest campaign
playtest monkey --minutes 100 --workers 4

step Kept pictures against drawing afresh, in every frame of real play at four sizes
# The usual three, and a common monitor's, where the picture's edges fall on other fractions of a pixel.
playtest kept --sizes 2560x1440,608x1080,540x960,1280x720

step The published game in a window
dotnet publish src/Tumbletrail.Desktop -o artifacts/published
tests/window.sh artifacts/published/Tumbletrail

step The Windows folder under Wine
# Built apart, so that restoring for Windows leaves this system's build as it was.
dotnet publish src/Tumbletrail.Desktop -r win-x64 --artifacts-path artifacts/build-win-x64 -o artifacts/win-x64
tests/wine.sh artifacts/win-x64/Tumbletrail.exe
