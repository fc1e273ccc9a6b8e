using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Helpers;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using Runner.Rating;
using UI.Widgets;

namespace UI.Screens.InGame;

/// <summary>
/// The rating at the finish: after a second the panel appears, then for each criterion a card per runner shows
/// the criterion with a tick or a cross, pops in, flies up under the runner's running total and adds to it. n criteria
/// take 1.5 s + n × 0.6 s; then <see cref="OnFinishDisplay"/> is raised once.
/// </summary>
public class RatingUI : Component
{
    public const string PlayerName = "YOU";
    public const float StartDelay = 1.0f;
    public const float AfterShowDelay = 0.5f;
    public const float CardSeconds = 0.25f;
    public const float CardPause = 0.1f;
    /// <summary>The card pops in from a little above its size: wide as it is, more would cut it off at a narrow window's edges.</summary>
    public const float CardStartScale = 1.15f;

    /// <summary>The gap, in canvas units, a card stops at below its runner's running total, so names and totals stay readable.</summary>
    public const float CardGapBelowTotal = 12f;

    /// <summary>Seconds one criterion takes: the card grows in, pauses, then flies.</summary>
    public const float StepSeconds = CardSeconds + CardPause + CardSeconds;

    public GameObject? holder;
    public RatingUIItem playerRatingUI = new();
    public RatingUIItem opponentRatingUI = new();

    /// <summary>Where the goal panel should stand during the rating.</summary>
    public Transform? presetMarker;

    public Sprite? completedSprite;
    public Sprite? uncompleteSprite;

    private IRatingSystem? _ratingSystem;
    private ISoundsService? _soundsService;
    /// <summary>
    /// Holds the running display; its IsActive is what blocks a second start, and OnDestroy kills
    /// it so that no callback reaches a destroyed panel.
    /// </summary>
    private Sequence _display;
    /// <summary>
    /// Running sums for the current display, reset by DisplayRating and raised by AddToTotals as
    /// each pair of cards lands.
    /// </summary>
    private float _playerTotal;
    private float _opponentTotal;

    /// <summary>The rating display has ended.</summary>
    public event Action? OnFinishDisplay;

    /// <summary>The panel appeared; the goal panel should move to this world position.</summary>
    public event Action<Vector3>? OnDisplayRating;

    /// <summary>Whether a display is running.</summary>
    public bool IsDisplaying => _display.IsActive;

    /// <summary>How long the display of <paramref name="criteria"/> criteria takes.</summary>
    public static float DisplaySeconds(int criteria) => StartDelay + AfterShowDelay + criteria * StepSeconds;

    protected override void Awake()
    {
        _ratingSystem = AllServices.Container.Require<IRatingSystem>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void Start()
    {
        // The rival's name is drawn once here, so a repeated display keeps it. Prepare also has to
        // record the card positions before any flight moves them.
        Prepare(playerRatingUI, PlayerName);
        Prepare(opponentRatingUI, NamesGenerator.RandomName(World.Random));
        holder?.SetActive(false);
    }

    protected override void OnDestroy() => _display.Kill();

    /// <summary>Plays the rating of the finished run; a second call while one runs is ignored.</summary>
    public void DisplayRating()
    {
        if (_display.IsActive)
            return;
        var rating = _ratingSystem!;
        _playerTotal = 0f;
        _opponentTotal = 0f;
        var sequence = Tweens.Of(World).CreateSequence().BindTo(this);
        sequence.AppendInterval(StartDelay);
        sequence.AppendCallback(ShowHolder);
        sequence.AppendInterval(AfterShowDelay);
        // Mirrors the two appended intervals, because the steps below are inserted at absolute
        // times. The first criterion shows its cards at 1.5 s, starts the flight at 1.85 s and
        // adds its ratings at 2.1 s, which is also when the second begins.
        var time = StartDelay + AfterShowDelay;
        foreach (var criterion in rating.Criterias)
        {
            // A runner with no entry for the criterion gets the default value, which shows as a
            // cross and adds nothing to the total.
            var player = rating.PlayerRating.criterias.GetValueOrDefault(criterion);
            var opponent = rating.OpponentRating.criterias.GetValueOrDefault(criterion);
            // ShowCards shares its time with the two appear tweens: it switches the cards on and
            // returns them to the start, while the tweens set the opening alpha and scale.
            sequence.InsertCallback(time, () => ShowCards(criterion, player, opponent));
            InsertAppear(sequence, playerRatingUI, time);
            InsertAppear(sequence, opponentRatingUI, time);
            InsertFlight(sequence, playerRatingUI, time + CardSeconds + CardPause);
            InsertFlight(sequence, opponentRatingUI, time + CardSeconds + CardPause);
            sequence.InsertCallback(time + StepSeconds, () => AddToTotals(player, opponent));
            time += StepSeconds;
        }

        // By now time is the end of the last step, equal to DisplaySeconds for the number of
        // criteria. With no criteria the display finishes at 1.5 s, right after the panel's pause.
        sequence.InsertCallback(time, Finish);
        _display = sequence;
    }

    private static void Prepare(RatingUIItem item, string name)
    {
        if (item.name is not null)
            item.name.Value = name;
        if (item.resultText is not null)
            item.resultText.Value = PercentText.Spaced(0f);
        if (item.criteriaDisplay is not null)
        {
            // Taken once from the authored layout; ShowCard returns the card here before each
            // criterion.
            item.startPos = item.criteriaDisplay.Transform.LocalPosition;
            item.criteriaDisplay.GameObject.SetActive(false);
        }
    }

    private void ShowHolder()
    {
        holder?.SetActive(true);
        // The holder is already active when listeners hear of it. Without a marker they get this
        // panel's own position.
        OnDisplayRating?.Invoke(presetMarker?.Position ?? Transform.Position);
    }

    private void ShowCards(string criterion, RatingData? player, RatingData? opponent)
    {
        ShowCard(playerRatingUI, criterion, player?.complete == true);
        ShowCard(opponentRatingUI, criterion, opponent?.complete == true);
        _soundsService!.PlaySound(SoundID.RateStep, 1f);
    }

    private void ShowCard(RatingUIItem item, string criterion, bool complete)
    {
        if (item.criteriaDisplay is null)
            return;
        item.criteriaDisplay.GameObject.SetActive(true);
        // The previous criterion's flight left the card at the height of the name, so it must go
        // back before it grows in again.
        item.criteriaDisplay.Transform.LocalPosition = item.startPos;
        if (item.criteriaName is not null)
            item.criteriaName.Value = criterion;
        if (item.criteriaResultImg is not null)
            item.criteriaResultImg.Sprite = complete ? completedSprite : uncompleteSprite;
    }

    private static void InsertAppear(Sequence sequence, RatingUIItem item, float time)
    {
        // Alpha runs from 0 to 1 while the scale below shrinks from 3 to 1, both within
        // CardSeconds, so the card settles as it fades in.
        if (item.criteriaCanvasGroup is { } group)
            sequence.Insert(time, group.TweenAlpha(1f, CardSeconds).From(0f));
        if (item.criteriaDisplay is { } card)
            sequence.Insert(time, card.Transform.TweenLocalScale(1f, CardSeconds).From(new Vector3(CardStartScale)));
    }

    private static void InsertFlight(Sequence sequence, RatingUIItem item, float time)
    {
        if (item.criteriaDisplay is not { } card || item.resultText is not { } total)
            return;
        var units = card.Transform.LossyScale.Y;
        var height = total.Transform.Position.Y - ((total.RectTransform.SizeDelta.Y + card.SizeDelta.Y) * 0.5f + CardGapBelowTotal) * units;
        sequence.Insert(time, Tweens.Of(card.World).Animate(card.Transform,
            static t => t.Position.Y,
            static (t, y) => t.Position = t.Position with { Y = y },
            height, CardSeconds));
    }

    private void AddToTotals(RatingData? player, RatingData? opponent)
    {
        // Adds to the sum rather than replacing it: ratings of 30 and then 25 leave a total of 55.
        // A missing result counts as 0.
        _playerTotal += player?.rating ?? 0f;
        _opponentTotal += opponent?.rating ?? 0f;
        if (playerRatingUI.resultText is not null)
            playerRatingUI.resultText.Value = PercentText.Tight(_playerTotal);
        if (opponentRatingUI.resultText is not null)
            opponentRatingUI.resultText.Value = PercentText.Tight(_opponentTotal);
    }

    private void Finish()
    {
        // Only the cards are hidden; the holder stays active, so names and final totals remain on
        // view when listeners are told.
        playerRatingUI.criteriaDisplay?.GameObject.SetActive(false);
        opponentRatingUI.criteriaDisplay?.GameObject.SetActive(false);
        OnFinishDisplay?.Invoke();
    }
}
