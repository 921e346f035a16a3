#!/usr/bin/env bash
# The developers' bench: scenarios, pictures, benchmarks. Run it bare for its usage.
exec "$(dirname "$0")/scripts/launch.sh" tools/Tavik.Lab "$@"
