#!/usr/bin/env bash
# Builds the game and starts it.
exec "$(dirname "$0")/scripts/launch.sh" src/Tavik.Desktop "$@"
