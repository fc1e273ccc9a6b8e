/*
 * Drives a level from the start of the run to its result screen, checking when GameLoopState
 * changes and which screen is active at that moment. Running boots a PlayLoopGame, presses start
 * and hands the game over; the tests then raise the player's events by hand and step time to just
 * before and just past a delay. A result arrives in two stages: the loop's state turns to Win or
 * Lose first, and the matching screen replaces the in-game one after a further delay. Decide
 * brings about a result in one of three ways for the late-press cases.
 */
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.UI;
using Infrastructure.States;
using Runner.Rating;
using UI.Screens.InGame;
using UI.Screens.Lose;
using UI.Screens.MainMenu;
using UI.Screens.Win;

namespace Game.Tests.PlayLoop;

public sealed class GameLoopResultTests
{
    /// <summary>The first catalogue level: a regular level with a rival.</summary>
    private const int RivalLevel = 0;

    /// <summary>The third catalogue level: a regular level on a single track (free choice).</summary>
    private const int FreeChoiceLevel = 2;

    [Fact]
    public void A_death_shows_the_lose_screen_a_second_later_and_a_revive_brings_a_new_run_screen()
    {
        using var game = Running(RivalLevel);
        var firstRun = game.Screen<InGameScreen>(ScreenKeys.Ingame);

        game.Player.Die();
        // Three frames (0.05 s) before the screen is due the state is already Lose, yet the
        // in-game screen is still the active one. The 0.1 s step below ends three frames past the
        // due time.
        game.StepSeconds(GameLoopState.TriggerLoseDelay - 0.05f);
        Assert.Equal(GameLoopStateType.Lose, game.Loop.State);
        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);
        game.StepSeconds(0.1f);

        var lose = game.Shown(game.Screen<LoseScreen>(ScreenKeys.Lose));
        Assert.Equal(LoseCause.Die, lose.Data);
        Assert.Equal([ScreenKeys.Lose], game.ActiveKeys);
        // A death offers the revive button, which a loss by rating hides.
        Assert.False(lose.chancePanel!.ActiveSelf);
        Assert.True(lose.reviveBtn!.GameObject.ActiveSelf && lose.reviveBtn.Interactable);

        game.Click(lose.reviveBtn);
        game.StepSeconds(0.5f);

        Assert.Equal(1, game.Player.Revives);
        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);
        // The revive brings up another screen instance, so a reference taken before the death,
        // such as firstRun, is stale from here on.
        Assert.NotSame(firstRun, game.Screen<InGameScreen>(ScreenKeys.Ingame));
    }

    [Theory]
    [InlineData(true, GameLoopStateType.Win)]
    [InlineData(false, GameLoopStateType.Lose)]
    public void At_the_finish_the_rating_display_decides_and_its_screen_follows_after_the_fixed_delay(bool perfectLook, GameLoopStateType result)
    {
        using var game = Running(RivalLevel);
        // Set before the finish because the scripted player answers the look checks with this flag
        // at the moment they are asked.
        game.Player.PerfectLook = perfectLook;
        var criteria = GameHost.Service<IRatingSystem>().Criterias.Count;

        game.Player.ReachFinish();
        Assert.Equal(GameLoopStateType.Finish, game.Loop.State);
        // The finish is announced 2 s later, and the rating display then takes 1.5 s + 0.6 s per criterion.
        game.StepSeconds(GameLoopState.TriggerWinDelay + RatingUI.DisplaySeconds(criteria) - 0.1f);
        Assert.Equal(GameLoopStateType.Finish, game.Loop.State);
        // Crosses the moment of decision: with 3 criteria it falls at 2 + 1.5 + 1.8 = 5.3 s, so
        // the state is read at 5.2 s and again at 5.35 s.
        game.StepSeconds(0.15f);
        Assert.Equal(result, game.Loop.State);

        var delay = result == GameLoopStateType.Win ? GameLoopState.TriggerWinDelay : GameLoopState.TriggerLoseDelay;
        // The clock is already 0.05 s past the decision, so this stops 0.05 s before the screen is
        // due and the next step ends 0.1 s after it.
        game.StepSeconds(delay - 0.1f);
        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);
        game.StepSeconds(0.15f);
        Assert.Equal([result == GameLoopStateType.Win ? ScreenKeys.Win : ScreenKeys.Lose], game.ActiveKeys);
        if (result == GameLoopStateType.Lose)
        {
            var lose = game.Shown(game.Screen<LoseScreen>(ScreenKeys.Lose));
            Assert.Equal(LoseCause.Rating, lose.Data);
            Assert.False(lose.reviveBtn!.GameObject.ActiveSelf);
            Assert.Equal(["So close!", "Your rival matched the theme better."], lose.loseDescriptions.Select(t => t.Value));
            Assert.Equal("Win anyway", lose.optionBtnText!.Value);

            // Taking the chance turns the lost rating into a win at once, and the win screen then
            // waits out its own full delay.
            game.Click(lose.getChanceBtn!);
            Assert.Equal(GameLoopStateType.Win, game.Loop.State);
            game.StepSeconds(GameLoopState.TriggerWinDelay + 0.1f);
            Assert.Equal([ScreenKeys.Win], game.ActiveKeys);
        }
    }

    [Fact]
    public void A_rating_lost_on_equal_totals_reads_as_a_tie_not_a_near_miss()
    {
        using var game = Running(RivalLevel);
        game.Player.PerfectLook = false;
        var rating = GameHost.Service<IRatingSystem>();

        game.Player.ReachFinish();
        // Stops 0.05 s after the loss is decided, while the lose screen is still pending. The
        // totals written below therefore reach the screen's text without having influenced the
        // decision.
        game.StepSeconds(GameLoopState.TriggerWinDelay + RatingUI.DisplaySeconds(rating.Criterias.Count) + 0.05f);
        Assert.Equal(GameLoopStateType.Lose, game.Loop.State);
        // Shown as whole per cents, 41.6 and 42.4 both read 42 %.
        rating.PlayerRating.total = 41.6f;
        rating.OpponentRating.total = 42.4f;
        game.StepSeconds(GameLoopState.TriggerLoseDelay + 0.05f);

        var lose = game.Shown(game.Screen<LoseScreen>(ScreenKeys.Lose));
        Assert.Equal(["It's a tie!", "Same score as your rival: a tie goes to her."], lose.loseDescriptions.Select(t => t.Value));
    }

    [Fact]
    public void A_free_choice_level_wins_two_seconds_after_the_finish_without_a_rating_display()
    {
        using var game = Running(FreeChoiceLevel);
        // With no rating display on the screen, the finish delay alone separates Finish from Win.
        Assert.Null(game.Screen<InGameScreen>(ScreenKeys.Ingame)!.Rating);

        game.Player.ReachFinish();
        game.StepSeconds(GameLoopState.TriggerWinDelay - 0.05f);
        Assert.Equal(GameLoopStateType.Finish, game.Loop.State);
        game.StepSeconds(0.1f);
        Assert.Equal(GameLoopStateType.Win, game.Loop.State);
        // The win delay runs twice, from the finish to Win and from Win to its screen. The state
        // check came 0.05 s after Win, so one full delay ends 0.05 s past the second due time.
        game.StepSeconds(GameLoopState.TriggerWinDelay);

        Assert.Equal([ScreenKeys.Win], game.ActiveKeys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_button_shows_in_development_builds_only(bool development)
    {
        using var game = Running(RivalLevel, development);
        var inGame = game.Shown(game.Screen<InGameScreen>(ScreenKeys.Ingame));

        // ActiveInHierarchy also takes the parents into account, so a button inside a hidden panel
        // would count as not shown.
        Assert.Equal(development, inGame.cheatBtn!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_debug_win_button_wins_at_once_and_continuing_loads_the_next_level()
    {
        using var game = Running(RivalLevel, development: true);
        var inGame = game.Shown(game.Screen<InGameScreen>(ScreenKeys.Ingame));
        Assert.True(inGame.cheatBtn!.GameObject.ActiveInHierarchy);

        game.Click(inGame.cheatBtn);
        Assert.Equal(GameLoopStateType.Win, game.Loop.State);
        // A second win trigger while the first one's screen is pending; the level numbers below
        // still expect a single step forward.
        EventBus.RaiseTriggerWin();
        game.StepSeconds(GameLoopState.TriggerWinDelay + 0.1f);
        var win = game.Shown(game.Screen<WinScreen>(ScreenKeys.Win));
        Assert.Equal("Fashion victory!", win.descriptionLabel!.Value);

        game.ContinueWin(win);
        game.Game.StepUntilNextLevel();

        var levels = GameHost.Service<ILevelLoadService>();
        // LevelIndex counts from 0 and LevelLoopIndex from 1, so one step forward takes (0, 1) to
        // (1, 2).
        Assert.Equal((1, 2), (levels.LevelIndex, levels.LevelLoopIndex));
        Assert.Equal(GameLoopStateType.Initial, game.Loop.State);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    [Fact]
    public void The_result_screen_delays_run_in_real_time_while_the_game_is_paused()
    {
        using var game = Running(RivalLevel);
        // StepSeconds runs a number of frames whatever the time scale is, so a delay counted in
        // scaled time would not advance here and the lose screen would stay away.
        game.World.Time.TimeScale = 0f;

        game.Player.Die();
        game.StepSeconds(GameLoopState.TriggerLoseDelay + 0.1f);

        Assert.Equal([ScreenKeys.Lose], game.ActiveKeys);
    }

    public enum Decider
    {
        Rating,
        Death,
        DebugWin,
    }

    /// <summary>
    /// DebugWinButton goes through a real click on the in-game screen, while CheatWin raises the
    /// win event directly and CheatDie calls the player's Die.
    /// </summary>
    public enum LatePress
    {
        Retry,
        DebugWinButton,
        CheatWin,
        CheatDie,
    }

    /// <summary>Every way a level is decided, then every in-level way to change it, pressed before the result screen shows.</summary>
    public static TheoryData<Decider, LatePress, float> DecidedThenPressed()
    {
        // Three deciders times four presses give 12 cases at 0.3 s; the two added at the end press
        // late in the wait, 1.5 s after a rating win and 0.9 s after a death.
        var cases = new TheoryData<Decider, LatePress, float>();
        foreach (var decider in Enum.GetValues<Decider>())
        {
            foreach (var press in Enum.GetValues<LatePress>())
                cases.Add(decider, press, 0.3f);
        }

        cases.Add(Decider.Rating, LatePress.Retry, 1.5f);
        cases.Add(Decider.Death, LatePress.CheatWin, 0.9f);
        return cases;
    }

    [Theory]
    [MemberData(nameof(DecidedThenPressed))]
    public void Once_a_level_is_decided_nothing_pressed_before_its_screen_undoes_or_changes_the_result(Decider decider, LatePress press, float after)
    {
        // A development build is needed for the win button to be there to click.
        using var game = Running(RivalLevel, development: true);
        var inGame = game.Shown(game.Screen<InGameScreen>(ScreenKeys.Ingame));
        var expected = Decide(game, decider);
        var levels = GameHost.Service<ILevelLoadService>();
        var restarts = 0;
        // Counts restart requests separately, since a restart of the same level would leave both
        // level numbers unchanged.
        levels.OnRestart += () => restarts++;

        // Decide returns as soon as the result stands, so this wait is measured from the decision
        // for each decider.
        game.StepSeconds(after);
        switch (press)
        {
            case LatePress.Retry:
                game.Click(inGame.retryBtn!);
                break;
            case LatePress.DebugWinButton:
                game.Click(inGame.cheatBtn!);
                break;
            case LatePress.CheatWin:
                EventBus.RaiseTriggerWin();
                break;
            case LatePress.CheatDie:
                game.Player.Die();
                break;
        }

        // The win delay is the longer of the two, so this step outlasts the pending screen whether
        // the result was Win or Lose.
        game.StepSeconds(GameLoopState.TriggerWinDelay + 0.2f);
        Assert.Equal(0, restarts);
        Assert.Equal(expected, game.Loop.State);
        Assert.Equal([expected == GameLoopStateType.Win ? ScreenKeys.Win : ScreenKeys.Lose], game.ActiveKeys);
        Assert.Equal((0, 1), (levels.LevelIndex, levels.LevelLoopIndex));
    }

    /// <summary>
    /// Brings about the result and returns the state the caller should still find at the end. A
    /// death or a raised win event needs no stepping, whereas the rating has to be waited for.
    /// </summary>
    private static GameLoopStateType Decide(PlayLoopGame game, Decider decider)
    {
        switch (decider)
        {
            case Decider.Rating:
                game.Player.PerfectLook = true;
                game.Player.ReachFinish();
                // 900 frames are 15 s, more room than the default 600 frames (10 s) for the finish
                // delay plus a display that grows by 0.6 s per criterion.
                game.StepUntil(() => game.Loop.State == GameLoopStateType.Win, 900);
                return GameLoopStateType.Win;
            case Decider.Death:
                game.Player.Die();
                return GameLoopStateType.Lose;
            default:
                EventBus.RaiseTriggerWin();
                return GameLoopStateType.Win;
        }
    }

    [Fact]
    public void A_restart_before_the_lose_screen_is_due_cancels_it()
    {
        using var game = Running(RivalLevel);
        game.Player.Die();
        game.StepSeconds(0.5f);

        GameHost.Service<ILevelLoadService>().Restart();
        game.Game.StepUntilNextLevel();
        // Runs well past the moment the old lose screen was due, so a delay that had survived the
        // restart would show up in the checks below.
        game.StepSeconds(2f);

        Assert.Equal(GameLoopStateType.Initial, game.Loop.State);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    /// <summary>The game on catalogue level <paramref name="level"/>, past the guide, with the run started.</summary>
    private static PlayLoopGame Running(int level, bool development = false)
    {
        var game = new PlayLoopGame(development: development);
        game.DismissGuide();
        // A fresh game already starts on level 0, so only other levels need the scene restarted.
        if (level != 0)
            game.GoToLevel(level);
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        // The finger stays down after this, as in a real run; a later Click lifts it before
        // pressing.
        game.PressDown(menu.startBtn!);
        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        return game;
    }
}
