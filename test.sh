#!/usr/bin/env bash
# Everything that must hold before a change lands. It installs what it lacks.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1

step() { printf '\n== %s (%d s in)\n' "$1" $SECONDS; }

step "System packages"
scripts/install-packages.sh

step "Formatting"
dotnet tool restore
dotnet csharpier check .

step "Build"
dotnet build Tavik.slnx -c Release -v quiet -p:UseSharedCompilation=false

step "Tests"
dotnet test tests/Tavik.Tests -c Release --no-build

step "Scenarios, and the counts of the rides' benchmarks"
lab=artifacts/bin/Tavik.Lab/release/Tavik.Lab.dll
# The benchmarks are the longest jobs, so they start first. Drawing one frame in sixty keeps them short, and the
# busiest of the frames drawn come within a few per cent of those of a run that draws every frame.
{
    for ride in town-ride downhill-race; do
        for level in High Potato; do
            echo "bench $ride --level $level --draw-every 60 --check"
        done
    done
    dotnet $lab list --short | sed 's/^/run /'
} | LP_NUM_THREADS=2 xargs -P "$(nproc)" -L 1 dotnet $lab

step "The real program in a real window"
scripts/window-test.sh

step "All passed"
