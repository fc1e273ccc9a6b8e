using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A coloured panel or a sprite. Without a sprite it is a rectangle with optional rounded corners and feathered
/// edges (panels, buttons, bars); with one, the sprite is stretched, nine-sliced or partially filled.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private Sprite? _unslicedSprite;
    private float _fillAmount = 1f;

    /// <summary>The sprite drawn, tinted by the colour; none draws a plain (rounded) rectangle.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
                return;
            _sprite = value;
            // A bordered sprite shown as Simple must stretch, so keep a border-free copy for that case.
            _unslicedSprite = value is { IsSliced: true } ? value with { Border = Vector4.Zero } : value;
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How a <see cref="ImageType.Filled"/> image shows a partial <see cref="FillAmount"/>.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Shown share of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The edge a horizontal or vertical fill grows from. Radial fills always start at the top.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius of a sprite-less image, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Edge feather of a sprite-less image, in canvas units.</summary>
    public float Softness { get; set; }

    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
            return;
        var rect = RectTransform;
        rect.SetAnchors(rect.AnchorMin, rect.AnchorMin);
        rect.SizeDelta = _sprite.Region.Size;
    }

    public LayoutSizes GetLayoutSizes(RectAxis axis)
    {
        if (_sprite is null)
            return new LayoutSizes(0f, 0f, -1f);
        var size = axis == RectAxis.Horizontal ? _sprite.Region.Width : _sprite.Region.Height;
        return new LayoutSizes(0f, size, -1f);
    }

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        var filled = Type == ImageType.Filled && FillMethod != FillMethod.None;
        if (filled && _fillAmount <= 0f)
            return;
        var rect = RectTransform.CachedRect;
        if (_sprite is null && (!filled || FillMethod != FillMethod.Radial360))
        {
            if (filled)
                rect = Cut(rect);
            ref var panel = ref list.Add(UiDrawKind.Rectangle);
            context.Place(ref panel, rect);
            panel.Color = color;
            panel.CornerRadius = CornerRadius * context.MinScale;
            panel.Softness = Softness * context.MinScale;
            return;
        }

        ref var command = ref list.Add(UiDrawKind.Sprite);
        context.Place(ref command, rect);
        command.Color = color;
        command.Sprite = _sprite is null ? UiSprites.White : Type == ImageType.Sliced ? _sprite : _unslicedSprite;
        command.PreserveAspect = PreserveAspect;
        if (filled)
        {
            command.FillMethod = FillMethod;
            command.FillAmount = _fillAmount;
            command.FillReversed = FillMethod switch
            {
                FillMethod.Horizontal => FillOrigin == FillOrigin.Right,
                FillMethod.Vertical => FillOrigin == FillOrigin.Top,
                _ => !FillClockwise,
            };
        }
    }

    protected internal override void DrawShadow(UiDrawList list, in UiDrawContext context, Shadow shadow)
    {
        var own = Color * TintColor;
        var color = context.Fade(shadow.EffectColor with { A = shadow.EffectColor.A * own.A });
        if (color.A <= 0f)
            return;
        var rect = RectTransform.CachedRect;
        var spread = shadow.Spread;
        var offset = shadow.EffectDistance;
        var shadowRect = new Rect(rect.X + offset.X - spread, rect.Y + offset.Y - spread, rect.Width + spread * 2f, rect.Height + spread * 2f);
        ref var command = ref list.Add(UiDrawKind.Rectangle);
        context.Place(ref command, shadowRect);
        command.Color = color;
        command.CornerRadius = MathF.Max(0f, CornerRadius + spread) * context.MinScale;
        command.Softness = shadow.Softness * context.MinScale;
    }

    /// <summary>The part of a sprite-less rectangle a horizontal or vertical fill shows.</summary>
    private Rect Cut(Rect rect)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * _fillAmount;
            return FillOrigin == FillOrigin.Right ? rect with { X = rect.XMax - width, Width = width } : rect with { Width = width };
        }

        var height = rect.Height * _fillAmount;
        return FillOrigin == FillOrigin.Top ? rect with { Y = rect.YMax - height, Height = height } : rect with { Height = height };
    }
}
