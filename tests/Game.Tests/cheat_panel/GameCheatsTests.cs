/*
 * Runs the game's cheat entries inside a full PlayLoopGame and checks their effect on the loop
 * state, services, saved progress and scene objects. Game() prepares a started game with the panel
 * open, Button finds an entry by its label and Press invokes its action directly. CheatsManager,
 * GameHost, EventBus and GameSceneControl are reached statically, so they refer to whichever game
 * was started last. The final test needs no panel and plays a win with the real player instead.
 */
using CheatPanel;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.Shop;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Infrastructure.States;
using Module.CheatMenu;
using Runner.Pets;
using SO.LevelBuilder;
using UI.Screens.MainMenu;

namespace Game.Tests.CheatPanel;

/// <summary>The game's own cheat entries, in the real game with its panel open.</summary>
public sealed class GameCheatsTests
{
    /// <summary>
    /// The guide is dismissed before the panel is created and shown, and one frame then lets the
    /// entries settle their visibility. The caller owns the game and disposes it.
    /// </summary>
    private static PlayLoopGame Game()
    {
        var game = new PlayLoopGame();
        game.DismissGuide();
        CheatsManager.Initialize(game.World, new GameCheatContent(game.World));
        CheatsManager.CheatPanel!.ShowCheatPanel();
        game.Step();
        return game;
    }

    /// <summary>
    /// Single makes the lookup fail at once when a label is missing or used twice.
    /// </summary>
    private static CheatMenuButton Button(string label) =>
        CheatsManager.CheatPanel!.widgets.OfType<CheatMenuButton>().Single(b => b.text.Value == label);

    /// <summary>
    /// Calls the callback without pointer input, so even a hidden button can be pressed and the
    /// action's own guard tested.
    /// </summary>
    private static void Press(CheatMenuButton button) => ((CheatMenuButton.Data)button.WidgetData!).callback!();

    [Theory]
    [InlineData("Win level", GameLoopStateType.Win)]
    [InlineData("Die", GameLoopStateType.Lose)]
    public void Win_and_die_are_offered_and_act_only_while_a_run_is_played(string label, GameLoopStateType result)
    {
        using var game = Game();
        var button = Button(label);
        var ends = new List<string>();
        EventBus.OnWin += () => ends.Add("win");
        EventBus.OnLose += () => ends.Add("lose");

        Assert.False(button.GameObject.ActiveSelf);
        // Pressed while hidden: the loop must stay in Initial, so the action itself refuses
        // outside a run.
        Press(button);
        game.Step(3);
        Assert.Equal(GameLoopStateType.Initial, game.Loop.State);

        // The panel is put away so that it cannot take the pointer meant for the start button.
        CheatsManager.CheatPanel!.HideCheatPanel();
        game.PressDown(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).startBtn!);
        CheatsManager.CheatPanel.ShowCheatPanel();
        game.Step();
        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        Assert.True(button.GameObject.ActiveSelf);
        Press(button);
        // No frame runs between the press and this check, so the state has to change within the
        // callback.
        Assert.Equal(result, game.Loop.State);
        // Win and lose share one list, so a second event of either kind would fail here.
        Assert.Single(ends);

        game.Step();
        Assert.False(button.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LevelType.Regular)]
    [InlineData(LevelType.HomeBuild)]
    public void Unlock_all_opens_every_shop_item_room_and_pet_and_they_are_shown_after_the_reload(LevelType scene)
    {
        using var game = Game();
        if (scene == LevelType.HomeBuild)
        {
            // The game starts outside the home scene, so this case travels there first and waits
            // for the load.
            GameHost.Service<ILevelLoadService>().GoToScene(LevelType.HomeBuild);
            game.Game.StepUntilNextLevel();
        }

        CheatsManager.Content!.OnUnlockAll();
        game.Game.StepUntilNextLevel();

        var shop = GameHost.Service<IShopService>();
        foreach (var category in shop.Data.items)
            Assert.All(Enumerable.Range(0, category.items.Count), i => Assert.True(shop.GetItem(category.category, i)!.Unlocked, $"{category.category} {i}"));
        Assert.True(GameHost.Service<ILevelLoadService>().HomeLevelOpened);
        Assert.All(game.Progress.homeData.roomsData!, r => Assert.True(r.opened));
        // Both id lists are sorted before comparing: order does not matter, but a missing, extra
        // or doubled pet does.
        var catalogue = GameHost.Service<IStaticDataService>().ForPetStorage().petData.Select(p => p.id);
        Assert.Equal(catalogue.Order(), game.Progress.petsData.pets.Select(p => p.id).Order());
        // Rooms and pets are looked up as scene objects only in the home scene; the regular level
        // checks the saved data alone.
        if (scene == LevelType.HomeBuild)
        {
            Assert.All(game.World.FindObjectsOfType<HomeBuild.Room>(includeInactive: true), r => Assert.True(r.Opened));
            Assert.Equal(catalogue.Count(), game.World.FindObjectOfType<PetsHolder>()!.Pets.Count);
        }
    }

    [Fact]
    public void Add_money_adds_and_go_to_level_plays_that_catalogue_level_while_bad_numbers_are_refused()
    {
        using var game = Game();
        var money = GameHost.Service<IMoneyService>();
        var before = money.Money;
        Press(Button("Add money"));
        Assert.Equal(before + GameCheatContent.AddedMoney, money.Money);

        var content = (GameCheatContent)CheatsManager.Content!;
        // Zero, text and a number past the catalogue's end are each refused with one warning,
        // which gives the three counted below.
        foreach (var bad in new[] { "0", "abc", "99999" })
            content.GoToLevel(bad);
        Assert.Equal(3, game.Game.Log.Messages(Engine.Core.LogLevel.Warning).Count(m => m.StartsWith("Cheats:", StringComparison.Ordinal)));

        content.GoToLevel("4");
        game.Game.StepUntilNextLevel();
        var levels = GameHost.Service<ILevelLoadService>();
        // The typed number counts from one and the index from zero, so "4" becomes index 3, while
        // the loop index stays at 4.
        Assert.Equal((3, 4), (levels.LevelIndex, levels.LevelLoopIndex));
        Assert.Equal(LevelType.PetGrow, GameSceneControl.Instance!.LevelMeta.levelType);
    }

    [Fact]
    public void After_a_win_mid_run_she_stays_on_the_podium_whatever_is_pressed_later()
    {
        using var game = new PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.PressDown(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).startBtn!);
        // Half a second into the run she is on her way, so standing on the podium later must come
        // from the win.
        game.StepSeconds(0.5f);
        var player = GameSceneControl.Instance!.Player!;
        var winner = GameSceneControl.Instance.finish!.winnerPoint!.Position;

        EventBus.RaiseTriggerWin();
        game.StepUntil(() => game.Screen<global::UI.Screens.Win.WinScreen>(ScreenKeys.Win) is not null);
        var roulette = game.Shown(game.Screen<global::UI.Screens.Win.WinScreen>(ScreenKeys.Win)).moneyPanel!.rouletteManager!;
        // The decline button becomes active some time after the win screen appears, so it is
        // awaited separately.
        game.StepUntil(() => roulette.declineBtn!.GameObject.ActiveInHierarchy);
        // A full click and then a bare press cover both kinds of pointer input that might set her
        // moving again.
        game.Click(roulette.declineBtn!);
        game.PressDown(roulette.declineBtn!);
        game.StepSeconds(2f);

        Assert.True(System.Numerics.Vector3.Distance(winner, player.Transform.Position) < 0.01f, $"she stands at {player.Transform.Position}, not on the podium at {winner}");
    }
}
