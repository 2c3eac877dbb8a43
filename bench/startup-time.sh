#!/usr/bin/env bash
# Start-up time of the game in its window: process start to the end of its first counted frame, several runs on one
# fresh data folder (the first run is a first launch, the others start again with what it kept). The start-up's
# frames before the first picture are not counted, so a run of one frame ends once that picture is shown. Each figure
# is an upper bound: it also holds quitting. Needs a display (DISPLAY=:N under Xvfb) and no network.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${RUNS:-5}"
dotnet build -c Release src/App -nologo -v q >/dev/null
app=src/App/bin/Release/net10.0/Tesselune.App.dll
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
for i in $(seq "$runs"); do
    start=$(date +%s%N)
    dotnet "$app" --data-dir "$data" --frames 1 >/dev/null 2>&1
    end=$(date +%s%N)
    echo "run $i: $(( (end - start) / 1000000 )) ms to the end of the first frame"
done
