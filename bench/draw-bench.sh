#!/usr/bin/env bash
# Drawing benchmark: the game's renderer against a bare Raylib loop, same scene and window, under a virtual screen.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v q
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Desktop/bin/Release/net10.0/Holdout.dll --bench "$@"
