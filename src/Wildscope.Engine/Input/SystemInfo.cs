namespace Wildscope.Engine;

/// <summary>What the device offers; a desktop has no motion sensors.</summary>
public static class SystemInfo
{
    public static bool supportsGyroscope => false;

    public static bool supportsAccelerometer => false;
}
