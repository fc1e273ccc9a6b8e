using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Surface settings of a renderer: main colour, optional texture with scale and offset, render mode and named
/// float properties. Materials are shared by reference; <see cref="MeshRenderer.Material"/> gives a renderer its
/// own copy on first use. The standard shader reads "_Emission" (0..1, glow towards the main colour) and
/// "_Arc2" (degrees of a radial arc around the texture centre left undrawn, clockwise from the top).
/// </summary>
public sealed class Material
{
    public const string EmissionProperty = "_Emission";
    public const string ArcProperty = "_Arc2";

    private readonly Dictionary<string, float> _floats;

    public Material(string name, Color color, RenderMode mode = RenderMode.Lit)
    {
        Name = name;
        Color = color;
        Mode = mode;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    private Material(Material source)
    {
        Name = source.Name + " (Instance)";
        Color = source.Color;
        Mode = source.Mode;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        DoubleSided = source.DoubleSided;
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
        Emission = source.Emission;
        Arc = source.Arc;
    }

    public string Name { get; set; }

    /// <summary>Main colour, multiplied with the texture and vertex colours; its alpha matters for transparent modes.</summary>
    public Color Color { get; set; }

    public RenderMode Mode { get; set; }

    public Texture? MainTexture { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Draws back faces too (leaves, flat sprites seen from behind).</summary>
    public bool DoubleSided { get; set; }

    public bool IsTransparent => Mode is RenderMode.Transparent or RenderMode.TransparentUnlit;

    public bool IsLit => Mode is RenderMode.Lit or RenderMode.Transparent;

    /// <summary>Emission, read straight from the property table without a lookup per frame.</summary>
    public float Emission { get; private set; }

    /// <summary>Hidden arc in degrees, read straight from the property table without a lookup per frame.</summary>
    public float Arc { get; private set; }

    public void SetFloat(string property, float value)
    {
        _floats[property] = value;
        if (property == EmissionProperty)
            Emission = value;
        else if (property == ArcProperty)
            Arc = value;
    }

    /// <summary>The value of a float property, or 0 when it was never set.</summary>
    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    public bool HasFloat(string property) => _floats.ContainsKey(property);

    /// <summary>A new material with the same settings, named "&lt;name&gt; (Instance)".</summary>
    public Material Clone() => new(this);

    public override string ToString() => Name;
}
