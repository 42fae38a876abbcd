namespace Wildscope.Controls;

/// <summary>Everything the player can bind to a key, a mouse button or a pad button, in the order the controls panel lists them.</summary>
public enum PlayerAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Run,
    Jump,
    Fire,
    Scope,
    ZoomIn,
    ZoomOut,
    Reload,
    NextRifle,
    AimPointDown,
    AimPointUp,
    AimPointLeft,
    AimPointRight,
    HoldBreath,
    Rangefinder,
    ZeroDistance,
    Pause,
    FullScreen,
    Screenshot,
}
