#!/usr/bin/env bash
# Plays the real program in a real window with real keys and clicks, from the garage into the town,
# and finds the ride in the save.
set -euo pipefail
cd "$(dirname "$0")/.."
[[ -n ${IN_TEST_DISPLAY:-} ]] || IN_TEST_DISPLAY=1 exec xvfb-run -a -s '-screen 0 1280x720x24' scripts/window-test.sh

data=$(mktemp -d)
lab=(dotnet artifacts/bin/Tavik.Lab/release/Tavik.Lab.dll)
"${lab[@]}" skip-tutorial "$data"
program=(dotnet artifacts/bin/Tavik.Desktop/release/Tavik.Desktop.dll --data-dir "$data")

# A start that cannot run writes nothing, not even its data folder.
[[ $(env -u DISPLAY -u WAYLAND_DISPLAY "${program[@]:0:2}" --data-dir "$data/none" 2>&1) == *"needs a display"* ]] ||
    { echo "Window test: a start without a display did not say so" >&2; exit 1; }
[[ ! -e $data/none ]] || { echo "Window test: a start without a display wrote its data folder" >&2; exit 1; }
SDL_AUDIO_DRIVER=dummy "${program[@]}" &
game=$!
trap 'kill -KILL $game 2>/dev/null || true; rm -rf "$data"' EXIT

fail() {
    echo "Window test: $1" >&2
    cat "$data/game.log" >&2
    exit 1
}

# The machine may be slow, so every step waits for its effect and none for a fixed time.
await() {
    local what=$1 deadline=$((SECONDS + 90))
    shift
    until "$@"; do
        kill -0 $game 2>/dev/null || fail "the program ended while waiting for $what"
        ((SECONDS < deadline)) || fail "timed out waiting for $what"
        sleep 0.3
    done
}

picture() { xwd -root -silent | cksum; }
picture_differs_from() { [[ $(picture) != "$1" ]]; }
logged() { grep -qs "$1" "$data/game.log"; }
saved() { grep -qsE "$1" "$data/save.json"; }

click() { xdotool mousemove "$1" "$2" sleep 0.4 click 1 sleep 0.6; }

# "AMBIL" and then "SIMPAN" are in one place, as are "MULAI MAIN" and then "STORY". The name popup comes up only once
# the bonus is closed, some frames after the bonus is saved, and the name is typed only once the log says it is up:
# letters typed in the frame that brings it up go to the garage, and the rest alone would be saved as the name. As a
# quick player would, it clicks into the field and types straight after the click, so that the click and the first
# letters often reach the game in one frame; it clicks "SIMPAN" again until the name is kept, but a name kept with a
# letter lost fails at once.
claim_bonus() { saved '"coins": [1-9]' || ! click 810 482; }
type_name() { xdotool mousemove 640 352 sleep 0.4 click 1 key ctrl+a BackSpace type Budi; }
confirm_name() {
    saved '"name": "Budi"' && return
    saved '"name": ""' || fail "the name was kept as $(grep -o '"name": "[^"]*"' "$data/save.json")"
    type_name && ! click 810 482
}
ride_out() { logged "Scene: KotaMini" || ! click 1090 655; }

window=$(timeout 90 xdotool search --sync --onlyvisible --name 'Tavik Raya') || fail "no window appeared"
xdotool windowfocus "$window"
await "the first frames" logged "SDK siap"
[[ $(timeout 30 "${program[@]}" 2>&1) == *"running already"* ]] || fail "a second copy was let at the same save"
held=$(cksum <"$data/save.json")
for command in earn skip-tutorial; do
    [[ $(timeout 30 "${lab[@]}" $command "$data" 2>&1) == *"running already"* ]] ||
        fail "./lab.sh $command was let at the save that the game plays on"
done
[[ $(cksum <"$data/save.json") == "$held" ]] || fail "the lab changed the save that the game plays on"
before=$(picture)
await "the daily bonus in the save" claim_bonus
await "the name popup" logged "Nama pemain ditanyakan"
await "the typed name in the save" confirm_name
await "the picture to change" picture_differs_from "$before"
await "the town" ride_out

xdotool keydown w
await "a ride in the save" saved '"distanceMeters": [1-9][0-9]'
xdotool keyup w

kill -TERM $game
wait $game || fail "the program did not end in good order"
! logged " Error: " || fail "an error was logged"
echo "Window test: passed"
