namespace Wildscope.Engine;

/// <summary>Which virtual input pack an on-screen control feeds.</summary>
public enum VirtualPack
{
    CrossPlatform,
    Joystick,
}
