/*
 * A bare world with one canvas hosts a single panel per test, with a fixed rating and a recording
 * sound service registered in the static service container. A test builds its panel through Spawn,
 * steps once so that the panel sets up its texts, triggers the display and then moves time on with
 * Seconds. Checks placed just before and just after a deadline pin down the timing. The services
 * and the event bus are static, so GameStatics is reset before and after a test.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Doubles;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using Runner.Opponent;
using Runner.Player;
using Runner.Rating;
using SO.LevelBuilder;
using UI.Screens.InGame;

namespace Game.Tests.UI;

/// <summary>The rating and pet panels on their own canvas, against a rating of three criteria.</summary>
public sealed class RatingPanelTests : IDisposable
{
    /// <summary>
    /// Must match the backend's step. The backend is built without a frame length, so this relies
    /// on its default being a sixtieth of a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly World _world = new(3) { RethrowComponentExceptions = true };
    private readonly EngineHost _host;
    private readonly ThreeCriteria _rating = new();
    private readonly RecordingSounds _sounds = new();
    private readonly RectTransform _canvas;

    public RatingPanelTests()
    {
        GameStatics.Reset();
        // Registered before a panel is built, because Spawn hands the panel nothing but the world.
        AllServices.Container.RegisterSingle<IRatingSystem>(_rating);
        AllServices.Container.RegisterSingle<ISoundsService>(_sounds);
        _host = new EngineHost(_world, new HeadlessBackend());
        var canvasObject = _world.CreateObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>();
        _canvas = canvasObject.AddComponent<Canvas>().RectTransform;
    }

    public void Dispose()
    {
        // The host goes first, so components shut down while the statics they may use are still in
        // place.
        _host.Dispose();
        GameStatics.Reset();
    }

    [Fact]
    public void Three_criteria_take_three_point_three_seconds_and_end_the_display_once_with_the_rounded_totals()
    {
        var panel = Spawn<RatingUI>(RatingTemplate.Build);
        var ends = 0;
        var goalPoints = new List<System.Numerics.Vector3>();
        panel.OnFinishDisplay += () => ends++;
        panel.OnDisplayRating += goalPoints.Add;
        _host.Step();
        Assert.Equal("YOU", panel.playerRatingUI.name!.Value);
        Assert.Contains(panel.opponentRatingUI.name!.Value, Helpers.NamesGenerator.names);
        Assert.Equal(["0 %", "0 %"], [panel.playerRatingUI.resultText!.Value, panel.opponentRatingUI.resultText!.Value]);
        Assert.False(panel.holder!.ActiveSelf);

        panel.DisplayRating();
        // The extra 0.05 s is three frames, enough to land past the delay despite rounding.
        Seconds(RatingUI.StartDelay + 0.05f);
        Assert.True(panel.holder.ActiveSelf);
        Assert.Equal([panel.presetMarker!.Position], goalPoints);
        Seconds(RatingUI.AfterShowDelay);
        Assert.Equal("Head", panel.playerRatingUI.criteriaName!.Value);
        // Head is complete for the player and not for the opponent, so the two sides must show
        // different sprites.
        Assert.Same(panel.completedSprite, panel.playerRatingUI.criteriaResultImg!.Sprite);
        Assert.Same(panel.uncompleteSprite, panel.opponentRatingUI.criteriaResultImg!.Sprite);

        // Adds up the time stepped so far. The next step therefore stops 0.1 s (six frames) before
        // the end, and the 0.15 s after it crosses the end by about 0.05 s. Keep this in line with
        // the calls above if they change.
        const float elapsed = RatingUI.StartDelay + 0.05f + RatingUI.AfterShowDelay;
        Seconds(RatingUI.DisplaySeconds(3) - elapsed - 0.1f);
        Assert.Equal(0, ends);
        Seconds(0.15f);

        Assert.Equal(1, ends);
        Assert.Equal(3.3f, RatingUI.DisplaySeconds(3), 4);
        // 10.5 + 20 + 12 = 42.5 and 12.5 × 3 = 37.5: whole numbers, halves to even.
        Assert.Equal(["42%", "38%"], [panel.playerRatingUI.resultText.Value, panel.opponentRatingUI.resultText.Value]);
        // One step sound for each of the three criteria, not one for each side.
        Assert.Equal(3, _sounds.Played.Count(id => id == SoundID.RateStep));
        Assert.False(panel.playerRatingUI.criteriaDisplay!.GameObject.ActiveSelf);
        // Runs well past the end to show that the finish event is not raised again.
        Seconds(2f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_pet_panel_counts_up_to_the_pets_result_in_a_second_after_the_finish()
    {
        var panel = Spawn<PetInGameUI>(PetPanelTemplate.Build);
        var ends = 0;
        panel.OnFinishProgressDisplay += () => ends++;
        _host.Step();
        Assert.False(panel.progressText!.GameObject.ActiveSelf);
        Assert.Equal("0%", panel.progressText.Value);

        EventBus.RaiseFinish();
        // Halfway through the count the text is already visible, but the end must not have been
        // reported.
        Seconds(PetInGameUI.CountSeconds * 0.5f);
        Assert.True(panel.progressText.GameObject.ActiveSelf);
        Assert.Equal(0, ends);
        Seconds(PetInGameUI.CountSeconds * 0.5f + 0.05f);

        Assert.Equal("42 %", panel.progressText.Value);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Builds the template and hangs it under the canvas, keeping its local layout rather than its
    /// world position. The component must sit on the template's root object, since children are not
    /// searched.
    /// </summary>
    private T Spawn<T>(Func<World, GameObject> build) where T : Component
    {
        var root = build(_world);
        root.Transform.SetParent(_canvas.Transform, worldPositionStays: false);
        return root.GetComponent<T>()!;
    }

    /// <summary>
    /// Time moves in whole frames, rounded to the nearest: 0.05 s is 3 frames. Each call can be off
    /// by half a frame, which is why the tests leave margins around deadlines.
    /// </summary>
    private void Seconds(float seconds) => _host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// The scores are complete once constructed, so Rate and Initialize have nothing to do.
    /// </summary>
    private sealed class ThreeCriteria : IRatingSystem
    {
        public ThreeCriteria()
        {
            Add(PlayerRating, "Head", 10.5f, true);
            Add(PlayerRating, "Legs", 20f, true);
            Add(PlayerRating, "Skin", 12f, false);
            foreach (var id in Criterias)
                Add(OpponentRating, id, 12.5f, false);
            // Add fills the criteria table and leaves the total alone, so it is set by hand to
            // 10.5 + 20 + 12. The pet panel's expected 42 % is this value rounded half to even.
            PlayerRating.total = 42.5f;
        }

        public IReadOnlyList<string> Criterias { get; } = ["Head", "Legs", "Skin"];

        public EntityRating PlayerRating { get; } = new();

        public EntityRating OpponentRating { get; } = new();

        public void Initialize(PlayerBase? player, OpponentBase? opponent, LevelMetaData levelMetaData)
        {
        }

        public void ClearUp()
        {
        }

        public void Rate()
        {
        }

        public bool PassWinCondition() => PlayerRating.total > OpponentRating.total;

        private static void Add(EntityRating rating, string id, float value, bool complete) =>
            rating.criterias[id] = new RatingData { rating = value, complete = complete };
    }
}
