using System.Numerics;
using Engine.Core;
using UI.Style;

namespace UI.Screens.Home;

/// <summary>The home visit's screens: the money balance with the done button, and the upgrade offer's card.</summary>
public static class HomeTemplates
{
    public static GameObject BuildHome(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "HomeBuildScreen");
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var done = UiStyle.Button(safe, "Done", "DONE", ButtonStyle.Primary, 520f);
        done.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        done.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 3f + ButtonStyle.Primary.Height * 0.5f);
        root.AddComponent(new HomeBuildScreen { moneyCounter = money, doneBtn = done });
        return root;
    }

    public static GameObject BuildUpgrade(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "HomeItemUpgradeScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(900f, 800f), "UPGRADE", UiPalette.Mint);
        ScreenKit.Icon(card, "Home", ScreenIcons.Home, 220f, UiPalette.Mint).RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        var deny = ScreenKit.WideButton(card, "Deny", "NO THANKS", ButtonStyle.Secondary, 660f, -230f);
        root.AddComponent(new HomeItemUpgradeScreen { denyBtn = deny });
        return root;
    }
}
