#!/usr/bin/env bash
# Start-up and memory of the game, side by side with a bare raylib program that opens a window and draws once.
#
#   bench/startup.sh [RUNS]      (default 15 runs of each; needs xvfb-run, re-runs itself under one virtual screen)
#
# Both programs print the milliseconds from their process start to their first drawn frame (the game: to the
# first frame that shows the logo). Runs alternate bare, game, bare, game ... so a machine that slows down
# mid-way hurts both alike. Two builds are measured: the development build (`dotnet zudo.dll`, code compiled as
# it first runs) and the published build (`dotnet publish`, compiled ahead of time), which is what a player runs.
# Then the main menu's load behind the splash, and the peak resident memory of a 60 s headless session and of a
# 20 s windowed one (logo, splash, main menu), of a first launch played by the bot into a shift, and of the last level.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-15}

if [ -z "${ZVZ_BENCH_SCREEN:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "xvfb-run is missing: apt-get install xvfb xauth" >&2; exit 2; }
  export ZVZ_BENCH_SCREEN=1
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi
if [ ! -x /usr/bin/time ]; then
  echo "installing time (for the peak memory)"
  apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq time >/dev/null
fi

out=$(mktemp -d "${TMPDIR:-/tmp}/zvz-bench.XXXXXX")
trap 'rm -rf "$out"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

echo "building (Release) ..."
dotnet build -c Release -v q -nologo src/Desktop -o "$out/dev" >/dev/null
dotnet build -c Release -v q -nologo bench/BareWindow -o "$out/bare-dev" >/dev/null
dotnet publish -c Release -v q -nologo src/Desktop -o "$out/pub" >/dev/null
dotnet publish -c Release -v q -nologo -p:PublishReadyToRun=true bench/BareWindow -o "$out/bare-pub" >/dev/null

# the number in "... N ms from process start" (the last one on the line), or nothing when the program printed none
first_frame() { timeout 60 "$@" 2>/dev/null | grep -o '[0-9]* ms from process start' | tail -n 1 | grep -o '^[0-9]*' || true; }

# min median max of the numbers on standard input
summary() { sort -n | awk '{ a[NR] = $1 } END { if (NR == 0) { print "- - -"; exit } printf "%d %d %d\n", a[1], a[int((NR + 1) / 2)], a[NR] }'; }

data="$out/data"
game_args=(--data-dir "$data" --mute --exit-after-first-frame)
for build in dev pub; do
  : >"$out/bare-$build.txt"; : >"$out/game-$build.txt"
  # one run of each first, not counted: the disk cache then holds both programs
  first_frame dotnet "$out/bare-$build/bare-window.dll" >/dev/null
  first_frame dotnet "$out/$build/zudo.dll" "${game_args[@]}" >/dev/null
  for _ in $(seq "$runs"); do
    first_frame dotnet "$out/bare-$build/bare-window.dll" >>"$out/bare-$build.txt"
    first_frame dotnet "$out/$build/zudo.dll" "${game_args[@]}" >>"$out/game-$build.txt"
  done
done

echo
echo "start-up to the first drawn frame, ms from process start ($runs runs each; min median max)"
for build in dev pub; do
  read -r bmin bmed bmax < <(summary <"$out/bare-$build.txt")
  read -r gmin gmed gmax < <(summary <"$out/game-$build.txt")
  ratio=$(awk -v g="$gmed" -v b="$bmed" 'BEGIN { if (b > 0) printf "%.2f", g / b; else print "-" }')
  label=$([ "$build" = dev ] && echo "development build" || echo "published build  ")
  printf '  %s  bare raylib %4s %4s %4s   game (logo shown) %4s %4s %4s   ratio of medians %s\n' \
    "$label" "$bmin" "$bmed" "$bmax" "$gmin" "$gmed" "$gmax" "$ratio"
done

echo
echo "main menu load behind the splash (published build; the splash's first frame to the menu's first frame)"
: >"$out/menu.txt"
for _ in $(seq "$runs"); do
  timeout 60 dotnet "$out/pub/zudo.dll" --data-dir "$data" --mute --measure-menu-load 2>/dev/null \
    | grep -o 'main menu drawn [0-9]* ms' | grep -o '[0-9]*' >>"$out/menu.txt" || true
done
if [ -s "$out/menu.txt" ]; then
  read -r mmin mmed mmax < <(summary <"$out/menu.txt")
  echo "  ms: min $mmin median $mmed max $mmax ($(wc -l <"$out/menu.txt") runs)"
else
  echo "  not measured: the program never reached the main menu from the splash"
fi

echo
echo "peak resident memory (published build, /usr/bin/time -v; window runs end by SIGTERM, without a screenshot)"
peak() { /usr/bin/time -v "$@" 2>&1 >/dev/null | awk -F: '/Maximum resident set size/ { printf "%.0f MB\n", $2 / 1024 }'; }
window=(--mute --size 1280x720)
echo "  headless, 60 s of game time:           $(peak dotnet "$out/pub/zudo.dll" --data-dir "$data" --headless --seconds 60)"
echo "  window, 20 s (logo, splash, main menu): $(peak timeout -s TERM 20 dotnet "$out/pub/zudo.dll" --data-dir "$data" "${window[@]}")"
# a first launch played by the bot: logo, splash, main menu, the tutorial shift
echo "  window, 35 s (logo, splash, main menu, a shift): $(peak timeout -s TERM 35 dotnet "$out/pub/zudo.dll" --data-dir "$out/session" "${window[@]}" --autoplay)"
# the last level of the last world: every customer look, the most ingredients
echo "  window, 20 s (world 3, level 60, the bot playing): $(peak timeout -s TERM 20 dotnet "$out/pub/zudo.dll" --data-dir "$out/late" "${window[@]}" --scene GamePlay --mode career --world 3 --level 60 --autoplay)"
echo "  window at 1920 x 1080, 35 s (logo, splash, main menu, a shift): $(peak timeout -s TERM 35 dotnet "$out/pub/zudo.dll" --data-dir "$out/session-1080" --mute --size 1920x1080 --autoplay)"
echo "  window, 35 s ending with a screenshot: $(peak dotnet "$out/pub/zudo.dll" --data-dir "$out/session-shot" "${window[@]}" --autoplay --screenshot "$out/shot.png" --after 35)"

echo
echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | sed 's/^ *//'), $(awk '/MemTotal/ { printf "%.0f GiB", $2 / 1048576 }' /proc/meminfo)"
