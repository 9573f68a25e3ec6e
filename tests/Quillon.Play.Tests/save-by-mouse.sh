# Takes the real program from its first frame to a saved game. Each click is harmless on the screens before its own,
# so the round is repeated until it has all gone through, however slow the machine is.
click() { xdotool mousemove "$1" "$2" sleep 0.2 mousedown 1 sleep 0.3 mouseup 1 sleep 0.8; }

SDL_AUDIO_DRIVER=dummy "$GAME" --data-dir data --size 640x360 & game=$!
for _ in $(seq 40); do
  click 125 172 # New game, under the greyed Continue
  click 612 67  # Skip
  click 612 24  # Pause
  click 320 160 # Save game
  click 200 110 # The first slot
  if grep -aqs _screenshot data/Quillon/saveData; then
    kill $game
    wait $game
    exit
  fi
  kill -0 $game || exit 1
done
echo "No game was saved."
kill $game
exit 1
