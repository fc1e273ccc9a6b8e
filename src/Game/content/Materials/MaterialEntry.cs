namespace Content.Materials;

/// <summary>One material of the content file: its colour, opacity, how it is drawn and how much it glows.</summary>
public sealed class MaterialEntry
{
    public string name = "";

    public string colour = "";

    public float alpha = 1f;

    /// <summary>A <see cref="Engine.Rendering.RenderMode"/> by name.</summary>
    public string mode = "Lit";

    /// <summary>How much it glows in the dark, 0 to 1; none when left out.</summary>
    public float? emission;

    /// <summary>Whether both sides of its faces are drawn (thin wings, decals).</summary>
    public bool doubleSided;
}
