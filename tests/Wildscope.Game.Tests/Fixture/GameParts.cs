using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests;

/// <summary>The parts of a running game that tests read, found where the scenes put them, and what it logged and played.</summary>
public static class GameParts
{
    /// <summary>The mission's controller.</summary>
    public static gameManager Manager(this HeadlessGame game) => game.Get<gameManager>("GameManager")!;

    /// <summary>The in-mission menu: pause, resume and the panels over the hunt.</summary>
    public static UIController MissionMenu(this HeadlessGame game) => game.Get<UIController>("MissionMenu")!;

    /// <summary>The main menu's controller.</summary>
    public static menuController MainMenu(this HeadlessGame game) => menuController.instance!;

    /// <summary>The menu's rifle store.</summary>
    public static StoreManager Store(this HeadlessGame game) => game.Get<StoreManager>("Store")!;

    /// <summary>The hunting player's hold on its rifles.</summary>
    public static GunHanddle GunHandle(this HeadlessGame game) => game.Get<GunHanddle>("Player")!;

    /// <summary>The hunting player's rifle in hand.</summary>
    public static GunMecanim Rifle(this HeadlessGame game) => (GunMecanim)game.GunHandle().CurrentGun!;

    /// <summary>The hunting player's view: its look, turned by drag, mouse or pad.</summary>
    public static SmoothDragLook HuntLook(this HeadlessGame game) => game.Get<SmoothDragLook>("Player/Look")!;

    /// <summary>The hunting player's eye.</summary>
    public static Camera HuntCamera(this HeadlessGame game) => game.Get<Camera>("Player/Look/Aim/Main Camera")!;

    /// <summary>The hunting player's walking and running.</summary>
    public static FPSController Motor(this HeadlessGame game) => game.Get<FPSController>("Player")!;

    /// <summary>The range rifle's desk controls.</summary>
    public static DesktopRangeControls RangeControls(this HeadlessGame game) => game.Get<DesktopRangeControls>("Player")!;

    /// <summary>The range's rifle.</summary>
    public static SnipperController SniperRifle(this HeadlessGame game) => game.Get<SnipperController>("Player")!;

    public static bool Shows(this HeadlessGame game, string name) => game.Find(name) != null;

    /// <summary>How many times this exact line was logged.</summary>
    public static int Count(this HeadlessGame game, string line) => game.LogLines.Count(l => l.Text == line);

    /// <summary>How many button clicks have sounded so far.</summary>
    public static int Clicks(this HeadlessGame game) => game.Heard.Count(clip => clip == "Click");
}
