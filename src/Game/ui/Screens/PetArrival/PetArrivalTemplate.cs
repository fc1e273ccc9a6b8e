using System.Numerics;
using Engine.Core;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.PetArrival;

/// <summary>The pet arrival card: a modal card over a dimmed backdrop with the pet turning on an opaque panel, its name and a greeting button.</summary>
public static class PetArrivalTemplate
{
    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "PetArrivalScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(860f, 1080f), "WELCOME HOME!", UiPalette.Lilac);
        var title = ScreenKit.Line(card, "Title", PetArrivalScreen.TitlePrefix, UiMetrics.HeadingSize, new Vector2(0f, 350f), new Vector2(780f, 80f), UiStyle.Title);
        title.Color = UiPalette.White;
        var panel = UiStyle.Card(card, "Pet Panel", new Vector2(560f, 520f), UiPalette.White);
        panel.RaycastTarget = false;
        panel.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var holder = panel.RectTransform.CreateChild("Pet");
        holder.Fill(30f, 30f, 30f, 30f);
        var preview = ModelPreview.AddTo(holder);
        var hello = ScreenKit.WideButton(card, "Hello", "HELLO!", ButtonStyle.Primary, 560f, -380f);
        root.AddComponent(new PetArrivalScreen { titleText = title, petHolder = preview, helloBtn = hello });
        return root;
    }
}
