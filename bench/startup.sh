#!/usr/bin/env bash
# Start-up and memory of the game, side by side with a bare raylib program that opens a window and draws once.
#
#   bench/startup.sh [RUNS]      (default 15 runs of each; needs xvfb-run, re-runs itself under one virtual screen)
#
# Both programs print the milliseconds from their process start to their first drawn frame (the game: to the
# first frame that shows the logo). Runs alternate between all the builds measured (see `start` below), so a
# machine that slows down mid-way hurts all alike.
# Then the main menu's load behind the splash, the frame times of a busy shift in the window, and the peak resident
# memory of a 60 s headless session and of a 20 s windowed one (logo, splash, main menu), of a first launch played by
# the bot into a shift, and of the last level.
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
dotnet publish -c Release -v q -nologo -p:PublishReadyToRun=true bench/BareWindow -o "$out/bare-r2r" >/dev/null
dotnet publish -c Release -v q -nologo -p:PublishAot=true bench/BareWindow -o "$out/bare-aot" >/dev/null

# the number in "... N ms from process start" (the last one on the line), or nothing when the program printed none
first_frame() { timeout 60 "$@" 2>/dev/null | grep -o '[0-9]* ms from process start' | tail -n 1 | grep -o '^[0-9]*' || true; }

# min median max of the numbers on standard input
summary() { sort -n | awk '{ a[NR] = $1 } END { if (NR == 0) { print "- - -"; exit } printf "%d %d %d\n", a[1], a[int((NR + 1) / 2)], a[NR] }'; }

data="$out/data"
game_args=(--data-dir "$data" --mute --exit-after-first-frame)
# The builds measured. The game: the development build (`dotnet zudo.dll`, compiled as it runs) and the published
# one (a native executable compiled ahead of time), which is what a player runs. The bare program: run by dotnet,
# compiled as it runs; published ready to run (the usual published form of a small .NET program); and published as a
# native executable like the game.
start() {
  case "$1" in
    game-dev) first_frame dotnet "$out/dev/zudo.dll" "${game_args[@]}" ;;
    game-pub) first_frame "$out/pub/zudo" "${game_args[@]}" ;;
    bare-dev) first_frame dotnet "$out/bare-dev/bare-window.dll" ;;
    bare-r2r) first_frame dotnet "$out/bare-r2r/bare-window.dll" ;;
    bare-aot) first_frame "$out/bare-aot/bare-window" ;;
  esac
}
builds=(bare-dev game-dev bare-r2r bare-aot game-pub)
for b in "${builds[@]}"; do : >"$out/$b.txt"; start "$b" >/dev/null; done  # one uncounted run each: the disk cache then holds all
for _ in $(seq "$runs"); do
  for b in "${builds[@]}"; do start "$b" >>"$out/$b.txt"; done
done

median() { read -r _ med _ < <(summary <"$out/$1.txt"); echo "$med"; }
ratio() { awk -v g="$(median "$1")" -v b="$(median "$2")" 'BEGIN { if (b > 0) printf "%.2f", g / b; else print "-" }'; }
row() { read -r lo med hi < <(summary <"$out/$2.txt"); printf '  %-58s %4s ms (%s-%s)\n' "$1" "$med" "$lo" "$hi"; }

echo
echo "start-up to the first drawn frame, ms from process start ($runs runs each, alternated; median (min-max))"
row "bare raylib, development build (dotnet, compiled as it runs)" bare-dev
row "bare raylib, published ready to run (dotnet)" bare-r2r
row "bare raylib, published as a native executable" bare-aot
row "game (logo shown), development build" game-dev
row "game (logo shown), published (native executable)" game-pub
echo "  ratio, development builds:                         $(ratio game-dev bare-dev)"
echo "  ratio, published game / bare published ready to run: $(ratio game-pub bare-r2r)"
echo "  ratio, published game / bare native executable:      $(ratio game-pub bare-aot)"

echo
echo "main menu load behind the splash (published build; the splash's first frame to the menu's first frame)"
: >"$out/menu.txt"
for _ in $(seq "$runs"); do
  timeout 60 "$out/pub/zudo" --data-dir "$data" --mute --measure-menu-load 2>/dev/null \
    | grep -o 'main menu drawn [0-9]* ms' | grep -o '[0-9]*' >>"$out/menu.txt" || true
done
if [ -s "$out/menu.txt" ]; then
  read -r mmin mmed mmax < <(summary <"$out/menu.txt")
  echo "  ms: min $mmin median $mmed max $mmax ($(wc -l <"$out/menu.txt") runs)"
else
  echo "  not measured: the program never reached the main menu from the splash"
fi

echo
echo "a busy career shift in the window (published build; world 1, level 12; frames made as fast as they can be)"
for size in 1280x720 1920x1080; do
  timeout 120 "$out/pub/zudo" --data-dir "$out/frames-$size" --mute --seed 3 --size "$size" \
    --scene GamePlay --mode career --world 1 --level 12 --measure-frames 2>/dev/null | grep -A7 '^busy shift' || echo "  not measured in a $size window"
done

echo
echo "peak resident memory (published build, /usr/bin/time -v; window runs end by SIGTERM, without a screenshot)"
peak() { /usr/bin/time -v "$@" 2>&1 >/dev/null | awk -F: '/Maximum resident set size/ { printf "%.0f MB\n", $2 / 1024 }'; }
window=(--mute --size 1280x720)
echo "  headless, 60 s of game time:           $(peak "$out/pub/zudo" --data-dir "$data" --headless --seconds 60)"
echo "  window, 20 s (logo, splash, main menu): $(peak timeout -s TERM 20 "$out/pub/zudo" --data-dir "$data" "${window[@]}")"
# a first launch played by the bot: logo, splash, main menu, the tutorial shift
echo "  window, 35 s (logo, splash, main menu, a shift): $(peak timeout -s TERM 35 "$out/pub/zudo" --data-dir "$out/session" "${window[@]}" --autoplay)"
# the last level of the last world: every customer look, the most ingredients
echo "  window, 20 s (world 3, level 60, the bot playing): $(peak timeout -s TERM 20 "$out/pub/zudo" --data-dir "$out/late" "${window[@]}" --scene GamePlay --mode career --world 3 --level 60 --autoplay)"
echo "  window at 1920 x 1080, 35 s (logo, splash, main menu, a shift): $(peak timeout -s TERM 35 "$out/pub/zudo" --data-dir "$out/session-1080" --mute --size 1920x1080 --autoplay)"
echo "  window, 35 s ending with a screenshot: $(peak "$out/pub/zudo" --data-dir "$out/session-shot" "${window[@]}" --autoplay --screenshot "$out/shot.png" --after 35)"

echo
echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | sed 's/^ *//'), $(awk '/MemTotal/ { printf "%.0f GiB", $2 / 1048576 }' /proc/meminfo)"
