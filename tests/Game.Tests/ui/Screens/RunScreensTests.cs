/*
 * Checks the screens seen around a run: the money counter and pickup labels, the goal, the makeup
 * panel, the gate marks and the lose screen. Running builds a game, optionally on another level,
 * offline or with a FakeBuilder on the player, and starts the run with the menu's button.
 * FakeBuilder raises the events that the in-game screen listens to, and FakeMakeupPanel records
 * what the screen gives it. The tests then read labels, sprites and visibility from the live
 * screens.
 */
using System.Numerics;
using Engine.Core;
using Entities.Makeup;
using Entities.MorphsBuilder;
using Infrastructure.Services.Money;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Infrastructure.States;
using SO.LevelBuilder;
using UI.Screens.Goal;
using UI.Screens.InGame;
using UI.Screens.Lose;
using UI.Screens.MainMenu;
using UI.Widgets;

namespace Game.Tests.PlayLoop;

public sealed class RunScreensTests
{
    [Fact]
    public void Money_changes_punch_the_counter_and_each_pickup_rises_as_its_own_label()
    {
        using var game = Running(out var inGame);
        var counter = inGame.moneyCounter!;
        var money = GameHost.Service<IMoneyService>();

        money.Add(10f);
        game.Step(3);
        Assert.Equal(money.Money.ToUiFormat(), counter.Value);
        // Three frames are few enough that the punch is still under way, so the scale must differ
        // from one.
        Assert.NotEqual(Vector3.One, counter.Transform.LocalScale);
        game.StepSeconds(InGameScreen.MoneyPunchSeconds + 0.05f);
        // The comparison is exact, so the punch has to end on a scale of precisely one and leave
        // no drift behind.
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);

        game.Player.CollectMoney(10f);
        game.Step();
        game.Player.CollectMoney(25f);
        game.Step();

        var labels = inGame.uiEffects!.GameObject.GetComponentsInChildren<UIEffectItem>();
        // Two pickups in quick succession must stay apart as +10 and +25, not merge into +35, and
        // keep their order.
        Assert.Equal(["+10", "+25"], labels.Select(l => l.moneyText!.Value));
    }

    [Fact]
    public void During_the_run_the_goal_sits_in_the_corner_and_on_a_free_choice_level_it_is_hidden()
    {
        using (var game = Running(out var inGame))
        {
            game.StepSeconds(GoalUI.CornerSeconds + 0.1f);
            var holder = inGame.Goal!.Preset!.holder!;
            // Anchors and pivot at (1, 1) pin the holder to the top right corner of its parent.
            Assert.Equal((Vector2.One, Vector2.One, Vector2.One), (holder.AnchorMin, holder.AnchorMax, holder.Pivot));
            Assert.Equal(inGame.Goal.Preset.inCornerSize, holder.SizeDelta);
            Assert.False(inGame.Goal.Preset.menuContent!.ActiveSelf);
            Assert.NotNull(inGame.Rating);
        }

        using var free = Running(out var freeRun, level: 2);
        // Level 2 serves as the free-choice level: its goal still exists but its holder is hidden,
        // and there is no rating at all.
        Assert.False(freeRun.Goal!.Preset!.holder!.GameObject.ActiveSelf);
        Assert.Null(freeRun.Rating);
    }

    [Fact]
    public void A_theme_goal_shows_the_themes_name_colour_and_its_one_icon_in_every_icon()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var levels = GameHost.Service<IStaticDataService>().ForLevelsStorage();
        // Changes the loaded level data in place, so it has to happen before GoToLevel builds the
        // level from it.
        levels.levels[0].metaData.displayGoalType = GoalType.Theme;
        game.GoToLevel(0);

        var goal = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).Goal!;

        var preset = goal.Preset!;
        var theme = GameHost.Service<IStaticDataService>().ForOutfitsStorage().GetEntitySet(levels.levels[0].metaData.goalOutfit)!.theme;
        Assert.Equal(GoalType.Theme, preset.type);
        Assert.Equal(theme.name, preset.theme!.Value);
        // The background keeps its own alpha; only red, green and blue must come from the theme.
        Assert.Equal(theme.color with { A = preset.bg!.Color.A }, preset.bg.Color);
        var icon = AssetLibrary<Engine.Rendering.Sprite>.Of(game.World).Get(theme.icons[0]);
        Assert.Single(theme.icons);
        // Every icon must hold the very same sprite object, which works because the theme has just
        // one icon to hand out.
        Assert.All(preset.icons, i => Assert.Same(icon, i.Sprite));
        Assert.Equal(theme.textPreset, preset.title!.Material!.Name);
    }

    [Fact]
    public void A_makeup_mirror_opens_the_makeup_panel_under_the_run_controls_and_closing_it_brings_them_back()
    {
        using var game = Running(out var inGame, withBuilder: true);
        var builder = game.Player.GetComponent<FakeBuilder>()!;
        // The template must be registered and named on the screen before the makeup starts, since
        // the screen creates the panel by that name.
        game.World.Templates.Register(FakeMakeupPanel.Template, static w => w.CreateObject("Makeup").AddComponent<FakeMakeupPanel>().GameObject);
        inGame.makeupUITemplate = FakeMakeupPanel.Template;

        builder.StartMakeup();
        var panel = inGame.GetComponentInChildren<FakeMakeupPanel>()!;
        Assert.Same(builder, panel.ActivatedWith);
        // Index 0 puts the panel first among its siblings, so the other run controls are drawn
        // over it.
        Assert.Equal(0, panel.Transform.GetSiblingIndex());
        // With the parts joined by "or" inside Assert.False, all three controls have to be hidden.
        Assert.False(inGame.Goal!.GameObject.ActiveSelf || inGame.retryBtn!.GameObject.ActiveSelf || inGame.runProgress!.track!.GameObject.ActiveSelf);

        // Closing only raises OnDeactivate; the screen must react to that event by showing its
        // controls again.
        panel.Close();
        builder.PayReward(5f);
        game.Step();

        Assert.True(inGame.Goal.GameObject.ActiveSelf && inGame.retryBtn!.GameObject.ActiveSelf && inGame.runProgress!.track!.GameObject.ActiveSelf);
        Assert.Equal(["+5"], inGame.uiEffects!.GameObject.GetComponentsInChildren<UIEffectItem>().Select(l => l.moneyText!.Value));
    }

    [Fact]
    public void A_right_gate_pops_a_tick_over_her_and_a_wrong_one_a_cross()
    {
        using var game = Running(out var inGame, withBuilder: true);
        var builder = game.Player.GetComponent<FakeBuilder>()!;

        builder.TakeGate(true);
        builder.TakeGate(false);
        game.Step();

        // Money labels use the same component without an image, so filtering on the image leaves
        // only the gate marks, in the order the gates were taken.
        var marks = inGame.uiEffects!.GameObject.GetComponentsInChildren<UIEffectItem>().Where(i => i.image is not null).Select(i => i.image!.Sprite);
        Assert.Equal([global::UI.Style.ScreenIcons.TickBadge, global::UI.Style.ScreenIcons.CrossBadge], marks);
    }

    [Fact]
    public void Offline_the_lose_screens_advert_buttons_are_disabled_with_a_note_and_retry_still_works()
    {
        using var game = Running(out _, offline: true);
        game.Player.Die();
        // The lose screen follows the death after a delay, so the test steps just beyond it.
        game.StepSeconds(GameLoopState.TriggerLoseDelay + 0.05f);
        var lose = game.Shown(game.Screen<LoseScreen>(ScreenKeys.Lose));

        Assert.False(lose.reviveBtn!.Interactable || lose.getChanceBtn!.Interactable);
        Assert.True(lose.rewardUnavailable!.GameObject.ActiveInHierarchy);
        game.Click(lose.reviveBtn);
        // The click on the disabled button must do nothing, so the player has not been revived.
        Assert.Equal(0, game.Player.Revives);

        game.Click(lose.retryBtn!);
        game.Game.StepUntilNextLevel();
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    [Fact]
    public void A_lose_screen_shown_with_other_data_keeps_its_authored_look()
    {
        using var game = Running(out _);

        // Opens the screen directly with a string where a cause of losing would normally be
        // passed, so no death is needed.
        var lose = (LoseScreen)game.Screens.ShowScreen(ScreenKeys.Lose, "not a cause")!;

        Assert.True(lose.chancePanel!.ActiveSelf && lose.reviveBtn!.GameObject.ActiveSelf);
        Assert.Equal("So close!", lose.loseDescriptions[0].Value);
    }

    /// <summary>The game past the guide with the run started on catalogue level <paramref name="level"/>.</summary>
    private static PlayLoopGame Running(out InGameScreen inGame, int level = 0, bool offline = false, bool withBuilder = false)
    {
        var game = new PlayLoopGame(offline: offline);
        game.DismissGuide();
        // Level 0 needs no jump, because a new game already stands on the first level.
        if (level != 0)
            game.GoToLevel(level);
        // The builder is added before the start button is pressed, so it is already on the player
        // when the in-game screen appears and looks for events.
        if (withBuilder)
            game.Player.GameObject.AddComponent<FakeBuilder>();
        game.PressDown(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).startBtn!);
        inGame = game.Shown(game.Screen<InGameScreen>(ScreenKeys.Ingame));
        return game;
    }

    /// <summary>
    /// Lets a test raise the player's look events on demand, without real gates or mirrors in the
    /// level.
    /// </summary>
    private sealed class FakeBuilder : Component, IPlayerLookEvents
    {
        public event Action? OnMakeup;

        public event Action<float>? OnCollectReward;

        /// <summary>
        /// One unit above the player's position, so the marks appear over her.
        /// </summary>
        public Vector3 EffectPoint => Transform.Position + Vector3.UnitY;

        /// <summary>
        /// Without a subscriber this does nothing, so the in-game screen has to be up before a test
        /// calls it.
        /// </summary>
        public void StartMakeup() => OnMakeup?.Invoke();

        public event Action<bool>? OnGateTaken;

        public void PayReward(float amount) => OnCollectReward?.Invoke(amount);

        public void TakeGate(bool right) => OnGateTaken?.Invoke(right);
    }

    /// <summary>
    /// Keeps the builder it was activated with and closes on request, so a test can check both ends
    /// of the exchange with the screen.
    /// </summary>
    private sealed class FakeMakeupPanel : Component, IMakeupPanel
    {
        public const string Template = "Tests/Makeup";

        public event Action? OnDeactivate;

        public IPlayerLookEvents? ActivatedWith { get; private set; }

        public void Activate(IPlayerLookEvents builder) => ActivatedWith = builder;

        public void Close() => OnDeactivate?.Invoke();
    }
}
