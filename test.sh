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

step "Scenarios"
lab=artifacts/bin/Tavik.Lab/release/Tavik.Lab.dll
dotnet $lab list --short | LP_NUM_THREADS=2 xargs -P "$(nproc)" -n 1 dotnet $lab run

step "The real program in a real window"
scripts/window-test.sh

step "All passed"
