/*
 * Follows the relationship display shown after a win, from the gauge's fill through promotion and
 * dialog to the saved progress. ToRelationship seeds the stage and fill, wins a level through
 * WinFlow and passes the earlier reward steps, leaving the display just shown. The tests then
 * advance time by the display's own constants, because its phases come one after another: fill,
 * stage-up panel, new status, dialog, typed text. WinFlow's event list shows the order in which
 * the surrounding screens and the dialog appeared.
 */
using Infrastructure.Services.Relationship;
using UI.Screens.Win;
using UI.Widgets;

namespace Game.Tests.UI.Screens.Win;

/// <summary>The relationship display after a win: the gauge, the ladder's stages, the dialogs and the advert bonus.</summary>
public sealed class RelationshipDisplayTests
{
    /// <summary>Seconds from the display's show to the end of its bar animation.</summary>
    private const float Filled = RelationshipDisplay.FillDelay + RelationshipDisplay.FillDuration;

    /// <summary>
    /// A win adds 0.25. From 0.5 that gives 0.75 on the same stage; from 0.9 it passes 1, so the
    /// stage rises by one and the gauge restarts at 0, dropping the excess 0.15. The case at 0.75
    /// shows that reaching exactly 1 also promotes.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 0.25f, false)]
    [InlineData(0, 0.5f, 0, 0.75f, false)]
    [InlineData(0, 0.9f, 1, 0f, true)]
    [InlineData(3, 0.75f, 4, 0f, true)]
    [InlineData(4, 0.8f, 5, 0f, true)]
    public void A_win_fills_the_gauge_by_its_step_and_a_full_gauge_climbs_one_stage(int stage, float fill, int stageAfter, float fillAfter, bool promoted)
    {
        using var flow = ToRelationship(stage, fill);
        var display = flow.Relationship;
        // Until the fill and the unlocked panel are over, the display names the stage from before
        // the win.
        Assert.Equal(StageName(stage), display.statusText!.Value);

        flow.Game.StepSeconds(Filled + 0.05f);
        Assert.Equal(promoted, display.IsFull);
        if (promoted)
        {
            flow.Game.StepSeconds(RelationshipDisplay.StageUpDelay);
            Assert.True(display.unlockedPanel!.ActiveSelf);
            Assert.False(display.statusPanel!.ActiveSelf);
            flow.Game.StepSeconds(RelationshipDisplay.UnlockedSeconds);
            // When the unlocked panel's time is up the new stage's name and an empty bar come back
            // first; the dialog needs a further DialogDelay.
            Assert.Equal(StageName(stageAfter), display.statusText.Value);
            Assert.Equal(0f, display.progressBar!.Value);
            Assert.False(display.dialogPanel!.ActiveSelf);
            flow.Game.StepSeconds(RelationshipDisplay.DialogDelay);
            Assert.True(display.dialogPanel.ActiveSelf);
            Assert.Equal(["reward screen True", "money panel", "reward screen False", "dialog"], flow.Events);
            var line = display.Stage!;
            flow.Game.StepSeconds(RelationshipDisplay.TypingSeconds);
            // The phrases are typed out over time, so the full text is compared after
            // TypingSeconds. Both answers carry the same woman's phrase.
            Assert.Equal(line.manPhrase, display.manText!.label!.Value);
            Assert.Equal(line.womanPhrase, display.continuePlayerText!.Value);
            Assert.Equal(line.womanPhrase, display.rvPlayerText!.Value);
            flow.Game.Click(display.dialogContinueBtn!);
        }

        flow.UntilDone();
        Assert.True(flow.Win.nextLevelBtn!.GameObject.ActiveInHierarchy);
        flow.Game.Click(flow.Win.nextLevelBtn);
        var saved = flow.Game.Progress.relationshipData;
        // Read after the next-level click, with the fill rounded to four places to absorb
        // floating-point error from the addition.
        Assert.Equal((stageAfter, fillAfter), (saved.stageIndex, MathF.Round(saved.fill, 4)));
    }

    [Fact]
    public void The_last_stage_holds_its_gauge_and_completes_at_once()
    {
        using var flow = ToRelationship(5, 0.4f);
        flow.Game.Step();

        Assert.Equal("Joyful Dating ", flow.Relationship.statusText!.Value);
        // Stage 5 is the top of the ladder: there is nothing to fill, so one frame completes the
        // display, with the bar hidden and the 0.4 saved unchanged.
        Assert.True(flow.Relationship.IsCompleted);
        Assert.False(flow.Relationship.progressBar!.holder!.ActiveSelf);
        flow.Game.Click(flow.Win.nextLevelBtn!);
        Assert.Equal((5, 0.4f), (flow.Game.Progress.relationshipData.stageIndex, flow.Game.Progress.relationshipData.fill));
    }

    [Fact]
    public void The_advert_answer_adds_the_bonus_once_and_a_full_bonus_waits_for_the_next_win_to_promote()
    {
        // Starting at 0.9 makes this win promote to stage 1 with an empty gauge, so the fill seen
        // later comes from the bonus alone.
        using var flow = ToRelationship(0, 0.9f);
        var display = flow.Relationship;
        flow.Game.StepUntil(() => display.dialogPanel!.ActiveSelf, 600);
        flow.Game.StepSeconds(RelationshipDisplay.TypingSeconds);
        var bonus = GameHost.Service<IRelationshipService>().Data.bonusRVStep;
        Assert.Equal("+" + bonus + "%", display.bonusRVText!.Value);

        flow.Game.Click(display.rvDialogBtn!);
        // The second click comes before any time has passed and must not add the bonus again.
        flow.Game.Click(display.rvDialogBtn!);
        Assert.False(display.dialogPanel!.ActiveSelf);
        Assert.True(display.statusPanel!.ActiveSelf);
        flow.Game.StepSeconds(Filled + 0.05f);

        Assert.True(display.IsCompleted);
        // The bonus is held in percent and the gauge as a fraction. The stage remains 1, as the
        // advert answer does not promote by itself.
        Assert.Equal((1, bonus / 100f), (display.StageIndex, display.FillAmount));
        // The dialog is listed once, so the extra fill must not open another.
        Assert.Equal(["reward screen True", "money panel", "reward screen False", "dialog"], flow.Events);
    }

    [Fact]
    public void An_egg_level_shows_only_its_dialog_leaves_the_gauge_and_continues_by_itself()
    {
        const int eggLevel = 3;
        using var flow = ToRelationship(2, 0.5f, eggLevel);
        var display = flow.Relationship;
        var companionTurns = 0;
        Infrastructure.EventBus.OnFinishDialog += () => companionTurns++;
        var data = GameHost.Service<IRelationshipService>().Data;

        // There is no status or fill phase on an egg level, so the dialog is already open without
        // any waiting.
        Assert.True(display.dialogPanel!.ActiveSelf);
        Assert.False(display.statusPanel!.ActiveSelf);
        Assert.Same(data.eggGrownStage, display.Stage);
        Assert.False(display.rvDialogBtn!.GameObject.ActiveSelf);
        Assert.True(display.heartContinueBtn!.GameObject.ActiveSelf);
        flow.Game.Click(display.heartContinueBtn);
        // The heart button alone leads to the next level; the win screen's next button is not
        // clicked here.
        flow.Game.Game.StepUntilNextLevel();

        // The dialog opened, but only a regular level's dialog turns the companion.
        Assert.Equal(["reward screen True", "money panel", "reward screen False", "dialog", "continue"], flow.Events);
        Assert.Equal(0, companionTurns);
        Assert.Equal((2, 0.5f), (flow.Game.Progress.relationshipData.stageIndex, flow.Game.Progress.relationshipData.fill));
    }

    [Fact]
    public void After_the_level_that_opens_the_home_the_home_dialog_follows_the_status_and_the_next_level_is_the_home()
    {
        var openHomeAfter = 0;
        // The level counter is set while the progress is being prepared, before the win, so that
        // this win is the one that opens the home.
        using var flow = ToRelationship(0, 0f, prepare: p =>
        {
            openHomeAfter = GameHost.Service<Infrastructure.Services.StaticData.IStaticDataService>().ForLevelsStorage().openHomeAfter;
            p.levelData.levelLoopIndex = openHomeAfter;
        });
        var display = flow.Relationship;
        flow.Game.StepSeconds(Filled + 0.05f);

        // The gauge ends at 0.25, so there is no promotion and the home dialog opens as soon as
        // the fill is over.
        Assert.True(display.dialogPanel!.ActiveSelf);
        Assert.Same(GameHost.Service<IRelationshipService>().Data.toHomeStage, display.Stage);
        flow.Game.StepSeconds(RelationshipDisplay.TypingSeconds);
        flow.Game.Click(display.dialogContinueBtn!);
        Assert.True(flow.Win.nextLevelBtn!.GameObject.ActiveInHierarchy);
        flow.Game.Click(flow.Win.nextLevelBtn);
        flow.Game.Game.StepUntilNextLevel();

        Assert.Equal(SO.LevelBuilder.LevelType.HomeBuild, Infrastructure.GameSceneControl.Instance!.LevelMeta.levelType);
    }

    [Fact]
    public void Offline_the_advert_answer_is_greyed_with_its_reason_and_the_plain_answer_goes_on()
    {
        using var flow = ToRelationship(0, 0.9f, offline: true);
        var display = flow.Relationship;
        flow.Game.StepUntil(() => display.dialogPanel!.ActiveSelf, 600);

        Assert.False(display.rvDialogBtn!.IsInteractable());
        Assert.True(display.rewardUnavailable!.GameObject.ActiveInHierarchy);
        // Clicked as soon as the dialog opens, so the plain answer must work before the phrases
        // have finished typing.
        flow.Game.Click(display.dialogContinueBtn!);
        Assert.True(display.IsCompleted);
    }

    [Theory]
    [InlineData(RelationshipType.Friends, "Friends ")]
    [InlineData(RelationshipType.BestFriends, "Best Friends ")]
    [InlineData(RelationshipType.RomanticallyInterested, "Romantically Interested ")]
    [InlineData(RelationshipType.BoyfriendAndGirlfriend, "Boyfriend And Girlfriend ")]
    public void Stage_names_are_split_into_words_each_followed_by_a_space(RelationshipType stage, string shown) =>
        Assert.Equal(shown, StringHelper.SplitInWords(stage.ToString()));

    /// <summary>
    /// Relies on the stage index being the enum's value: 5, for example, yields "Joyful Dating "
    /// with its trailing space.
    /// </summary>
    private static string StageName(int stage) => StringHelper.SplitInWords(((RelationshipType)stage).ToString());

    /// <summary>Wins with the relationship at (<paramref name="stage"/>, <paramref name="fill"/>) and gets to its display.</summary>
    private static WinFlow ToRelationship(int stage, float fill, int level = 0, bool offline = false, Action<Data.PlayerProgress>? prepare = null)
    {
        var flow = new WinFlow(level, offline, p =>
        {
            (p.relationshipData.stageIndex, p.relationshipData.fill) = (stage, fill);
            // Runs after the stage and fill are set, so a test can override them or add other
            // progress.
            prepare?.Invoke(p);
        });
        flow.Decline();
        // The reward screen does not come up after every win, so its continue step is taken just
        // when there is one.
        if (flow.RewardScreen is not null)
            flow.ContinueReward();
        // One frame lets the display appear before a test reads it.
        flow.Game.Step();
        return flow;
    }
}
