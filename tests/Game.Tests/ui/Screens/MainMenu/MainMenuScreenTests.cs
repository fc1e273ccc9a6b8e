/*
 * AtMenu brings a game to the first level's menu, optionally offline or with music off, and the
 * tests go on from there. They cover the timed helper offer, the home button, the shop laid over
 * the menu, and the settings switches. Some change the stored progress directly and then have the
 * menu shown again, because it is the newly shown menu that must reflect the change. The caller
 * owns the returned game and disposes it.
 */
using Engine.Core;
using Engine.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Settings;
using Infrastructure.Services.UI;
using UI.Screens.MainMenu;

namespace Game.Tests.PlayLoop;

public sealed class MainMenuScreenTests
{
    [Fact]
    public void On_a_level_with_a_rival_the_helper_is_offered_for_ten_seconds_and_bought_with_an_advert()
    {
        using var game = AtMenu(out var menu);
        var helper = menu.magicHelperBtn!;
        Assert.True(helper.GameObject.ActiveSelf && helper.Interactable);
        Assert.Equal("LEVEL 1", menu.levelLabel!.Value);

        // With half a second of the ten left, the fill is at most 0.5 / 10 = 0.05 but not yet
        // empty.
        game.StepSeconds(MainMenuScreen.MagicHelperOfferSeconds - 0.5f);
        Assert.True(helper.GameObject.ActiveSelf);
        Assert.True(menu.magicHelperFill!.FillAmount is > 0f and < 0.05f);
        game.Click(helper);

        Assert.False(helper.GameObject.ActiveSelf);
        Assert.Equal(1, game.Player.Helpers);
        Assert.True(game.Progress.metaData.gotMagicHelper);
        // Enter starts the run, which uses up the purchase: the flag must not carry over to a
        // later level.
        game.Tap(KeyCode.Return);
        Assert.False(game.Progress.metaData.gotMagicHelper);
    }

    [Fact]
    public void An_unused_offer_ends_after_ten_seconds_and_a_helper_bought_earlier_comes_at_once()
    {
        using var game = AtMenu(out var menu);
        game.StepSeconds(MainMenuScreen.MagicHelperOfferSeconds + 0.1f);
        Assert.False(menu.magicHelperBtn!.GameObject.ActiveSelf);

        // Stands for a helper bought before this menu appeared. Showing the menu again must
        // deliver it without a click and without a new offer.
        game.Progress.metaData.gotMagicHelper = true;
        GameHost.Service<IUISpawnerService>().ShowMainMenuScreen();
        var again = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));

        Assert.Equal(1, game.Player.Helpers);
        Assert.False(again.magicHelperBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Offline_the_helper_stays_disabled_with_its_note_and_never_runs_out()
    {
        using var game = AtMenu(out var menu, offline: true);
        // A second beyond the normal offer, so a timer that kept running offline would have hidden
        // the button by now.
        game.StepSeconds(MainMenuScreen.MagicHelperOfferSeconds + 1f);

        var helper = menu.magicHelperBtn!;
        Assert.True(helper.GameObject.ActiveSelf);
        Assert.False(helper.Interactable);
        Assert.True(menu.magicHelperUnavailable!.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, menu.magicHelperFill!.FillAmount);
        // A click on the disabled button must have no effect.
        game.Click(helper);
        Assert.Equal(0, game.Player.Helpers);
    }

    [Fact]
    public void A_single_track_level_offers_no_helper_and_the_home_button_waits_for_the_home()
    {
        using var game = AtMenu(out _);
        // Index 2 is the third level, since levels count from zero.
        game.GoToLevel(2);
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));

        Assert.False(menu.magicHelperBtn!.GameObject.ActiveSelf);
        Assert.False(menu.homeBtn!.GameObject.ActiveSelf);
        game.Progress.homeData.homeOpened = true;
        // Hands the changed progress to the load service. Going to the same level again then
        // builds a menu that sees the opened home.
        GameHost.Service<ILevelLoadService>().LoadProgress(game.Progress);
        game.GoToLevel(2);
        Assert.True(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).homeBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_covers_the_menu_content_until_escape_closes_it()
    {
        using var game = AtMenu(out var menu);

        game.Click(menu.shopBtn!);
        // The order counts: the shop comes after the menu, which stays active underneath with its
        // content hidden.
        Assert.Equal([ScreenKeys.MainMenu, ScreenKeys.ShopMenu], game.ActiveKeys);
        Assert.False(menu.container!.GameObject.ActiveSelf);
        game.Shown(game.Screen<global::UI.Screens.Shop.ShopMenuScreen>(ScreenKeys.ShopMenu));
        // Space would start the run from the bare menu, so this shows that the covered menu
        // ignores it.
        game.Tap(KeyCode.Space);
        Assert.Equal([ScreenKeys.MainMenu, ScreenKeys.ShopMenu], game.ActiveKeys);

        game.Tap(KeyCode.Escape);

        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
        Assert.True(menu.container.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_switches_show_the_stored_settings_silently_and_a_click_is_heard_and_felt()
    {
        using var game = AtMenu(out var menu, musicOn: false);
        var settings = menu.GetComponent<ExpandableSettings>()!;
        var haptics = game.World.Platform.Haptics;
        // Taken before the first click, so that the later check counts the pulses of the clicks
        // alone.
        var pulses = haptics.PulseCount;
        // Putting the stored values on the switches must not sound like a user's click.
        Assert.Equal(0, game.Playing("Sfx/Click"));
        Assert.Same(settings.panel!.musicSetting.offIcon, settings.panel!.musicSetting.iconImg!.Sprite);
        Assert.Same(settings.panel!.soundSetting.onIcon, settings.panel!.soundSetting.iconImg!.Sprite);
        Assert.False(settings.panel!.musicSetting.toggle!.IsOn);
        Assert.False(settings.panelRectTr!.GameObject.ActiveSelf);

        game.Click(settings.settingsBtn!);
        game.StepSeconds(ExpandableSettings.ExpandSeconds);
        // The anchor reaches zero when the panel is fully open, and the toggle is clicked after
        // that.
        Assert.Equal(0f, settings.panelRectTr.AnchorMin.Y);
        game.Click(settings.panel!.musicSetting.toggle);

        Assert.True(GameHost.Service<ISettingsService>().MusicOn);
        Assert.Same(settings.panel!.musicSetting.onIcon, settings.panel!.musicSetting.iconImg.Sprite);
        // Two clicks, on the settings button and on the music switch, give one pulse each.
        Assert.Equal(pulses + 2, haptics.PulseCount);
        Assert.True(game.Playing("Sfx/Click") >= 1);
    }

    /// <summary>The game at the first level's main menu, past the guide.</summary>
    private static PlayLoopGame AtMenu(out MainMenuScreen menu, bool offline = false, bool musicOn = true)
    {
        var game = new PlayLoopGame(offline: offline);
        game.DismissGuide();
        // The setting is changed in the progress and the level restarted, so that the menu is
        // built with music already off.
        if (!musicOn)
        {
            game.Progress.settingsData.musicOn = false;
            GameHost.Service<ILevelLoadService>().Restart();
            game.Game.StepUntilNextLevel();
        }

        // Fetched after the possible restart, since a menu found earlier could belong to the level
        // that was left.
        menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        return game;
    }
}
