using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace UI.Screens.StartError;

/// <summary>
/// What the window shows when the configuration keeps the game from starting: a card with the errors, so a player or
/// designer sees why instead of an empty track. Built in code from the engine's UI alone, as the content may be broken.
/// </summary>
public static class StartErrorView
{
    public const string Title = "The game cannot start";

    public static GameObject Build(World world, IReadOnlyList<string> errors)
    {
        var root = world.CreateObject("StartError");
        root.Layer = UiLayers.Ui;
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        var background = canvas.RectTransform.CreateChild("Background");
        background.Fill();
        background.GameObject.AddComponent<Image>().Color = UiPalette.Ink;

        var card = UiStyle.Card(canvas.RectTransform, "Card", new Vector2(960f, 1500f)).RectTransform;
        var title = UiStyle.Label(card, "Title", Title, UiMetrics.HeadingSize);
        title.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        title.RectTransform.SizeDelta = new Vector2(-2f * UiMetrics.Margin, 140f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -UiMetrics.Margin);

        var body = UiStyle.Label(card, "Errors", string.Join("\n\n", errors), UiMetrics.CaptionSize, alignment: TextAnchor.UpperLeft);
        body.RectTransform.Fill(UiMetrics.Margin, UiMetrics.Margin, UiMetrics.Margin, 200f);
        body.Wrap = true;
        return root;
    }
}
