#!/bin/bash
# Plays the game in its real window with the X pointer, then lets it quit and take its screenshot.
# Runs inside xvfb-run: $1 the game's dll, $2 seconds before the game quits, then the game's own arguments up to
# "--", then the steps, each one word with its numbers joined by colons, in window pixels:
#   wait:S  click:X:Y  wheel:X:Y:N (N notches, negative towards the player)  drag:X:Y1:Y2  key:NAME  size:W:H
#   drag:X1:Y1:X2:Y2 (a free drag), or its pieces down:X:Y  move:X1:Y1:X2:Y2  up
#   shot:FILE (a PNG of the window as it is now)
# A single step "-" reads the steps from standard input instead, one a line, and answers each with "ok" once it
# is done (or "gone" when the game has quit), so a caller can look at the game between steps.
set -u
dll=$1 quit=$2
shift 2
args=()
while [ $# -gt 0 ] && [ "$1" != "--" ]; do args+=("$1"); shift; done
[ $# -gt 0 ] && shift
dotnet "$dll" --quit-after "$quit" "${args[@]}" >/dev/null 2>&1 &
game=$!
window=""
for _ in $(seq 80); do
  window=$(xdotool search --name Bouncefall 2>/dev/null | head -1)
  [ -n "$window" ] && break
  sleep 0.25
done
[ -z "$window" ] && { wait $game; exit 1; }
run_step() {
  IFS=: read -r what a b c d <<<"$1"
  case $what in
    wait) sleep "$a" ;;
    # raylib sees a button only if it is held across a frame, so every press is held a little
    click) xdotool mousemove --window "$window" "$a" "$b" mousedown 1; sleep 0.12; xdotool mouseup 1 ;;
    wheel)
      button=4; n=$c
      if [ "$n" -lt 0 ]; then button=5; n=$(( -n )); fi
      xdotool mousemove --window "$window" "$a" "$b"
      for _ in $(seq "$n"); do xdotool click "$button"; sleep 0.06; done ;;
    down) xdotool mousemove --window "$window" "$a" "$b" mousedown 1; sleep 0.1 ;;
    # from (a, b) to (c, d) in small steps, each held across a frame
    move)
      steps=12
      for i in $(seq $steps); do
        xdotool mousemove --window "$window" $(( a + (c - a) * i / steps )) $(( b + (d - b) * i / steps )); sleep 0.03
      done ;;
    up) sleep 0.1; xdotool mouseup 1 ;;
    drag)
      # three numbers: a vertical drag at x = a from b to c; four: from (a, b) to (c, d)
      x1=$a y1=$b x2=$a y2=$c
      [ -n "$d" ] && { x2=$c; y2=$d; }
      run_step "down:$x1:$y1"; run_step "move:$x1:$y1:$x2:$y2"; run_step up ;;
    key) xdotool key --window "$window" "$a" ;;
    # the window's size in pixels, as a player dragging its border would leave it
    size) xdotool windowsize --sync "$window" "$a" "$b" 2>/dev/null || xdotool windowsize "$window" "$a" "$b" ;;
    # always 8-bit RGB, even for a frame of one colour
    shot) import -window "$window" "png24:$a" ;;
  esac
}
if [ "$#" -eq 1 ] && [ "$1" = "-" ]; then
  while IFS= read -r step; do
    if ! kill -0 $game 2>/dev/null; then echo gone; continue; fi
    run_step "$step" >/dev/null 2>&1
    echo ok
  done
else
  for step in "$@"; do run_step "$step"; done
fi
wait $game
