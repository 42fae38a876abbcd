/*
 * Measures HUD boxes in screen pixels at several window sizes and fails when they cover each other
 * or the reticle. The first test compares the fixed pieces with the scope up; the other two start
 * a preview scene, resize the window and wait until the award or shot report is showing. Boxes
 * come from UISystem.ScreenRect or from the drawing plan, and LayerChecks.Overlaps compares them,
 * counting boxes that merely touch as clear.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class HudLayoutTests
{
    /// <summary>
    /// Every name must be found in the hunt scene and have a screen box, or the test throws before
    /// it compares anything. The zoom hint is added separately, from the player's input controller.
    /// </summary>
    private static readonly string[] Pieces = ["Mission", "Tally", "Ammo", "HealthBar", "ZoomSlider", "FireButton", "ScopeButton", "ReloadButton"];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Scoped_with_the_touch_controls_drawn_no_two_hud_pieces_overlap(int width, int height)
    {
        using var game = Play.HuntWithAds(width, height);
        // Forces the touch controls on, so that the check covers the most crowded HUD.
        GameSettings.onScreenControls = OnScreenControlsMode.Always;
        game.ScopeIn();
        game.Step();

        var zoomHint = game.Find("Player")!.GetComponent<FPSInputController>()!.Scope!;
        var boxes = Pieces.Select(name => (name, box: UISystem.ScreenRect(game.Find(name)!)!.Value)).Append((name: "zoom hint", box: UISystem.ScreenRect(zoomHint)!.Value)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no box with itself: nine boxes give 36
            // pairs.
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(LayerChecks.Overlaps(boxes[i].box, boxes[j].box), $"{boxes[i].name} {boxes[i].box} overlaps {boxes[j].name} {boxes[j].box}");
            }
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void After_a_kill_the_award_and_the_shot_report_sit_clear_of_the_reticle_and_of_each_other(int width, int height)
    {
        using var game = HeadlessGame.Start("Hunt.ShotReport");
        Screen.width = width;
        Screen.height = height;
        var award = game.Find("GameUI")!.GetComponent<AwardPopup>()!;
        // Both must be up in the same frame, since their boxes are also compared with each other.
        Assert.True(game.StepUntil(() => award.showing && game.Find("ShotReport") != null, 600), "the kill should show its award and report");
        game.Step();

        var boxes = new[] { ("award", UISystem.ScreenRect(game.Find("AwardBacking")!)!.Value), ("report", UISystem.ScreenRect(game.Find("ShotReport")!)!.Value) };
        var centre = LayerChecks.ScreenCentre;
        foreach (var (name, box) in boxes)
        {
            // Tests the whole upright and cross bar, not just the centre point, so each box must
            // lie within one quarter of the screen. At 800 by 600, a box from x 390 to 410 fails
            // at any height.
            Assert.False(box.x <= centre.X && centre.X <= box.xMax, $"the {name} {box} crosses the reticle's upright at x {centre.X}");
            Assert.False(box.y <= centre.Y && centre.Y <= box.yMax, $"the {name} {box} crosses the reticle's cross bar at y {centre.Y}");
        }
        Assert.False(LayerChecks.Overlaps(boxes[0].Item2, boxes[1].Item2), $"the award {boxes[0].Item2} overlaps the report {boxes[1].Item2}");
    }

    [Theory]
    [InlineData("Hunt.Hit", "AwardBacking", 800, 600)]
    [InlineData("Hunt.StillUp", "ShotReport", 800, 600)]
    [InlineData("Hunt.Hit", "AwardBacking", 2560, 1080)]
    [InlineData("Hunt.StillUp", "ShotReport", 1280, 720)]
    public void Over_the_scope_the_reticle_numbers_are_readable_and_clear_of_the_award_and_the_report(string preview, string plate, int width, int height)
    {
        using var game = HeadlessGame.Start(preview);
        Screen.width = width;
        Screen.height = height;
        Assert.True(game.StepUntil(() => Drawn(game, plate) != null, 600), $"the {plate} should show over the scope");

        var box = Drawn(game, plate)!.Value;
        // Keeps only labels that are whole numbers, which leaves out text such as the hold
        // readout.
        var numbers = game.Layers().Aiming.Where(c => c.Kind == OverlayKind.Label && int.TryParse(c.Text, out _)).ToList();
        // Without this, a reticle that drew no numbers would pass the loop unchecked.
        Assert.NotEmpty(numbers);
        foreach (var number in numbers)
        {
            Assert.True(number.Format.Size >= Text.MinimumPixels, $"the reticle's \"{number.Text}\" is set at {number.Format.Size} px, under the readable floor");
            // Uses the measured width of the text in place of the label's own width, so empty
            // space in the label does not count as covered.
            var glyphs = new Rect(number.Rect.x, number.Rect.y, TextLayout.measurer.Width(number.Text, number.Format.Size, number.Format.Bold), number.Rect.height);
            Assert.False(LayerChecks.Overlaps(glyphs, box), $"the {plate} {box} covers the reticle's \"{number.Text}\" at {glyphs}");
        }
    }

    /// <summary>
    /// The cast to a nullable Rect makes FirstOrDefault return null when nothing matches; a plain
    /// Rect would come back as an all-zero box and end the wait too early.
    /// </summary>
    private static Rect? Drawn(HeadlessGame game, string name) =>
        game.Layers().DrawnHud().Where(e => e.Graphic.gameObject.name == name).Select(e => (Rect?)e.Rect).FirstOrDefault();
}
