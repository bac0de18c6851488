#!/usr/bin/env bash
# The window's figures against the bare Raylib window (../shared/floor), each in one run with the floor, through
# ../shared/tools/window-figures (medians of interleaved runs, and their ratios):
#   start       start, first frame and exit (--frames 1): wall s, CPU s, peak MiB
#   home, match 600 frames at 60 fps, at the default window (659x1080) and at 1600x1200, the floor drawing one
#               window-sized picture a frame (--picture): CPU per wall second, peak MiB, frame time p50 and p95
#               and frames over 25 ms (from --frame-times)
#   scenes      one autoplayed run from the splash through home, mode and two matches: its longest frames
#               (every scene change of a run is in it), from the game's own --frame-times
#
# Usage: bench/window-figures.sh [--runs N] [--lp1] [GAME_EXE]
#   GAME_EXE defaults to the player's Linux program (published first into artifacts/bench); --lp1 makes software OpenGL single-threaded, which
#   makes drawing cost repeatable on a busy machine. Needs a display, e.g.
#   xvfb-run -a -s "-screen 0 1600x1200x24" bench/window-figures.sh
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(dirname "$here")"
# The shared folder stands beside the project (a worktree may sit one level deeper); WINDOW_FIGURES overrides.
tool="${WINDOW_FIGURES:-}"
for candidate in "$root/../shared/tools/window-figures" "$root/../../shared/tools/window-figures"; do
  if [ -z "$tool" ] && [ -x "$candidate" ]; then tool="$candidate"; fi
done
[ -n "$tool" ] || { echo "window-figures not found beside the project (../shared/tools); set WINDOW_FIGURES" >&2; exit 2; }
runs=3
extra=()
game=""
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    --lp1) extra+=(--lp1); shift ;;
    *) game="$1"; shift ;;
  esac
done
if [ -z "$game" ]; then
  # What a player on this machine runs: the Linux download's program (self-contained, precompiled), without the
  # shipped font, published into artifacts/bench.
  dotnet publish "$root/src/SnakesAndLadders" -c Release -r linux-x64 -o "$root/artifacts/bench/linux-x64" -nologo -v q >/dev/null
  game="$root/artifacts/bench/linux-x64/snakes-and-ladders"
fi
[ -n "${DISPLAY:-}" ] || { echo "no DISPLAY: run under xvfb-run -a -s \"-screen 0 1600x1200x24\"" >&2; exit 2; }
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
# Every run writes its settings and log into the scratch folder, never the player's.
quiet=(--settings "$scratch/settings.json" --log "$scratch/log.txt" --no-ads)

figures() {
  echo "== $1"
  shift
  "$tool" --runs "$runs" --published "${extra[@]}" "$@"
  echo
}

figures "start: first frame and exit, 659x1080" --frames 1 --window 659x1080 -- \
  "$game" --frames 1 --window 659x1080 "${quiet[@]}"
for size in 659x1080 1600x1200; do
  figures "home at 60 fps, $size" --frames 600 --window "$size" --picture --frame-times -- \
    "$game" --scene Home --frames 600 --window "$size" "${quiet[@]}"
  figures "match at 60 fps, $size" --frames 600 --window "$size" --picture --frame-times -- \
    "$game" --scene Computer --autoplay --seed 7 --frames 600 --window "$size" "${quiet[@]}"
done

echo "== scenes: splash, home, mode and matches, autoplayed at 60 fps, 659x1080, 2400 frames"
if [ ${#extra[@]} -gt 0 ]; then export LP_NUM_THREADS=1; fi
"$game" --autoplay --seed 3 --frames 2400 --window 659x1080 --frame-times "$scratch/frames.txt" \
  --settings "$scratch/scenes.json" --log "$scratch/scenes.txt"
python3 - "$scratch/frames.txt" "$scratch/scenes.txt" <<'PY'
import sys
times = [float(line) for line in open(sys.argv[1]) if line.strip()]
later = times[1:]  # the first frame counts from the program's start
scenes = sum(1 for line in open(sys.argv[2]) if line.startswith("Change the Scene..") or "value of ar=" in line)
longest = sorted(((t, i) for i, t in enumerate(times) if i > 0), reverse=True)[:5]
print(f"first frame shown {times[0]:.0f} ms after the start; {len(later)} frames after it")
print(f"longest frames: " + ", ".join(f"{t:.1f} ms (frame {i})" for t, i in longest))
print(f"frames over 100 ms: {sum(t > 100 for t in later)}, over 25 ms: {sum(t > 25 for t in later)}")
PY
