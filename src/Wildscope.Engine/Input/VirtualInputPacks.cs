namespace Wildscope.Engine;

/// <summary>The two virtual input packs of one runtime; on-screen controls register with them while enabled.</summary>
public sealed class VirtualInputPacks
{
    public static VirtualInputPacks Current => Runtime.Current.System<VirtualInputPacks>();

    /// <summary>The cross-platform pack: axes and buttons (touch pad look, fire and zoom buttons).</summary>
    public VirtualControls crossPlatform { get; } = new();

    /// <summary>The on-screen joystick pack: raw axes.</summary>
    public VirtualControls joystick { get; } = new();

    /// <summary>The pack of that kind.</summary>
    public VirtualControls Get(VirtualPack pack) => pack == VirtualPack.Joystick ? joystick : crossPlatform;
}
