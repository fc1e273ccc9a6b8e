using Engine.Rendering;
using HomeBuild;

namespace UI.Widgets;

/// <summary>
/// A progress bar on a sprite in the 3D world (the home markers): the sprite's material draws a radial arc, and
/// the hidden part of the arc in degrees, (1 − fill) × 360, goes into its own material instance's
/// <see cref="FillMarker"/> property.
/// </summary>
public sealed class Sprite2DProgressBar : ProgressBarBase, IFillGauge
{
    /// <summary>The material property holding the hidden part of the arc, in degrees.</summary>
    public const string FillMarker = "_Arc2";

    /// <summary>The sprite renderer whose material draws the arc.</summary>
    public MeshRenderer? barFill;

    protected override float Fill
    {
        get => barFill?.Material is { } material ? 1f - material.GetFloat(FillMarker) / 360f : 0f;
        set => barFill?.Material?.SetFloat(FillMarker, (1f - value) * 360f);
    }
}
