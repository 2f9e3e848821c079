#!/usr/bin/env bash
# Works the kit's test view from outside, through the X server, while a script inside waits to see each effect.
set -euo pipefail

dotnet "$1" drive - --window <<'PLAY' &
begin sample KitSample
wait idle
shot window.png
wait "129,600"
wait "135,200"
wait "143,200"
wait "128,400"
expect no "143,200"
shot resized.png
PLAY
game=$!

until [[ -f window.png ]]; do
    kill -0 $game
    sleep 0.1
done
window=$(xdotool search --name Velmar)
xdotool windowfocus --sync "$window"
# The check box doubles what three crates bring; the slider, dragged to its end, takes ten; Open opens them; Escape, after
# a resize, puts the dialog back as it began.
xdotool mousemove --window "$window" 384 456 click 1 sleep 1
xdotool mousemove --window "$window" 546 397 mousedown 1 sleep 0.2 mousemove --window "$window" 720 397 sleep 0.2 \
    mousemove --window "$window" 900 397 sleep 0.2 mouseup 1 sleep 1
xdotool mousemove --window "$window" 802 602 click 1 sleep 1
xdotool windowsize --sync "$window" 1000 750 sleep 1 key Escape

wait $game
[[ $(od -An -tu2 --endian=big -j18 -N2 resized.png) -eq 1000 ]]
