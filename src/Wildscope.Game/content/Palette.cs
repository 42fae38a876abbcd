using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The colours of the game's world, in one place so scenes agree.</summary>
public static class Palette
{
    public static readonly Color GrassLow = Color.FromHex("#6f8f3d");
    public static readonly Color GrassHigh = Color.FromHex("#8da550");
    public static readonly Color DryGrass = Color.FromHex("#b8a45a");
    public static readonly Color Dirt = Color.FromHex("#8a6f4a");
    public static readonly Color Rock = Color.FromHex("#8c8a84");
    public static readonly Color Bark = Color.FromHex("#5b4330");
    public static readonly Color PineDark = Color.FromHex("#2f5a34");
    public static readonly Color PineLight = Color.FromHex("#3f7040");
    public static readonly Color Leaf = Color.FromHex("#4f7d32");
    public static readonly Color Title = Color.FromHex("#f4e9c8");
}
