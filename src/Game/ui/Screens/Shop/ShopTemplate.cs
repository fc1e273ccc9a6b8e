/*
 * Builds the shop's object tree in code and passes the finished parts to a ShopMenuScreen, which
 * holds the behaviour. Register has to run before the screen creates its cells, because the screen
 * knows the cell template only by name. Build lays out a top card, the preview stage, a bottom
 * card and two hidden toasts inside the safe area, while BuildStage makes the wall and podium as
 * separate world objects for the ShopEntityHolder. Texts such as "+400" are placeholders that the
 * screen overwrites when it starts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.UI;
using Infrastructure.Services.Shop;
using Runner.Companion;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.Shop;

/// <summary>
/// The shop over the main menu: a top card with the money, the close cross and the two tabs, a stage in the middle
/// where the preview character stands in front of a soft wall (drawn by the UI camera, under the cards), and a bottom
/// card with the money-for-advert button and the item cells.
/// </summary>
public static class ShopTemplate
{
    public const string PreviewRunner = "UI/Shop/Preview Runner";
    public static readonly Color StageWall = Color.FromHex("#F6E6FF");
    public static readonly Color Podium = Color.FromHex("#FFB3D4");

    public static void Register(World world)
    {
        // The same name is given to the screen as shopItemUI below; the two must agree for cells
        // to be found.
        world.Templates.Register(ShopItemTemplate.Name, ShopItemTemplate.Build);
        ShopIcons.Register(world);
    }

    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "ShopMenuScreen");
        var top = UiStyle.Card(safe, "Top", new Vector2(1000f, 430f)).RectTransform;
        top.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // With the pivot on the top edge, the offset below is the gap between the safe area's top
        // and the card, and a change of height grows the card downwards.
        top.Pivot = new Vector2(0.5f, 1f);
        top.AnchoredPosition = new Vector2(0f, -110f);
        var banner = UiStyle.Pill(top, "Banner", new Vector2(640f, 150f), UiPalette.Magenta).RectTransform;
        banner.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // The banner straddles the card's top edge: centred 10 units above it and 150 high, it
        // reaches 85 units over the card, within the 110 units left free there.
        banner.AnchoredPosition = new Vector2(0f, 10f);
        UiStyle.Label(banner, "Title", "SHOP", UiMetrics.TitleSize, UiStyle.Title);
        var moneyRow = top.CreateChild("MoneyRow");
        moneyRow.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        moneyRow.Pivot = new Vector2(0.5f, 1f);
        // The anchors already stretch the row across the card, so a width of 0 here means no
        // difference from the card's width, not an empty row.
        moneyRow.SizeDelta = new Vector2(0f, ScreenKit.TopBarHeight);
        moneyRow.AnchoredPosition = new Vector2(0f, -90f);
        var money = ScreenKit.MoneyCounter(moneyRow);
        var close = ScreenKit.IconButton(top, "Close", ScreenIcons.Close, 120f, UiPalette.White, UiPalette.Ink);
        close.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        close.RectTransform.AnchoredPosition = new Vector2(-30f, -30f);
        // Tabs are 420 wide, so centres at -230 and 230 make them span -440 to -20 and 20 to 440:
        // a gap of 40, inside the card's 500 on either side.
        var dances = Tab(top, "Dances", "DANCES", -230f);
        var beau = Tab(top, "Beau", "BEAU", 230f);

        var stage = safe.CreateChild("Stage");
        stage.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        stage.SizeDelta = new Vector2(900f, 680f);
        stage.AnchoredPosition = new Vector2(0f, 60f);
        // The holder sits on the UI rectangle, but the stage it receives is a world object with
        // meshes, not a child of that rectangle.
        var holder = stage.GameObject.AddComponent(new ShopEntityHolder
        {
            playerTemplate = PreviewRunner,
            beauTemplate = Beau.Template,
            stage = BuildStage(world),
            modelHeight = 2.4f,
        });

        var bottom = UiStyle.Card(safe, "Bottom", new Vector2(1000f, 540f)).RectTransform;
        bottom.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        bottom.Pivot = new Vector2(0.5f, 0f);
        bottom.AnchoredPosition = new Vector2(0f, 60f);
        var rv = UiStyle.Button(bottom, "AdMoney", "+400", ButtonStyle.Reward, 460f);
        rv.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rv.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        var rvCoin = UiStyle.Coin(rv.RectTransform, "Coin", 70f);
        rvCoin.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rvCoin.AnchoredPosition = new Vector2(-60f, 0f);

        var unavailable = ScreenKit.UnavailableNote(bottom, Vector2.Zero);
        unavailable.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Places the note under the advert button and above the cells, whose area starts 210 units
        // below the card's top.
        unavailable.RectTransform.AnchoredPosition = new Vector2(0f, -188f);

        var items = bottom.CreateChild("Items");
        // Leaves 920 units of width (1000 - 2 × 40). Four cells with their gaps take 4 × 200 + 3 ×
        // 32 = 896, while a fifth would need 1128, so a row holds four.
        items.Fill(40f, 40f, 40f, 210f);
        var grid = items.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ShopItemTemplate.Size;
        grid.Spacing = new Vector2(32f, 40f);
        grid.ChildAlignment = TextAnchor.UpperCenter;

        var purchased = Toast(safe, "Purchased", "UNLOCKED!", UiPalette.Mint);
        var reward = Toast(safe, "Reward", "+400", UiPalette.Yellow);
        // The fields are filled before the component is added, because the screen's Awake builds
        // its tab handlers from pages. The first page listed is the one Start opens.
        var screen = root.AddComponent(new ShopMenuScreen
        {
            closeBtn = close,
            coinsText = money,
            entityHolder = holder,
            rvBtn = rv,
            rvMoneyText = ScreenKit.LabelOf(rv),
            rewardUnavailable = unavailable,
            pages =
            [
                new ShopPageUI { button = dances, category = ShopCategory.DanceAnimation },
                new ShopPageUI { button = beau, category = ShopCategory.Beau },
            ],
            selectedColor = UiPalette.Pink,
            unselectedColor = UiPalette.Lilac,
            shopItemUI = ShopItemTemplate.Name,
            itemsHolder = items,
            purchasedPanel = purchased,
            rewardPanel = reward,
        });
        return screen.GameObject;
    }

    /// <summary>
    /// Makes a tab button x units from the middle of the card's bottom edge. Its colour does not
    /// stay: ColourTabs repaints it according to which tab is open.
    /// </summary>
    private static Button Tab(RectTransform parent, string name, string label, float x)
    {
        var button = UiStyle.Button(parent, name, label, ButtonStyle.Primary, 420f);
        button.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        button.RectTransform.AnchoredPosition = new Vector2(x, 90f);
        return button;
    }

    /// <summary>A floating confirmation label, hidden until it rises and fades.</summary>
    private static UIEffectItem Toast(RectTransform parent, string name, string text, Color color)
    {
        var pill = UiStyle.Pill(parent, name, new Vector2(520f, 130f), color).RectTransform;
        pill.AnchoredPosition = new Vector2(0f, 120f);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiStyle.Label(pill, "Label", text, UiMetrics.HeadingSize, UiStyle.OnCard);
        var group = pill.GameObject.AddComponent<CanvasGroup>();
        // The toast floats over the rest of the screen, so neither the pill nor anything in its
        // group may catch clicks meant for what lies under it.
        group.BlocksRaycasts = false;
        pill.GameObject.SetActive(false);
        // Both toasts get their label as moneyText, but the screen writes only to the reward
        // toast's; the other keeps the text given here.
        return pill.GameObject.AddComponent(new UIEffectItem { rectTransform = pill, canvasGroup = group, moneyText = label });
    }

    /// <summary>The stage behind the preview: a wall filling the view and a round podium under the character's feet.</summary>
    private static GameObject BuildStage(World world)
    {
        var stage = world.CreateObject("Shop Stage");
        var wall = world.CreateObject("Wall", stage.Transform);
        // The quad measures 1 by 1, so the wall's scale is also its size. It is unlit, which keeps
        // the wall's colour even whatever the lights do.
        wall.AddComponent(new MeshRenderer
        {
            Mesh = Primitives.Quad(1f, 1f, "Shop Wall"),
            SharedMaterial = new Material("Shop/Wall", StageWall, RenderMode.Unlit) { DoubleSided = true },
        });
        var podium = world.CreateObject("Podium", stage.Transform);
        podium.AddComponent(new MeshRenderer
        {
            Mesh = Primitives.Cylinder(0.9f, 0.16f, 40, "Shop Podium"),
            SharedMaterial = new Material("Shop/Podium", Podium),
        });
        // Done last so that it reaches both children; one added after this call would stay off the
        // UI layer and out of the UI camera's picture.
        stage.SetLayerRecursively(UiLayers.Ui);
        return stage;
    }
}
