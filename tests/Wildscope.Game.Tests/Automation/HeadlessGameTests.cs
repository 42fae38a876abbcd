/*
 * Checks the headless runner that other automated tests build on: that the first scene starts and
 * draws, that saved preferences outlive a run, and that StepUntil reports its outcome truthfully.
 */
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Automation;

public class HeadlessGameTests
{
    [Fact]
    public void The_first_scene_runs_without_errors_and_draws_its_title()
    {
        using var game = HeadlessGame.Start();
        game.Step(60);

        Assert.Equal(WildscopeGame.FirstScene, game.SceneName);
        Assert.Empty(game.Errors);
        Assert.Contains(Overlay.Commands, c => c.Text == "WILDSCOPE");
        Assert.NotEmpty(RenderRegistry.Current.Renderers);
        Assert.NotNull(Engine.Camera.main);
    }

    [Fact]
    public void Seeds_and_writes_reach_the_next_run_through_the_data_folder()
    {
        // A fresh name for each run keeps leftovers or a parallel run from supplying the values.
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first game before the second opens the same folder.
            using (var first = HeadlessGame.Start(dataDir: folder, prefs: [new("Cash", PrefValue.Of(1500))]))
            {
                first.Step();
                first.SetFloat("Experience", 1.2f);
            }
            // Started without prefs, so 1500 and 1.2 can come only from the first run. It is
            // disposed before the finally block deletes its folder.
            using var second = HeadlessGame.Start(dataDir: folder);
            Assert.Equal(1500, second.GetInt("Cash"));
            Assert.Equal(1.2f, second.GetFloat("Experience"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void StepUntil_reports_whether_the_condition_came_to_hold()
    {
        using var game = HeadlessGame.Start();
        Assert.True(game.StepUntil(() => Time.time >= 1f, maxFrames: 100));
        Assert.False(game.StepUntil(() => false, maxFrames: 5));
    }
}
