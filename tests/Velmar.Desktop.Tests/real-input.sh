#!/usr/bin/env bash
# Works the kit's test view from outside, through the X server, while a script inside waits to see each effect.
set -euo pipefail

dotnet "$1" drive - --window <<'PLAY' &
begin sample KitSample
wait idle
shot window.png
wait "Kestrel"
wait "136,400"
wait "127,200"
expect no "Kestrel"
shot resized.png
PLAY
game=$!

until [[ -f window.png ]]; do
    kill -0 $game
    sleep 0.1
done
window=$(xdotool search --name Velmar)
xdotool windowfocus --sync "$window"
xdotool mousemove --window "$window" 500 570 click 1 sleep 1 type Kestrel
xdotool mousemove --window "$window" 790 656 click 1
xdotool mousemove --window "$window" 868 524 click 1
xdotool mousemove --window "$window" 816 522 click 1
xdotool windowsize --sync "$window" 1000 750 sleep 1 key Escape

wait $game
[[ $(od -An -tu2 --endian=big -j18 -N2 resized.png) -eq 1000 ]]
