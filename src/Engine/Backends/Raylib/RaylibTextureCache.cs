/*
 * Keeps GPU copies of engine textures, looked up by object reference. Get stamps an entry with the
 * current frame, and EndFrame advances that count and frees entries whose stamp is too old. Ask
 * Get again each frame instead of keeping its result, since a version change or an eviction
 * unloads the texture behind it.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>Engine textures uploaded once (again when their version changes); unused ones are freed after a while.</summary>
internal sealed unsafe class RaylibTextureCache
{
    sealed class Entry
    {
        public Texture2D texture;
        public int version;
        public int lastUsed;
    }

    /// <summary>
    /// The limit is tested only every 120 frames, so freeing comes a little late: a texture last
    /// used in frame 10 survives the check at 840 and goes at 960.
    /// </summary>
    const int EvictAfterFrames = 900;
    readonly Dictionary<Rendering.Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Rendering.Texture> _stale = new();
    int _frame;

    public Texture2D Get(Rendering.Texture source)
    {
        if (_entries.TryGetValue(source, out var entry))
        {
            entry.lastUsed = _frame;
            if (entry.version == source.version) return entry.texture;
            RL.UnloadTexture(entry.texture);
            _entries.Remove(source);
        }
        var texture = Upload(source.pixels, source.width, source.height);
        RL.SetTextureFilter(texture, source.smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(texture, source.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _entries[source] = new Entry { texture = texture, version = source.version, lastUsed = _frame };
        return texture;
    }

    /// <summary>RGBA8 pixels, bottom row first, as a GPU texture.</summary>
    public static Texture2D Upload(byte[] pixels, int width, int height)
    {
        // The array needs pinning only for this call, because the pixels are copied to the GPU
        // before it returns.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(image);
        }
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (_frame - entry.lastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            RL.UnloadTexture(_entries[key].texture);
            _entries.Remove(key);
        }
    }

    public void Unload()
    {
        foreach (var entry in _entries.Values) RL.UnloadTexture(entry.texture);
        _entries.Clear();
    }
}
