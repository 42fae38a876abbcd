namespace Wildscope.Automation;

/// <summary>One range's line of a <see cref="DopeCard"/>: the holdover (mils up), the drift a 1 m/s crosswind gives (mils downwind), and the flight time.</summary>
public readonly record struct DopeLine(float UpMils, float DriftMils, float Seconds);
