/*
 * Feeds LookGain steady pairs of pixels sent and motion seen, and checks the gain per pixel it
 * settles on, for each axis apart: 4 over 10 gives 0.4, and later 8 over 10 gives 0.8.
 */
using System.Numerics;
using Wildscope.Automation;

namespace Wildscope.Game.Tests.Automation;

public class LookGainTests
{
    private static void Frames(LookGain gain, int count, Vector2 sent, Vector2 turned)
    {
        for (var i = 0; i < count; i++)
        {
            gain.Observe(sent, turned);
        }
    }

    [Fact]
    public void A_look_that_stops_listening_leaves_the_gain_it_had_and_one_that_answers_again_is_learnt_anew()
    {
        var gain = new LookGain(new Vector2(0.5f, 0.5f));
        Frames(gain, 120, new Vector2(10f, 10f), new Vector2(4f, 4f));
        Assert.Equal(0.4f, gain.PerPixel.Y, 0.01f);

        // The hunter is down: the pitch takes no more motion while the hand keeps asking for it.
        Frames(gain, 600, new Vector2(10f, 10f), new Vector2(4f, 0f));
        // Learning from 0 over 10 would pull the pitch gain towards zero; it must stay at 0.4
        // instead.
        Assert.Equal(new Vector2(0.4f, 0.4f), gain.PerPixel, new ApproximateVector(0.01f));

        Frames(gain, 300, new Vector2(10f, 10f), new Vector2(4f, 8f));
        Assert.Equal(0.8f, gain.PerPixel.Y, 0.01f);
    }

    private sealed class ApproximateVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors equal within the tolerance must share a hash, so all do.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
