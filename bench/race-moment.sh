#!/usr/bin/env bash
# One moment of the level 14 race drawn at high quality only: the scene and clear-only phases of
# quality 2, then the run is stopped (the later qualities are skipped).
#   bench/race-moment.sh [WARMUP] [FRAMES]   WARMUP 4050 (default): all eight horses in front of the
#                                            follow camera; 240: the start. FRAMES per phase, default 600.
#   FURLONG=path/to/furlong bench/race-moment.sh   measure another build (no build step then)
set -euo pipefail
cd "$(dirname "$0")/.."
warmup=${1:-4050}
frames=${2:-600}
if [ -z "${FURLONG:-}" ]; then
  dotnet build -c Release src/Furlong.Desktop -nologo -v quiet >/dev/null
  FURLONG=src/Furlong.Desktop/bin/Release/net10.0/furlong
fi
data=$(mktemp -d)
out=$(mktemp)
trap 'rm -rf "$data" "$out"' EXIT
"$FURLONG" --data-dir "$data" prefs set CurrentLevel int 14 >/dev/null
echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
FURLONG_BENCH=$frames FURLONG_BENCH_WARMUP=$warmup ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1280x720x24" \
  "$FURLONG" --data-dir "$data" --seed 3 --scene GamePlay --autoplay race >"$out" 2>&1 &
run=$!
until grep -q 'phase=clear quality=2' "$out"; do
  kill -0 "$run" 2>/dev/null || break
  sleep 1
done
pkill -f -- "--data-dir $data" || true
wait "$run" 2>/dev/null || true
grep '^bench:' "$out"
