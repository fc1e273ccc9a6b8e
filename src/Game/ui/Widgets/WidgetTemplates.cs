/*
 * Registers the builder behind the MoneyEffect key, which UIEffects instantiates by that key when
 * its pool has no free label.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;

namespace UI.Widgets;

/// <summary>Object templates of the shared widgets.</summary>
public static class WidgetTemplates
{
    /// <summary>The floating "+N" money label of <see cref="UIEffects"/>.</summary>
    public const string MoneyEffect = "UI/Widgets/MoneyEffect";

    public static void Register(Templates templates) => templates.Register(MoneyEffect, BuildMoneyEffect);

    private static GameObject BuildMoneyEffect(World world)
    {
        var rect = RectTransform.Create(world, "MoneyEffect");
        rect.SizeDelta = new Vector2(360f, 120f);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiStyle.Label(rect, "Amount", "+0", UiMetrics.HeadingSize, UiStyle.Money);
        // UIEffectItem's Awake looks up the rectangle, fade group and child text, so all three are
        // built before it is added.
        rect.GameObject.AddComponent<UIEffectItem>();
        return rect.GameObject;
    }
}
