#!/usr/bin/env bash
# The main menu taking a press after the process started, and level changes in the window, as whole processes.
# A returning player (guide already seen) is made once; each round copies that save and runs the game in the
# window at its real frame rate with --verbose, and reads the lines the game logs:
#   "Start-up, ms since the process started: ... first frame N, level built N, menu takes a press N"
#   "Scene change K to "Runner": first frame drawn N ms after the frame that asked for it began."
# The menu takes a press on the first frame after which a press on its start button would start the run. A scene
# change is timed from the start of the frame that acted on the click to the end of the first frame drawn with the
# new level. Each round plays (the bot on, the cheat panel's buttons clicked by scripted input): level 1 won with
# "Win level" (change 1: win -> next level, the first), level 2 lost with "Die" (change 2: restart, the first),
# level 2 won (change 3: win -> next, a later one), level 3 lost (change 4: restart, a later one).
# Needs a display: xvfb-run -a -s "-screen 0 1280x1024x24" bench/start-up.sh [rounds] [menu-only]
# GAME=path times another build (a RunwayRush.dll, or a published program: publish-dir/RunwayRush).
# With "menu-only" each round stops once the menu takes a press (a few seconds instead of about a minute).
set -euo pipefail
rounds=${1:-3}
mode=${2:-all}
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/bench/game-launch.sh"

# The returning player: a headless run closes the guide once its bar has filled; the quit saves it.
"${launch[@]}" --headless --frames 240 --data-dir "$scratch/seed" --input "3.2 key Escape" >/dev/null
grep -q 'guideShowed\\":true' "$scratch/seed/preferences.json" || { echo "the seed save did not record the guide as seen" >&2; exit 1; }
rm -f "$scratch/seed/runwayrush.log"

# Seconds of game time: open the panel (F1), click "Win level" (270, 630) or "Die" (270, 693), close it; the bot
# starts each level, runs, and presses through the result screens.
script="2.5 key F1; 2.8 click 270 630; 3.1 key F1"
script+="; 15.5 key F1; 15.8 click 270 693; 16.1 key F1"
script+="; 28.5 key F1; 28.8 click 270 630; 29.1 key F1"
script+="; 41.5 key F1; 41.8 click 270 693; 42.1 key F1"
frames=$(( 46 * 60 ))
[ "$mode" = "menu-only" ] && frames=150

for round in $(seq 1 "$rounds"); do
  rm -rf "$scratch/data"
  cp -r "$scratch/seed" "$scratch/data"
  if [ "$mode" = "menu-only" ]; then
    "${launch[@]}" --data-dir "$scratch/data" --verbose --frames "$frames" > "$scratch/out" 2>&1
  else
    "${launch[@]}" --data-dir "$scratch/data" --verbose --frames "$frames" --cheats --autoplay --input "$script" > "$scratch/out" 2>&1
  fi
  menu=$(grep -o 'menu takes a press [0-9]*$' "$scratch/out" | grep -o '[0-9]*$' || echo "-")
  first=$(grep -o 'first frame [0-9]*' "$scratch/out" | head -1 | grep -o '[0-9]*$' || echo "-")
  changes=$( (grep -o 'Scene change [0-9]* to "Runner": first frame drawn [0-9]* ms' "$scratch/out" || true) | awk '{ printf "%s%s", sep, $(NF - 1); sep = " " }')
  echo "round $round: first frame ${first} ms, menu takes a press ${menu} ms after the process started; level changes (win, restart, win, restart): ${changes:-none} ms"
  echo "$menu $changes" >> "$scratch/all"
done

echo
awk '
  function median(list, n,   i, j, t) { for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (list[j] < list[i]) { t = list[i]; list[i] = list[j]; list[j] = t }
    return n % 2 ? list[(n + 1) / 2] : (list[n / 2] + list[n / 2 + 1]) / 2 }
  { if ($1 != "-") m[++nm] = $1; for (c = 2; c <= NF; c++) { v[c, ++n[c]] = $c } }
  END {
    for (i = 1; i <= nm; i++) s[i] = m[i]
    if (nm) printf "menu takes a press: median %d ms (min %d, max %d) over %d rounds\n", median(s, nm), s[1], s[nm], nm
    split("win->next (first),restart (first),win->next (later),restart (later)", names, ",")
    for (c = 2; c <= 5; c++) { if (!n[c]) continue; for (i = 1; i <= n[c]; i++) s[i] = v[c, i]; med = median(s, n[c])
      printf "level change %-18s median %d ms (min %d, max %d)\n", names[c - 1], med, s[1], s[n[c]] }
  }' "$scratch/all"
