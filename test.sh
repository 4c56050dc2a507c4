#!/usr/bin/env bash
# Installs what the tests lack, then runs them all.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

dotnet build -c Release
dotnet format --no-restore --verify-no-changes
dotnet test -c Release --no-build
