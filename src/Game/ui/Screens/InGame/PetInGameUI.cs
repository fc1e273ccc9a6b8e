using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Runner.Rating;
using UI.Widgets;

namespace UI.Screens.InGame;

/// <summary>The pet levels' finish: one big per-cent figure counting up to the pet's result, then the end of the display.</summary>
public class PetInGameUI : Component
{
    public const float CountSeconds = 1.0f;

    public Text? progressText;

    private IRatingSystem? _ratingSystem;
    private Tween _count;

    /// <summary>The count has reached the pet's result.</summary>
    public event Action? OnFinishProgressDisplay;

    protected override void Awake() => _ratingSystem = AllServices.Container.Require<IRatingSystem>();

    protected override void Start()
    {
        Setup();
        EventBus.OnFinish += OnFinish;
    }

    protected override void OnDestroy()
    {
        EventBus.OnFinish -= OnFinish;
        _count.Kill();
    }

    /// <summary>Hides the figure and sets it back to "0%".</summary>
    public void Setup()
    {
        _count.Kill();
        if (progressText is null)
            return;
        progressText.GameObject.SetActive(false);
        progressText.Value = PercentText.Tight(0f);
    }

    private void OnFinish()
    {
        if (progressText is null)
        {
            OnFinishProgressDisplay?.Invoke();
            return;
        }

        progressText.GameObject.SetActive(true);
        _count = UIHelper.TweenPercentText(progressText, 0f, _ratingSystem!.PlayerRating.total, () => OnFinishProgressDisplay?.Invoke(), CountSeconds);
    }
}
