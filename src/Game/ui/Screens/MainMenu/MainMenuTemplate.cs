using System.Numerics;
using Engine.Core;
using Engine.UI;
using Infrastructure.Services.Input;
using UI.Screens.Goal;
using UI.Screens.Settings;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.MainMenu;

/// <summary>
/// The main menu over the runner waiting at the start: money (quit under it), "LEVEL N" and the settings at the top, the goal below
/// them, and at the bottom the magic helper offer, the home and shop buttons and the big start button.
/// </summary>
public static class MainMenuTemplate
{
    public const float StartButtonWidth = 640f;
    public const float QuitWidth = 220f;
    public const float OptionGap = 20f;
    public const float HelperSize = 260f;

    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "MainMenuScreen");
        var container = safe.CreateChild("Container");
        container.Fill();

        var bar = ScreenKit.TopBar(container);
        var money = ScreenKit.MoneyCounter(bar);
        var level = ScreenKit.LevelLabel(bar);
        var quit = UiStyle.Button(bar, "Quit", "QUIT", ButtonStyle.Secondary, QuitWidth);
        quit.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        quit.RectTransform.Pivot = new Vector2(0f, 1f);
        quit.RectTransform.SizeDelta = new Vector2(QuitWidth, UiMetrics.MinimumTouch);
        quit.RectTransform.AnchoredPosition = new Vector2(UiMetrics.Margin, -OptionGap);

        var bottom = container.CreateChild("Bottom");
        bottom.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        bottom.Pivot = new Vector2(0.5f, 0f);
        bottom.SizeDelta = new Vector2(0f, 860f);
        bottom.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 2f);

        var start = UiStyle.Button(bottom, "Start", "TAP TO PLAY", ButtonStyle.Primary, StartButtonWidth);
        start.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        start.RectTransform.AnchoredPosition = new Vector2(0f, 150f);
        start.PreferredFocus = true;
        var startButton = start.GameObject.AddComponent<CustomButton>();
        var hint = ScreenKit.Line(bottom, "Hint", "SPACE / ENTER", UiMetrics.CaptionSize, Vector2.Zero, new Vector2(600f, 50f), UiStyle.Overlay);
        hint.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        hint.RectTransform.AnchoredPosition = new Vector2(0f, 28f);
        hint.GameObject.AddComponent(new DevicePrompt { label = hint, pointerText = "{0}", keysText = "{0}", padText = "{0}", actions = [GameKey.Start] });

        var home = ScreenKit.IconButton(bottom, "Home", ScreenIcons.Home, ScreenKit.RoundButtonSize, UiPalette.White, UiPalette.Magenta);
        home.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        home.RectTransform.AnchoredPosition = new Vector2(UiMetrics.Margin + ScreenKit.RoundButtonSize * 0.5f, 420f);
        var shop = ScreenKit.IconButton(bottom, "Shop", ScreenIcons.Shop, ScreenKit.RoundButtonSize, UiPalette.White, UiPalette.Magenta);
        shop.RectTransform.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        shop.RectTransform.AnchoredPosition = new Vector2(-UiMetrics.Margin - ScreenKit.RoundButtonSize * 0.5f, 420f);

        var (helper, fill, unavailable) = BuildMagicHelper(bottom);
        // After the rest of the menu (the goal joins it below the bar), so the open card lies over all of it.
        var settings = BuildSettings(bar, container, root.GetComponent<Canvas>()!.RectTransform, root);

        root.AddComponent(new MainMenuScreen
        {
            container = container,
            startBtn = startButton,
            moneyCounter = money,
            levelLabel = level,
            magicHelperBtn = helper,
            magicHelperFill = fill,
            magicHelperUnavailable = unavailable,
            homeBtn = home,
            shopBtn = shop,
            startKeysLabel = hint,
            quitBtn = quit,
            goalTemplate = GoalTemplate.Name,
        });
        root.AddComponent(settings);
        return root;
    }

    /// <summary>
    /// The offer, a yellow advert tile at the left (clear of the runner standing in the middle): the wand, its name,
    /// the video mark and a bar that empties in ten seconds; a note below it while no advert can be shown.
    /// </summary>
    private static (Button Button, Image Fill, Text Unavailable) BuildMagicHelper(RectTransform bottom)
    {
        var rect = bottom.CreateChild("MagicHelper");
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(HelperSize);
        rect.AnchoredPosition = new Vector2(UiMetrics.Margin + HelperSize * 0.5f, 700f);
        var face = UiStyle.Card(rect, "Face", new Vector2(HelperSize), UiPalette.Yellow);
        face.RectTransform.Fill();
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = UiMetrics.PressedScale;
        var wand = ScreenKit.Icon(rect, "Wand", ScreenIcons.Wand, 110f, UiPalette.Magenta);
        wand.RectTransform.AnchoredPosition = new Vector2(0f, 58f);
        var video = ScreenKit.Icon(rect, "Video", UiIcons.Play, 44f, UiPalette.Ink);
        video.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        video.RectTransform.AnchoredPosition = new Vector2(38f, -38f);
        var label = ScreenKit.Line(rect, "Label", "MAGIC HELPER", UiMetrics.CaptionSize, new Vector2(0f, -34f), new Vector2(HelperSize - 30f, 60f));
        label.Color = UiPalette.Ink;

        var fill = UiStyle.TimerBar(rect, "Timer", 20f, 30f, 40f, UiPalette.Magenta);

        // The note stays fully opaque while the disabled tile fades.
        var unavailable = ScreenKit.Line(rect, "Unavailable", "Videos need a connection", UiMetrics.CaptionSize, Vector2.Zero, new Vector2(HelperSize + 60f, 100f), UiStyle.Overlay);
        unavailable.Wrap = true;
        unavailable.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        unavailable.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        unavailable.GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true, BlocksRaycasts = false });
        unavailable.GameObject.SetActive(false);
        return (button, fill, unavailable);
    }

    /// <summary>
    /// The gear at the top right and, under it, a cream card that slides down with the settings' rows; its keys button
    /// opens the keys card.
    /// </summary>
    private static ExpandableSettings BuildSettings(RectTransform bar, RectTransform container, RectTransform canvas, GameObject host)
    {
        var gear = ScreenKit.IconButton(bar, "Settings", ScreenIcons.Gear, ScreenKit.RoundButtonSize * 0.9f, UiPalette.White, UiPalette.Ink);
        gear.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        var gearX = -UiMetrics.Margin - ScreenKit.RoundButtonSize * 0.45f;
        gear.RectTransform.AnchoredPosition = new Vector2(gearX, 0f);

        var slot = container.CreateChild("SettingsSlot");
        slot.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        slot.Pivot = new Vector2(0.5f, 1f);
        slot.SizeDelta = new Vector2(SettingsPanelTemplate.Width, SettingsPanelTemplate.Height);
        slot.AnchoredPosition = new Vector2(0f, -UiMetrics.Margin - ScreenKit.TopBarHeight - OptionGap);

        var panel = slot.CreateChild("Panel");
        panel.Fill();
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.Color = UiPalette.Cream;
        panelImage.CornerRadius = UiStyle.CornerRadius(slot.SizeDelta) * 2f;
        panel.GameObject.AddComponent<RectMask>();
        var rows = panel.CreateChild("Rows");
        rows.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.SizeDelta = slot.SizeDelta;

        // Last, so the keys card lies over everything else of the menu.
        var keys = KeyBindingsTemplate.Build(canvas);
        return new ExpandableSettings
        {
            settingsBtn = gear,
            panelRectTr = panel,
            panel = SettingsPanelTemplate.Build(rows, host, keys),
        };
    }
}
