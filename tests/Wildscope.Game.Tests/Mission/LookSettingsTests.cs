using System.Numerics;
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

/// <summary>
/// Every look setting reaches the look in the hunt and on the range alike: a stored value is there
/// when the scene starts, and a change made while it runs is there at once.
/// </summary>
public class LookSettingsTests
{
    private sealed record Look(string Key, float Stored, float Changed, Action<float> Write, Func<HeadlessGame, float> Read, Func<float, float> Expected);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["mouse sensitivity"] = new(PrefKeys.Senstivity, 0.008f, 0.002f, v => GameSettings.MouseSensitivity.Value = v,
            game => DragLook(game).sensitivity.X, stored => stored + 0.001f),
        ["zoomed sensitivity"] = new(PrefKeys.ZoomedSensitivity, 2f, 0.5f, v => GameSettings.zoomedSensitivity = v,
            ScopedTurn, zoomed => zoomed),
        ["invert look"] = new(PrefKeys.InvertLook, 1f, 0f, v => GameSettings.invertLook = v == 1f,
            game => DragLook(game).invertY ? 1f : 0f, v => v),
        ["field of view"] = new(PrefKeys.FieldOfView, 80f, 70f, v => GameSettings.fieldOfView = v,
            game => Settings(game).view!.fieldOfView, v => v),
        ["pad look speed"] = new(PrefKeys.PadLookSpeed, 1.5f, 0.5f, v => AccessSettings.padLookSpeed = v,
            _ => InputSystem.stickLookSpeed, v => v),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var look in Looks.Keys)
        {
            cases.Add(look, "hunt");
            cases.Add(look, "range");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_look_setting_applies_from_the_store_and_at_once_when_changed(string setting, string scene)
    {
        var look = Looks[setting];
        var seeds = look.Key is PrefKeys.InvertLook ? new Seeds().Set(look.Key, (int)look.Stored) : new Seeds().Set(look.Key, look.Stored);
        using var game = scene == "hunt" ? Play.Hunt(seeds) : Play.RangeRifle(seeds);

        Assert.Equal(look.Expected(look.Stored), look.Read(game), 5);

        look.Write(look.Changed);
        game.Step();
        Assert.Equal(look.Expected(look.Changed), look.Read(game), 5);
    }

    private static PlayerSettings Settings(HeadlessGame game) => game.Get<PlayerSettings>("Player")!;

    private static SmoothDragLook DragLook(HeadlessGame game) => Settings(game).look!;

    // The scoped turn as a multiple of the turn the same scope gives at a zoomed sensitivity of 1:
    // the setting's value itself, once the scope is up.
    private static float ScopedTurn(HeadlessGame game)
    {
        var range = game.Find("Player")!.GetComponent<SnipperController>();
        if (range is { isZoom: false })
        {
            game.UntilReady();
            range.ZoomToggle();
        }
        else if (range == null && !game.Rifle().Zooming)
        {
            game.ScopeIn();
        }
        // Long enough for the view to settle on the zoom step.
        game.Step(200);
        float Turn() => range != null ? game.RangeControls().look!.sensitivityMult.X : game.Motor().sensitivityXMult;
        var turn = Turn();
        var kept = GameSettings.zoomedSensitivity;
        GameSettings.zoomedSensitivity = 1f;
        game.Step();
        var plain = Turn();
        GameSettings.zoomedSensitivity = kept;
        game.Step();
        return turn / plain;
    }
}
