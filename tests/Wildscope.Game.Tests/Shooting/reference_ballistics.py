#!/usr/bin/env python3
"""Reference point-mass flights of the store's rifles, for ReferenceFlightTests.

An independent solver: double precision, fourth-order Runge-Kutta with a 10 microsecond step,
over the standard G1 drag function (drag coefficient against Mach number, linear between the
table's points), in the ICAO standard atmosphere at sea level. It shares nothing with the game's
code. Run it and paste its rows into ReferenceFlightTests.cs:

    python3 tests/Wildscope.Game.Tests/Shooting/reference_ballistics.py

Each row: rifle, range (m), drop below the bore line (m) and drift (m) of a bullet fired level in
a 5 m/s crosswind from the left, its flight time (s), and in still air the holdover (mil) that
rifle needs at that range when zeroed at 100 m with its scope above the bore.
"""

import math

GRAVITY = 9.81            # m/s², as the game uses
AIR_DENSITY = 1.225       # kg/m³, ICAO sea level
SPEED_OF_SOUND = 340.29   # m/s, ICAO sea level
LB_PER_IN2 = 703.0696     # kg/m² in one lb/in², the unit ballistic coefficients are given in
CROSSWIND = 5.0           # m/s, blowing towards +x
STEP = 1e-5               # s
RANGES = (100, 200, 300, 400, 500)

# (name, muzzle velocity m/s, G1 ballistic coefficient lb/in², sight height m): the store's rifles.
RIFLES = [
    ("Ranger .243", 910.0, 0.35, 0.042),
    ("Stalker .270", 900.0, 0.42, 0.046),
    ("Highland .308", 820.0, 0.46, 0.050),
    ("Tundra 7mm", 880.0, 0.56, 0.052),
    ("Longbow .338", 900.0, 0.66, 0.056),
    ("Titan .50", 870.0, 0.95, 0.060),
]

# The standard G1 drag function: (Mach, drag coefficient).
G1 = [
    (0.00, 0.2629), (0.05, 0.2558), (0.10, 0.2487), (0.15, 0.2413), (0.20, 0.2344),
    (0.25, 0.2278), (0.30, 0.2214), (0.35, 0.2155), (0.40, 0.2104), (0.45, 0.2061),
    (0.50, 0.2032), (0.55, 0.2020), (0.60, 0.2034), (0.70, 0.2165), (0.725, 0.2230),
    (0.75, 0.2313), (0.775, 0.2417), (0.80, 0.2546), (0.825, 0.2706), (0.85, 0.2901),
    (0.875, 0.3136), (0.90, 0.3415), (0.925, 0.3734), (0.95, 0.4084), (0.975, 0.4448),
    (1.00, 0.4805), (1.025, 0.5136), (1.05, 0.5427), (1.075, 0.5677), (1.10, 0.5883),
    (1.125, 0.6053), (1.15, 0.6191), (1.20, 0.6393), (1.25, 0.6518), (1.30, 0.6589),
    (1.35, 0.6621), (1.40, 0.6625), (1.45, 0.6607), (1.50, 0.6573), (1.55, 0.6528),
    (1.60, 0.6474), (1.65, 0.6413), (1.70, 0.6347), (1.75, 0.6280), (1.80, 0.6210),
    (1.85, 0.6141), (1.90, 0.6072), (1.95, 0.6003), (2.00, 0.5934), (2.05, 0.5867),
    (2.10, 0.5804), (2.15, 0.5743), (2.20, 0.5685), (2.25, 0.5630), (2.30, 0.5577),
    (2.35, 0.5527), (2.40, 0.5481), (2.45, 0.5438), (2.50, 0.5397), (2.60, 0.5325),
    (2.70, 0.5264), (2.80, 0.5211), (2.90, 0.5168), (3.00, 0.5133), (3.10, 0.5105),
    (3.20, 0.5084), (3.30, 0.5067), (3.40, 0.5054), (3.50, 0.5040), (3.60, 0.5030),
    (3.70, 0.5022), (3.80, 0.5016), (3.90, 0.5010), (4.00, 0.5006), (4.20, 0.4998),
    (4.40, 0.4995), (4.60, 0.4992), (4.80, 0.4990), (5.00, 0.4988),
]


def drag_coefficient(mach):
    if mach <= G1[0][0]:
        return G1[0][1]
    for (m0, c0), (m1, c1) in zip(G1, G1[1:]):
        if mach <= m1:
            return c0 + (c1 - c0) * (mach - m0) / (m1 - m0)
    return G1[-1][1]


def acceleration(v, bc, wind):
    air = [v[0] - wind, v[1], v[2]]
    speed = math.sqrt(air[0] ** 2 + air[1] ** 2 + air[2] ** 2)
    k = AIR_DENSITY * math.pi * drag_coefficient(speed / SPEED_OF_SOUND) / (8.0 * bc * LB_PER_IN2)
    return [-k * speed * air[0], -GRAVITY - k * speed * air[1], -k * speed * air[2]]


def fly(v0, bc, wind, height, angle, ranges):
    """Fires from (0, -height, 0) along +z tipped up by angle; (y, x, t) where it crosses each range."""
    p = [0.0, -height, 0.0]
    v = [0.0, v0 * math.sin(angle), v0 * math.cos(angle)]
    t = 0.0
    out = []
    pending = list(ranges)
    while pending:
        def f(vel):
            return acceleration(vel, bc, wind)
        k1v = f(v); k1p = v
        v2 = [v[i] + 0.5 * STEP * k1v[i] for i in range(3)]
        k2v = f(v2); k2p = v2
        v3 = [v[i] + 0.5 * STEP * k2v[i] for i in range(3)]
        k3v = f(v3); k3p = v3
        v4 = [v[i] + STEP * k3v[i] for i in range(3)]
        k4v = f(v4); k4p = v4
        np_ = [p[i] + STEP / 6.0 * (k1p[i] + 2 * k2p[i] + 2 * k3p[i] + k4p[i]) for i in range(3)]
        nv = [v[i] + STEP / 6.0 * (k1v[i] + 2 * k2v[i] + 2 * k3v[i] + k4v[i]) for i in range(3)]
        while pending and np_[2] >= pending[0]:
            a = (pending[0] - p[2]) / (np_[2] - p[2])
            out.append((p[1] + a * (np_[1] - p[1]), p[0] + a * (np_[0] - p[0]), t + a * STEP))
            pending.pop(0)
        p, v, t = np_, nv, t + STEP
    return out


def zero_angle(v0, bc, height, zero):
    low, high = 0.0, 0.01
    for _ in range(40):
        mid = 0.5 * (low + high)
        if fly(v0, bc, 0.0, height, mid, [zero])[0][0] < 0.0:
            low = mid
        else:
            high = mid
    return 0.5 * (low + high)


def main():
    for index, (name, v0, bc, height) in enumerate(RIFLES):
        level = fly(v0, bc, CROSSWIND, 0.0, 0.0, RANGES)
        angle = zero_angle(v0, bc, height, 100.0)
        zeroed = fly(v0, bc, 0.0, height, angle, RANGES)
        print(f"    // {name}: {v0:.0f} m/s, G1 {bc}, scope {height * 100:.1f} cm above the bore")
        for r, (y, x, t), (path, _, _) in zip(RANGES, level, zeroed):
            hold = round(-path / r * 1000.0, 3) + 0.0  # + 0.0 so that a rounded -0 prints as 0
            print(f"    [InlineData({index}, {r}f, {-y:.4f}f, {x:.4f}f, {t:.5f}f, {hold:.3f}f)]")


if __name__ == "__main__":
    main()
