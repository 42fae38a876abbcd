/*
 * Turns a list of ad surfaces into raylib shapes and text, choosing one of three layouts by
 * format. Each layout derives its measures from the surface's own box, so an ad scales with the
 * rectangle it is given. Backgrounds, pills, badges and emblems go through shared helpers to plain
 * raylib rectangles or the shape painter, and text goes through the text painter. Nothing is
 * carried from one frame to the next here. The banner layout also measures text, so
 * TextLayout.measurer must be set before the first draw.
 */
using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineColor = Wildscope.Engine.Color;

namespace Wildscope.Desktop;

/// <summary>
/// Draws the house ads the network shows, above everything else: banner strips, medium rectangles
/// and the full-screen ads with their countdown and buttons. It only reads the network's display.
/// </summary>
internal sealed class AdRenderer(FontLibrary fonts) : IDisposable
{
    private static readonly EngineColor Ink = EngineColor.white;
    private static readonly EngineColor Muted = new(1f, 1f, 1f, 0.72f);
    private static readonly EngineColor Shade = new(0f, 0f, 0f, 0.35f);

    private readonly TextPainter _text = new(fonts);
    private readonly ShapePainter _shapes = new();

    /// <summary>
    /// Surfaces are painted in list order, so a later one covers an earlier one where they overlap.
    /// </summary>
    public void Draw(IReadOnlyList<AdSurface> surfaces)
    {
        foreach (var surface in surfaces)
        {
            switch (surface.Format)
            {
                case AdFormat.Banner:
                    DrawStrip(surface);
                    break;
                case AdFormat.MediumRectangle:
                    DrawRectangle(surface);
                    break;
                // Every format without a case of its own lands here, the rewarded ones included,
                // so a new AdFormat value fills its box with the full-screen layout until it gets
                // a case.
                default:
                    DrawFullScreen(surface);
                    break;
            }
        }
    }

    /// <summary>
    /// Only the shape painter is released here. The font library came from the caller, who shares
    /// it with other painters and disposes of it after this renderer.
    /// </summary>
    public void Dispose() => _shapes.Dispose();

    private void DrawStrip(AdSurface surface)
    {
        var (box, ad) = (surface.Bounds, surface.Ad);
        Fill(box, 0f, ad.Background);
        Raylib.DrawRectangleRec(new Rectangle(box.x, box.y + box.height - 2f, box.width, 2f), SceneRenderer.ToRl(ad.Accent));
        var h = box.height;
        DrawEmblem(ad.Emblem, new Vector2(box.x + h * 0.6f, box.y + h / 2f), h * 0.36f, ad.Accent);
        // The emblem reaches at most 1.2 × 0.36h = 0.432h from its centre at 0.6h, so it ends near
        // 1.03h and leaves a small space before the text at 1.2h.
        var textLeft = box.x + h * 1.2f;
        // The button's right edge falls 0.8h short of the strip's, which leaves room for the
        // badge: that starts 0.6h from the edge and is about 0.42h wide.
        var cta = new Rect(box.xMax - h * 3.4f, box.y + h * 0.2f, h * 2.6f, h * 0.6f);
        var gap = h * 0.3f;
        var headline = Format(h * 0.4f, TextAnchor.MiddleLeft, bold: true);
        // The measured width is capped one gap before the button. The tagline's place depends on
        // this value, so it has to be known first.
        var headlineWidth = MathF.Min(TextLayout.measurer.Width(ad.Headline, headline.Size, bold: true), cta.x - gap - textLeft);
        _text.Draw(ad.Headline, new Rect(textLeft, box.y, headlineWidth, h), headline, Ink);
        // The tagline follows the headline where it fits whole: a narrow window (a tall strip on a
        // 4:3 screen) keeps the headline and the button rather than run the three into each other.
        var tagline = Format(h * 0.32f, TextAnchor.MiddleLeft);
        // Starts 30% of the strip's width past the headline's left edge, or further right when the
        // headline is long. With a 1000 × 100 strip at x 0, text starts at 120 and the gap is 30:
        // a 200 wide headline gives max(420, 380) = 420, a 300 wide one gives 480. The room ends
        // at 630, so 210 or 150 is left.
        var taglineLeft = MathF.Max(textLeft + box.width * 0.3f, textLeft + headlineWidth + gap * 2f);
        var taglineRoom = cta.x - gap - taglineLeft;
        if (TextLayout.measurer.Width(ad.Tagline, tagline.Size, bold: false) <= taglineRoom)
        {
            _text.Draw(ad.Tagline, new Rect(taglineLeft, box.y, taglineRoom, h), tagline, Muted);
        }
        Pill(cta, ad.CallToAction, ad.Accent, ad.Background, h * 0.3f);
        Badge(new Vector2(box.xMax - h * 0.6f, box.y + h * 0.15f), h * 0.22f);
    }

    private void DrawRectangle(AdSurface surface)
    {
        var (box, ad) = (surface.Bounds, surface.Ad);
        // The layout is drawn up for a box 300 wide and scaled by width alone. The button ends 234
        // units down, so the box must be at least 0.78 times as tall as it is wide to hold it.
        var unit = box.width / 300f;
        Fill(box, 10f * unit, ad.Background);
        DrawEmblem(ad.Emblem, new Vector2(box.x + box.width / 2f, box.y + 62f * unit), 34f * unit, ad.Accent);
        _text.Draw(ad.Headline, new Rect(box.x, box.y + 108f * unit, box.width, 34f * unit), Format(24f * unit, TextAnchor.MiddleCenter, bold: true), Ink);
        _text.Draw(ad.Tagline, new Rect(box.x + 16f * unit, box.y + 142f * unit, box.width - 32f * unit, 48f * unit), Format(15f * unit, TextAnchor.UpperCenter, wrap: true), Muted);
        Pill(new Rect(box.x + 70f * unit, box.y + 196f * unit, 160f * unit, 38f * unit), ad.CallToAction, ad.Accent, ad.Background, 17f * unit);
        Badge(new Vector2(box.xMax - 26f * unit, box.y + 8f * unit), 12f * unit);
    }

    private void DrawFullScreen(AdSurface surface)
    {
        var (box, ad) = (surface.Bounds, surface.Ad);
        // Sizes follow the height, so 1080 gives a unit of 1.5 and a 96 pixel headline, while
        // horizontal places are fractions of the width and adapt to the screen's shape.
        var unit = box.height / 720f;
        Fill(box, 0f, ad.Background);
        // The extra pixel makes up for both casts rounding down: a box 721 high at y 0 starts the
        // gradient at 396 for 324 rows, which would end one short of the bottom edge.
        Raylib.DrawRectangleGradientV((int)box.x, (int)(box.y + box.height * 0.55f), (int)box.width, (int)(box.height * 0.45f) + 1, SceneRenderer.ToRl(EngineColor.clear), SceneRenderer.ToRl(Shade));
        var middle = box.x + box.width / 2f;
        DrawEmblem(ad.Emblem, new Vector2(middle, box.y + box.height * 0.3f), 90f * unit, ad.Accent);
        _text.Draw(ad.Headline, new Rect(box.x, box.y + box.height * 0.46f, box.width, 80f * unit), Format(64f * unit, TextAnchor.MiddleCenter, bold: true), Ink);
        _text.Draw(ad.Tagline, new Rect(box.x + box.width * 0.15f, box.y + box.height * 0.58f, box.width * 0.7f, 40f * unit), Format(28f * unit, TextAnchor.MiddleCenter), Muted);
        if (surface.Caption is { } caption)
        {
            _text.Draw(caption, new Rect(box.x + 24f * unit, box.y + 16f * unit, box.width * 0.5f, 44f * unit), Format(22f * unit, TextAnchor.MiddleLeft, bold: true), Muted);
        }
        if (surface.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial)
        {
            var track = new Rect(box.x, box.yMax - 8f * unit, box.width, 8f * unit);
            Fill(track, 0f, Shade);
            // Progress is used as a fraction from 0 to 1, unclamped here; a larger value would run
            // past the box.
            Fill(track with { width = track.width * surface.Progress }, 0f, ad.Accent);
        }
        if (surface.Action is { } action)
        {
            Pill(action.Rect, action.Label, ad.Accent, ad.Background, action.Rect.height * 0.42f);
        }
        if (surface.Close is { } close)
        {
            // A disabled close button is still drawn, with a fainter disc and label, so its label
            // stays readable while it waits.
            var fill = close.Enabled ? new EngineColor(0f, 0f, 0f, 0.6f) : new EngineColor(0f, 0f, 0f, 0.3f);
            Fill(close.Rect, close.Rect.height / 2f, fill);
            _text.Draw(close.Label, close.Rect, Format(close.Rect.height * 0.42f, TextAnchor.MiddleCenter, bold: true), close.Enabled ? Ink : Muted);
        }
    }

    /// <summary>A small "Ad" mark, as every ad carries.</summary>
    private void Badge(Vector2 topLeft, float size)
    {
        var box = new Rect(topLeft.X, topLeft.Y, size * 1.9f, size * 1.2f);
        Fill(box, size * 0.3f, new EngineColor(0.96f, 0.78f, 0.2f));
        _text.Draw("Ad", box, Format(size * 0.85f, TextAnchor.MiddleCenter, bold: true), EngineColor.black);
    }

    private void Pill(Rect box, string label, EngineColor fill, EngineColor ink, float textSize)
    {
        Fill(box, box.height / 2f, fill);
        _text.Draw(label, box, Format(textSize, TextAnchor.MiddleCenter, bold: true), ink);
    }

    /// <summary>
    /// Parts are placed as multiples of the radius around the centre, with y growing downwards, so
    /// a negative offset is up. An emblem without a case draws nothing.
    /// </summary>
    private void DrawEmblem(HouseAdEmblem emblem, Vector2 centre, float radius, EngineColor color)
    {
        var tint = SceneRenderer.ToRl(color);
        switch (emblem)
        {
            case HouseAdEmblem.Rings:
                Ring(centre, radius, radius * 0.12f, tint);
                Ring(centre, radius * 0.5f, radius * 0.08f, tint);
                Raylib.DrawLineEx(centre - new Vector2(radius * 1.2f, 0f), centre + new Vector2(radius * 1.2f, 0f), MathF.Max(1f, radius * 0.06f), tint);
                Raylib.DrawLineEx(centre - new Vector2(0f, radius * 1.2f), centre + new Vector2(0f, radius * 1.2f), MathF.Max(1f, radius * 0.06f), tint);
                break;
            case HouseAdEmblem.Paw:
                Disc(centre + new Vector2(0f, radius * 0.3f), radius * 0.5f, tint);
                Disc(centre + new Vector2(-radius * 0.62f, -radius * 0.2f), radius * 0.22f, tint);
                Disc(centre + new Vector2(-radius * 0.24f, -radius * 0.6f), radius * 0.22f, tint);
                Disc(centre + new Vector2(radius * 0.24f, -radius * 0.6f), radius * 0.22f, tint);
                Disc(centre + new Vector2(radius * 0.62f, -radius * 0.2f), radius * 0.22f, tint);
                break;
            case HouseAdEmblem.Compass:
                Ring(centre, radius, radius * 0.1f, tint);
                var north = centre - new Vector2(0f, radius * 0.8f);
                var south = centre + new Vector2(0f, radius * 0.8f);
                var east = centre + new Vector2(radius * 0.22f, 0f);
                var west = centre - new Vector2(radius * 0.22f, 0f);
                // raylib expects a triangle's corners counter-clockwise as seen on screen.
                // Swapping two of them here or in the next call would get that half of the needle
                // culled.
                Raylib.DrawTriangle(north, west, east, tint);
                Raylib.DrawTriangle(south, east, west, SceneRenderer.ToRl(color.WithAlpha(color.a * 0.5f)));
                break;
        }
    }

    /// <summary>
    /// A square box with an unlimited corner radius comes out as a circle. Thickness is held to at
    /// least one pixel, because zero is what the filled shapes pass: a radius of 6 × 0.08 would
    /// otherwise give 0.48.
    /// </summary>
    private void Ring(Vector2 centre, float radius, float thickness, Raylib_cs.Color tint) =>
        _shapes.Fill(new Rect(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), float.MaxValue, MathF.Max(1f, thickness), tint);

    private void Disc(Vector2 centre, float radius, Raylib_cs.Color tint) =>
        _shapes.Fill(new Rect(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), float.MaxValue, 0f, tint);

    private void Fill(Rect box, float radius, EngineColor color)
    {
        if (radius <= 0f)
        {
            Raylib.DrawRectangleRec(new Rectangle(box.x, box.y, box.width, box.height), SceneRenderer.ToRl(color));
            return;
        }
        _shapes.Fill(box, radius, 0f, SceneRenderer.ToRl(color));
    }

    /// <summary>
    /// TextFormat takes wrap before bold, the reverse of the parameters here. Both are bools, so a
    /// mix-up would still compile.
    /// </summary>
    private static TextFormat Format(float size, TextAnchor alignment, bool bold = false, bool wrap = false) =>
        new(size, alignment, wrap, bold, false, EngineColor.black);
}
