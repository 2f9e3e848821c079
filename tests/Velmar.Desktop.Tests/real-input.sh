#!/usr/bin/env bash
# Works the game from outside, through the X server, while a script inside waits to see each effect: first the kit's
# test view, then the profile's name field, which the keyboard types into.
set -euo pipefail

# Waits for the game to take its first picture, which says that its window is ready for input, and focuses the window.
window_of() { # the game's process, the picture
    until [[ -f $2 ]]; do
        kill -0 "$1"
        sleep 0.1
    done
    window=$(xdotool search --name Velmar)
    xdotool windowfocus --sync "$window"
}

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

window_of $game window.png
# The check box doubles what three crates bring; the slider, dragged to its end, takes ten; Open opens them; Escape, after
# a resize, puts the dialog back as it began.
xdotool mousemove --window "$window" 384 456 click 1 sleep 1
xdotool mousemove --window "$window" 546 397 mousedown 1 sleep 0.2 mousemove --window "$window" 720 397 sleep 0.2 \
    mousemove --window "$window" 900 397 sleep 0.2 mouseup 1 sleep 1
xdotool mousemove --window "$window" 802 602 click 1 sleep 1
xdotool windowsize --sync "$window" 1000 750 sleep 1 key Escape

wait $game
[[ $(od -An -tu2 --endian=big -j18 -N2 resized.png) -eq 1000 ]]

dotnet "$1" drive - --window <<'PLAY' &
begin home
wait idle
tap "Menu"
wait screen Menu
wait idle
tap userProfileButton
wait screen UserProfile
wait idle
tap editUserNameButton
wait dialog UserNameInputDialog
wait idle
shot name.png
wait "Kestrel"
tap "OK"
wait idle
expect screen UserProfile
expect "Kestrel"
expect no "Tova Linden"
PLAY
game=$!

window_of $game name.png
# A click puts the caret at the end of the name; the old name is rubbed out a key at a time and a new one typed.
xdotool mousemove --window "$window" 940 399 click 1 sleep 0.5
xdotool key --delay 50 --repeat 11 BackSpace sleep 0.5 type --delay 50 Kestrel
wait $game
