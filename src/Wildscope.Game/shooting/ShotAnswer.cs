using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The latest word on a shot that did not kill, for the shot report under the reticle: a hit that
/// left the animal up, or a miss and by how much. A kill's report comes from the mission instead.
/// </summary>
public sealed record ShotAnswer(string Line)
{
    /// <summary>The latest answer of this run; each shot's answer is a new one, so a reader tells them apart by reference.</summary>
    public static ShotAnswer? Latest { get => LatestState.Value; private set => LatestState.Value = value; }

    private static readonly PerRun<ShotAnswer?> LatestState = new();

    public static void Tell(string line) => Latest = new ShotAnswer(line);
}
