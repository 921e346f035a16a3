#!/usr/bin/env bash
# launch.sh PROJECT [ARGUMENT...]: runs a project's Release build, building it first when a source is newer.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
project=$1
name=$(basename "$project")
shift

program=$(echo "$root/artifacts/bin/$name"/release*/"$name.dll")
stamp=$root/artifacts/$name.built
if [[ ! -f $program || ! -f $stamp || -n $(find "$root"/{src,tools,assets,*.props} -newer "$stamp" -print -quit) ]]; then
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    if ! output=$(dotnet build "$root/$project" -c Release --nologo -v quiet 2>&1); then
        sort -u <<<"$output" >&2
        exit 1
    fi
    mv "$stamp.new" "$stamp" 2>/dev/null || true
    program=$(echo "$root/artifacts/bin/$name"/release*/"$name.dll")
fi
exec dotnet "$program" "$@"
