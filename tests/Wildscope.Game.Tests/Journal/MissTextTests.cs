/*
 * Checks the wording of a miss from its two offsets in metres, where positive means right or high
 * and negative left or low.
 */
using Wildscope.Journal;

namespace Wildscope.Game.Tests.Journal;

public class MissTextTests
{
    /// <summary>
    /// The smaller side is named from a third of the larger upwards: 0.1 beside 0.3 is kept, 0.09
    /// is dropped. It also needs 5 cm, so 0.04 is dropped beside 0.1 although it is more than a
    /// third.
    /// </summary>
    [Theory]
    [InlineData("high only", 0f, 0.2f, "missed, 20 cm high")]
    [InlineData("left only", -0.35f, 0f, "missed, 35 cm left")]
    [InlineData("a metre and more reads in metres", 0f, -1.2f, "missed, 1.2 m low")]
    [InlineData("just under a metre rounds up to one", 0.996f, 0f, "missed, 1.0 m right")]
    [InlineData("ten metres and more in whole metres", 12.4f, 0f, "missed, 12 m right")]
    [InlineData("both sides when the smaller is a third of the larger", -0.1f, 0.3f, "missed, 30 cm high, 10 cm left")]
    [InlineData("the larger side comes first", 0.6f, -0.25f, "missed, 60 cm right, 25 cm low")]
    [InlineData("a side under a third of the other is left out", 0.09f, 0.3f, "missed, 30 cm high")]
    [InlineData("a side under 5 cm is left out", 0.04f, 0.1f, "missed, 10 cm high")]
    [InlineData("equal sides: height first", 0.5f, 0.5f, "missed, 50 cm high, 50 cm right")]
    [InlineData("mixed units", -1.5f, 0.8f, "missed, 1.5 m left, 80 cm high")]
    public void A_miss_is_worded_by_its_larger_side_and_the_smaller_when_it_matters(string label, float right, float up, string text) =>
        Assert.True(text == MissText.Of(right, up), $"{label}: {MissText.Of(right, up)}");
}
