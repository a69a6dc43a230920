#!/usr/bin/env bash
# The renderer's measured run in a 1280×720 window on a virtual screen (software GL under Xvfb).
#   bench/render.sh [SCENE...]          default scenes: RenderCheck RenderCheckNight
#   FRAMES=1200 bench/render.sh         frames measured per phase (default 600)
set -euo pipefail
cd "$(dirname "$0")/.."
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(RenderCheck RenderCheckNight)
dotnet build -c Release src/Furlong.Desktop -nologo -v quiet >/dev/null
echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
for scene in "${scenes[@]}"; do
  echo "scene: $scene"
  FURLONG_BENCH=${FRAMES:-600} ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1280x720x24" \
    src/Furlong.Desktop/bin/Release/net10.0/furlong --scene "$scene" | grep '^bench:'
done
