#!/usr/bin/env bash
# Installs what the tests need to open a window and draw without a graphics card. Debian and its kin only.
set -euo pipefail
command -v dpkg-query >/dev/null || exit 0

missing=()
for package in xvfb xauth xdotool x11-apps libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0 libxi6 libxcursor1 libxrandr2 libxfixes3; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
done
((${#missing[@]})) || exit 0

as_root=(env DEBIAN_FRONTEND=noninteractive)
((EUID == 0)) || as_root=(sudo "${as_root[@]}")
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
