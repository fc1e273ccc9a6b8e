using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sets the scale factor of the <see cref="Canvas"/> on the same object so layouts made for
/// <see cref="ReferenceResolution"/> hold at any window size.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _matchWidthOrHeight;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution layouts are authored for, in canvas units; portrait 1080×1920 by default.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>
    /// Expand by default, so the whole reference area is always visible (a wide window adds room at the sides,
    /// a narrow one adds room above and below).
    /// </summary>
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 matches the width, 1 the height, values between blend; used by <see cref="ScreenMatchMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return MathF.Max(1e-4f, ConstantScaleFactor);
        var widthRatio = Math.Max(1, screenWidth) / ReferenceResolution.X;
        var heightRatio = Math.Max(1, screenHeight) / ReferenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(widthRatio, heightRatio),
            ScreenMatchMode.Shrink => MathF.Max(widthRatio, heightRatio),
            _ => MathF.Pow(2f, MathUtil.Lerp(MathF.Log2(widthRatio), MathF.Log2(heightRatio), _matchWidthOrHeight)),
        };
    }

    protected internal override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.Scaler = this;
    }

    protected internal override void OnDisable()
    {
        if (GetComponent<Canvas>() is { } canvas && canvas.Scaler == this)
            canvas.Scaler = null;
    }
}
