/*
 * Assembles the cheat panel's object tree in code and returns its root. Build makes the canvas,
 * then OpenButton, TitleBar and WidgetList each add one branch and hand back the parts that the
 * CheatMenuCanvas component needs, which Build wires up last. The drag components receive the same
 * canvas, so the button and the card are both kept inside it. The widget list starts empty;
 * CheatMenuCanvas fills it when it is initialized with a content. No state is kept between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>
/// Builds the panel's canvas: a magenta open button at the upper left, and a cream card with a pink title bar
/// (drag it to move the card), a close button and a scrolling list that receives the widgets.
/// </summary>
internal static class CheatMenuCanvasTemplate
{
    public static GameObject Build(World world)
    {
        var root = world.CreateObject("CheatMenuCanvas");
        root.Layer = UiLayers.Ui;
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        // A debug overlay: keys and the pad stay with the game under it.
        canvas.Navigable = false;
        // A starting value only: CheatsManager replaces it with the asset's sorting order, looking
        // for the Canvas on this root object.
        canvas.SortingOrder = CheatMenuLook.SortingOrder;
        var canvasRect = canvas.RectTransform;

        var (openButton, openGroup) = OpenButton(canvasRect, canvas);

        // Full-canvas parent that is switched on and off as a whole. It is a sibling of the open
        // button, so hiding the panel leaves the button showing, and it gives the card the
        // full-canvas parent that CanvasDrag.Move expects.
        var panelRoot = canvasRect.CreateChild("CheatPanel");
        panelRoot.Fill();
        var card = UiStyle.Card(panelRoot, "Panel", new Vector2(CheatMenuLook.PanelWidth, CheatMenuLook.PanelHeight));
        card.CornerRadius = CheatMenuLook.PanelCorner;
        var cardRect = card.RectTransform;
        // The group sits on the card rather than on panelRoot because CheatMenuCanvas also uses
        // this object's rectangle to pull the panel back inside a resized canvas.
        var panelGroup = card.GameObject.AddComponent<CanvasGroup>();
        var closeButton = TitleBar(cardRect, canvas);
        var widgetsRoot = WidgetList(cardRect);

        // Added once all the parts exist, since its Awake and OnEnable use the buttons and the
        // panel root. widgetsContainer stays null here; until CheatsManager sets it, no widgets
        // are created.
        root.AddComponent(new CheatMenuCanvas
        {
            canvas = canvas,
            eventSystemTemplate = CheatMenuTemplates.EventSystem,
            openButton = openButton,
            openButtonCanvasGroup = openGroup,
            closeButton = closeButton,
            cheatPanelCanvasGroup = panelGroup,
            cheatPanelRoot = panelRoot.GameObject,
            widgetsRoot = widgetsRoot,
        });
        return root;
    }

    private const float OpenButtonWidth = 170f;

    private static (Button Button, CanvasGroup Group) OpenButton(RectTransform canvasRect, Canvas canvas)
    {
        var style = new ButtonStyle(UiPalette.Magenta, UiPalette.White, CheatMenuLook.ControlHeight + 16f);
        var button = CheatMenuLook.Button(canvasRect, "OpenButton", "Cheats", style, OpenButtonWidth);
        var rect = button.RectTransform;

        // The bottom-right corner is the one place no game screen puts a title or a main button.
        rect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        // Half the button's size is added to the margin because the position refers to its centre:
        // 170 wide puts the centre 85 further in than the margin.
        rect.AnchoredPosition = new Vector2(-UiMetrics.Margin - OpenButtonWidth * 0.5f, UiMetrics.Margin + style.Height * 0.5f);
        var group = button.GameObject.AddComponent<CanvasGroup>();
        button.GameObject.AddComponent(new OpenCheatMenuButton { canvas = canvas, button = button, rectTransform = rect });
        return (button, group);
    }

    private static Button TitleBar(RectTransform card, Canvas canvas)
    {
        var bar = CheatMenuLook.Place(card.CreateChild("TitleBar"), new Vector2(0f, 1f), Vector2.One,
            new Vector2(CheatMenuLook.Inset, -CheatMenuLook.Inset - CheatMenuLook.TitleBarHeight), new Vector2(-CheatMenuLook.Inset, -CheatMenuLook.Inset));
        var barImage = bar.GameObject.AddComponent<Image>();
        barImage.Color = UiPalette.Pink;
        barImage.CornerRadius = CheatMenuLook.TileCorner * 1.2f;
        // The handle moves the card, not the bar; the bar follows as its child.
        bar.GameObject.AddComponent(new CheatPanelDragHandle { canvas = canvas, panel = card });
        Grip(bar);
        CheatMenuLook.Label(bar, "Title", CheatMenuLook.TitleSize, CheatMenuLook.Light, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(96f, 0f), new Vector2(-140f, 0f)).Value = "Cheats";

        var closeStyle = new ButtonStyle(UiPalette.White, UiPalette.Magenta, CheatMenuLook.ControlHeight);
        var close = CheatMenuLook.Button(bar, "CloseButton", "X", closeStyle, CheatMenuLook.ControlHeight);
        close.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        close.RectTransform.AnchoredPosition = new Vector2(-14f - CheatMenuLook.ControlHeight * 0.5f, 0f);
        // Stretches the "X" label over the whole square button.
        if (close.GetComponentInChildren<Text>() is { } label)
            label.RectTransform.Fill();
        return close;
    }

    /// <summary>Three short bars at the left of the title bar that say "drag me".</summary>
    private static void Grip(RectTransform bar)
    {
        for (var i = 0; i < 3; i++)
        {
            var line = bar.CreateChild($"Grip {i}");
            line.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            line.SizeDelta = new Vector2(40f, 7f);
            // i - 1 gives offsets of -16, 0 and 16, centring the three bars vertically. Around x =
            // 52 they span 32 to 72, left of the title text that starts at 96.
            line.AnchoredPosition = new Vector2(52f, (i - 1) * 16f);
            var image = line.GameObject.AddComponent<Image>();
            image.Color = UiPalette.White.WithAlpha(0.8f);
            image.CornerRadius = 3.5f;
            // Keeps the grip from taking the pointer, so a press on it reaches the title bar
            // behind.
            image.RaycastTarget = false;
        }
    }

    private static RectTransform WidgetList(RectTransform card)
    {
        var scroll = card.CreateChild("Scroll");
        // The last inset is the top one: it leaves room for the title bar plus a gap above and
        // below it.
        scroll.Fill(CheatMenuLook.Inset, CheatMenuLook.Inset, CheatMenuLook.Inset, CheatMenuLook.Inset * 2f + CheatMenuLook.TitleBarHeight);
        var viewport = scroll.CreateChild("Viewport");
        viewport.Fill();
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;

        var content = viewport.CreateChild("Widgets");
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        // With the pivot on the top edge, the list grows downward as rows are added and the first
        // row stays at the top.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = CheatMenuLook.RowSpacing;
        layout.Padding = new RectOffset(0f, 0f, 4f, 24f);
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        // Height follows the rows' preferred heights, as the number of widgets is not known yet;
        // this is what gives the scroll view its range.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var scrollRect = scroll.GameObject.AddComponent<ScrollRect>();
        scrollRect.Content = content;
        scrollRect.Viewport = viewport;
        scrollRect.Horizontal = false;
        return content;
    }
}
