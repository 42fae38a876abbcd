# The hunt of the real-input smoke test, sourced by real-input.sh (it uses that script's $map, $log,
# $game, fail, seen, in_time, click and wait_log). It plays the mission as a player would, with real
# events only: W walks a step, the right button scopes in, the wheel zooms, relative mouse motion
# aims and the left button fires; the game's widget map says where the targets are on screen, and
# real-input-aim.awk turns each look at it into the hand's next move.

aim_awk="$(dirname "${BASH_SOURCE[0]}")/real-input-aim.awk"
# The bullet's speed with the default (arcade) ballistics, metres per second: the aim leads a
# running animal by the bullet's flight.
readonly bullet_speed=600

# Waits until the game has drawn N more frames than FRAME (the map is written every frame of a hunt);
# gives up after LIMIT seconds, which is no failure: the caller looks at the map again.
wait_frames() {
  local from="$1" count="$2" limit="${3:-5}" now waited=0
  while :; do
    now=$(awk '$1 == "hunt" { print $3; exit }' "$map" 2>/dev/null || true)
    [ -n "$now" ] && [ -n "$from" ] && [ "$now" -ge $((from + count)) ] && return 0
    [ "$waited" -ge $((limit * 50)) ] && return 0
    sleep 0.02
    waited=$((waited + 1))
  done
}

# One look at the map: sets m_* (the hunt), t_* (the target's point), act, mx, my and the aim's memory s_*.
look() {
  local said=""
  m_frame="" m_buttons="" act=none
  [ -f "$map" ] || return 0
  said=$(awk -v part="$aim_part" -v bullet="$bullet_speed" \
    -v s_n="$s_n" -v s_frame="$s_frame" -v s_time="$s_time" -v s_x="$s_x" -v s_y="$s_y" \
    -v s_mx="$s_mx" -v s_my="$s_my" -v s_gains="$s_gains" -v s_key="$s_key" -v s_probes="$s_probes" \
    -v s_vx="$s_vx" -v s_vy="$s_vy" -v s_hold="$s_hold" -v s_near="$s_near" -v s_d="$s_d" -v s_rate="$s_rate" -v s_run="$s_run" \
    -f "$aim_awk" "$map" 2>"$aim_log.err") || fail "aiming: $aim_awk failed: $(cat "$aim_log.err")"
  eval "$said"
  echo "$(date +%T.%N | cut -c1-12) frame ${m_frame:-none} ready ${m_ready:-} scope ${m_scope:-} zoom ${m_zoom:-} live ${m_live:-} target ${t_n:-} ${t_part:-} at ${t_x:-},${t_y:-} ${t_d:-} m: ${act} ${mx:-} ${my:-} off ${t_ex:-},${t_ey:-} within ${t_tol:-} gain ${t_gx:-},${t_gy:-} motion ${s_vx:-},${s_vy:-}${m_buttons:+ buttons$m_buttons}" >>"$aim_log"
}

# True when the map lists a button (a panel is up and the pointer free).
has_button() {
  case " $m_buttons " in *" $1 "*) return 0 ;; esac
  return 1
}

# One step with W: the hunter must move forward, the way the view faces, by a good part of a metre
# (W once walked backwards).
walk_step() {
  local before after
  wait_frames "$(awk '$1 == "hunt" { print $3; exit }' "$map" 2>/dev/null)" 2 30
  before=$(awk '$1 == "hunter" { print $2, $4, $5, $6; exit }' "$map")
  [ -n "$before" ] || fail "walking: the widget map shows no hunter"
  xdotool keydown w
  sleep 0.3
  xdotool keyup w
  sleep 1
  after=$(awk '$1 == "hunter" { print $2, $4; exit }' "$map")
  # shellcheck disable=SC2086
  read -r along side < <(echo $before $after | awk '{ dx = $5 - $1; dz = $6 - $2; printf "%.2f %.2f\n", dx * $3 + dz * $4, dx * -$4 + dz * $3 }')
  awk -v a="$along" 'BEGIN { exit !(a >= 0.2) }' ||
    fail "walking: a step with W moved the hunter ${along} m the way the view faces (${side} m to the side); it should be forward"
  echo "real-input: W walked the hunter ${along} m forward"
}

# After a shot fired at frame FRAME: waits until the rifle is ready again and the kick has had 20
# frames to settle (5 s at the most, and no longer once the mission is over).
after_shot() {
  local from="$1" waited=0 now ready
  while [ "$waited" -lt 250 ]; do
    read -r now ready < <(awk '$1 == "hunt" { f = $3 } $1 == "rifle" { r = $5 } END { print f, r + 0 }' "$map" 2>/dev/null)
    [ -z "$now" ] && return 0
    [ "$ready" = 1 ] && [ "$now" -ge $((from + 20)) ] && return 0
    sleep 0.02
    waited=$((waited + 1))
  done
}

# Fires once: the left button, then the shot in the log; false when the rifle did not fire (a click
# in a frozen moment), so the aim looks again.
fire() {
  local shots waited=0
  shots=$(grep -cF "Shoot hua" "$log" 2>/dev/null) || true
  xdotool click 1
  until seen "Shoot hua" $((shots + 1)); do
    [ "$waited" -ge 25 ] && return 1
    sleep 0.04
    waited=$((waited + 1))
  done
  fired=$((fired + 1))
  return 0
}

# Clicks a panel's button and waits until it has gone from the map, so the next look does not click
# it again while the click is on its way.
answer() {
  local waited=0
  click "$1"
  while awk -v n="$1" '$1 == n { found = 1 } END { exit !found }' "$map" 2>/dev/null; do
    in_time "waiting for $1 to go"
    [ "$waited" -ge 100 ] && return 0
    sleep 0.05
    waited=$((waited + 1))
  done
}

# Plays the mission until it is won: aims at each live target in turn and fires until none is left,
# answering the refill offer (yes while the cash lasts) on the way.
hunt_to_win() {
  local misses=0 kept="" live_before=0
  aim_part=head s_n="" s_frame="" s_time="" s_x="" s_y="" s_mx=0 s_my=0 s_gains="" s_key="" s_probes=0
  s_vx=0 s_vy=0 s_hold=0 s_near=0 s_d="" s_rate=0 s_run=0
  fired=0
  while :; do
    kill -0 "$game" 2>/dev/null || fail "hunting: the game ended during the mission"
    in_time "hunting (${fired} shots fired)"
    look
    if has_button CompleteMainMenu; then
      echo "real-input: the mission is won after ${fired} shots"
      return 0
    fi
    if has_button RefillYes; then
      echo "real-input: the magazine is empty after ${fired} shots; buying the refill"
      answer RefillYes
      continue
    fi
    has_button SorryOK && fail "hunting: out of rounds and of cash for a refill after ${fired} shots"
    if has_button BackToHunt; then
      answer BackToHunt
      continue
    fi
    if has_button FailMainMenu; then
      fail "hunting: the mission was lost after ${fired} shots, with ${m_live} targets left and the rounds readout at ${m_rounds:-?}"
    fi
    if has_button PauseResume; then
      # The window lost the focus for a moment: back to the hunt.
      answer PauseResume
      continue
    fi
    if [ -z "$m_frame" ] || [ "$m_live" -eq 0 ]; then
      # Between frames of a hunt, a frozen moment, or the last kill's completion under way.
      sleep 0.1
      continue
    fi
    # A kill, or a new target: its head first, the chest after two misses at it.
    if [ "$t_n" != "$kept" ] || [ "$m_live" -lt "$live_before" ]; then
      [ "$m_live" -lt "$live_before" ] && echo "real-input: a target is down, ${m_live} left"
      kept=$t_n misses=0 aim_part=head
    fi
    live_before=$m_live
    case "$act" in
      fire)
        if fire; then
          echo "real-input: fired at target ${t_n}'s ${t_part} (${t_d} m, ${t_ex},${t_ey} px off, within ${t_tol})"
          # The bullet's flight, then the kick and the bolt: the aim starts afresh once the rifle is
          # ready again and the kick has mostly settled, keeping the gains it measured.
          after_shot "$m_frame"
          look
          if [ "$m_live" -ge "$live_before" ] && [ "$t_n" = "$kept" ]; then
            misses=$((misses + 1))
            [ "$misses" -ge 2 ] && aim_part=chest
          fi
          s_frame="" s_hold=0 s_near=0 s_mx=0 s_my=0 s_vx=0 s_vy=0
        fi
        ;;
      move)
        xdotool mousemove_relative -- "$mx" "$my"
        wait_frames "$m_frame" 6 3
        ;;
      hold)
        wait_frames "$m_frame" 2 2
        ;;
      scope | unscope)
        xdotool click 3
        # The view narrows over a few frames; the aim measures again at the new zoom.
        wait_frames "$m_frame" 30 4
        ;;
      zoomin)
        xdotool click 4
        wait_frames "$m_frame" 30 4
        ;;
      zoomout)
        xdotool click 5
        wait_frames "$m_frame" 30 4
        ;;
      *)
        sleep 0.05
        ;;
    esac
    if [ "$m_ready" -eq 0 ] && [ "$act" != move ]; then
      # The bolt is worked, the bullet is in flight or the game is frozen.
      sleep 0.05
    fi
  done
}
