#!/usr/bin/env bash
# One moment of the level 14 race measured at each quality asked for, one run per quality, so every
# quality shows the same frames (each run ends by itself after its phases).
#   bench/race-moment.sh [WARMUP] [FRAMES] [QUALITIES]
#     WARMUP    frames before the first phase: 4050 (default) all eight horses in front of the follow
#               camera; 780 the start (the count-down's last beat, then the gate opens).
#     FRAMES    per phase, default 600.
#     QUALITIES comma-separated, in the order measured, default 2,0.
#   FURLONG=path/to/furlong bench/race-moment.sh   measure another build (no build step then)
# Each quality prints its scene frame, the game's clear-only frame and the plain clear-only frame
# (back buffer clear and present), with the scene's ratio to both.
set -euo pipefail
cd "$(dirname "$0")/.."
warmup=${1:-4050}
frames=${2:-600}
qualities=${3:-2,0}
if [ -z "${FURLONG:-}" ]; then
  dotnet build -c Release src/Furlong.Desktop -nologo -v quiet >/dev/null
  FURLONG=src/Furlong.Desktop/bin/Release/net10.0/furlong
fi
out=$(mktemp)
data=
run=
# An interrupted run is stopped by its process group (xvfb-run, Xvfb and the game), known by id.
stop() { [ -n "$run" ] && kill -- "-$run" 2>/dev/null || true; rm -rf "$out" ${data:+"$data"}; }
trap stop EXIT
echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores; warmup $warmup, $frames frames, qualities $qualities"
for quality in ${qualities//,/ }; do
  data=$(mktemp -d)
  "$FURLONG" --data-dir "$data" prefs set CurrentLevel int 14 >/dev/null
  FURLONG_BENCH=$frames FURLONG_BENCH_WARMUP=$warmup FURLONG_BENCH_QUALITIES=$quality ALSOFT_DRIVERS=null \
    setsid xvfb-run -a -s "-screen 0 1280x720x24" \
    "$FURLONG" --data-dir "$data" --seed 3 --scene GamePlay --autoplay race >"$out" 2>&1 &
  run=$!
  wait "$run" || true
  run=
  grep '^bench:' "$out"
  rm -rf "$data"
  data=
done
