using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Helpers;
using Module.Ui;
using UI.Widgets;

namespace Game.Tools.UiSample;

/// <summary>
/// A sample result screen that shows the shared look and widgets together: the level pill and coin counter, a
/// reward card with stars, a style meter that fills as the screen opens, a reward button that triples the coins
/// and a continue button that hides the screen and brings it back.
/// </summary>
public sealed class UiSampleScreen : AnimatedScreen
{
    public const string Key = "UiSample";

    /// <summary>Seconds after the show before the style meter starts filling.</summary>
    public const float MeterDelay = 0.3f;

    public Button? continueButton;
    public Button? rewardButton;
    public Text? coinsLabel;
    public RectTransform? coinsCounter;
    public ProgressBar? styleMeter;
    public float styleScore = 0.65f;
    public int coins = 1250;
    public int reward = 250;

    public override string ScreenKey => Key;

    protected override void OnDataSet(object? dataToSet)
    {
        if (dataToSet is int level && GameObject.Transform.Find("Safe/TopBar/Level/Label")?.GameObject.GetComponent<Text>() is { } label)
            label.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        ShowCoins();
        styleMeter?.UpdateBar(styleScore, 0.8f, MeterDelay, null);
    }

    protected override void InitializeButtons()
    {
        if (continueButton is not null)
            continueButton.OnClick += Continue;
        if (rewardButton is not null)
            rewardButton.OnClick += TripleReward;
    }

    protected override void DeinitializeButtons()
    {
        if (continueButton is not null)
            continueButton.OnClick -= Continue;
        if (rewardButton is not null)
            rewardButton.OnClick -= TripleReward;
    }

    private void Continue()
    {
        coins += reward;
        ShowCoins();
        UiScreenManager.Instance?.HideScreen(Key, static view =>
            Tweens.Of(view.World).DelayedCall(0.5f, () => UiScreenManager.Instance?.ShowScreen(Key)));
    }

    private void TripleReward()
    {
        coins += reward * 3;
        ShowCoins();
        if (coinsCounter is not null)
            AnimateHelper.PunchScale(coinsCounter.Transform, 0.3f, AnimateHelper.PunchStrength);
        if (rewardButton is not null)
            rewardButton.Interactable = false;
    }

    private void ShowCoins()
    {
        if (coinsLabel is not null)
            coinsLabel.Value = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
