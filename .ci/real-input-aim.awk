# One look at the widget map for the real-input smoke test's hunter: picks the target, measures how
# far the crosshair (the window's centre) is from its aim point, and says what the hand does next.
# It prints shell assignments: the map's state (m_*), the chosen point (t_*), the hand's next action
# (act: fire, move, hold, scope, unscope, zoomin, zoomout, wait, none) with its motion in mouse
# counts (mx, my), and the aim's memory for the next look (s_*), which comes back in through -v:
#   s_n       the target kept (its number in the map), or empty
#   s_frame, s_time, s_x, s_y   the last look at that target's point: frame, game seconds, pixels
#   s_mx, s_my                  the counts moved since that look
#   s_gains                     pixels the view shifts per count, measured at each scope and zoom
#   s_key                       the scope and zoom of the last look
#   s_vx, s_vy                  the point's own motion on screen, pixels per game second
#   s_hold                      looks in a row near the mark
#   s_near                      the last look was on the mark
#   s_d, s_rate, s_run          the point's last distance, how fast it changes, whether the target runs
#                               (then the chest is aimed at)
#   part                        head or chest (the chest after misses at the head)
#   bullet                      the bullet's speed, metres per second
# The gain is measured from the hand's own moves, so the aim works whatever the look sensitivity,
# its smoothing or the scope's scaling of it.
function abs(v) { return v < 0 ? -v : v }
function clamp(v, lo, hi) { return v < lo ? lo : v > hi ? hi : v }
function round(v) { return v < 0 ? -int(-v + 0.5) : int(v + 0.5) }
function sign(v) { return v < 0 ? -1 : 1 }

# A gain measured from one move: the shift it made (the point's own motion taken out) per count.
# Only a move that should shift the view well past the sway and a running animal's bob counts, and
# it moves the gain known only in part.
function measured(old, moved, shift, own) {
  if (abs(moved) < 3 || abs(shift) < 15 || (old > 0 && abs(moved) * old < 30)) return old
  g = -(shift - own) / moved
  if (g <= 0) return old
  if (old <= 0) return g
  return 0.75 * old + 0.25 * clamp(g, old / 1.5, old * 1.5)
}

# The gains measured at one scope and zoom, from the list "key:gx:gy:measures ..." (the latest
# first). A scope or zoom not measured yet starts from the latest, taken as unsure (the zoom may
# scale the look), so the first moves there are short.
function gains_of(list, key,    parts, i, f) {
  split(list, parts, " ")
  for (i in parts) {
    split(parts[i], f, ":")
    if (f[1] == key) { gx = f[2] + 0; gy = f[3] + 0; sure = f[4] + 0; return }
  }
  split(parts[1], f, ":")
  gx = f[2] + 0; gy = f[3] + 0; sure = 0
}

function gains_with(list, key,    parts, i, f, out) {
  out = key ":" sprintf("%.4f", gx) ":" sprintf("%.4f", gy) ":" sure
  split(list, parts, " ")
  for (i in parts) {
    split(parts[i], f, ":")
    if (f[1] != key && f[1] != "") out = out " " parts[i]
  }
  return out
}

$1 == "hunt" { frame = $3; time = $5; w = $7; h = $8 }
$1 == "hunter" { print "m_px=" $2 " m_pz=" $4 " m_fx=" $5 " m_fz=" $6 }
$1 == "rifle" { rounds = $3; ready = $5; scope = $7; zoom = $9; zooms = $11 }
$1 == "target" {
  n = $2
  if (!(n in seen)) { seen[n] = 1; order[++count] = n }
  x[n, $3] = $4; y[n, $3] = $5; on[n, $3] = $6; d[n, $3] = $7; r[n, $3] = $8
}
NF == 3 && $1 != "target" { buttons = buttons " " $1 }

END {
  printf "m_frame=%s m_time=%s m_ready=%s m_rounds=%s m_scope=%s m_zoom=%s m_live=%d m_buttons='%s'\n", frame, time, ready + 0, rounds, scope + 0, zoom + 0, count, buttons
  if (frame == "" || count == 0) { print "act=none t_n="; exit }
  cx = w / 2; cy = h / 2
  # Keep the target chosen while it lives; else the one whose point is nearest the crosshair.
  n = ""
  if (s_n != "" && (s_n in seen)) n = s_n
  else {
    best = -1
    for (i = 1; i <= count; i++) {
      k = order[i]
      off = abs(x[k, "head"] - cx) + abs(y[k, "head"] - cy) + (on[k, "head"] == "on" ? 0 : 1e6)
      if (best < 0 || off < best) { best = off; n = k }
    }
  }
  fresh = n != s_n
  key = scope ? "s" zoom : "u"
  gains_of(s_gains, key)
  vx = s_vx + 0; vy = s_vy + 0; hold = s_hold + 0; run = fresh ? 0 : s_run + 0; rate = fresh ? 0 : s_rate + 0
  df = frame - s_frame; dt = time - s_time
  # A running animal (its distance changing fast, a walk's pace well passed) is aimed at by the chest.
  if (!fresh && s_d != "" && dt > 0) rate = 0.8 * rate + 0.2 * abs(d[n, "chest"] - s_d) / dt
  if (rate > 3.5) run = 1
  if (run) part = "chest"
  px = x[n, part]; py = y[n, part]
  if (fresh || key != s_key || s_frame == "" || df <= 0 || dt <= 0) { vx = 0; vy = 0; hold = 0 }
  else {
    ox = px - s_x; oy = py - s_y
    # Measured near the crosshair only: far off the screen the projection stretches every shift.
    if (on[n, part] == "on" && abs(px - cx) + abs(py - cy) < h / 2) {
      was = gx + gy
      gx = measured(gx, s_mx, ox, vx * dt); gy = measured(gy, s_my, oy, vy * dt)
      if (gx + gy != was) sure++
    }
    # What moved besides the hand: the animal, the scope's sway, the kick settling.
    if (gx > 0 && gy > 0) {
      vx = 0.6 * vx + 0.4 * clamp((ox + gx * s_mx) / dt, -2000, 2000)
      vy = 0.6 * vy + 0.4 * clamp((oy + gy * s_my) / dt, -2000, 2000)
    }
  }
  printf "t_n=%s t_part=%s t_x=%s t_y=%s t_on=%s t_d=%s t_r=%s s_n=%s s_frame=%s s_time=%s s_x=%s s_y=%s s_key=%s s_d=%s s_run=%d s_rate=%.2f\n", n, part, px, py, on[n, part], d[n, part], r[n, part], n, frame, time, px, py, key, d[n, "chest"], run, rate

  # Where the point will be when the bullet gets there: the flight, and the frame and a half the click
  # takes to reach the game (it is read at the start of the frame after the one under way).
  step = df > 0 && dt > 0 ? dt / df : 1 / 30
  lead = d[n, part] / bullet + 1.5 * step
  # A running gait's bob averages out: a runner is led along the screen's width only.
  if (run) vy = 0
  ex = px + vx * lead - cx; ey = py + vy * lead - cy
  far = abs(ex) + abs(ey)
  # On the mark: well inside its zone; when a count moves the view farther than that, as near as a
  # count allows once the mark has stayed near for a few looks (the sway brings it in and out).
  tol = r[n, part] * (run ? 0.8 : 0.6)
  coarse = 0.65 * (gx > gy ? gx : gy)
  if (hold >= 4 && coarse > tol) tol = coarse < r[n, part] ? coarse : r[n, part]
  # Through the scope once the mark is near, zoomed until the mark is a few pixels wide; out of the
  # scope when the mark is lost far off its edge.
  act = "move"
  if (!scope && on[n, part] == "on" && far < h / 4) act = "scope"
  else if (scope && far > 2 * h) act = "unscope"
  else if (scope && far < h / 4 && r[n, part] < 4 && zoom < zooms) act = "zoomin"
  else if (scope && r[n, part] > 16 && zoom > 0) act = "zoomout"
  near = abs(ex) <= tol && abs(ey) <= tol
  hold = act == "move" && (near || far < 3 * coarse) ? hold + 1 : 0
  if (act == "move" && near && s_near && ready) act = "fire"
  mx = 0; my = 0
  if (act == "move") {
    # The hand follows the mark's own motion until the next look, and closes most of the gap;
    # until the gain at this zoom is known, a probe towards the mark measures it (larger each
    # time it shows too little).
    ahead = 6 * step
    probe = clamp(8 * (1 + s_probes), 8, 64)
    closing = near ? 0 : sure >= 2 ? 0.8 : 0.5
    mx = gx > 0 ? round((closing * ex + vx * ahead) / gx) : sign(ex) * probe
    my = gy > 0 ? round((closing * ey + vy * ahead) / gy) : sign(ey) * probe
    mx = clamp(mx, -300, 300); my = clamp(my, -300, 300)
    if (mx == 0 && my == 0) act = "hold"
  }
  probes = gx > 0 && gy > 0 ? 0 : s_probes + (act == "move")
  printf "act=%s mx=%d my=%d s_mx=%d s_my=%d s_gains='%s' s_probes=%d s_vx=%.2f s_vy=%.2f s_hold=%d s_near=%d t_ex=%.1f t_ey=%.1f t_tol=%.1f t_gx=%.3f t_gy=%.3f\n", act, mx, my, mx, my, gains_with(s_gains, key), probes, vx, vy, hold, near, ex, ey, tol, gx, gy
}
