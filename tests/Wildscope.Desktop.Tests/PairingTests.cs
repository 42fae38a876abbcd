using Wildscope.Bench;

namespace Wildscope.Desktop.Tests;

public class PairingTests
{
    [Fact]
    public void BuildsAlternateAndEachGoesFirstInHalfTheRuns()
    {
        var order = Enumerable.Range(0, 4).SelectMany(Pairing.Order).ToList();

        Assert.Equal([PairedBuild.Baseline, PairedBuild.Current, PairedBuild.Current, PairedBuild.Baseline, PairedBuild.Baseline, PairedBuild.Current, PairedBuild.Current, PairedBuild.Baseline], order);
    }

    [Theory]
    // Quarter-second figures: 40 fps shows 10 frames a period, so 20 frames are past after two periods.
    [InlineData(new[] { 40.0, 40.0, 20.0, 30.0, 5.0 }, 20, 25.0)]
    // The settle ends inside a period: that period is still the settle's.
    [InlineData(new[] { 40.0, 40.0, 20.0, 30.0, 5.0 }, 15, 25.0)]
    [InlineData(new[] { 40.0, 40.0, 20.0, 30.0, 5.0 }, 0, 32.5)]
    // Nothing left once the settle and the quit's period are out.
    [InlineData(new[] { 40.0, 40.0, 20.0 }, 20, null)]
    [InlineData(new double[0], 0, null)]
    public void RateLeavesOutTheSettleAndTheQuitsPeriod(double[] perPeriod, int skipFrames, double? fps)
    {
        Assert.Equal(fps, Pairing.Rate(perPeriod, 0.25, skipFrames));
    }

    [Fact]
    public void RatiosPairRunsAndSkipAnyRunEitherBuildMissed()
    {
        var ratios = Pairing.Ratios([20.0, 10.0, null, 40.0], [30.0, 20.0, 50.0, null]);

        Assert.Equal([1.5, 2.0], ratios);
    }
}
