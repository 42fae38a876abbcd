using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The latest word on a shot that did not kill, for the shot report under the reticle: a hit that
/// left the animal up, or a miss and by how much. A kill's report comes from the mission instead.
/// Each answer raises <see cref="Count"/>, so a reader tells a new answer from the last one even
/// when their words are the same.
/// </summary>
public static class ShotAnswer
{
    /// <summary>The latest answer's words; empty before the first.</summary>
    public static string Line { get => LineState.Value ?? ""; private set => LineState.Value = value; }

    /// <summary>Answers given since the run started.</summary>
    public static int Count { get => CountState.Value; private set => CountState.Value = value; }

    private static readonly PerRun<string?> LineState = new();
    private static readonly PerRun<int> CountState = new();

    public static void Tell(string line)
    {
        Line = line;
        Count++;
    }
}
