using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The window's fonts: the system's sans-serif face (and its bold, when there is one), rasterised
/// on demand at a ladder of pixel sizes so every text is drawn from an atlas at or just above its
/// size and filtered smoothly. Without a system face it falls back to raylib's built-in font, with
/// one log line. It also measures text for the engine's layout, from the same atlases it draws with.
/// </summary>
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>Each atlas size is this much larger than the one below, so text is never scaled down by more than 11 %.</summary>
    private const float SizeStep = 1.125f;
    private const int SmallestSize = 10;
    private const int LargestSize = 128;

    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly int[] Ladder = BuildLadder();

    private readonly string? _regular;
    private readonly string? _bold;
    private readonly Dictionary<(int Size, bool Bold), LoadedFont> _loaded = [];
    private readonly LoadedFont _builtIn = new(Raylib.GetFontDefault(), builtIn: true);

    public FontLibrary()
        : this(SystemFont.Faces())
    {
    }

    /// <summary>The library over face files already found (see <see cref="SystemFont.Faces"/>).</summary>
    public FontLibrary((string? Regular, string? Bold) faces)
    {
        var (regular, bold) = faces;
        _regular = regular;
        _bold = bold != _regular ? bold : null;
        if (_regular == null)
        {
            Log.Warning("No sans-serif font found (beside the game, through fontconfig or in the system's font folders); text uses raylib's built-in font");
        }
    }

    /// <summary>The atlas to draw text of this pixel size with.</summary>
    public LoadedFont Get(float size, bool bold)
    {
        var path = bold && _bold != null ? _bold : _regular;
        if (path == null)
        {
            return _builtIn;
        }
        var rung = Rung(size);
        var key = (rung, bold && _bold != null);
        if (!_loaded.TryGetValue(key, out var font))
        {
            font = Load(path, rung);
            _loaded[key] = font;
        }
        return font;
    }

    /// <summary>The atlases built so far, by pixel size and weight.</summary>
    public IReadOnlyCollection<(int Size, bool Bold)> Atlases => _loaded.Keys;

    /// <summary>Builds atlases ahead of the text that will ask for them; sizes off the ladder are passed over.</summary>
    public void Preload(IEnumerable<(int Size, bool Bold)> atlases)
    {
        foreach (var (size, bold) in atlases)
        {
            if (Array.IndexOf(Ladder, size) >= 0)
            {
                Get(size, bold);
            }
        }
    }

    public float Width(ReadOnlySpan<char> text, float size, bool bold) => Get(size, bold).Width(text, size);

    public float LineHeight(float size) => size * 1.2f;

    public void Dispose()
    {
        foreach (var font in _loaded.Values)
        {
            font.Unload();
        }
        _loaded.Clear();
    }

    private LoadedFont Load(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"The font {path} cannot be loaded; text uses raylib's built-in font");
            return _builtIn;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new LoadedFont(font, builtIn: false);
    }

    private static int Rung(float size)
    {
        foreach (var rung in Ladder)
        {
            if (rung >= size)
            {
                return rung;
            }
        }
        return LargestSize;
    }

    private static int[] BuildLadder()
    {
        var sizes = new List<int>();
        for (var s = (float)SmallestSize; s < LargestSize; s *= SizeStep)
        {
            var rounded = (int)MathF.Ceiling(s);
            if (sizes.Count == 0 || sizes[^1] != rounded)
            {
                sizes.Add(rounded);
            }
        }
        sizes.Add(LargestSize);
        return [.. sizes];
    }

    /// <summary>Latin letters with accents, and the punctuation and signs the game writes.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c <= 383; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715]);
        return [.. list];
    }
}
