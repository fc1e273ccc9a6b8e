/*
 * Checks what a new game's progress contains, how it is saved and read back, and when stored text
 * is used, completed or replaced by a new game. Each test boots the real game on an in-memory
 * store and asks GameHost.Service for the services of the running game. Expected values come from
 * the static data where the configuration decides them, and from fixed JSON where the stored
 * format itself is under test. Unreadable text must be set aside under a numbered key before a new
 * game may overwrite the main one.
 */
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.Settings;
using Infrastructure.Services.StaticData;

namespace Game.Tests.Progress;

public sealed class NewGameTests
{
    /// <summary>
    /// Stops just before the amount of money, which comes from the gameplay settings, so a change
    /// to the start money does not break the tests that use it.
    /// </summary>
    private const string NewGamePrefix = "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":";

    [Fact]
    public void A_first_start_plays_catalogue_level_0_as_level_1_with_the_configured_money_switches_rooms_and_shop()
    {
        using var game = new GameHost().Boot();
        var staticData = GameHost.Service<IStaticDataService>();
        var progress = GameHost.Service<IPersistentProgressService>().Progress;
        var levels = GameHost.Service<ILevelLoadService>();

        Assert.Equal(0, levels.LevelIndex);
        Assert.Equal(1, levels.LevelLoopIndex);
        Assert.Equal(staticData.ForGameplaySettings().startMoney, GameHost.Service<IMoneyService>().Money);
        var settings = GameHost.Service<ISettingsService>();
        Assert.True(settings.AudioOn && settings.MusicOn && settings.HapticsOn);
        Assert.True(game.World.Platform.Haptics.Enabled);
        var rooms = staticData.ForHomeData().rooms;
        // Pairs are compared in order, so the saved rooms must match the configured ones in number
        // and position as well as in value.
        Assert.Equal(rooms.Select(r => (r.opened, r.price)), progress.homeData.roomsData!.Select(r => (r.opened, r.price)));
        Assert.All(progress.homeData.roomsData!, r => Assert.True(r.openedItems == 0 && r.objects.Count == 0));
        var shop = staticData.ForShop().items;
        Assert.Equal(shop.Select(c => c.category), progress.shopData.categories.Select(c => c.category));
        // Compares the unlocked flags category by category and item by item, so a missing or extra
        // item fails too.
        Assert.Equal(shop.Select(c => c.items.Select(i => i.unlocked)), progress.shopData.categories.Select(c => c.items.Select(i => i.unlocked)));
        Assert.All(progress.shopData.categories, c => Assert.Equal(0, c.selectedSkin));
        // Booting alone must not write the progress; the key appears only once something saves.
        Assert.False(game.World.Preferences.HasKey(SaveLoadService.ProgressKey));
    }

    [Fact]
    public void A_new_game_saved_begins_with_the_level_counters_and_reads_back_as_the_same_record()
    {
        using var game = new GameHost().Boot();
        var saveLoad = GameHost.Service<ISaveLoadService>();

        saveLoad.SaveProgress();
        var first = game.World.Preferences.GetString(SaveLoadService.ProgressKey);
        // A second save with nothing changed in between must give identical text, which shows that
        // saving does not alter the record it writes.
        saveLoad.SaveProgress();
        var second = game.World.Preferences.GetString(SaveLoadService.ProgressKey);
        var loaded = saveLoad.LoadProgress();

        Assert.StartsWith(NewGamePrefix, first);
        Assert.Equal(first, second);
        Assert.Equal(first, JsonRecords.Serialize(loaded));
        // Fixes the names, order and default values of the stored settings. A renamed or reordered
        // field or a changed default key breaks this check, as a warning that the saved format has
        // changed.
        Assert.Contains("\"settingsData\":{\"soundsOn\":true,\"hapticsOn\":true,\"musicOn\":true,\"reducedMotion\":false,"
            + "\"keyBindings\":{\"run\":[273,87],\"steerLeft\":[276,65],\"steerRight\":[275,68],\"start\":[32,13],\"back\":[27],"
            + "\"runPad\":[1,8],\"steerLeftPad\":[15],\"steerRightPad\":[16],\"startPad\":[10],\"backPad\":[2]},"
            + "\"soundVolume\":100,\"musicVolume\":100,\"frameCap\":60,\"vsync\":false}", first);
    }

    [Fact]
    public void A_stored_magic_helper_is_cleared_on_load_and_the_stored_level_is_entered()
    {
        var preferences = PreferenceStore.InMemory();
        // The first game is disposed before the second boots, and the preferences are all they
        // share, so whatever the second one knows has come through the saved text.
        using (var first = new GameHost(preferences).Boot())
        {
            var progress = GameHost.Service<IPersistentProgressService>().Progress;
            progress.metaData.gotMagicHelper = true;
            progress.levelData.levelDataIndex = 1;
            progress.levelData.levelLoopIndex = 2;
            GameHost.Service<ISaveLoadService>().SaveProgress();
        }

        using var second = new GameHost(preferences).Boot();
        var loaded = GameHost.Service<IPersistentProgressService>().Progress;

        // The flag was set to true before saving and must come back false, while the level numbers
        // saved beside it come back unchanged.
        Assert.False(loaded.metaData.gotMagicHelper);
        Assert.Equal((1, 2), (GameHost.Service<ILevelLoadService>().LevelIndex, GameHost.Service<ILevelLoadService>().LevelLoopIndex));
    }

    [Fact]
    public void Stored_text_without_pets_or_unknown_keys_loads_with_a_new_games_values_for_what_is_missing()
    {
        var preferences = PreferenceStore.InMemory();
        // Holds only the level and the money, plus two keys the game does not know, futureFlag and
        // comingSoon. The unknown keys must not make the text unreadable, and the absent sections
        // are filled as in a new game, so the rooms match the configuration in number.
        preferences.SetString(SaveLoadService.ProgressKey,
            "{\"levelData\":{\"levelDataIndex\":2,\"levelLoopIndex\":3},\"metaData\":{\"money\":75,\"futureFlag\":true},\"comingSoon\":[1,2]}");
        using var game = new GameHost(preferences).Boot();
        var progress = GameHost.Service<IPersistentProgressService>().Progress;

        Assert.Empty(progress.petsData.pets);
        Assert.Equal(GameHost.Service<IStaticDataService>().ForHomeData().rooms.Count, progress.homeData.roomsData!.Count);
        Assert.Equal(75f, progress.metaData.money);
        Assert.Equal(3, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
    }

    /// <summary>
    /// The cases fail in different ways: text cut short, text that is not JSON, a word where a
    /// number belongs, a bare null, and a null inside a list. The last two are valid JSON but still
    /// count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"levelData\":")]
    [InlineData("not json at all")]
    [InlineData("{\"levelData\":{\"levelDataIndex\":\"two\"}}")]
    [InlineData("null")]
    [InlineData("{\"shopData\":{\"categories\":[null]}}")]
    public void Unreadable_stored_text_is_kept_under_its_own_key_logged_and_a_new_game_starts(string stored)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(SaveLoadService.ProgressKey, stored);
        // Slot 1 is already taken, so the newly damaged text has to go to slot 2. Reusing slot 1
        // would destroy the older copy.
        preferences.SetString(SaveLoadService.CorruptKeyPrefix + "1", "an older damaged save");
        using var game = new GameHost(preferences).Boot();

        Assert.Equal(1, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        Assert.Equal(stored, preferences.GetString(SaveLoadService.CorruptKeyPrefix + "2"));
        Assert.Equal("an older damaged save", preferences.GetString(SaveLoadService.CorruptKeyPrefix + "1"));
        Assert.Contains(game.Log.Messages(Engine.Core.LogLevel.Warning), m => m.Contains("\"Progress.corrupt-2\"", StringComparison.Ordinal));

        // The first save of the new game replaces the main key, and the copy in slot 2 must
        // outlive it.
        GameHost.Service<ISaveLoadService>().SaveProgress();

        Assert.StartsWith(NewGamePrefix, preferences.GetString(SaveLoadService.ProgressKey));
        Assert.Equal(stored, preferences.GetString(SaveLoadService.CorruptKeyPrefix + "2"));
    }

    [Fact]
    public void A_stored_level_past_the_end_of_the_catalogue_restarts_the_catalogue_and_keeps_the_level_number()
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(SaveLoadService.ProgressKey, "{\"levelData\":{\"levelDataIndex\":99,\"levelLoopIndex\":40}}");
        using var game = new GameHost(preferences).Boot();

        // The two numbers are handled separately. Index 99 lies outside the catalogue and falls
        // back to 0, while the running number 40 has no upper limit here and is kept.
        Assert.Equal((0, 40), (GameHost.Service<ILevelLoadService>().LevelIndex, GameHost.Service<ILevelLoadService>().LevelLoopIndex));
    }
}
