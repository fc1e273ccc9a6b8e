using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An RGBA8 image kept on the CPU. Backends upload it on first use and again whenever <see cref="Version"/> rises,
/// so content can paint icons into textures without image files. A texture made with a painter is painted the
/// first time its pixels or version are asked for, so icons nobody shows cost nothing at start-up; backends paint the
/// ones a frame is about to show side by side (<see cref="PendingPaints"/>), so that first painting may run on any
/// thread, once.
/// </summary>
public sealed class Texture
{
    private readonly byte[] _pixels;
    private Action<Texture>? _paint;
    private volatile bool _painted;
    private bool _painting;
    private int _version;

    public Texture(string name, int width, int height)
    {
        _painted = true;
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" needs a positive size, not {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A texture that <paramref name="paint"/> fills (on the thread that first needs it) before anyone reads it.</summary>
    public Texture(string name, int width, int height, Action<Texture> paint)
        : this(name, width, height)
    {
        _paint = paint;
        _painted = false;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes (R, G, B, A) per pixel.</summary>
    public byte[] Pixels
    {
        get
        {
            PaintIfPending();
            return _pixels;
        }
    }

    /// <summary>Rises with every <see cref="MarkChanged"/>.</summary>
    public int Version
    {
        get
        {
            PaintIfPending();
            return _version;
        }
    }

    /// <summary>Whether a painter given at construction has not run yet.</summary>
    public bool IsPaintPending => !_painted;

    /// <summary>Runs a pending painter now, on this thread; a thread that asks while another paints waits for it.</summary>
    public void Paint() => PaintIfPending();

    /// <summary>Smooth (bilinear) sampling; off for pixel art.</summary>
    public bool Smooth { get; set; } = true;

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return Color.Clear;
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Tells backends the pixels changed and must be uploaded again.</summary>
    public void MarkChanged()
    {
        PaintIfPending();
        _version++;
    }

    private void PaintIfPending()
    {
        if (_painted)
            return;
        lock (_pixels)
        {
            // The painter reads and writes these pixels through the same members, on the thread that holds the lock.
            if (_painted || _painting)
                return;
            _painting = true;
            try
            {
                _paint!(this);
            }
            finally
            {
                _paint = null;
                _painting = false;
                _painted = true;
            }
        }
    }

    internal static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
