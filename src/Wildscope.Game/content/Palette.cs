/*
 * Holds a fixed set of shared colours, each parsed once from a hex string when the class is
 * initialised. The fields are readonly, so scenes read them but cannot reassign them, and an
 * edited string changes the colour for all code that reads that field.
 */
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The colours of the game's world, in one place so scenes agree.</summary>
public static class Palette
{
    /// <summary>
    /// Hex pairs run red, green, blue: 6f8f3d is 111, 143, 61 out of 255. GrassHigh is brighter in
    /// all three channels.
    /// </summary>
    public static readonly Color GrassLow = Color.FromHex("#6f8f3d");
    public static readonly Color GrassHigh = Color.FromHex("#8da550");
    public static readonly Color DryGrass = Color.FromHex("#b8a45a");
    public static readonly Color Dirt = Color.FromHex("#8a6f4a");
    public static readonly Color Rock = Color.FromHex("#8c8a84");
    public static readonly Color Bark = Color.FromHex("#5b4330");
    public static readonly Color PineDark = Color.FromHex("#2f5a34");
    public static readonly Color PineLight = Color.FromHex("#3f7040");
    public static readonly Color Leaf = Color.FromHex("#4f7d32");
    public static readonly Color LeafLight = Color.FromHex("#6a9a3c");
    public static readonly Color Bush = Color.FromHex("#4c6e2c");
    /// <summary>
    /// Lies between GrassLow and GrassHigh in each channel, for example green 156 between 143 and
    /// 165.
    /// </summary>
    public static readonly Color Blade = Color.FromHex("#7d9c42");
    public static readonly Color BladeDry = Color.FromHex("#c2ad62");
    public static readonly Color FlowerYellow = Color.FromHex("#e8c840");
    public static readonly Color FlowerWhite = Color.FromHex("#eeeae0");
    public static readonly Color FlowerPurple = Color.FromHex("#9a6ac0");
    public static readonly Color Mountain = Color.FromHex("#5f7a6a");
    public static readonly Color MountainSnow = Color.FromHex("#e6ecf0");
    public static readonly Color Title = Color.FromHex("#f4e9c8");
}
