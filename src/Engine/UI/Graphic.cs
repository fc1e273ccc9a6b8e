using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas inside its object's rectangle (an image, a text label). A graphic with
/// <see cref="RaycastTarget"/> set also catches the pointer for its object and the object's parents.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    /// <summary>Base colour; the drawn colour is this times <see cref="TintColor"/>, with the groups' alpha applied.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by a control's colour transition (hover, press, disabled).</summary>
    public Color TintColor { get; internal set; } = Color.White;

    public RectTransform RectTransform => _rectTransform ??= UiObjects.RectOf(this);

    /// <summary>The colour to draw with this frame.</summary>
    protected Color DrawColor(in UiDrawContext context) => context.Fade(Color * TintColor);

    /// <summary>Appends this graphic's commands; <paramref name="context"/> maps its local space to the screen.</summary>
    protected internal abstract void Draw(UiDrawList list, in UiDrawContext context);

    /// <summary>Appends the shadow a <see cref="Shadow"/> on the same object casts for this graphic.</summary>
    protected internal virtual void DrawShadow(UiDrawList list, in UiDrawContext context, Shadow shadow)
    {
    }

    /// <summary>Whether a point of the object's local space hits this graphic; the whole rectangle by default.</summary>
    protected internal virtual bool HitTest(Vector2 localPoint) => RectTransform.CachedRect.Contains(localPoint);

    protected internal override void Awake()
    {
        if (GameObject.Layer == 0)
            GameObject.Layer = UiLayers.Ui;
        _ = RectTransform;
    }
}
