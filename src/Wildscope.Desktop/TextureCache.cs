using Raylib_cs;
using EngineTexture = Wildscope.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Wildscope.Desktop;

/// <summary>The GPU copies of the engine's textures: uploaded when first drawn, again when changed, freed when unused for a while.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is freed.</summary>
    private const int KeepFrames = 600;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = [];
    private int _frame;

    public RlTexture Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            var image = Raylib.GenImageColor(texture.width, texture.height, Color.Blank);
            entry = new Entry { Gpu = Raylib.LoadTextureFromImage(image), Version = -1 };
            Raylib.UnloadImage(image);
            _entries[texture] = entry;
        }
        if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            Raylib.SetTextureFilter(entry.Gpu, texture.smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Version = texture.Version;
        }
        entry.LastFrame = _frame;
        return entry.Gpu;
    }

    /// <summary>Frees the copies of textures that have not been drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastFrame > KeepFrames)
            {
                _stale.Add(texture);
            }
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public int LastFrame;
    }
}
