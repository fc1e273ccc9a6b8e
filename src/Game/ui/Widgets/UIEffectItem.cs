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

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        moneyText ??= GetComponentInChildren<Text>(includeInactive: true);
        image ??= GetComponentInChildren<Image>(includeInactive: true);
    }
}
