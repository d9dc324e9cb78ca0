#!/bin/bash
# Plays the game in its real window with the X pointer, then lets it quit and take its screenshot.
# Runs inside xvfb-run: $1 the game's dll, $2 seconds before the game quits, then the game's own arguments up to
# "--", then the steps, each one word with its numbers joined by colons, in window pixels:
#   wait:S  click:X:Y  wheel:X:Y:N (N notches, negative towards the player)  drag:X:Y1:Y2  key:NAME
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
for step in "$@"; do
  IFS=: read -r what a b c d <<<"$step"
  case $what in
    wait) sleep "$a" ;;
    # raylib sees a button only if it is held across a frame, so every press is held a little
    click) xdotool mousemove --window "$window" "$a" "$b" mousedown 1; sleep 0.12; xdotool mouseup 1 ;;
    wheel)
      button=4; n=$c
      if [ "$n" -lt 0 ]; then button=5; n=$(( -n )); fi
      xdotool mousemove --window "$window" "$a" "$b"
      for _ in $(seq "$n"); do xdotool click "$button"; sleep 0.06; done ;;
    drag)
      xdotool mousemove --window "$window" "$a" "$b" mousedown 1; sleep 0.1
      steps=12
      for i in $(seq $steps); do
        xdotool mousemove --window "$window" "$a" $(( b + (c - b) * i / steps )); sleep 0.03
      done
      sleep 0.1; xdotool mouseup 1 ;;
    key) xdotool key --window "$window" "$a" ;;
  esac
done
wait $game
