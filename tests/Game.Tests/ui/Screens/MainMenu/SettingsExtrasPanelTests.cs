/*
 * Drives the settings panel on the main menu through simulated clicks, key taps, pad taps and
 * slider values. Each test starts from AtMenu, which builds a running game, dismisses the guide
 * and opens the panel, then compares three things: what the panel shows, what
 * game.Progress.settingsData keeps, and what reaches the engine's world. Services come from the
 * static GameHost, so they are looked up after the game is built. The helper hands over a live
 * game, and the test disposes it.
 */
using Engine.Core;
using Engine.Input;
using Game.Tests.PlayLoop;
using Infrastructure.Services.Input;
using Infrastructure.Services.Settings;
using Infrastructure.Services.UI;
using UI.Screens.MainMenu;
using UI.Screens.Settings;

namespace Game.Tests.UI;

public sealed class SettingsExtrasPanelTests
{
    [Fact]
    public void The_keys_card_waits_for_a_key_refuses_a_taken_one_with_the_reason_and_takes_a_free_one()
    {
        using var game = AtMenu(out var menu, out var settings);
        var keys = settings.panel!.keysPanel!;
        game.Click(settings.panel!.keysBtn!);
        Assert.True(keys.IsOpen && settings.IsShowingKeys);
        // Single throws when no row or more than one row carries the action, so this lookup also
        // checks that steering left has exactly one row.
        var steerLeft = keys.rows.Single(r => r.action == GameKey.SteerLeft);

        // The menu's own keys wait while the card is open.
        game.Tap(KeyCode.Space);
        // Space is a default start key. If the menu still heard it, the run would start and
        // MainMenu would leave the active screens.
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);

        game.Click(steerLeft.slotBtns[0]);
        Assert.Equal(KeyBindingsPanel.Waiting, steerLeft.slotLabels[0].Value);
        game.Tap(KeyCode.W);
        Assert.Equal("W is already used for Run.", keys.Message);
        // A refused key leaves the slot waiting, so the next tap is taken without another click.
        // The run of W, F11 and J depends on this.
        Assert.Equal(KeyBindingsPanel.Waiting, steerLeft.slotLabels[0].Value);
        game.Tap(KeyCode.F11);
        Assert.Equal("F11 is reserved for fullscreen.", keys.Message);
        game.Tap(KeyCode.J);

        Assert.Equal("Steer left is now on J.", keys.Message);
        // Only the clicked slot changes: J goes into slot 0 and A keeps slot 1. The stored array
        // below has the same order.
        Assert.Equal(["J", "A"], steerLeft.slotLabels.Select(l => l.Value));
        Assert.Equal([KeyCode.J, KeyCode.A], game.Progress.settingsData.keyBindings.steerLeft);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);

        // No slot is waiting now, so Escape closes the card itself and leaves the menu as it was.
        game.Tap(KeyCode.Escape);
        Assert.False(keys.IsOpen);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    [Fact]
    public void A_remapped_start_key_is_named_under_the_start_button_and_starts_the_run_while_the_old_one_does_not()
    {
        using var game = AtMenu(out var menu, out var settings);
        var keys = settings.panel!.keysPanel!;
        game.Click(settings.panel!.keysBtn!);
        game.Click(keys.rows.Single(r => r.action == GameKey.Start).slotBtns[0]);
        game.Tap(KeyCode.Q);
        game.Click(keys.doneBtn!);

        Assert.False(keys.IsOpen);
        // The label joins both bindings in slot order: Q took slot 0 from Space, while Return
        // stays in slot 1 and is written as ENTER.
        Assert.Equal("Q / ENTER", menu.startKeysLabel!.Value);
        // The old key has to be tried first, because the tap on Q leaves the menu and would make
        // the check on Space meaningless.
        game.Tap(KeyCode.Space);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
        game.Tap(KeyCode.Q);
        Assert.DoesNotContain(ScreenKeys.MainMenu, game.ActiveKeys);

        // Reset brings the old controls back.
        GameHost.Service<ISettingsService>().KeyBindings.ResetToDefaults();
        // The comparison includes order, so the reset must restore Space to the first slot and
        // Return to the second.
        Assert.Equal([KeyCode.Space, KeyCode.Return], game.Progress.settingsData.keyBindings.start);
    }

    [Fact]
    public void The_motion_switch_turns_reduced_motion_on_and_off_and_shows_it()
    {
        using var game = AtMenu(out _, out var settings);
        var service = GameHost.Service<ISettingsService>();
        // The switch shows motion, the opposite of the stored flag: on means ReducedMotion is
        // false, and the first click makes it true.
        Assert.True(settings.panel!.motionSetting.toggle!.IsOn);

        game.Click(settings.panel!.motionSetting.toggle);
        // One click must reach the service, the platform and the stored data; the check fails if
        // any of them lags behind.
        Assert.True(service.ReducedMotion && game.World.Platform.ReducedMotion && game.Progress.settingsData.reducedMotion);
        Assert.Same(settings.panel!.motionSetting.offIcon, settings.panel!.motionSetting.iconImg!.Sprite);
        // The other switches must keep their state when motion is turned off.
        Assert.True(service.AudioOn && service.MusicOn && service.HapticsOn);

        game.Click(settings.panel!.motionSetting.toggle);
        Assert.False(service.ReducedMotion || game.World.Platform.ReducedMotion);
    }

    [Fact]
    public void The_pad_slot_of_the_keys_card_takes_a_pad_button_and_refuses_one_another_action_uses()
    {
        using var game = AtMenu(out _, out var settings);
        var keys = settings.panel!.keysPanel!;
        game.Click(settings.panel!.keysBtn!);
        var run = keys.rows.Single(r => r.action == GameKey.Run);
        Assert.Equal("A RT", run.padLabel!.Value);

        game.Click(run.padBtn!);
        Assert.Equal(KeyBindingsPanel.WaitingPad, run.padLabel.Value);
        game.Tap(KeyCode.J);
        // A keyboard key neither binds nor cancels a waiting pad slot; the label stays on its
        // waiting text.
        Assert.Equal(KeyBindingsPanel.WaitingPad, run.padLabel.Value);
        game.PadTap(PadButton.B);
        Assert.Equal("B is already used for Back.", keys.Message);
        game.PadTap(PadButton.X);

        Assert.Equal("Run is now on X.", keys.Message);
        Assert.Equal("X RT", run.padLabel.Value);
        Assert.Equal([PadButton.X, PadButton.RightTrigger], game.Progress.settingsData.keyBindings.runPad);
        // Pad buttons and keys are kept in separate arrays, so X replaces A in runPad while the
        // keys for Run stay as they were.
        Assert.Equal([KeyCode.UpArrow, KeyCode.W], game.Progress.settingsData.keyBindings.run);
    }

    [Fact]
    public void Volumes_frame_cap_and_vertical_sync_are_applied_and_kept_and_vibration_shows_only_with_a_pad_that_rumbles()
    {
        using var game = AtMenu(out _, out var settings);
        var panel = settings.panel!;
        var service = GameHost.Service<ISettingsService>();

        // Volumes run on a scale of 0 to 100 here and are divided for the sound source, so a music
        // value of 25 arrives as 0.25.
        panel.soundVolume!.Value = 40f;
        panel.musicVolume!.Value = 25f;
        game.Click(panel.frameCapToggles[1]);
        game.Click(panel.vsyncSetting.toggle!);
        game.Click(panel.fullscreenSetting.toggle!);

        // The settings object is fetched once and read again after a later click, so the test
        // relies on changes being written into this same object.
        var stored = game.Progress.settingsData;
        Assert.Equal((40, 25, 120, true), (stored.soundVolume, stored.musicVolume, stored.frameCap, stored.vsync));
        Assert.Equal("40", panel.soundVolumeLabel!.Value);
        Assert.Equal(120, game.World.Time.TargetFrameRate);
        Assert.True(game.World.Platform.Window.VSync);
        Assert.True(game.World.Platform.Window.Fullscreen);
        Assert.Equal(0.25f, ((Infrastructure.Services.Sounds.SoundsService)GameHost.Service<Infrastructure.Services.Sounds.ISoundsService>()).Music!.Volume, 3);
        game.Click(panel.frameCapToggles[2]);
        // The third toggle stores 0 but hands the clock -1, so the stored cap and the target frame
        // rate are not always the same number.
        Assert.Equal((0, -1), (stored.frameCap, game.World.Time.TargetFrameRate));

        // Vibration: hidden without a pad, and with one that cannot rumble; a pad that can shows it, and pulses rumble it.
        Assert.False(panel.hapticRow!.ActiveSelf);
        var pad = game.World.Input.Pad;
        pad.Connect("Plain pad", canRumble: false);
        // The row is checked only after some frames, which gives the panel time to notice the
        // change of pad.
        game.Step(2);
        Assert.False(panel.hapticRow.ActiveSelf);
        pad.Disconnect();
        pad.Connect("Rumbling pad", canRumble: true);
        game.Step(2);
        Assert.True(panel.hapticRow.ActiveSelf);
        // The count so far serves as a baseline, so the next check measures exactly one pulse.
        var rumbles = pad.RumbleCount;
        game.World.Platform.Haptics.MediumImpact();
        Assert.Equal(rumbles + 1, pad.RumbleCount);
        Assert.Equal(Infrastructure.Services.Input.InputHandler.ImpactRumble, pad.LastRumble.Strength);
        pad.Disconnect();
        game.Step(2);
        Assert.False(panel.hapticRow.ActiveSelf);
        service.SetHaptics(false);
        pad.Connect("Rumbling pad", canRumble: true);
        game.World.Platform.Haptics.MediumImpact();
        // With vibration off, a pulse must not reach even a pad that can rumble, so the count
        // stays where the first pulse left it.
        Assert.Equal(rumbles + 1, pad.RumbleCount);
    }

    /// <summary>The first level's main menu past the guide, with the settings panel open.</summary>
    private static PlayLoopGame AtMenu(out MainMenuScreen menu, out ExpandableSettings settings)
    {
        var game = new PlayLoopGame();
        game.DismissGuide();
        menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        settings = menu.GetComponent<ExpandableSettings>()!;
        game.Click(settings.settingsBtn!);
        // Steps through the whole expansion so that the tests begin with an open panel and not one
        // still moving.
        game.StepSeconds(ExpandableSettings.ExpandSeconds);
        return game;
    }
}
