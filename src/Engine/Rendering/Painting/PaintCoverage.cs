using Engine.Core;

namespace Engine.Rendering.Painting;

/// <summary>
/// The change counter of a painted surface: <see cref="Ratio"/> is the share of the surface's texels that still
/// differ from the reference (colour × texture) by more than <see cref="Tolerance"/>. It samples a reduced grid
/// (every <see cref="SampleStep"/>-th texel each way) and only recounts after the canvas changed.
/// </summary>
public sealed class PaintCoverage : Component
{
    private Color _referenceColor = Color.White;
    private Texture? _referenceTexture;
    private int _countedVersion = -1;
    private float _ratio = 1f;

    /// <summary>The surface counted; defaults to the one on the same object.</summary>
    public PaintSurface? Surface { get; set; }

    public Color ReferenceColor
    {
        get => _referenceColor;
        set
        {
            _referenceColor = value;
            _countedVersion = -1;
        }
    }

    public Texture? ReferenceTexture
    {
        get => _referenceTexture;
        set
        {
            _referenceTexture = value;
            _countedVersion = -1;
        }
    }

    /// <summary>Largest difference of any channel (0..1) that still counts as equal.</summary>
    public float Tolerance { get; set; } = 0.08f;

    /// <summary>Stride of the sampled grid in texels; 0 picks one that samples at most 64 × 64 points.</summary>
    public int SampleStep { get; set; }

    /// <summary>Share (0..1) of the surface still differing from the reference; 1 before anything can be counted.</summary>
    public float Ratio
    {
        get
        {
            Recount();
            return _ratio;
        }
    }

    private void Recount()
    {
        var surface = Surface ??= GetComponent<PaintSurface>();
        if (surface is null)
            return;
        var canvas = surface.Canvas;
        if (canvas.Version == _countedVersion)
            return;
        _countedVersion = canvas.Version;
        var mask = surface.CoverageMask;
        var step = SampleStep > 0 ? SampleStep : Math.Max(1, Math.Max(canvas.Width, canvas.Height) / 64);
        var sampled = 0;
        var differing = 0;
        for (var y = step / 2; y < canvas.Height; y += step)
        {
            for (var x = step / 2; x < canvas.Width; x += step)
            {
                if (!mask[y * canvas.Width + x])
                    continue;
                sampled++;
                var uv = new System.Numerics.Vector2((x + 0.5f) / canvas.Width, 1f - (y + 0.5f) / canvas.Height);
                var expected = _referenceColor * TextureSampling.Sample(_referenceTexture, uv);
                if (Differs(canvas.GetPixel(x, y), expected))
                    differing++;
            }
        }

        _ratio = sampled == 0 ? 1f : (float)differing / sampled;
    }

    private bool Differs(Color a, Color b) =>
        MathF.Abs(a.R - b.R) > Tolerance || MathF.Abs(a.G - b.G) > Tolerance || MathF.Abs(a.B - b.B) > Tolerance;
}
