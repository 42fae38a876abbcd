#!/usr/bin/env bash
# Lets the bot play every mission (10 species x 10 levels) straight from the hunting scene with the best
# rifle and cash for refills, up to three tries each, and prints one line per mission with the tries it
# took (or "never"). Runs at most JOBS games at once (default 6). Build the Release game first:
#   dotnet build -c Release Wildscope.slnx
# Usage: bench/sweep-missions.sh [SPECIES | SPECIES:LEVEL ...]   (species 1-10, levels 0-9; all by default)
# Environment: JOBS, TRIES (default 3), RIFLE (store index, default 5), EXTRA (more game flags).
set -uo pipefail
cd "$(dirname "$0")/.."
game=src/Wildscope.Desktop/bin/Release/net10.0/wildscope
[ -x "$game" ] || { echo "Build the Release game first: dotnet build -c Release Wildscope.slnx" >&2; exit 2; }
jobs=${JOBS:-6}
tries=${TRIES:-3}
rifle=${RIFLE:-5}
species=("$@")
[ ${#species[@]} -eq 0 ] && species=(1 2 3 4 5 6 7 8 9 10)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

play() {
  local s=$1 l=$2 try out
  for try in $(seq 1 "$tries"); do
    out=$(timeout 300 "$game" --headless --frames 12000 --data-dir "$work/$s-$l-$try" --log-stdout \
      --scene GamePlay --set AnimalNumber="$s" --set LevelNumber="$l" --set Cash=50000 \
      --set BuyItem_"$rifle"=1 --set EquipeItem="$rifle" --set CurrentItem="$rifle" ${EXTRA:-} --autoplay 2>&1 \
      | grep -m1 'Autoplay: ' | sed 's/.*Autoplay: //')
    if [[ "$out" == *": won "* ]]; then
      echo "$s $l won on try $try: $out"
      return
    fi
    echo "$s $l try $try: ${out:-no summary}" >&2
  done
  echo "$s $l never: $out"
}
export -f play
export game work tries rifle EXTRA
for s in "${species[@]}"; do
  if [[ "$s" == *:* ]]; then echo "${s%%:*} ${s##*:}"; else for l in 0 1 2 3 4 5 6 7 8 9; do echo "$s $l"; done; fi
done \
  | xargs -P "$jobs" -n 2 bash -c 'play "$1" "$2"' _ 2>"$work/tries.log" | sort -n -k1,1 -k2,2 | tee "$work/result.txt"
won=$(grep -c ' won on try ' "$work/result.txt")
echo "$won of $(wc -l <"$work/result.txt") missions won"
