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
    // 2 s of start-up and quitting in both starts, 40 fps: 200 frames more take 5 s more.
    [InlineData(100, 4.5, 300, 9.5, 40.0)]
    [InlineData(100, 4.5, 300, 4.5, null)]
    [InlineData(100, 5.0, 300, 4.0, null)]
    [InlineData(300, 4.0, 300, 5.0, null)]
    public void RateCountsOnlyTheFramesTheLongerStartAdds(int shortFrames, double shortSeconds, int longFrames, double longSeconds, double? fps)
    {
        Assert.Equal(fps, Pairing.Rate(shortFrames, shortSeconds, longFrames, longSeconds));
    }

    [Fact]
    public void RatiosPairRunsAndSkipAnyRunEitherBuildMissed()
    {
        var ratios = Pairing.Ratios([20.0, 10.0, null, 40.0], [30.0, 20.0, 50.0, null]);

        Assert.Equal([1.5, 2.0], ratios);
    }
}
