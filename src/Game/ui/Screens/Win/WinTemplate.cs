using System.Numerics;
using Engine.Core;
using UI.Style;

namespace UI.Screens.Win;

/// <summary>The won level over the winner's podium: money and "LEVEL N" at the top, a card with the win text and continue at the bottom.</summary>
public static class WinTemplate
{
    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "WinScreen");
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var level = ScreenKit.LevelLabel(bar);
        var card = ScreenKit.ModalCard(safe, new Vector2(900f, 520f), "YOU WIN!", UiPalette.Pink);
        card.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        card.Pivot = new Vector2(0.5f, 0f);
        card.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 3f);
        var description = ScreenKit.Line(card, "Description", "", UiMetrics.HeadingSize, new Vector2(0f, 70f), new Vector2(800f, 110f));
        var next = ScreenKit.WideButton(card, "Continue", "CONTINUE", ButtonStyle.Primary, 660f, -120f);
        root.AddComponent(new WinScreen { moneyCounter = money, levelLabel = level, descriptionLabel = description, nextLevelBtn = next });
        return root;
    }
}
