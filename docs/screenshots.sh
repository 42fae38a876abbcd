#!/usr/bin/env bash
# The gallery: starts the game once per picture on a preview scene and saves what it draws.
#
#   docs/screenshots.sh OUT-DIR [--update-docs]
#
# Writes OUT-DIR/<name>.png for every picture below; with --update-docs it also refreshes the
# README's docs/menu.png and docs/scoped-shot.png from them. With no display it runs itself under
# xvfb-run (Debian: apt-get install xvfb xauth libgl1-mesa-dri). A picture that fails is named at
# the end and the others are still made; the exit code is 1 if any failed.
set -uo pipefail

usage() {
  echo "usage: $0 OUT-DIR [--update-docs]" >&2
  exit 2
}

[ $# -ge 1 ] || usage
out=$1
update_docs=0
if [ $# -ge 2 ]; then
  [ "$2" = "--update-docs" ] || usage
  update_docs=1
fi
[ $# -le 2 ] || usage

repo=$(cd "$(dirname "$0")/.." && pwd)

if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  if ! command -v xvfb-run >/dev/null; then
    echo "No display and no xvfb-run: install xvfb (and xauth) or run this inside a desktop session." >&2
    exit 2
  fi
  exec xvfb-run -a -s "-screen 0 3440x1440x24" "$0" "$@"
fi

mkdir -p "$out" || exit 2
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "Building the game..."
if ! dotnet build -c Release "$repo/src/Wildscope.Desktop" -nologo -v quiet >"$work/build.log" 2>&1; then
  cat "$work/build.log" >&2
  echo "The build failed; no pictures were made." >&2
  exit 1
fi

failed=()

# shot NAME SCENE SIZE FRAMES [FLAG...]: one picture from a fresh data folder.
shot() {
  local name=$1 scene=$2 size=$3 frames=$4
  shift 4
  local file="$out/$name.png"
  rm -f "$file"
  printf '%-24s %-22s %s\n' "$name" "$scene" "$size"
  timeout 300 dotnet run -c Release --no-build --project "$repo/src/Wildscope.Desktop" -- \
    --scene "$scene" --window "$size" --frames "$frames" --screenshot "$file" \
    --data-dir "$work/$name" "$@" >"$work/$name.log" 2>&1
  local status=$?
  if [ $status -ne 0 ] || [ ! -s "$file" ]; then
    echo "  failed (exit $status); last lines of its output:" >&2
    tail -n 5 "$work/$name.log" | sed 's/^/    /' >&2
    failed+=("$name")
  fi
}

shot menu                MainMenu              1280x720  90
shot store               MainMenu.Store        1280x720  90
shot species             MainMenu.Animals      1280x720  90
shot levels              MainMenu.Levels       1280x720  90
shot loading             MainMenu.MissionLoading 1280x720 20
shot animals             ContentPreview        1280x720  30 --set PreviewShot=0
shot hunt                Hunt.Unscoped         1280x720  120
shot hunt-scoped         Hunt.Scoped           1280x720  120
shot hunt-hit            Hunt.Hit              1280x720  120
shot hunt-startled       Hunt.Startled         1280x720  120
# A deer that saw the hunter walk stares back through the scope; the senses are realistic mode's.
shot hunt-alerted        Hunt.Alerted          1280x720  140 --set Ballistics=1
shot hunt-fail-scoped    Hunt.FailScoped       1280x720  120
shot hunt-ranged         Hunt.Ranged           1280x720  120 --set Ballistics=1
shot hunt-ranged-800x600 Hunt.Ranged           800x600   120 --set Ballistics=1
shot hunt-marker         Hunt.Marker           1280x720  140
shot hunt-marker-arrow   Hunt.MarkerArrow      1280x720  140
shot hunt-marker-800x600 Hunt.Marker           800x600   140
shot hunt-loading        Hunt.Loading          1280x720  30
shot hunt-miss           Hunt.Miss             1280x720  170
shot hunt-still-up       Hunt.StillUp          1280x720  150
# In a small window the reticle's numbers keep their size while the HUD shrinks: the award and report sit clear of them.
shot hunt-hit-800x600    Hunt.Hit              800x600   120
shot hunt-still-up-800x600 Hunt.StillUp        800x600   150
shot hunt-fail-reason    Hunt.FailReason       1280x720  80
shot range-bullet-cam    Range.BulletCam       1280x720  140
shot journal             MainMenu.Journal      1280x720  60
shot journal-filled      MainMenu.JournalFilled 1280x720 60
shot journal-filled-800x600 MainMenu.JournalFilled 800x600 60
shot journal-list        MainMenu.JournalList  1280x720  60
shot journal-list-800x600 MainMenu.JournalList 800x600   60
shot hunt-blood-trail    Hunt.BloodTrail       1280x720  520 --set Ballistics=1
shot hunt-shot-report    Hunt.ShotReport       1280x720  120 --set Ballistics=1
shot hunt-scoped-realistic Hunt.Scoped        1280x720  120 --set Ballistics=1 --set Zero_0=200
shot hunt-complete-kills Hunt.CompleteKills    1280x720  90
# The completion panel with no kill listed: the empty list takes no room.
shot hunt-complete-empty Hunt.Complete         1280x720  90
shot hunt-bullet-cam     Hunt.BulletCamera     1280x720  140
shot hunt-bullet-cam-hit Hunt.BulletCameraHit  1280x720  400
shot hunt-muzzle-flash   Hunt.MuzzleFlash      1280x720  90
shot hunt-muzzle-smoke   Hunt.MuzzleSmoke      1280x720  110
shot hunt-wound          Hunt.Wound            1280x720  170
shot hunt-bite           Hunt.Bite             1280x720  85
shot hunt-death          Hunt.Death            1280x720  220
shot menu-800x600        MainMenu              800x600   90
shot hunt-800x600        Hunt.Unscoped         800x600   120
shot menu-1920x1080      MainMenu              1920x1080 90
shot hunt-1920x1080      Hunt.Unscoped         1920x1080 120
shot controls            MainMenu.Controls     1280x720  90
shot controls-800x600    MainMenu.Controls     800x600   90  --set TextSize=150
shot settings            MainMenu.Settings     1280x720  90
shot settings-800x600    MainMenu.Settings     800x600   90
shot hunt-text-150       Hunt.Unscoped         1280x720  120 --set TextSize=150
shot hunt-text-150-800x600 Hunt.Unscoped       800x600   120 --set TextSize=150
shot hunt-scoped-2560x1080 Hunt.Scoped         2560x1080 120
shot hunt-scoped-3440x1440 Hunt.Scoped         3440x1440 120
shot hunt-scoped-800x600 Hunt.Scoped           800x600   120
shot journal-800x600     MainMenu.Journal      800x600   60
shot journal-kills-800x600 MainMenu.JournalKills 800x600 60
shot hunt-refill-short   Hunt.Refill           1280x720  60
# Shadows: the menu's meadow and the hunting grounds at each level (the animals' line-up is on the hunt's ground).
shot menu-shadows-off    MainMenu              1280x720  90  --set Shadows=0
shot menu-shadows-soft   MainMenu              1280x720  90  --set Shadows=1
shot menu-shadows-sun    MainMenu              1280x720  90  --set Shadows=2
shot hunt-shadows-soft   Hunt.Scoped           1280x720  120 --set Shadows=1
shot hunt-shadows-sun    ContentPreview        1280x720  30  --set PreviewShot=0 --set Shadows=2
shot hunt-deck-sun       GamePlay              1280x720  120 --set Shadows=2
# Render scale: the world drawn at half the window's size and stretched, the interface at full size.
shot hunt-render-scale-50 Hunt.Unscoped        1280x720  120 --set RenderScale=50
shot hunt-scoped-render-scale-50 Hunt.Scoped   1280x720  120 --set RenderScale=50
# A few frames in: the predator has just heard the shot and growls as it charges.
shot hunt-captions       Hunt.Charge           1280x720  12  --set Captions=1 --set AnimalNumber=1 --set LevelNumber=3
# Animals close up and through the scope, a kill close up, the held rifle and the store's longest rifle.
shot animal-cheetah      ContentPreview        1280x720  30  --set PreviewShot=1 --set PreviewSpecies=8
shot animal-gorilla      ContentPreview        1280x720  30  --set PreviewShot=1 --set PreviewSpecies=4
shot animals-scoped      ContentPreview        1280x720  30  --set PreviewShot=3
shot kill-close-up       ContentPreview        1280x720  30  --set PreviewShot=1 --set PreviewSpecies=10 --set PreviewClip=Death --set PreviewTime=3
shot held-rifle          ContentPreview        1280x720  30  --set PreviewShot=2 --set PreviewRifle=5
shot store-long-rifle    MainMenu.StoreForSale 1280x720  90  --set EquipeItem=4
shot store-long-rifle-800x600 MainMenu.StoreForSale 800x600 90 --set EquipeItem=4
# Each habitat at each hour and weather, a few seconds into its mission, and the meadow they are measured against.
shot habitat-meadow          Habitat.Meadow           1280x720  120
shot habitat-savanna         Habitat.Savanna          1280x720  120
shot habitat-savanna-dawn    Habitat.Savanna.Dawn     1280x720  120
shot habitat-savanna-dusk    Habitat.Savanna.Dusk     1280x720  120
shot habitat-savanna-overcast Habitat.Savanna.Overcast 1280x720  120
shot habitat-savanna-fog     Habitat.Savanna.Fog      1280x720  120
shot habitat-savanna-rain    Habitat.Savanna.Rain     1280x720  120
shot habitat-forest          Habitat.Forest           1280x720  120
shot habitat-forest-dawn     Habitat.Forest.Dawn      1280x720  120
shot habitat-forest-dusk     Habitat.Forest.Dusk      1280x720  120
shot habitat-forest-overcast Habitat.Forest.Overcast  1280x720  120
shot habitat-forest-fog      Habitat.Forest.Fog       1280x720  120
shot habitat-forest-rain     Habitat.Forest.Rain      1280x720  120
shot habitat-jungle          Habitat.Jungle           1280x720  120
shot habitat-jungle-dawn     Habitat.Jungle.Dawn      1280x720  120
shot habitat-jungle-dusk     Habitat.Jungle.Dusk      1280x720  120
shot habitat-jungle-overcast Habitat.Jungle.Overcast  1280x720  120
shot habitat-jungle-fog      Habitat.Jungle.Fog       1280x720  120
shot habitat-jungle-rain     Habitat.Jungle.Rain      1280x720  120

if [ $update_docs -eq 1 ]; then
  [ -s "$out/menu.png" ] && cp "$out/menu.png" "$repo/docs/menu.png"
  [ -s "$out/hunt-scoped.png" ] && cp "$out/hunt-scoped.png" "$repo/docs/scoped-shot.png"
fi

if [ ${#failed[@]} -gt 0 ]; then
  echo "Failed: ${failed[*]}" >&2
  exit 1
fi
echo "All pictures are in $out"
