/*
 * Checks how reduced motion, key bindings, volumes, frame cap and vsync are loaded, repaired,
 * applied to the platform and saved. Most tests pass a stored record to Booted, which starts the
 * real game on it, and then read ISettingsService together with the log and the World. A bad
 * setting may cost only its own value: the other settings, the level progress and the main save
 * key must survive it. The last test instead runs two games in turn on one store, to follow
 * changed settings through a save.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Infrastructure.Services.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.Settings;

namespace Game.Tests.Progress;

public sealed class SettingsExtrasTests
{
    [Fact]
    public void A_save_from_before_the_extras_loads_full_motion_and_the_default_keys_and_keeps_its_switches()
    {
        // The stored settings hold the three switches and nothing else. Sound is off so that a
        // value kept from the save can be told from a default, which is on.
        using var game = Booted("{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":4},\"settingsData\":{\"soundsOn\":false,\"hapticsOn\":true,\"musicOn\":true}}");
        var settings = GameHost.Service<ISettingsService>();

        Assert.False(settings.ReducedMotion || game.World.Platform.ReducedMotion);
        Assert.False(settings.AudioOn);
        // The bindings are compared as JSON text, which covers each stored key list without naming
        // them one by one.
        Assert.Equal(JsonRecords.Serialize(new KeyBindingsData()), JsonRecords.Serialize(settings.KeyBindings.Data));
        // Settings and input must share one bindings object, or a key remapped in the settings
        // would not reach the input.
        Assert.Same(settings.KeyBindings, GameHost.Service<IInputService>().Bindings);
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The third value is a piece of text the warning must contain, or null where no warning is
    /// allowed. Values of the wrong type are reported by their path, but 99999 is a whole number
    /// that names no usable key, so it is reported by its action, Run. Unknown names such as
    /// colourBlind are passed over silently.
    /// </summary>
    [Theory]
    [InlineData("{\"soundsOn\":\"yes\",\"musicOn\":false}", "settingsData.soundsOn")]
    [InlineData("{\"reducedMotion\":null,\"musicOn\":false}", "settingsData.reducedMotion")]
    [InlineData("{\"musicOn\":false,\"keyBindings\":{\"run\":\"W\",\"back\":[66]}}", "settingsData.keyBindings.run")]
    [InlineData("{\"musicOn\":false,\"keyBindings\":{\"back\":[66],\"start\":[32.5]}}", "settingsData.keyBindings.start")]
    [InlineData("{\"musicOn\":false,\"keyBindings\":{\"back\":[66],\"run\":[99999]}}", "Run")]
    [InlineData("{\"musicOn\":false,\"colourBlind\":true,\"keyBindings\":{\"back\":[66],\"later\":1}}", null)]
    public void Settings_with_unknown_keys_or_values_load_defaults_for_those_and_keep_the_rest_and_the_progress(string settingsText, string? reported)
    {
        using var game = Booted($"{{\"levelData\":{{\"levelDataIndex\":0,\"levelLoopIndex\":7}},\"settingsData\":{settingsText}}}");
        var settings = GameHost.Service<ISettingsService>();

        Assert.Equal(7, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        // Music is stored as off in each case, so a false here shows that the readable value was
        // kept and the settings were not reset as a whole.
        Assert.False(settings.MusicOn);
        Assert.False(settings.ReducedMotion);
        // A switch left out, or one that cannot be read, is on as in a new game.
        Assert.True(settings.AudioOn && settings.HapticsOn);
        Assert.Equal([KeyCode.UpArrow, KeyCode.W], settings.KeyBindings.KeysOf(GameKey.Run));
        // The cases with key bindings all store 66 for back. It must load as B even when run or
        // start beside it is rejected.
        if (settingsText.Contains("keyBindings", StringComparison.Ordinal))
            Assert.Equal([KeyCode.B], settings.KeyBindings.KeysOf(GameKey.Back));
        var warnings = game.Log.Messages(LogLevel.Warning).ToList();
        if (reported is null)
            Assert.Empty(warnings);
        else
            Assert.Contains(warnings, w => w.Contains(reported, StringComparison.Ordinal));
        // A bad setting is repaired in place, so the progress text must not be set aside as
        // corrupt.
        Assert.False(game.World.Preferences.HasKey(SaveLoadService.CorruptKeyPrefix + "1"));
    }

    [Theory]
    [InlineData("\"soundVolume\":300,\"musicVolume\":-5,\"frameCap\":75", 100, 0, 60, 60)]
    [InlineData("\"soundVolume\":30,\"musicVolume\":70,\"frameCap\":0", 30, 70, 0, -1)]
    [InlineData("\"frameCap\":120", 100, 100, 120, 120)]
    public void Stored_volumes_and_frame_caps_are_put_in_range_and_applied(string stored, int sound, int music, int cap, int targetFrameRate)
    {
        using var game = Booted($"{{\"levelData\":{{\"levelDataIndex\":0,\"levelLoopIndex\":2}},\"settingsData\":{{\"vsync\":true,{stored}}}}}");
        var settings = GameHost.Service<ISettingsService>();

        // Volumes are limited to 0 to 100, so 300 becomes 100 and -5 becomes 0, and a volume left
        // out is 100. A frame cap of 75 is not accepted and becomes 60, while 0 and 120 are kept.
        Assert.Equal((sound, music, cap), (settings.SoundVolume, settings.MusicVolume, settings.FrameCap));
        // A cap of 0 means no limit and reaches the engine as -1; the other caps are passed on
        // unchanged.
        Assert.Equal(targetFrameRate, game.World.Time.TargetFrameRate);
        Assert.True(game.World.Platform.Window.VSync);
    }

    [Fact]
    public void A_settings_record_that_is_not_an_object_loads_a_new_games_settings_and_keeps_the_progress()
    {
        // A number stands where the settings object belongs. The whole section is replaced by
        // defaults with a warning, while level number 5 beside it is kept.
        using var game = Booted("{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":5},\"settingsData\":7}");
        var settings = GameHost.Service<ISettingsService>();

        Assert.Equal(5, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        Assert.True(settings.AudioOn && settings.MusicOn && settings.HapticsOn && !settings.ReducedMotion);
        Assert.Contains(game.Log.Messages(LogLevel.Warning), w => w.Contains("\"settingsData\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Reduced_motion_and_remapped_keys_are_saved_with_the_settings_and_come_back_on_the_next_run()
    {
        var preferences = PreferenceStore.InMemory();
        var reports = new List<bool>();
        using (var first = new GameHost(preferences).Boot())
        {
            var settings = GameHost.Service<ISettingsService>();
            settings.OnReducedMotionUpdate += reports.Add;
            settings.SetReducedMotion(true);
            Assert.True(first.World.Platform.ReducedMotion);
            // Slot 1 is the second key of the action, so slot 0 keeps LeftArrow and the next run
            // must load LeftArrow and J in that order.
            Assert.True(settings.KeyBindings.Rebind(GameKey.SteerLeft, 1, KeyCode.J).Accepted);
            // The switch is in the progress record as soon as it is set, before the save below
            // writes that record to the preferences.
            Assert.True(GameHost.Service<IPersistentProgressService>().Progress.settingsData.reducedMotion);
            GameHost.Service<ISaveLoadService>().SaveProgress();
        }

        using var second = new GameHost(preferences).Boot();
        var loaded = GameHost.Service<ISettingsService>();

        // The handler was attached to the first game's service, so the single report comes from
        // the SetReducedMotion call and not from the second game's loading.
        Assert.Equal([true], reports);
        Assert.True(loaded.ReducedMotion && second.World.Platform.ReducedMotion);
        Assert.Equal([KeyCode.LeftArrow, KeyCode.J], loaded.KeyBindings.KeysOf(GameKey.SteerLeft));
        Assert.True(loaded.AudioOn && loaded.MusicOn && loaded.HapticsOn);
    }

    /// <summary>
    /// Stores the text before booting, because the progress is read during Boot. The caller owns
    /// the returned host and has to dispose it.
    /// </summary>
    private static GameHost Booted(string stored)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(SaveLoadService.ProgressKey, stored);
        return new GameHost(preferences).Boot();
    }
}
