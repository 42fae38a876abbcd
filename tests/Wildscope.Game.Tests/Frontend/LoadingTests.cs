/*
 * Checks the two loading panels, LoadingScene with its bar and SplashLoading with its dots, by
 * frame and by game time. Each test builds a one-canvas scene through Play.Built, keeps references
 * to the parts, and steps the game while reading them. The scene named "Next" is the load target,
 * so the scene name afterwards tells whether the panel loaded it or only finished.
 */
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Game.Tests.Frontend;

public class LoadingTests
{
    [Theory]
    [InlineData("the defaults", 50f, true, "100.00 %")]
    [InlineData("a bar of 40", 40f, true, "80.00 %")]
    [InlineData("no scene to load", 50f, false, "100.00 %")]
    public void The_bar_reads_10_17_percent_after_its_first_step_at_60_fps_and_twice_its_maximum_when_full(string label, float max, bool load, string last)
    {
        // The scene builder fills these in while Play.Built runs, so they are set before the first
        // step.
        Slider bar = null!;
        Text percentage = null!;
        using var game = Play.Built(() =>
        {
            var canvas = TestScenes.Canvas();
            bar = new GameObject("Bar", canvas.transform).AddComponent<Slider>();
            bar.maxValue = max;
            percentage = TestScenes.Label(canvas, "Percentage");
            canvas.AddComponent<LoadingScene>(l =>
            {
                l.bar = bar;
                l.barMaxValue = max;
                l.txtLoadingPercentage = percentage;
                l.loadNextScene = load;
                l.loadingSceneName = "Next";
            });
        });

        Assert.True(game.StepUntil(() => percentage.text != "", 20));
        // The text is twice the bar's value: from 5, one frame at 5 a second gives 5 + 5/60 =
        // 5.083, shown as 10.17 %. The maximum plays no part, which is why a bar of 40 ends at 80
        // %.
        Assert.Equal("10.17 %", percentage.text);
        Assert.False(bar.interactable);
        // For a maximum of 50 the fill takes (50 - 5) / 5 = 9 s, so the time must lie between 9.1
        // and 9.2 s; for 40 it is 7.1 to 7.2 s.
        Assert.True(game.StepUntil(() => bar.value >= max, 2000));
        // From 5 to the maximum at 5 a second, after the first tenth of a second.
        Assert.InRange(Time.time, 0.1f + (max - 5f) / 5f, 0.2f + (max - 5f) / 5f);
        game.Step(3);

        Assert.True(last == percentage.text, label);
        Assert.Equal(load ? "Next" : "Fixture", game.SceneName);
        Assert.Equal(max, bar.value);
    }

    [Fact]
    public void The_dots_light_one_at_a_time_in_order_and_a_panel_that_loads_nothing_hides_and_later_starts_afresh()
    {
        SplashLoading panel = null!;
        using var game = Play.Built(() =>
        {
            var canvas = TestScenes.Canvas();
            panel = canvas.AddComponent<SplashLoading>(s =>
            {
                s.loadingTime = 2f;
                s.dotDisplayTime = 0.5f;
                s.loadNextScene = false;
                s.loadingText = "Tracking";
                s.txtLoading = TestScenes.Label(canvas, "Message");
                s.loadingDots = [TestScenes.Label(canvas, "Dot0"), TestScenes.Label(canvas, "Dot1"), TestScenes.Label(canvas, "Dot2")];
            });
        });
        var lit = new List<int>();
        // Stops just short of the 2 s loading time, while the panel is still up. At 0.5 s a dot,
        // the three dots take 1.5 s and the first lights again, giving 0, 1, 2, 0.
        while (Time.time < 1.95f)
        {
            var on = Lit(panel);
            Assert.Single(on);
            // Records a dot only when it differs from the last, so the list holds the order and
            // not the frames.
            if (lit.Count == 0 || lit[^1] != on[0])
            {
                lit.Add(on[0]);
            }
            game.Step();
        }
        Assert.Equal([0, 1, 2, 0], lit);
        Assert.Equal("Tracking", panel.txtLoading!.text);

        game.StepSeconds(0.1f);
        Assert.False(panel.gameObject.activeSelf);
        // A stale dot is lit while the panel is hidden. No frame runs before the checks below, so
        // activating the panel must itself reset the dots and the text.
        panel.loadingDots[2].gameObject.SetActive(true);
        panel.loadingText = "Again";
        panel.gameObject.SetActive(true);
        Assert.Equal([0], Lit(panel));
        Assert.Equal("Again", panel.txtLoading!.text);
    }

    [Fact]
    public void A_panel_whose_scene_is_missing_says_so_and_closes_instead_of_waiting_for_ever()
    {
        SplashLoading panel = null!;
        using var game = Play.Built(() => panel = TestScenes.Canvas().AddComponent<SplashLoading>(s =>
        {
            s.loadingTime = 0.5f;
            s.sceneToLoad = "Nowhere";
        }));
        game.StepSeconds(0.6f);
        Assert.False(panel.gameObject.activeSelf);
        // Compares the whole error list, so the missing scene must be reported exactly once and
        // nothing else may fail.
        Assert.Equal(["Scene \"Nowhere\" does not exist; the loading panel closes"], game.Errors);
    }

    /// <summary>
    /// Reads each dot's own active flag, which doesn't depend on whether the panel above it is
    /// active.
    /// </summary>
    private static int[] Lit(SplashLoading panel) =>
        [.. panel.loadingDots.Select((dot, i) => (dot, i)).Where(d => d.dot.gameObject.activeSelf).Select(d => d.i)];
}
