/*
 * Checks which frames FrameShowing holds back around a scene load, first on written-out load
 * counts and then on a headless game going from the menu to the hunt. Shows keeps state between
 * calls, so both tests call it once per frame, in order, with the total of scenes loaded so far.
 */
using Wildscope.Automation;
using Wildscope.Desktop;
using Wildscope.Frontend;
using Wildscope.Scenes;

namespace Wildscope.Desktop.Tests;

public class FrameShowingTests
{
    /// <summary>Feeds the runtime's count of scenes loaded after each frame; "S" is a frame shown, "h" one held back.</summary>
    [Theory]
    [InlineData("no load", 1, "1 1 1", "SSS")]
    [InlineData("a load after frames shown", 1, "1 2 2 2", "ShhS")]
    [InlineData("two scenes loaded in one frame", 1, "1 3 3 3", "ShhS")]
    [InlineData("a load in the very first frame, with nothing shown yet", 1, "2 2", "SS")]
    [InlineData("a load in the frame that starts the scene loaded before", 1, "1 2 3 3 3", "ShhSS")]
    [InlineData("a load in every frame", 1, "1 2 3 4 5 6 7", "ShhShhS")]
    [InlineData("a load after a long stay", 4, "4 4 4 5 5 5", "SSShhS")]
    public void A_frame_that_loaded_a_scene_and_the_next_are_held_back_once_a_frame_was_shown_and_never_more_in_a_row(string road, int loadedAtStart, string countsAfterFrames, string expected)
    {
        var showing = new FrameShowing(loadedAtStart);

        // In "1 2 3 4 5 6 7" each later frame loads a scene, yet the fourth is shown: two held
        // frames in a row are the limit, so constant loading cannot freeze the picture.
        var shown = string.Concat(countsAfterFrames.Split(' ').Select(c => showing.Shows(int.Parse(c)) ? 'S' : 'h'));

        Assert.True(expected == shown, $"{road}: {shown}, not {expected}");
    }

    [Fact]
    public void Of_the_road_from_the_menu_to_the_hunt_only_the_frames_that_build_and_start_the_hunt_are_held_back()
    {
        using var game = HeadlessGame.Start("MainMenu");
        var showing = new FrameShowing(game.Runtime.ScenesLoaded);
        var panel = game.Runtime.AllObjects(includeInactive: true).Select(o => o.GetComponent<SplashLoading>()).Single(l => l?.sceneToLoad == GamePlayScene.Name)!;
        panel.gameObject.SetActive(true);
        var held = new List<int>();
        var loadedIn = -1;

        for (var frame = 0; frame < 600 && held.Count < 2; frame++)
        {
            game.Step();
            if (loadedIn < 0 && game.SceneName == GamePlayScene.Name)
            {
                loadedIn = game.FrameCount;
            }
            // The count is read after the step, so a load made during this frame already shows in
            // it.
            if (!showing.Shows(game.Runtime.ScenesLoaded))
            {
                held.Add(game.FrameCount);
            }
        }
        // The loop above stops at the second held frame, so ten more are stepped to catch a third.
        for (var frame = 0; frame < 10; frame++)
        {
            game.Step();
            Assert.True(showing.Shows(game.Runtime.ScenesLoaded));
        }

        Assert.Equal([loadedIn, loadedIn + 1], held);
    }
}
