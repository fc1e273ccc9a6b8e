/*
 * Checks that a game started from a damaged, empty or wrongly typed progress record repairs it or
 * falls back to a new game, and stays playable. The stored value is put into an in-memory
 * PreferenceStore before the game is booted on it, since booting is what loads the progress. The
 * tests then compare the loaded progress and the log. The impossible values are also played
 * through a win by WinAndContinue, to show that the repaired record can carry the game to another
 * level.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Infrastructure.States;
using UI.Screens.MainMenu;
using UI.Screens.Win;

namespace Game.Tests.Progress;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// Goes into metaData in each row below, so that the rows agree on this flag and differ by the
    /// damaged field.
    /// </summary>
    private const string Seen = "\"guideShowed\":true";

    /// <summary>
    /// Each row holds the stored text, the path of its bad field and the value expected after
    /// repair. A level number below 1 becomes 1, and negative or NaN amounts become 0, but positive
    /// infinity becomes float.MaxValue, the nearest finite value. The non-finite numbers are quoted
    /// because JSON has no number literal for them.
    /// </summary>
    public static TheoryData<string, string, float> ImpossibleValues() => new()
    {
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":0},\"metaData\":{\"money\":5," + Seen + "}}", "levelData.levelLoopIndex", 1f },
        { "{\"levelData\":{\"levelDataIndex\":1,\"levelLoopIndex\":-7},\"metaData\":{\"money\":5," + Seen + "}}", "levelData.levelLoopIndex", 1f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":-40," + Seen + "}}", "metaData.money", 0f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":\"NaN\"," + Seen + "}}", "metaData.money", 0f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":\"-Infinity\"," + Seen + "}}", "metaData.money", 0f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":\"Infinity\"," + Seen + "}}", "metaData.money", float.MaxValue },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{" + Seen + "},\"relationshipData\":{\"stageIndex\":0,\"fill\":\"NaN\"}}", "relationshipData.fill", 0f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{" + Seen + "},\"rewardData\":{\"rewardIndex\":-2}}", "rewardData.rewardIndex", 0f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{" + Seen + "},\"homeData\":{\"lastOpenedPosition\":{\"x\":\"NaN\",\"y\":0,\"z\":1}}}", "homeData.lastOpenedPosition", 0f },
        { "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{" + Seen + "},\"homeData\":{\"roomsData\":[{\"price\":\"NaN\",\"objects\":[]}]}}", "homeData.roomsData[0].price", 0f },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void An_impossible_stored_value_is_repaired_with_one_warning_and_a_win_then_continues_to_the_next_level(string stored, string field, float repaired)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(SaveLoadService.ProgressKey, stored);
        using var game = new PlayLoopGame(preferences);

        Assert.Equal(repaired, Read(game.Progress, field));
        // Counts only warnings that name this field in quotes, so a repair reported twice fails as
        // surely as one not reported.
        Assert.Single(game.Game.Log.Messages(LogLevel.Warning), m => m.Contains($"\"{field}\"", StringComparison.Ordinal));

        WinAndContinue(game);

        var levels = GameHost.Service<ILevelLoadService>();
        var count = GameHost.Service<IStaticDataService>().ForLevelsStorage().levels.Length;
        Assert.InRange(levels.LevelIndex, 0, count - 1);
        // The running number is 1 in each row once loaded, whether stored or repaired, so one win
        // must bring it to at least 2.
        Assert.True(levels.LevelLoopIndex >= 2);
        Assert.Empty(game.Game.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("{}", "\"levelData\", \"metaData\", \"settingsData\", \"relationshipData\", \"homeData\", \"petsData\", \"shopData\", \"rewardData\", \"outfitData\"")]
    [InlineData("{\"levelData\":null,\"metaData\":null,\"settingsData\":null,\"relationshipData\":null,\"homeData\":null,\"petsData\":null,\"shopData\":null,\"rewardData\":null,\"outfitData\":null}", "\"levelData\"")]
    public void An_empty_progress_text_is_a_new_games_progress_and_the_log_names_what_it_lacked(string stored, string named)
    {
        string newGame;
        // The reference text is taken from a game with no stored progress, and that game is
        // disposed before the next one boots. GameHost.Service is static and names no host, so two
        // live games could not be told apart through it.
        using (var fresh = new GameHost().Boot())
            newGame = GameHost.Service<IPersistentProgressService>().Progress.ToJson();
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(SaveLoadService.ProgressKey, stored);
        using var game = new GameHost(preferences).Boot();
        var progress = GameHost.Service<IPersistentProgressService>().Progress;

        Assert.Equal(newGame, progress.ToJson());
        Assert.Equal((0, 1), (GameHost.Service<ILevelLoadService>().LevelIndex, GameHost.Service<ILevelLoadService>().LevelLoopIndex));
        Assert.True(progress.settingsData is { soundsOn: true, musicOn: true, hapticsOn: true });
        // Missing or null sections are not treated as damage: they are reported at Info level, and
        // a warning would fail the test.
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
        // The match is on the start of the message. The first case therefore fixes the whole list
        // of sections and its order, while the second fixes only the first name.
        Assert.Single(game.Log.Messages(LogLevel.Info), m => m.StartsWith("Stored progress held no " + named, StringComparison.Ordinal));
    }

    /// <summary>Catalogue indices relative to the last level; running numbers that do not match them.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, -3)]
    [InlineData(3, 1)]
    public void Every_next_index_stays_inside_the_catalogue_whatever_the_running_number(int pastLast, int loopIndex)
    {
        using var game = new GameHost().Boot();
        var storage = GameHost.Service<IStaticDataService>().ForLevelsStorage();
        var last = storage.levels.Length - 1;

        // A negative pastLast stands for index -1, and other values count on from the last level.
        // With 10 levels, 0 gives index 9 and 3 gives 12, which is already outside the catalogue,
        // yet the result must lie between 0 and 9.
        var next = storage.GetNextIndex(pastLast < 0 ? -1 : last + pastLast, loopIndex, game.World.Random);

        Assert.InRange(next, 0, last);
    }

    [Fact]
    public void A_progress_stored_as_a_number_is_kept_aside_and_a_new_game_starts()
    {
        var preferences = PreferenceStore.InMemory();
        // The key exists but holds an integer where text is expected. The value must survive as
        // the text "42" under the first free corrupt key, not be lost.
        preferences.SetInt(SaveLoadService.ProgressKey, 42);
        using var game = new GameHost(preferences).Boot();

        Assert.Equal("42", preferences.GetString(SaveLoadService.CorruptKeyPrefix + "1"));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("\"Progress.corrupt-1\"", StringComparison.Ordinal));
        Assert.Equal(1, GameHost.Service<ILevelLoadService>().LevelLoopIndex);

        // Saving makes the main key a string again and must leave the copy that was set aside as
        // it is.
        GameHost.Service<ISaveLoadService>().SaveProgress();

        Assert.True(preferences.HasString(SaveLoadService.ProgressKey));
        Assert.Equal("42", preferences.GetString(SaveLoadService.CorruptKeyPrefix + "1"));
    }

    /// <summary>
    /// Plays the shortest route from the main menu to the next level. The order matters: the win is
    /// raised only once the loop is in the InGame state, and the win screen is looked for only
    /// after TriggerWinDelay has passed. It returns when the next level has been reached, so
    /// callers can read the new level numbers at once.
    /// </summary>
    private static void WinAndContinue(PlayLoopGame game)
    {
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        game.PressDown(menu.startBtn!);
        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        EventBus.RaiseTriggerWin();
        game.StepSeconds(GameLoopState.TriggerWinDelay + 0.1f);
        var win = game.Shown(game.Screen<WinScreen>(ScreenKeys.Win));
        game.ContinueWin(win);
        game.Game.StepUntilNextLevel();
    }

    /// <summary>
    /// Turns a field path from ImpossibleValues into the loaded value. The position is judged by X
    /// alone, since that is the damaged coordinate in its row. A path without an arm throws, so a
    /// new row needs a new arm here.
    /// </summary>
    private static float Read(Data.PlayerProgress progress, string field) => field switch
    {
        "levelData.levelLoopIndex" => progress.levelData.levelLoopIndex,
        "metaData.money" => progress.metaData.money,
        "relationshipData.fill" => progress.relationshipData.fill,
        "rewardData.rewardIndex" => progress.rewardData.rewardIndex,
        "homeData.lastOpenedPosition" => progress.homeData.lastOpenedPosition.X,
        "homeData.roomsData[0].price" => progress.homeData.roomsData![0].price,
        _ => throw new ArgumentOutOfRangeException(nameof(field), field, null),
    };
}
