using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

/// <summary>Each rifle's report read by the figures it is built to: a sharp crack as strong as its boom, its own voice, room under the limiter.</summary>
public class RifleReportTests
{
    public static TheoryData<int> Rifles => [.. Enumerable.Range(0, RifleCatalog.All.Count)];

    [Theory]
    [MemberData(nameof(Rifles))]
    public void A_report_cracks_within_a_millisecond_as_strong_as_its_boom_and_the_limiter_leaves_it_alone(int rifle)
    {
        var shot = GunSounds.ShotFor(rifle);

        Assert.True(ShotFigures.RiseSeconds(shot) < 0.001f, $"{shot.name}: the crack rises in {ShotFigures.RiseSeconds(shot) * 1000f:0.00} ms");
        Assert.InRange(ShotFigures.CrackOverBoom(shot), -6f, 6f);
        Assert.True(ShotFigures.LimiterWork(shot) <= 0.5f, $"{shot.name}: the limiter takes {ShotFigures.LimiterWork(shot):0.00} LU");
    }

    [Theory]
    [MemberData(nameof(Rifles))]
    public void A_report_ends_in_the_valleys_tail_after_its_boom(int rifle)
    {
        var shot = GunSounds.ShotFor(rifle);
        var rate = shot.frequency;
        // Mean power in dB over a stretch.
        float Level(float from, float to)
        {
            var part = shot.data[(int)(from * rate)..(int)(to * rate)].ToArray();
            return 10f * MathF.Log10(part.Average(s => s * s));
        }

        // The boom is over within a tenth of a second; the tail carries on, fading, for a second and more.
        Assert.True(Level(0f, 0.1f) - Level(0.3f, 0.7f) > 5f, $"{shot.name}: boom {Level(0f, 0.1f):0.0}, tail {Level(0.3f, 0.7f):0.0}");
        Assert.True(Level(0.3f, 0.7f) > Level(0.9f, 1.3f), $"{shot.name}: the tail should fade");
        Assert.True(Level(0.9f, 1.3f) > Level(0f, 0.1f) - 45f, $"{shot.name}: the tail should still be heard at a second");
    }

    [Fact]
    public void Neighbouring_calibres_are_told_apart()
    {
        for (var rifle = 1; rifle < RifleCatalog.All.Count; rifle++)
        {
            var distance = ThirdOctaveBands.Distance(GunSounds.ShotFor(rifle - 1), GunSounds.ShotFor(rifle));
            Assert.True(distance >= 3f, $"rifles {rifle - 1} and {rifle}: {distance:0.00} dB apart");
        }
    }
}
