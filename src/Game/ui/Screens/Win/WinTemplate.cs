/*
 * Builds the object tree of the win screen and returns its root, without showing it or filling in
 * a result. ScreenKit supplies the canvas, safe area and top bar, two further templates supply the
 * money panel and the relationship display, and the rest is laid out here. The WinScreen component
 * goes on last, because it takes references to parts that must exist by then.
 */
using System.Numerics;
using Engine.Core;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.Win;

/// <summary>
/// The won level over the winner's podium: money and "LEVEL N" at the top, the "YOU WIN!" banner with the win
/// text, and in the lower half the money panel, then the relationship display, then continue.
/// </summary>
public static class WinTemplate
{
    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "WinScreen");
        var container = safe.CreateChild("Container");
        container.Fill();
        var bar = ScreenKit.TopBar(container);
        var money = ScreenKit.MoneyCounter(bar);
        // MoneyCounter returns the amount label, not the pill, so the pill is reached as the
        // label's direct parent. The rolling counter's punch and the money panel both use it, so
        // nesting the label deeper would hand them the wrong rectangle.
        var pill = money.RectTransform.Parent!;
        var counter = money.GameObject.AddComponent(new RollingCounter { label = money, punchTarget = pill.Transform });
        var level = ScreenKit.LevelLabel(bar);

        var banner = UiStyle.Pill(container, "Banner", new Vector2(760f, 170f), UiPalette.Pink).RectTransform;
        banner.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        banner.AnchoredPosition = new Vector2(0f, -ScreenKit.TopBarHeight - UiMetrics.Margin * 3f);
        UiStyle.Label(banner, "Title", "YOU WIN!", UiMetrics.TitleSize, UiStyle.Title);
        var description = UiStyle.Label(container, "Description", "", UiMetrics.HeadingSize * 0.8f, UiStyle.Overlay);
        description.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        description.RectTransform.SizeDelta = new Vector2(960f, 90f);
        // Repeats the banner's offset and goes 150 units lower; move both together.
        description.RectTransform.AnchoredPosition = new Vector2(0f, -ScreenKit.TopBarHeight - UiMetrics.Margin * 3f - 150f);

        var moneyPanel = MoneyPanelTemplate.Build(container, pill);
        var relationship = RelationshipTemplate.Build(container);
        var next = UiStyle.Button(container, "Continue", "CONTINUE", ButtonStyle.Primary, 660f);
        next.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // With the pivot on the bottom edge, the offset below is the gap under the button,
        // whatever its height.
        next.RectTransform.Pivot = new Vector2(0.5f, 0f);
        next.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 2f);

        root.AddComponent(new WinScreen
        {
            container = container.GameObject,
            moneyCounter = counter,
            levelLabel = level,
            descriptionLabel = description,
            nextLevelBtn = next,
            relationshipDisplay = relationship,
            moneyPanel = moneyPanel,
        });
        return root;
    }
}
