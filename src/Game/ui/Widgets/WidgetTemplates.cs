/*
 * Builds the two small object trees that UIEffects floats over the 3D view and files them under
 * string keys. Register has to run before UIEffects needs an instance, because CreateInstance logs
 * an error and returns null for a key that is not registered. Both builders put a UIEffectItem on
 * the root, without which CreateInstance destroys the new object.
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

    /// <summary>The tick or cross <see cref="UIEffects"/> pops over her at a gate.</summary>
    public const string GateMark = "UI/Widgets/GateMark";

    public static void Register(Templates templates)
    {
        templates.Register(MoneyEffect, BuildMoneyEffect);
        templates.Register(GateMark, BuildGateMark);
    }

    private static GameObject BuildGateMark(World world)
    {
        var rect = RectTransform.Create(world, "GateMark");
        rect.SizeDelta = new Vector2(150f, 150f);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        // Raycasts are off so that a mark floating over the game does not catch a press.
        group.BlocksRaycasts = false;
        // No sprite here: SpawnGateMark sets the face on each use.
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        rect.GameObject.AddComponent<UIEffectItem>();
        return rect.GameObject;
    }

    private static GameObject BuildMoneyEffect(World world)
    {
        var rect = RectTransform.Create(world, "MoneyEffect");
        rect.SizeDelta = new Vector2(360f, 120f);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiStyle.Label(rect, "Amount", "+0", UiMetrics.HeadingSize, UiStyle.Money);
        rect.GameObject.AddComponent<UIEffectItem>();
        return rect.GameObject;
    }
}
