#!/bin/bash
# Plays level 1 in the real window with the mouse: aims and shoots by press, drag and release, waits for the
# result, presses Next, then closes the pre-level popup of level 2 to go home.
# Runs inside xvfb-run: $1 the game's dll, $2 the data folder, $3 the resources folder, $4 the final screenshot.
set -u
dll=$1 data=$2 res=$3 shot=$4
dotnet "$dll" --level 1 --resources "$res" --data-dir "$data" --quit-after 30 --screenshot "$shot" >/dev/null 2>&1 &
game=$!
window=""
for _ in $(seq 80); do
  window=$(xdotool search --name Bouncefall 2>/dev/null | head -1)
  [ -n "$window" ] && break
  sleep 0.25
done
[ -n "$window" ] || { echo "no window" >&2; exit 1; }
# a point given in the 540 x 960 layout, scaled to the window
at() { echo $((X + $1 * WIDTH / 540)) $((Y + $2 * HEIGHT / 960)); }
press() { xdotool mousemove $(at "$1" "$2"); sleep 0.15; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; }
# the level's start effect has played by then, and the window has its final place
sleep 5
eval "$(xdotool getwindowgeometry --shell "$window")"
xdotool mousemove $(at 270 700); sleep 0.2; xdotool mousedown 1
for y in 660 600 540 480 420; do sleep 0.08; xdotool mousemove $(at 270 $y); done
sleep 0.3; xdotool mouseup 1
# the shot, the clear and the result's star sequence
sleep 9
press 270 608   # Next
sleep 2.5
press 490 160   # the pre-level popup's close: home
wait $game
