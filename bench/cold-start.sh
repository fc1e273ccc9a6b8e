#!/usr/bin/env bash
# Cold start, as whole processes run in turn: the minimal raw Raylib-cs window (bench/RawColdStart) against the
# game showing its first frame (--frames 1, a new player each time). Prints wall and CPU (user + system) seconds
# per run, then the median and min–max of each and the ratio of the medians.
# Needs a display: xvfb-run -a -s "-screen 0 1280x1024x24" bench/cold-start.sh [rounds]
# GAME=path times another build of the game instead of the Release build: a RunwayRush.dll (run with dotnet) or a
# published program (dotnet publish -c Release -r linux-x64 brings its own runtime: GAME=publish-dir/RunwayRush).
set -euo pipefail
rounds=${1:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/bench/RawColdStart" >/dev/null
raw="$root/bench/RawColdStart/bin/Release/net10.0/RawColdStart.dll"
source "$root/bench/game-launch.sh"

run() { # name, command...
  local name=$1; shift
  local start end
  start=$(date +%s%N)
  /usr/bin/time -f "%U %S" -o "$scratch/time" "$@" >/dev/null 2>&1
  end=$(date +%s%N)
  read -r user sys < "$scratch/time"
  local wall
  wall=$(awk -v s="$start" -v e="$end" 'BEGIN { printf "%.3f", (e - s) / 1e9 }')
  local cpu
  cpu=$(awk -v u="$user" -v s="$sys" 'BEGIN { printf "%.2f", u + s }')
  echo "$name $wall $cpu" >> "$scratch/runs"
  echo "$name wall ${wall}s cpu ${cpu}s"
}

for round in $(seq 1 "$rounds"); do
  run raw dotnet "$raw"
  rm -rf "$scratch/data"
  run game "${launch[@]}" --data-dir "$scratch/data" --frames 1
done

summary() { # name, column (2 wall, 3 cpu)
  grep "^$1 " "$scratch/runs" | awk -v c="$2" '{ print $c }' | sort -g | awk '
    { v[NR] = $1 } END { m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "%.3f %.3f %.3f", m, v[1], v[NR] }'
}
echo
for what in "2 wall" "3 cpu"; do
  set -- $what
  read -r rm rmin rmax <<< "$(summary raw "$1")"
  read -r gm gmin gmax <<< "$(summary game "$1")"
  awk -v n="$2" -v rm="$rm" -v rmin="$rmin" -v rmax="$rmax" -v gm="$gm" -v gmin="$gmin" -v gmax="$gmax" -v r="$rounds" 'BEGIN {
    printf "%-4s raw %.3f s (%.3f–%.3f)  game %.3f s (%.3f–%.3f)  game/raw %.2f×  [%d rounds]\n", n, rm, rmin, rmax, gm, gmin, gmax, gm / rm, r }'
done
