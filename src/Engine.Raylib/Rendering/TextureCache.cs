/*
 * Hands out the GPU texture for an engine texture object, keyed by identity rather than content.
 * Get uploads only when the cached version differs from the current one, and stamps the frame of
 * use; Sweep reads those stamps to unload idle entries, so both need the same frame counter.
 * Uploads and unloads need raylib's GL context alive.
 */
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Raylib.Rendering;

/// <summary>GPU copies of engine textures, uploaded on first use and again when a texture's version rises.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version, int LastUsed)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = [];

    public Texture2D Get(EngineTexture texture, int frame)
    {
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            if (entry.LastUsed != frame)
                _textures[texture] = entry with { LastUsed = frame };
            return entry.Gpu;
        }

        Texture2D gpu;
        // On a miss entry is default, so id 0 leads to a fresh load; a same-sized texture is
        // overwritten in place and keeps its id.
        if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
        {
            gpu = entry.Gpu;
            fixed (byte* pixels = texture.Pixels)
                Raylib_cs.Raylib.UpdateTexture(gpu, pixels);
        }
        else
        {
            if (entry.Gpu.Id != 0)
                Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
            fixed (byte* pixels = texture.Pixels)
            {
                // The image only borrows the pinned pixels, so the upload must finish inside the
                // fixed block.
                var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
        }

        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        _textures[texture] = (gpu, texture.Version, frame);
        return gpu;
    }

    public void Sweep(int frame)
    {
        if (frame % 120 != 0)
            return;
        foreach (var (texture, entry) in _textures)
        {
            // Last used at frame 100, a texture survives the sweep at 600 (500 idle) and goes at
            // 720 (620 idle).
            if (frame - entry.LastUsed > 600)
                _stale.Add(texture);
        }

        foreach (var texture in _stale)
        {
            Raylib_cs.Raylib.UnloadTexture(_textures[texture].Gpu);
            _textures.Remove(texture);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
            Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
        _textures.Clear();
    }
}
