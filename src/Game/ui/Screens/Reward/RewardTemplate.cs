using System.Numerics;
using Engine.Core;
using UI.Style;

namespace UI.Screens.Reward;

/// <summary>The reward track's card with its continue button.</summary>
public static class RewardTemplate
{
    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "RewardScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(900f, 900f), "REWARD", UiPalette.Lilac);
        ScreenKit.Icon(card, "Gift", ScreenIcons.Home, 240f, UiPalette.Lilac).RectTransform.AnchoredPosition = new Vector2(0f, 130f);
        ScreenKit.Line(card, "Text", "A new piece for your home is on its way", UiMetrics.BodySize, new Vector2(0f, -60f), new Vector2(800f, 70f));
        var next = ScreenKit.WideButton(card, "Continue", "CONTINUE", ButtonStyle.Primary, 660f, -260f);
        root.AddComponent(new RewardScreen { continueBtn = next });
        return root;
    }
}
