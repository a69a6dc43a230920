#!/usr/bin/env bash
# How close the career levels are raced: each level of the normal table (EXPERT=1: the expert table),
# headless, by the race autopilot on the horse the career has by then (the level's lowest horse number
# with exactly the stats the level asks for, content/requirements.json), one run per seed. Prints per
# level the place and margin= of each seed (seconds to the nearest horse at the player's finish: positive
# ahead of it, negative behind) and flags a level with a margin beyond 3 s on any seed (naming the seeds),
# or one of the first levels not won on every seed.
# The save is a career the menu has begun, as every player's is, so levels 1, 2 and 4 race with their
# lessons (LESSONS=0 races them without, as a race started from the command line on a new save does).
#   bench/race-margins.sh [LEVELS] [SEEDS] [WON_UP_TO]
#     LEVELS     comma-separated or a range, default 1-15
#     SEEDS      comma-separated, default 1,2,3
#     WON_UP_TO  levels up to this one must be won on every seed, default 5
#   FURLONG=path/to/furlong bench/race-margins.sh   check another build (no build step then)
# Exit code 1 when a level is flagged.
set -euo pipefail
cd "$(dirname "$0")/.."
levels=${1:-1-15}
seeds=${2:-1,2,3}
won_up_to=${3:-5}
if [[ $levels == *-* ]]; then levels=$(seq -s, "${levels%-*}" "${levels#*-}"); fi
if [ -z "${FURLONG:-}" ]; then
  dotnet build -c Release src/Furlong.Desktop -nologo -v quiet >/dev/null
  FURLONG=src/Furlong.Desktop/bin/Release/net10.0/furlong
fi
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
# One line per level: horse speed maxspeed stamina power (the comments of the table stripped first).
requirements=$(python3 - <<'EOF'
import json, re
text = open("src/Furlong.Game/content/requirements.json").read()
text = re.sub(r"^\s*//.*$", "", text, flags=re.M)
for spec in json.loads(text)["allLevelSpecs"]:
    print(spec["minimumHorseno"], spec["defaultspeed"], spec["maximumSpeed"], spec["totalStamina"], spec["staminaTime"])
EOF
)
flagged=0
for level in ${levels//,/ }; do
  read -r horse speed top stamina power <<<"$(sed -n "${level}p" <<<"$requirements")"
  line="level $level horse $horse:"
  far="" lost=0
  for seed in ${seeds//,/ }; do
    rm -rf "$data"/*
    set_key() { "$FURLONG" --data-dir "$data" prefs set "$@" >/dev/null; }
    set_key CurrentLevel int "$level"
    set_key ExpertNormalMode int "${EXPERT:-0}"
    set_key FirstTime int "${LESSONS:-1}"
    set_key SelectedHorse int "$horse"
    set_key "horse$horse" int 1
    set_key "horse${horse}speed" float "$speed"
    set_key "horse${horse}maxspeed" float "$top"
    set_key "horse${horse}stamina" float "$stamina"
    set_key "horse${horse}power" float "$power"
    summary=$("$FURLONG" --data-dir "$data" --headless --scene GamePlay --autoplay race --seed "$seed" 2>/dev/null | grep '^summary:' || true)
    place=$(grep -o 'place=[0-9]*' <<<"$summary" | cut -d= -f2)
    margin=$(grep -o 'margin=[-+0-9.]*' <<<"$summary" | cut -d= -f2)
    time=$(grep -o ' time=[0-9.]*' <<<"$summary" | cut -d= -f2)
    line+=" place=${place:-?} margin=${margin:-?} time=${time:-?}"
    if [ -z "$margin" ] || awk -v m="$margin" 'BEGIN { exit !(m > 3 || m < -3) }'; then far+=" $seed"; fi
    if [ "${place:-0}" != 1 ]; then lost=1; fi
  done
  if [ -n "$far" ]; then line+="  <- no rival within 3 s on seed$far"; flagged=1; fi
  if [ $lost = 1 ] && [ "$level" -le "$won_up_to" ]; then line+="  <- an early level lost"; flagged=1; fi
  echo "$line"
done
exit $flagged
