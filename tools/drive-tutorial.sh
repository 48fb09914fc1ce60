#!/usr/bin/env bash
# Plays the first-time tutorial in the real window, as a new player would: a fresh data folder, the
# game started from its boot, the mouse driven by xdotool through every step up to the first
# cash-out, and a screenshot after each step in the output folder (default out/drive).
# Needs xvfb-run, xdotool and imagemagick's import; builds the game first.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-out/drive}")

if [ -z "${DRIVE_ON_DISPLAY:-}" ]; then
    dotnet build src/Game -v quiet -nologo >/dev/null
    exec xvfb-run -a -s "-screen 0 1280x1024x24" env DRIVE_ON_DISPLAY=1 "$0" "$out"
fi

rm -rf "$out" && mkdir -p "$out"
data="$out/data"
log="$data/mintfloor.log"
src/Game/bin/Debug/net10.0/MintFloor --data-dir "$data" >"$out/game.out" 2>&1 &
game=$!
trap 'kill $game 2>/dev/null || true' EXIT

fail() { echo "drive-tutorial: $*" >&2; exit 1; }

# Waits up to $2 seconds for a line of the game's log.
await() {
    for _ in $(seq $(( $2 * 10 ))); do
        grep -q -- "$1" "$log" 2>/dev/null && return 0
        kill -0 $game 2>/dev/null || fail "the game ended while waiting for '$1'"
        sleep 0.1
    done
    fail "no '$1' in the log after $2 s"
}

shot() { import -window "$wid" "$out/$1.png"; }

# A press and a release a tenth of a second apart, as a hand clicks.
click() { xdotool mousemove --window "$wid" "$1" "$2" mousedown 1 sleep 0.1 mouseup 1; sleep 0.2; }

drag() {
    xdotool mousemove --window "$wid" "$1" "$2" mousedown 1 sleep 0.15
    for i in 1 2 3 4 5 6; do
        xdotool mousemove --window "$wid" $(( $1 + ($3 - $1) * i / 6 )) $(( $2 + ($4 - $2) * i / 6 )) sleep 0.05
    done
    xdotool sleep 0.1 mouseup 1
    sleep 0.3
}

wid=$(xdotool search --sync --onlyvisible --name MintFloor | head -1)
await "Tutorial step 1" 30
sleep 0.5
shot 1-buy-first

# Points in the 540 x 960 window (from its top-left): the printer card, the front row's first two
# cells, the tap pad in front of the first, and the cash-out button.
card=(141 866); first=(105 590); second=(215 590); pad=(105 700); cashout=(270 127)
click "${card[@]}"
await "Tutorial step 2" 5
sleep 0.5
shot 2-buy-second

click "${card[@]}"
await "Tutorial step 3" 5
sleep 0.6
shot 3-merge

drag "${second[@]}" "${first[@]}"
await "Tutorial step 4" 5
sleep 0.5
shot 4-tap

for _ in 1 2 3 4 5 6; do click "${pad[@]}"; done
await "Tutorial step 5" 5
sleep 0.3
shot 5-wait

# The rails fill until they hold the price of another printer; then the finger shows the cash-out.
# Meanwhile the player keeps tapping the pad, which speeds the printing up.
for _ in $(seq 120); do
    grep -q "Tutorial step 6" "$log" && break
    click "${pad[@]}"
done
await "Tutorial step 6" 30
sleep 0.5
shot 6-cash-out

click "${cashout[@]}"
await "Tutorial finished" 10
# The pipe's pumps run before the money is credited.
sleep 3
shot 7-credited
echo "drive-tutorial: screenshots in $out"
