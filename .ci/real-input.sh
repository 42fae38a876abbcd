#!/usr/bin/env bash
# Real-input smoke test: the game in a virtual X display under a light window manager, driven by
# xdotool as a player would (real X events: quick clicks with no pause between press and release,
# keys, relative mouse motion, the wheel). It goes from the menu into the first deer mission, walks
# a step, and plays the mission to a win (real-input-hunt.sh: aim with the mouse, scope, zoom, fire),
# then back to the menu and out. Each step waits for its effect in the game's log or its widget
# map; the run fails on the first step whose effect does not show, or when the game does not exit 0
# at the end. The waits poll with generous limits and the aim counts frames, not seconds, so a slow
# software renderer passes too.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
for pkg in xvfb xdotool openbox libxi6 libgl1-mesa-dri libglx-mesa0 fontconfig fonts-dejavu-core; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  SUDO=""
  [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

dotnet build -c Release src/Wildscope.Desktop -warnaserror >/dev/null

work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

# The whole script, installing and building included, stays within 450 s however slow each step is:
# CI gives the stage 480 (real_input_budget in .ci/run).
readonly deadline=450
# The log file in the data folder holds every line, diagnostics included; standard output keeps
# what the game prints besides.
log="$work/data/wildscope.log"
out="$work/stdout.log"
map="$work/widgets"
# The hunter's every look at the map and what the hand did, for a failure's report.
aim_log="$work/aim.log"
fail() {
  echo "real-input: FAILED: $*" >&2
  if [ -s "$aim_log" ]; then
    echo "--- the aim's last looks ---" >&2
    tail -n 15 "$aim_log" >&2
    echo "--- the widget map ---" >&2
    cat "$map" >&2 2>/dev/null || true
  fi
  echo "--- last lines of the game's log ---" >&2
  tail -n 40 "$log" >&2 || true
  echo "--- the game's standard output ---" >&2
  tail -n 20 "$out" >&2 || true
  exit 1
}

# Fails once the run has used its time; called by every wait.
in_time() {
  [ "$SECONDS" -lt "$deadline" ] || fail "the run passed its ${deadline} s while $1"
}

# A display of its own (the server picks a free number), larger than the window so nothing is clipped.
exec 3>"$work/display"
Xvfb -displayfd 3 -screen 0 1600x900x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
pids+=($!)
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
[ -s "$work/display" ] || fail "the virtual display did not start"
export DISPLAY=":$(head -n1 "$work/display")"
openbox >"$work/wm.log" 2>&1 &
pids+=($!)
sleep 1

# A fresh player who also owns the second rifle and wears it, so equipping the first is a real step.
WILDSCOPE_WIDGET_MAP="$map" src/Wildscope.Desktop/bin/Release/net10.0/wildscope \
  --data-dir "$work/data" --set BuyItem_1=1 --set EquipeItem=1 >"$out" 2>&1 &
game=$!
pids+=($game)

# True once the log holds a line at least N times (the file appears a moment after the start).
seen() {
  local n
  n=$(grep -cF -- "$1" "$log" 2>/dev/null) || true
  [ "${n:-0}" -ge "$2" ]
}

# Waits until the log holds a line at least N times (default once).
wait_log() {
  local text="$1" times="${2:-1}" limit="${3:-90}" waited=0
  until seen "$text" "$times"; do
    kill -0 "$game" 2>/dev/null || fail "the game ended while waiting for \"$text\""
    in_time "waiting for \"$text\""
    [ "$waited" -ge $((limit * 5)) ] && fail "no \"$text\" in the log after ${limit}s"
    sleep 0.2
    waited=$((waited + 1))
  done
}

# The centre of an active button, in window pixels, from the game's widget map.
where() {
  local name="$1" waited=0 at=""
  while [ -z "$at" ]; do
    at=$(awk -v n="$name" '$1 == n { print $2, $3; exit }' "$map" 2>/dev/null || true)
    [ -n "$at" ] && break
    kill -0 "$game" 2>/dev/null || fail "the game ended while waiting for the button $name"
    in_time "waiting for the button $name"
    [ "$waited" -ge 300 ] && fail "no button $name on screen after 60s"
    sleep 0.2
    waited=$((waited + 1))
  done
  echo "$at"
}

# Presses a key until the log holds a line N times: a press during a frozen moment (a bullet's
# flight) is rightly ignored, so it is tried again a few times.
press_until() {
  local key="$1" text="$2" times="$3"
  for _ in 1 2 3 4 5; do
    xdotool key "$key"
    for _ in $(seq 25); do
      seen "$text" "$times" && return 0
      sleep 0.2
    done
  done
  fail "no \"$text\" after pressing $key"
}

# A quick click (press and release with no pause) on a named button, then a wait until the screen
# answers (the map of buttons changes), so the next move cannot land in the same slow frame.
click() {
  local at before waited=0
  at=$(where "$1")
  before=$(cat "$map")
  # shellcheck disable=SC2086
  xdotool mousemove --window "$window" $at
  sleep 0.5
  xdotool click 1
  until [ "$(cat "$map" 2>/dev/null)" != "$before" ]; do
    kill -0 "$game" 2>/dev/null || return 0
    in_time "waiting for a click on $1 to show"
    [ "$waited" -ge 300 ] && fail "clicking $1 changed nothing on screen in 60s"
    sleep 0.2
    waited=$((waited + 1))
  done
}

wait_log "Analytics: mainmenu" 1 180
window=$(xdotool search --sync --name '^Wildscope$' | head -n1)
xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus --sync "$window"
echo "real-input: the menu is up"

click PlayButton
wait_log "Analytics: playButton_Clicked"
# The store opens on the rifle worn; the first is one page back.
click StorePrevious
click EquipButton
click ContinueButton
click Species1
click LevelButton0
wait_log "Analytics: selected_deer" 1 180
wait_log "Equip 0" 1 30
echo "real-input: the first deer mission is on, with the first rifle"

# Let the rifle come up and the pointer be taken; a pause and back (the clock stands meanwhile).
sleep 2
press_until Escape "Audio Pause" 1
click PauseResume
wait_log "Analytics: game_resumes"
echo "real-input: paused and resumed"

# shellcheck source=.ci/real-input-hunt.sh
. .ci/real-input-hunt.sh
walk_step
hunt_to_win
wait_log "Analytics: deer_level_0"
click CompleteMainMenu
wait_log "Analytics: returning_to_mainmenu"
wait_log "Analytics: mainmenu" 2 180
echo "real-input: won the mission and went back to the menu"

click QuitButton
wait_log "Analytics: quitting_game_from_main_menu"
status=0
for _ in $(seq 300); do
  kill -0 "$game" 2>/dev/null || break
  sleep 0.2
done
kill -0 "$game" 2>/dev/null && fail "the game did not exit after Quit"
wait "$game" || status=$?
[ "$status" -eq 0 ] || fail "the game exited with status $status"
echo "real-input: passed"
