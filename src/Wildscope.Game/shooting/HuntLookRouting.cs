using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Routes the mouse while hunting: its motion feeds the drag look through the joystick pack, scaled so
/// that a sweep across the window turns the view about a quarter turn at the default sensitivity, and
/// none of it reaches the player motor's aim, which keeps only sway, kick and bob.
/// </summary>
public sealed class HuntLookRouting : Behaviour
{
    /// <summary>Mouse look units per unit of the device's "Mouse X"/"Mouse Y" for the drag look.</summary>
    public float dragLookScale = 67f;

    protected override void OnEnable()
    {
        var packs = VirtualInputPacks.Current;
        packs.joystick.deviceLookScale = dragLookScale;
        packs.crossPlatform.deviceLookScale = 0f;
    }

    protected override void OnDisable()
    {
        var packs = VirtualInputPacks.Current;
        packs.joystick.deviceLookScale = 1f;
        packs.crossPlatform.deviceLookScale = 1f;
    }
}
