using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace UI.Widgets;

/// <summary>A floating label of <see cref="UIEffects"/>: its rectangle, its fade group and its text or image.</summary>
public sealed class UIEffectItem : Component
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public Text? moneyText;
    public Image? image;

    // One rise at a time: what it rose by and who hears it end, and the end itself made once, so a rise allocates nothing.
    private float _rise;
    private Action? _onRiseEnd;
    private Action? _settle;

    /// <summary>The item's own completion of a rise: hides it, puts it back down and tells <paramref name="onEnd"/>.</summary>
    internal Action BeginRise(float offset, Action? onEnd)
    {
        _rise = offset;
        _onRiseEnd = onEnd;
        return _settle ??= Settle;
    }

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        moneyText ??= GetComponentInChildren<Text>(includeInactive: true);
        image ??= GetComponentInChildren<Image>(includeInactive: true);
    }

    private void Settle()
    {
        GameObject.SetActive(false);
        if (rectTransform is not null)
            rectTransform.AnchoredPosition -= new Vector2(0f, _rise);
        var onEnd = _onRiseEnd;
        _onRiseEnd = null;
        onEnd?.Invoke();
    }
}
