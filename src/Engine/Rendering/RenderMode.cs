namespace Engine.Rendering;

/// <summary>How a material is drawn.</summary>
public enum RenderMode
{
    /// <summary>Opaque, shaded by the key light, sky and ground ambient and a soft rim.</summary>
    Lit,

    /// <summary>Opaque, flat colour (texture × colour), still fogged.</summary>
    Unlit,

    /// <summary>Lit and alpha blended; drawn after opaque objects, farthest first.</summary>
    Transparent,

    /// <summary>Unlit and alpha blended; drawn after opaque objects, farthest first.</summary>
    TransparentUnlit,
}
