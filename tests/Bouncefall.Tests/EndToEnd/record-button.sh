#!/bin/bash
# Records what the game plays right after a press of the back key in the lobby, through a PulseAudio null sink.
# Runs inside xvfb-run: $1 the WAV to write, $2 the data folder, $3 the game's dll.
set -u
out=$1 data=$2 dll=$3
pulseaudio --check 2>/dev/null || pulseaudio -D --exit-idle-time=-1 2>/dev/null
for _ in $(seq 40); do pactl info >/dev/null 2>&1 && break; sleep 0.25; done
pactl list short sinks 2>/dev/null | grep -q bfnull || pactl load-module module-null-sink sink_name=bfnull >/dev/null
pactl set-default-sink bfnull
dotnet "$dll" --quit-after 11 --data-dir "$data" >/dev/null 2>&1 &
game=$!
sleep 5
window=$(xdotool search --name Bouncefall | head -1)
parec -d bfnull.monitor --file-format=wav "$out" &
recorder=$!
# a few presses a little apart, so a slow machine still in its last fade hears one of them in the lobby
for _ in 1 2 3; do
  sleep 0.8
  xdotool key --window "$window" Escape
done
sleep 1
kill $recorder
wait $game
