/*
 * Checks that looping clips join end to start without an audible click. The jump and the change of
 * slope across the join are held against the clip's own sample-to-sample figures, so a loud, busy
 * loop is allowed a larger join than a quiet one.
 */
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class SoundLoopTests
{
    public static TheoryData<string> Loops => ["HuntMusic", "MenuMusic", "Ambience"];

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_from_its_end_into_its_start_without_a_click(string name)
    {
        var clip = name switch
        {
            "HuntMusic" => Sounds.HuntMusic,
            "MenuMusic" => Sounds.MenuMusic,
            _ => Sounds.Ambience,
        };
        var d = clip.data.ToArray();
        var n = d.Length;
        // A click is a jump in value or in slope: compare the join's with the loop's own, all the way round.
        var steps = Enumerable.Range(1, n - 1).Select(i => MathF.Abs(d[i] - d[i - 1])).Order().ToArray();
        var bends = Enumerable.Range(2, n - 2).Select(i => MathF.Abs(d[i] - 2f * d[i - 1] + d[i - 2])).Order().ToArray();
        // Takes the 99.9th percentile, not the maximum, so a few extreme samples cannot loosen the
        // limit: of 100000 sorted steps, the 99 largest are passed over.
        var usualStep = steps[(int)(steps.Length * 0.999)];
        var usualBend = bends[(int)(bends.Length * 0.999)];

        Assert.True(MathF.Abs(d[0] - d[n - 1]) <= usualStep, $"{name}: the join steps {MathF.Abs(d[0] - d[n - 1]):0.0000}, the loop at most {usualStep:0.0000}");
        // Two bends span the join: this one takes the last two samples and the first, the next one
        // the last sample and the first two.
        Assert.True(MathF.Abs(d[0] - 2f * d[n - 1] + d[n - 2]) <= usualBend, $"{name}: the join bends {MathF.Abs(d[0] - 2f * d[n - 1] + d[n - 2]):0.0000}, the loop {usualBend:0.0000}");
        Assert.True(MathF.Abs(d[1] - 2f * d[0] + d[n - 1]) <= usualBend, $"{name}: the join bends {MathF.Abs(d[1] - 2f * d[0] + d[n - 1]):0.0000}, the loop {usualBend:0.0000}");
    }
}
