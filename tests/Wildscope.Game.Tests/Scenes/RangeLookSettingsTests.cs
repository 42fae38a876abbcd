using System.Numerics;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>The look settings of the Settings panel hold on the range as in a mission.</summary>
public class RangeLookSettingsTests
{
    [Theory]
    [InlineData("the defaults", 0, null, 60f)]
    [InlineData("inverted, wide view", 1, 90f, 90f)]
    [InlineData("a stored view beyond the range is held to it", 0, 120f, 90f)]
    public void Invert_look_and_the_field_of_view_apply_on_the_range(string label, int invert, float? stored, float fov)
    {
        var prefs = new Seeds().Set(PrefKeys.InvertLook, invert);
        if (stored is { } degrees)
        {
            prefs.Set(PrefKeys.FieldOfView, degrees);
        }
        using var game = Play.RangeRifle(prefs);
        var rifle = game.SniperRifle();
        var look = game.RangeControls().look!;
        Assert.True(fov == rifle.SimpleCam!.fieldOfView, label);

        // Pushing the mouse away (up the screen) looks up, or down when inverted.
        var pitch = look.lookAngles.Y;
        game.InputScript.MovePointerBy(new Vector2(0f, -40f));
        game.Step(3);
        Assert.True(invert == 1 ? look.lookAngles.Y < pitch : look.lookAngles.Y > pitch, label);

        // The scope opens from the unscoped view and closes back to it.
        game.UntilReady();
        rifle.ZoomToggle();
        game.Step(30);
        Assert.True(rifle.ZoomCam!.fieldOfView < fov, label);
        rifle.ZoomToggle();
        game.Step();
        Assert.True(fov == rifle.ZoomCam.fieldOfView && fov == rifle.SimpleCam.fieldOfView, label);
    }

    [Fact]
    public void A_setting_changed_while_on_the_range_applies_at_once()
    {
        using var game = Play.RangeRifle();
        GameSettings.fieldOfView = 75f;
        GameSettings.invertLook = true;
        game.Step();
        Assert.Equal(75f, game.SniperRifle().SimpleCam!.fieldOfView);
        Assert.True(game.RangeControls().look!.invertY);
    }
}
