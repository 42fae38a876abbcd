using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests;

/// <summary>What a player does to get around: the clicks that reach each menu screen, and the back key.</summary>
public static class MenuSteps
{
    private static readonly string[] Overlays = ["StoreLoading", "AnimalsLoading", "LevelLoading"];

    /// <summary>Steps until no loading overlay is up; true when they all went.</summary>
    public static bool Settle(this HeadlessGame game) => game.StepUntil(() => Overlays.All(o => game.Find(o) == null), 300);

    public static void OpenStore(this HeadlessGame game)
    {
        Assert.True(game.Click("PlayButton"));
        Assert.True(game.Settle());
    }

    public static void OpenSpecies(this HeadlessGame game)
    {
        game.OpenStore();
        Assert.True(game.Click("ContinueButton"));
        Assert.True(game.Settle());
    }

    public static void OpenLevels(this HeadlessGame game, int species)
    {
        game.OpenSpecies();
        Assert.True(game.Click("Species" + species));
        Assert.True(game.Settle());
    }

    /// <summary>Drags a slider's handle past the right or left end of its strip, as a player sets it to its most or least.</summary>
    public static void DragToEnd(this HeadlessGame game, string slider, bool right)
    {
        var strip = game.Find(slider + "/HandleArea")!.GetComponent<RectTransform>()!.screenRect;
        var handle = game.Find(slider + "/HandleArea/Handle")!.GetComponent<RectTransform>()!.screenRect.center;
        game.Drag(handle, new Vector2(right ? strip.xMax + 40f : strip.x - 40f, strip.center.Y));
    }

    /// <summary>One press of Escape and the two frames that answer it.</summary>
    public static void Escape(this HeadlessGame game)
    {
        game.PressKey(KeyCode.Escape);
        game.Step(2);
    }
}
