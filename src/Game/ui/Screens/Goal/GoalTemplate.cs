using System.Numerics;
using Engine.Core;
using Engine.UI;
using SO.LevelBuilder;
using UI.Style;

namespace UI.Screens.Goal;

/// <summary>
/// The goal panel: an outfit card (title, preview figure, description) and a theme card (title, theme name on the
/// theme's colour, two icons, description), both under the top bar. The panel fills its parent (the screen's safe
/// area) less a margin and the top bar's row, so the corner it moves to during the run lies under the top bar's
/// right end.
/// </summary>
public static class GoalTemplate
{
    /// <summary>Template of the figure shown in the goal card: a runner in the player's look, registered with the characters.</summary>
    public const string FigureTemplate = "UI/Goal Figure";

    public const string Name = "UI/Goal";

    /// <summary>The object in the figure where the goal's egg is held on egg levels.</summary>
    public const string FigureEggHolder = "Egg Holder";

    public static readonly Vector2 OutfitSize = new(640f, 700f);
    public static readonly Vector2 OutfitCornerSize = new(300f, 380f);
    public static readonly Vector2 ThemeSize = new(760f, 440f);
    public static readonly Vector2 ThemeCornerSize = new(320f, 210f);

    /// <summary>The panel's inset from the top of its parent: the top bar, a gap, and room for the card's title pill.</summary>
    public const float TopInset = UiMetrics.Margin + ScreenKit.TopBarHeight + UiMetrics.Spacing + 60f;

    /// <summary>Top of both cards on the main menu, 250 units below the top of the safe area.</summary>
    public const float CardTop = TopInset - 250f;

    public static GameObject Build(World world)
    {
        var root = RectTransform.Create(world, "Goal");
        root.Fill(UiMetrics.Margin, UiMetrics.Margin, UiMetrics.Margin, TopInset);
        var goal = new GoalUI();
        goal.presets.Add(BuildOutfit(world, root));
        goal.presets.Add(BuildTheme(root));
        root.GameObject.AddComponent(goal);
        return root.GameObject;
    }

    private static GoalUIPreset BuildOutfit(World world, RectTransform root)
    {
        var holder = Holder(root, "Outfit", OutfitSize);
        // The figure is drawn under the interface, so the card is glass where she stands.
        var bg = Background(holder, UiPalette.White.WithAlpha(0.3f));
        var title = TitlePill(holder, "GOAL", UiPalette.Magenta);

        // The preview fills the card below its title, so it follows the card into the corner.
        var previewRect = holder.CreateChild("Preview");
        previewRect.Fill(16f, 16f, 16f, 84f);
        var model = world.Templates.Instantiate(FigureTemplate, previewRect.Transform);
        // The level's pet on pet levels: the pet itself, or the egg in the figure's hands; in the saved look, saving nothing.
        var pet = world.CreateObject("Goal Pet", previewRect.Transform);
        var petCloth = pet.AddComponent<Runner.Pets.PetClothProvider>();
        var petController = pet.AddComponent(new Runner.Pets.PetController
        {
            eggHolder = model.Transform.Find(Runner.Rig.RunnerBones.Body)?.Find(FigureEggHolder), startOnInitialize = false, playSound = false, playFX = false,
        });
        var preview = previewRect.GameObject.AddComponent(new PlayerGoalUI { playerModel = model, petController = petController, petClothProvider = petCloth });

        var menu = holder.CreateChild("MenuContent");
        menu.Fill();
        var strip = UiStyle.Card(menu, "DescriptionStrip", new Vector2(OutfitSize.X, 190f), UiPalette.Cream).RectTransform;
        strip.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, 190f);
        strip.GetComponent<Image>()!.RaycastTarget = false;
        var description = ScreenKit.Line(strip, "Description", "", UiMetrics.BodySize, Vector2.Zero, new Vector2(OutfitSize.X - 70f, 160f));
        description.Wrap = true;
        preview.standOn = strip;

        return new GoalUIPreset
        {
            type = GoalType.Outfit,
            holder = holder,
            bg = bg,
            menuContent = menu.GameObject,
            inCornerSize = OutfitCornerSize,
            playerGoal = preview,
            modelInCornerSize = 0.6f,
            description = description,
            title = title,
        };
    }

    private static GoalUIPreset BuildTheme(RectTransform root)
    {
        var holder = Holder(root, "Theme", ThemeSize);
        var bg = Background(holder, UiPalette.Lilac.WithAlpha(0.94f));
        var title = TitlePill(holder, "THEME", UiPalette.White);
        title.Material = UiStyle.OnCard;
        title.Color = UiPalette.Ink;
        var theme = ScreenKit.Line(holder, "ThemeName", "", UiMetrics.TitleSize * 1.1f, new Vector2(0f, 40f), new Vector2(ThemeSize.X - 360f, 140f), UiStyle.Title);
        theme.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        theme.RectTransform.SizeDelta = new Vector2(-40f, 140f);

        var menu = holder.CreateChild("MenuContent");
        menu.Fill();
        var icons = new Image[2];
        for (var i = 0; i < icons.Length; i++)
        {
            var side = i == 0 ? -1f : 1f;
            icons[i] = ScreenKit.Icon(menu, "Icon " + (i + 1), ScreenIcons.Crown, 130f, UiPalette.White);
            icons[i].RectTransform.AnchoredPosition = new Vector2(side * (ThemeSize.X * 0.5f - 100f), 40f);
        }

        var description = ScreenKit.Line(menu, "Description", "Dress for the theme!", UiMetrics.BodySize, new Vector2(0f, -ThemeSize.Y * 0.5f + 80f), new Vector2(ThemeSize.X - 70f, 110f), UiStyle.Overlay);
        description.Wrap = true;

        return new GoalUIPreset
        {
            type = GoalType.Theme,
            holder = holder,
            bg = bg,
            menuContent = menu.GameObject,
            inCornerSize = ThemeCornerSize,
            description = description,
            theme = theme,
            title = title,
            icons = icons,
        };
    }

    private static RectTransform Holder(RectTransform root, string name, Vector2 size)
    {
        var holder = root.CreateChild(name);
        holder.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        holder.Pivot = new Vector2(0.5f, 1f);
        holder.SizeDelta = size;
        holder.AnchoredPosition = new Vector2(0f, CardTop);
        return holder;
    }

    private static Image Background(RectTransform holder, Engine.Core.Color color)
    {
        var image = UiStyle.Card(holder, "Background", holder.SizeDelta, color);
        image.RectTransform.Fill();
        image.RaycastTarget = false;
        return image;
    }

    private static Text TitlePill(RectTransform holder, string text, Engine.Core.Color color)
    {
        var pill = UiStyle.Pill(holder, "Title", new Vector2(300f, 96f), color).RectTransform;
        pill.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        pill.AnchoredPosition = new Vector2(0f, 10f);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        return UiStyle.Label(pill, "Label", text, UiMetrics.HeadingSize * 0.8f, UiStyle.Title);
    }
}
