using Engine.Core;
using Engine.Input;
using Game.Tests.PlayLoop;
using Infrastructure.Services.Input;
using Infrastructure.Services.Settings;
using Infrastructure.Services.UI;
using UI.Screens.MainMenu;

namespace Game.Tests.UI;

public sealed class SettingsExtrasPanelTests
{
    [Fact]
    public void The_keys_card_waits_for_a_key_refuses_a_taken_one_with_the_reason_and_takes_a_free_one()
    {
        using var game = AtMenu(out var menu, out var settings);
        var keys = settings.keysPanel!;
        game.Click(settings.keysBtn!);
        Assert.True(keys.IsOpen && settings.IsShowingKeys);
        var steerLeft = keys.rows.Single(r => r.action == GameKey.SteerLeft);

        // The menu's own keys wait while the card is open.
        game.Tap(KeyCode.Space);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);

        game.Click(steerLeft.slotBtns[0]);
        Assert.Equal(KeyBindingsPanel.Waiting, steerLeft.slotLabels[0].Value);
        game.Tap(KeyCode.W);
        Assert.Equal("W is already used for Run.", keys.Message);
        Assert.Equal(KeyBindingsPanel.Waiting, steerLeft.slotLabels[0].Value);
        game.Tap(KeyCode.F11);
        Assert.Equal("F11 is reserved for fullscreen.", keys.Message);
        game.Tap(KeyCode.J);

        Assert.Equal("Steer left is now on J.", keys.Message);
        Assert.Equal(["J", "A"], steerLeft.slotLabels.Select(l => l.Value));
        Assert.Equal([KeyCode.J, KeyCode.A], game.Progress.settingsData.keyBindings.steerLeft);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);

        game.Tap(KeyCode.Escape);
        Assert.False(keys.IsOpen);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    [Fact]
    public void A_remapped_start_key_is_named_under_the_start_button_and_starts_the_run_while_the_old_one_does_not()
    {
        using var game = AtMenu(out var menu, out var settings);
        var keys = settings.keysPanel!;
        game.Click(settings.keysBtn!);
        game.Click(keys.rows.Single(r => r.action == GameKey.Start).slotBtns[0]);
        game.Tap(KeyCode.Q);
        game.Click(keys.doneBtn!);

        Assert.False(keys.IsOpen);
        Assert.Equal("Q / ENTER", menu.startKeysLabel!.Value);
        game.Tap(KeyCode.Space);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
        game.Tap(KeyCode.Q);
        Assert.DoesNotContain(ScreenKeys.MainMenu, game.ActiveKeys);

        // Reset brings the old controls back.
        GameHost.Service<ISettingsService>().KeyBindings.ResetToDefaults();
        Assert.Equal([KeyCode.Space, KeyCode.Return], game.Progress.settingsData.keyBindings.start);
    }

    [Fact]
    public void The_motion_switch_turns_reduced_motion_on_and_off_and_shows_it()
    {
        using var game = AtMenu(out _, out var settings);
        var service = GameHost.Service<ISettingsService>();
        Assert.True(settings.motionSetting.toggle!.IsOn);

        game.Click(settings.motionSetting.toggle);
        Assert.True(service.ReducedMotion && game.World.Platform.ReducedMotion && game.Progress.settingsData.reducedMotion);
        Assert.Same(settings.motionSetting.offIcon, settings.motionSetting.iconImg!.Sprite);
        Assert.True(service.AudioOn && service.MusicOn && service.HapticsOn);

        game.Click(settings.motionSetting.toggle);
        Assert.False(service.ReducedMotion || game.World.Platform.ReducedMotion);
    }

    /// <summary>The first level's main menu past the guide, with the settings panel open.</summary>
    private static PlayLoopGame AtMenu(out MainMenuScreen menu, out ExpandableSettings settings)
    {
        var game = new PlayLoopGame();
        game.DismissGuide();
        menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        settings = menu.GetComponent<ExpandableSettings>()!;
        game.Click(settings.settingsBtn!);
        game.StepSeconds(ExpandableSettings.ExpandSeconds);
        return game;
    }
}
