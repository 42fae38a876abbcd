/*
 * Checks, on game time, when an object with an invoker deactivates itself.
 */
using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

public class InvokerTests : AdTest
{
    [Fact]
    public void An_object_with_an_invoker_hides_itself_three_seconds_after_activation()
    {
        var panel = new GameObject("Panel");
        panel.AddComponent<Invoker>();

        RunUntil(2.9f);
        Assert.True(panel.activeSelf);
        RunUntil(3.1f);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void A_reactivation_counts_the_three_seconds_from_the_new_activation()
    {
        var panel = new GameObject("Panel");
        panel.AddComponent<Invoker>();
        RunUntil(1f);
        panel.SetActive(false);
        RunUntil(2f);
        // Reactivated at 2 s, the panel must hide at 5 s and not at 3 s, as the first activation
        // would have it.
        panel.SetActive(true);

        RunUntil(4.9f);
        Assert.True(panel.activeSelf);
        RunUntil(5.1f);
        Assert.False(panel.activeSelf);
    }

    /// <summary>
    /// Takes an absolute game time and not a duration. The 0.01 margin keeps rounding in the summed
    /// 0.05 s steps from adding a frame.
    /// </summary>
    private void RunUntil(float gameTime)
    {
        while (Time.time < gameTime - 0.01f)
        {
            Step(1, 0.05f);
        }
    }
}
