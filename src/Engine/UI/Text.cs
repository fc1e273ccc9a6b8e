using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label inside its rectangle. Sizes are in canvas units. Measurements for fitting and layout are cached
/// and redone only when the text, the size or the rectangle changes.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private float _fontSize = 40f;
    private float _minFontSize = 12f;
    private ITextMeasurer? _fitMeasurer;
    private ITextMeasurer? _sizeMeasurer;
    private string? _fitValue;
    private Vector2 _fitBox;
    private float _fitFor;
    private float _fitMin;
    private bool _fitWrap;
    private float _fitResult;
    private string? _sizeValue;
    private float _sizeFont;
    private float _sizeWidth;
    private Vector2 _sizeResult;

    /// <summary>The text shown; null is treated as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Font size in canvas units (the height of a line before line spacing).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(1f, value);
    }

    /// <summary>Smallest size <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => _minFontSize = MathF.Max(1f, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Outline thickness in canvas units; 0 draws none. A material's outline replaces it.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>An optional shared look; its face colour multiplies <see cref="Graphic.Color"/>.</summary>
    public TextMaterial? Material { get; set; }

    public int LayoutPriority => 0;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or smaller to fit with <see cref="TextOverflow.Shrink"/>.</summary>
    public float ResolvedFontSize
    {
        get
        {
            if (Overflow != TextOverflow.Shrink || _value.Length == 0)
                return _fontSize;
            var box = RectTransform.Rect.Size;
            var measurer = Measurer;
            if (!ReferenceEquals(_fitValue, _value) || _fitBox != box || _fitFor != _fontSize || _fitMin != _minFontSize || _fitWrap != Wrap || _fitMeasurer != measurer)
            {
                _fitValue = _value;
                _fitBox = box;
                _fitFor = _fontSize;
                _fitMin = _minFontSize;
                _fitWrap = Wrap;
                _fitMeasurer = measurer;
                _fitResult = FindFittingSize(box, measurer);
            }

            return _fitResult;
        }
    }

    /// <summary>Width and height of the text at <see cref="FontSize"/>, wrapped at <paramref name="wrapWidth"/> (0: no wrapping).</summary>
    public Vector2 Measure(float wrapWidth)
    {
        var measurer = Measurer;
        if (!ReferenceEquals(_sizeValue, _value) || _sizeFont != _fontSize || _sizeWidth != wrapWidth || _sizeMeasurer != measurer)
        {
            _sizeValue = _value;
            _sizeFont = _fontSize;
            _sizeWidth = wrapWidth;
            _sizeMeasurer = measurer;
            _sizeResult = TextLayout.Measure(_value, _fontSize, wrapWidth, measurer, out _);
        }

        return _sizeResult;
    }

    public LayoutSizes GetLayoutSizes(RectAxis axis)
    {
        if (axis == RectAxis.Horizontal)
            return new LayoutSizes(0f, Measure(0f).X, -1f);
        return new LayoutSizes(0f, Measure(Wrap ? RectTransform.Rect.Width : 0f).Y, -1f);
    }

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        if (_value.Length == 0)
            return;
        var color = DrawColor(context);
        if (Material is not null)
            color *= Material.FaceColor;
        if (color.A <= 0f)
            return;
        var rect = RectTransform.CachedRect;
        var clip = Overflow == TextOverflow.Clip;
        if (clip)
            list.PushClip(context.Bounds(rect));
        ref var command = ref list.Add(UiDrawKind.Text);
        context.Place(ref command, rect);
        command.Color = color;
        FillText(ref command, context);
        var outline = Material?.OutlineWidth ?? OutlineWidth;
        if (outline > 0f)
        {
            command.OutlineWidth = outline * context.MinScale;
            // Renderers fade the outline with the text's own alpha, which already carries the groups' alpha.
            command.OutlineColor = Material is null ? OutlineColor : Material.OutlineColor ?? Color.Black;
        }

        if (clip)
            list.PopClip();
    }

    protected internal override void DrawShadow(UiDrawList list, in UiDrawContext context, Shadow shadow)
    {
        if (_value.Length == 0)
            return;
        var own = Color * TintColor;
        var color = context.Fade(shadow.EffectColor with { A = shadow.EffectColor.A * own.A });
        if (color.A <= 0f)
            return;
        var rect = RectTransform.CachedRect;
        var offset = shadow.EffectDistance;
        ref var command = ref list.Add(UiDrawKind.Text);
        context.Place(ref command, rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y });
        command.Color = color;
        FillText(ref command, context);
    }

    private ITextMeasurer Measurer => UiDrawSources.Of(World).TextMeasurer;

    private void FillText(ref UiDrawCommand command, in UiDrawContext context)
    {
        command.Text = _value;
        command.FontSize = ResolvedFontSize * context.ScaleY;
        command.Alignment = Alignment;
        command.Wrap = Wrap;
    }

    private float FindFittingSize(Vector2 box, ITextMeasurer measurer)
    {
        if (Fits(_fontSize, box, measurer))
            return _fontSize;
        var low = MathF.Min(_minFontSize, _fontSize);
        var high = _fontSize;
        if (!Fits(low, box, measurer))
            return low;
        // Whole sizes are enough; the fit is monotonic in the size.
        while (high - low > 1f)
        {
            var middle = MathF.Floor((low + high) * 0.5f);
            if (middle <= low)
                break;
            if (Fits(middle, box, measurer))
                low = middle;
            else
                high = middle;
        }

        return low;
    }

    private bool Fits(float size, Vector2 box, ITextMeasurer measurer)
    {
        var measured = TextLayout.Measure(_value, size, Wrap ? box.X : 0f, measurer, out _);
        return measured.X <= box.X + 0.01f && measured.Y <= box.Y + 0.01f;
    }
}
