#!/usr/bin/env bash
# The window figures, side by side with a bare raylib window of our own (bench/Fondara.Probe), under one
# virtual display: CPU on a still screen (60 fps cap: the game's map of every authored level, where nothing moves;
# then with the back key's quit question at rest over it), CPU on an
# idle level (level 1 untouched and without its guided step: the hint's tip wobble every couple of seconds), CPU on
# level 1's guided step (its hand sweeping over and over; no goal); both rows stand against the same probe, which
# redraws its whole window every frame; frames per second uncapped with a bot playing,
# process start to the first drawn frame (and to the map's first game frame), and peak memory. Game and probe run alternately, ROUNDS times
# (default 5); the medians and the game/probe ratios are printed. Both are Release builds; the game is the
# ReadyToRun build a player gets from `dotnet publish`.
#
#   bench/window/run.sh [ROUNDS]
#
# Needs Xvfb (xvfb-run), /usr/bin/time and xdotool (Debian packages xvfb, xauth, time, xdotool).
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-5}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1400x24" "$0" "$@"
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
echo "building (Release) ..." >&2
dotnet publish src/Fondara.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
  -o "$out/game" >/dev/null
dotnet publish bench/Fondara.Probe -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
  -o "$out/probe" >/dev/null
game="$out/game/Fondara"
probe="$out/probe/Fondara.Probe"

still_seconds=5   # the CPU window
settle_seconds=6  # start-up, the level's opening banner

# One uncapped run: prints "fps first_frame_ms peak_kb first_game_frame_ms". The game's first frame is its backdrop,
# put up as soon as the window opens; its first game frame follows once the sprites and glyphs are up. The game plays level 3 with the bot, or what the options
# after WHO say; fps_of names the log line whose frame rate counts (default: the whole run's).
measure_run() {
  local who=$1 log=$out/run.txt data=$out/data
  shift
  local play=("$@")
  [ ${#play[@]} -eq 0 ] && play=(--level 3 --seed 11 --autoplay --frames 1500)
  rm -rf "$data"
  if [ "$who" = game ]; then
    /usr/bin/time -f "%M" -o "$out/time.txt" "$game" --data-dir "$data" "${play[@]}" \
      --no-vsync --size 1280x720 >/dev/null 2>&1
    cp "$data/fondara.log" "$log"
  else
    /usr/bin/time -f "%M" -o "$out/time.txt" "$probe" --no-vsync --frames 1500 --size 1280x720 >"$log" 2>/dev/null
  fi
  local fps first game_first
  fps=$(grep -- "${fps_of:- frames, }" "$log" | grep -o '[0-9.]* fps' | tail -1 | cut -d' ' -f1)
  first=$(grep -o 'first frame drawn [0-9]* ms' "$log" | head -1 | awk '{print $4}')
  game_first=$(grep -o 'first game frame drawn [0-9]* ms' "$log" | head -1 | awk '{print $5}')
  echo "$fps $first $(tail -1 "$out/time.txt") ${game_first:-$first}"
}

# Frames per second uncapped while the bot plays a double-multicolor board sweep (bench/window/sweep.json: the
# board's only move), from the start of play to the end of that turn. Prints "fps".
measure_sweep() {
  fps_of="while playing" measure_run game --levels bench/window/sweep.json --level 1 --seed 11 --autoplay \
    --quit-after-turns 1 | cut -d' ' -f1
}

# Frames per second uncapped on the map while xdotool drags it up and down, from start to the end of the run
# (the map's sections copied opaque, its buttons and stars on top). Prints "fps".
measure_map_drag() {
  local data=$out/data pid win
  rm -rf "$data"
  "$game" --data-dir "$data" --no-vsync --size 1280x720 --frames 1500 --ignore-focus >/dev/null 2>&1 &
  pid=$!
  win=$(xdotool search --sync --pid "$pid" | head -1)
  until grep -q "first game frame drawn" "$data/fondara.log" 2>/dev/null; do sleep 0.05; done
  while kill -0 "$pid" 2>/dev/null; do
    # Up the map and back, in strokes of 80 pixels.
    for step in -80 -80 -80 80 80 80; do
      xdotool mousemove --window "$win" 900 360 mousedown 1 2>/dev/null || break
      for k in 1 2 3 4; do xdotool mousemove --window "$win" 900 $((360 + step * k / 4)) 2>/dev/null || break; done
      xdotool mouseup 1 2>/dev/null || break
    done
  done
  wait "$pid" 2>/dev/null || true
  grep -- " frames, " "$data/fondara.log" | grep -o '[0-9.]* fps' | tail -1 | cut -d' ' -f1
}

# CPU share of one core (percent) over $still_seconds from now on, of the process PID.
cpu_of() {
  local pid=$1 hz t0 t1
  hz=$(getconf CLK_TCK)
  t0=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  sleep "$still_seconds"
  t1=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  awk -v a="$t0" -v b="$t1" -v hz="$hz" -v s="$still_seconds" 'BEGIN { printf "%.2f\n", (b - a) / hz / s * 100 }'
}

# CPU share of one core (percent) at the 60 fps cap with a popup at rest over the map: the back key's quit
# question, measured from a second after it finished opening. Prints "cpu".
measure_popup() {
  local data=$out/data pid win
  rm -rf "$data"
  "$game" --data-dir "$data" --seed 11 --size 1280x720 --ignore-focus >/dev/null 2>&1 &
  pid=$!
  win=$(xdotool search --sync --pid "$pid" | head -1)
  until grep -q "first game frame drawn" "$data/fondara.log" 2>/dev/null; do sleep 0.05; done
  sleep 1
  xdotool key --window "$win" Escape
  until grep -q "Popup.Finish() :: QuitGame open" "$data/fondara.log" 2>/dev/null; do sleep 0.05; done
  sleep 1
  cpu_of "$pid"
  kill "$pid"
  wait "$pid" 2>/dev/null || true
}

# CPU share of one core (percent) at the 60 fps cap, on the map (still), on level 1 left idle (idle) or on level 1's
# guided step (guided).
measure_cpu() {
  local who=$1 screen=$2 pid
  rm -rf "$out/data"
  if [ "$who" = game ]; then
    local where=()
    [ "$screen" = idle ] && where=(--level 1 --no-tutorial)
    [ "$screen" = guided ] && where=(--level 1)
    "$game" --data-dir "$out/data" "${where[@]}" --seed 11 --size 1280x720 >/dev/null 2>&1 &
  else
    "$probe" --size 1280x720 >/dev/null 2>&1 &
  fi
  pid=$!
  sleep "$settle_seconds"
  cpu_of "$pid"
  kill "$pid"
  wait "$pid" 2>/dev/null || true
}

for r in $(seq 1 "$rounds"); do
  # Alternate which goes first, so a change of load hits both alike.
  order="game probe"
  [ $((r % 2)) -eq 0 ] && order="probe game"
  for who in $order; do
    read -r fps first peak game_first <<<"$(measure_run "$who")"
    cpu=$(measure_cpu "$who" still)
    # The still run starts on the map of every authored level: its first game frame is the map's start-up.
    map_first=$first
    [ "$who" = game ] && map_first=$(grep -o 'first game frame drawn [0-9]* ms' "$out/data/fondara.log" | head -1 | awk '{print $5}')
    popup=$cpu
    [ "$who" = game ] && popup=$(measure_popup)
    idle=$(measure_cpu "$who" idle)
    guided=$idle
    [ "$who" = game ] && guided=$(measure_cpu "$who" guided)
    # The probe draws the same in any case: its uncapped rate stands against the game's sweep.
    sweep=$fps
    [ "$who" = game ] && sweep=$(measure_sweep)
    drag=$fps
    [ "$who" = game ] && drag=$(measure_map_drag)
    echo "$who $fps $first $peak $cpu $idle $sweep $game_first $guided $drag $popup $map_first" >>"$out/rows.txt"
    echo "round $r $who: $fps fps (sweep $sweep, map drag $drag), first frame $first ms (game frame $game_first ms, on the map $map_first ms), peak $((peak / 1024)) MB, still $cpu %, popup $popup %, idle level $idle %, guided step $guided % of a core" >&2
  done
done

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
column_median() { awk -v who="$1" -v c="$2" '$1 == who { print $c }' "$out/rows.txt" | median; }

printf '\n%-34s %10s %10s %8s %s\n' "figure (medians of $rounds rounds)" game probe ratio goal
row() {
  local name=$1 c=$2 goal=$3 g p
  g=$(column_median game "$c")
  p=$(column_median probe "$c")
  awk -v n="$name" -v g="$g" -v p="$p" -v goal="$goal" \
    'BEGIN { printf "%-34s %10.2f %10.2f %8s %s\n", n, g, p, (p > 0 ? sprintf("%.2f", g / p) : "-"), goal }'
}
row "still map, % of one core" 5 "game <= 2 %"
row "popup at rest on the map, % of core" 11 "game <= 2 %"
row "idle level (tip cycle), % of core" 6 "<= 0.35"
row "guided step (hand), % of core" 9 "(no goal)"
row "fps uncapped 1280x720, autoplay" 2 ">= 0.8"
row "fps uncapped, multicolor sweep" 7 ">= 0.8"
row "fps uncapped, map dragged" 10 ">= 0.8"
row "start to first frame, ms" 3 "<= 1.3"
row "start to first game frame, ms" 8 "(reported)"
row "start to the map's first frame, ms" 12 "(reported)"
row "peak memory, KB" 4 "<= 1.1"
