/*
 * Holds the palette, type sizes and corner radius that UiKit's builders read when they paint
 * cards, labels and controls. Colors pairs a button style's fill with a label colour, and
 * UiKit.Button applies both together. Nothing here changes at run time, so a widget copies its
 * values once, when it is built.
 */
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>The colours and type sizes every screen of the game shares: a hunting lodge at dusk.</summary>
public static class UiTheme
{
    public static readonly Color Card = new(0.07f, 0.09f, 0.075f, 0.9f);
    public static readonly Color Inset = Color.FromHex("#1b221c");
    /// <summary>
    /// Fills the card's whole box beneath the face, so it also tints the 0.9-alpha Card slightly,
    /// not just the rim.
    /// </summary>
    public static readonly Color CardEdge = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.02f, 0.72f);
    public static readonly Color Backdrop = Color.FromHex("#111a13");
    public static readonly Color BackdropLight = Color.FromHex("#2a3a27");
    public static readonly Color Accent = Color.FromHex("#e0a43a");
    public static readonly Color AccentInk = Color.FromHex("#1b1407");
    public static readonly Color Olive = Color.FromHex("#4b5a3a");
    /// <summary>
    /// Colors falls back to this fill for a style without its own case.
    /// </summary>
    public static readonly Color Ghost = new(0.05f, 0.07f, 0.05f, 0.6f);
    public static readonly Color Danger = Color.FromHex("#a8432f");
    public static readonly Color Trough = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Ink = Color.FromHex("#f1ede2");
    public static readonly Color Muted = Color.FromHex("#b9b4a6");
    public static readonly Color Good = Color.FromHex("#8fc15a");
    public static readonly Color Locked = new(0.04f, 0.05f, 0.04f, 0.7f);

    public const int TitleSize = 40;
    public const int HeadingSize = 26;
    /// <summary>
    /// Must stay a compile-time constant, being the default fontSize of UiKit.Button.
    /// </summary>
    public const int BodySize = 18;
    public const int SmallSize = 15;
    /// <summary>
    /// UiKit.Card rounds the edge at 14 + 1 = 15 and the face, inset by 1, at 14, keeping the rim
    /// even round corners.
    /// </summary>
    public const float Radius = 14f;

    /// <summary>The fill and the label colour of a button of a style.</summary>
    public static (Color Fill, Color Label) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (Accent, AccentInk),
        ButtonStyle.Secondary => (Olive, Ink),
        ButtonStyle.Danger => (Danger, Ink),
        _ => (Ghost, Ink),
    };
}
