using System.Globalization;
using Data;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using SO.LevelBuilder;
using UI.Widgets;

namespace UI.Screens.Win;

/// <summary>
/// The relationship part of the win screen. After a regular race the status gauge fills toward the next stage and
/// the stage name shows; a full gauge announces the next stage; then the companion's line and the player's answer
/// appear as a dialog (an answer by advert adds a bonus to the gauge). Levels without a rival and pet levels show
/// only their dialog. The gain is kept when the screen is left (<see cref="Hide"/>).
/// </summary>
public class RelationshipDisplay : Component
{
    public const float FillDelay = 1f;
    public const float FillDuration = 1f;
    public const float StageUpDelay = 0.5f;
    public const float UnlockedSeconds = 2f;
    public const float DialogDelay = 2f;
    public const float TypingSeconds = 1f;

    public GameObject? statusPanel;
    public Text? statusText;
    public ProgressBar? progressBar;

    /// <summary>Shown while a new stage is announced.</summary>
    public GameObject? unlockedPanel;

    public GameObject? dialogPanel;
    public TypedText? manText;
    public Text? rvPlayerText;
    public Text? continuePlayerText;
    public Text? bonusRVText;
    public Button? dialogContinueBtn;

    /// <summary>An answer button without words.</summary>
    public Button? heartContinueBtn;

    /// <summary>Answer with a rewarded advert for a gauge bonus.</summary>
    public Button? rvDialogBtn;

    /// <summary>Shown under the advert answer while no advert can be shown.</summary>
    public Text? rewardUnavailable;

    private RelationShipStage? _stage;
    private int _currentStageIndex;
    private float _fillAmount;
    private bool _currentMaxFill;
    private float _percentStep;
    private bool _resetStatusPanel;
    private bool _showedAlternativeStage;
    private bool _completed;
    private bool _advertAsked;
    private RelationshipData _data = new();
    private LevelMetaData _levelMeta;
    private IRelationshipService? _relationshipService;
    private ILevelLoadService? _levelLoadService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    private Tween _step;

    /// <summary>Raised once, when the display has nothing more to show.</summary>
    public event Action? OnComplete;

    /// <summary>Raised when a dialog opens.</summary>
    public event Action? OnActivateDialog;

    public int StageIndex => _currentStageIndex;

    public float FillAmount => _fillAmount;

    public bool IsFull => _currentMaxFill;

    public RelationShipStage? Stage => _stage;

    public bool IsCompleted => _completed;

    public void Show()
    {
        if (_levelMeta.levelType == LevelType.Regular && _levelMeta.levelTrackType != LevelTrackType.Single)
            ShowStatus();
        else if (_levelMeta.levelType is LevelType.Regular or LevelType.PetGrow or LevelType.PetCustomize)
            ShowDialog();
    }

    /// <summary>Keeps the stage and the gauge in the live progress (saved with the next save).</summary>
    public void Hide()
    {
        _step.Kill();
        _relationshipService?.UpdateProgressData(new RelationshipSaveData { stageIndex = _currentStageIndex, fill = _fillAmount });
    }

    protected override void Awake()
    {
        var services = AllServices.Container;
        _relationshipService = services.Require<IRelationshipService>();
        _levelLoadService = services.Require<ILevelLoadService>();
        _soundsService = services.Require<ISoundsService>();
        _sdkService = services.Require<ISDKService>();
        _data = _relationshipService.Data;
        _levelMeta = GameSceneControl.Instance?.LevelMeta ?? default;
        _currentStageIndex = _relationshipService.SaveData.stageIndex;
        _fillAmount = _relationshipService.SaveData.fill;
        _stage = _levelMeta.levelType switch
        {
            LevelType.PetCustomize => _data.petCustomizeStage,
            LevelType.PetGrow => _data.eggGrownStage,
            LevelType.Regular when _levelMeta.levelTrackType == LevelTrackType.Single => _data.freeLevelStage,
            LevelType.Regular => _data.GetStage(_currentStageIndex),
            _ => null,
        };
        if (dialogContinueBtn is not null)
            dialogContinueBtn.OnClick += OnContinue;
        if (heartContinueBtn is not null)
            heartContinueBtn.OnClick += OnContinue;
        if (rvDialogBtn is not null)
            rvDialogBtn.OnClick += OnAdvert;
    }

    protected override void Start()
    {
        _percentStep = _data.progressStep;
        progressBar?.UpdateBar(_fillAmount);
        statusPanel?.SetActive(false);
        unlockedPanel?.SetActive(false);
        dialogPanel?.SetActive(false);
        rewardUnavailable?.GameObject.SetActive(false);
        if (rvDialogBtn is not null && !_sdkService!.CanShowReward())
            InteractableState.Set(rvDialogBtn, false, rewardUnavailable);
    }

    protected override void OnDestroy()
    {
        _step.Kill();
        if (dialogContinueBtn is not null)
            dialogContinueBtn.OnClick -= OnContinue;
        if (heartContinueBtn is not null)
            heartContinueBtn.OnClick -= OnContinue;
        if (rvDialogBtn is not null)
            rvDialogBtn.OnClick -= OnAdvert;
        base.OnDestroy();
    }

    private void ShowStatus()
    {
        // An empty ladder has nothing to show; the win screen still goes on.
        if (_stage is null)
        {
            Complete();
            return;
        }

        progressBar?.UpdateBar(_fillAmount);
        progressBar?.Toggle(true);
        ShowStageName();
        statusPanel?.SetActive(true);
        _resetStatusPanel = true;
        if (_data.IsLastStage(_currentStageIndex))
        {
            progressBar?.Toggle(false);
            Complete();
            return;
        }

        Fill(_percentStep, OnStatusFilled);
    }

    private void OnStatusFilled()
    {
        if (!_currentMaxFill)
            AlternativeDialog();
        else
            _step = Tweens.Of(World).DelayedCall(StageUpDelay, StageUp);
    }

    /// <summary>Adds <paramref name="percent"/> (capped at a full gauge) and animates the bar; false when the status is not shown.</summary>
    private bool Fill(float percent, Action onFilled)
    {
        if (statusPanel is null || !statusPanel.ActiveSelf || progressBar is null)
            return false;
        var start = _fillAmount * 100f;
        var add = start + percent <= 100f ? percent : 100f - start;
        _fillAmount += add / 100f;
        _currentMaxFill = _fillAmount >= 1f;
        _step = progressBar.UpdateBar(_fillAmount, FillDuration, FillDelay, onFilled);
        return true;
    }

    private void StageUp()
    {
        if (_fillAmount < 1f)
            return;
        var next = _data.GetStage(_currentStageIndex + 1);
        if (next is null)
        {
            // A ladder without a next stage keeps the full gauge and goes on with the level's dialogs.
            AlternativeDialog();
            return;
        }

        _currentStageIndex++;
        _fillAmount = 0f;
        _currentMaxFill = false;
        _stage = next;
        statusPanel?.SetActive(false);
        unlockedPanel?.SetActive(true);
        _step = Tweens.Of(World).DelayedCall(UnlockedSeconds, AnnounceStage);
    }

    private void AnnounceStage()
    {
        statusPanel?.SetActive(true);
        progressBar?.UpdateBar(0f);
        ShowStageName();
        unlockedPanel?.SetActive(false);
        _soundsService!.PlaySound(SoundID.CuteAchieve, 1f);
        _step = Tweens.Of(World).DelayedCall(DialogDelay, ShowDialog);
    }

    private void ShowStageName()
    {
        if (statusText is not null && _stage is not null)
            statusText.Value = StringHelper.SplitInWords(_stage.stage.ToString());
    }

    private void ShowDialog()
    {
        if (_stage is null)
        {
            Complete();
            return;
        }

        var answered = _stage.womanPhrase.Length > 0;
        rvDialogBtn?.GameObject.SetActive(_stage.stage != RelationshipType.None && answered);
        dialogContinueBtn?.GameObject.SetActive(answered);
        heartContinueBtn?.GameObject.SetActive(!answered);
        if (rewardUnavailable is not null && rvDialogBtn is not null)
            rewardUnavailable.GameObject.SetActive(rvDialogBtn.GameObject.ActiveSelf && !rvDialogBtn.Interactable);
        manText?.Type(_stage.manPhrase, TypingSeconds);
        if (rvPlayerText is not null)
            rvPlayerText.Value = _stage.womanPhrase;
        if (continuePlayerText is not null)
            continuePlayerText.Value = _stage.womanPhrase;
        if (bonusRVText is not null)
            bonusRVText.Value = "+" + _data.bonusRVStep.ToString(CultureInfo.InvariantCulture) + "%";
        dialogPanel?.SetActive(true);
        statusPanel?.SetActive(false);
        OnActivateDialog?.Invoke();
    }

    private void AlternativeDialog()
    {
        RelationShipStage? alternative = null;
        if (_levelLoadService!.HasToOpenHome())
            alternative = _data.toHomeStage;
        else if (_levelLoadService.NextLevelType() == LevelType.PetGrow)
            alternative = _data.toEggGrowStage;
        if (alternative is null || alternative.manPhrase.Length == 0)
        {
            dialogPanel?.SetActive(false);
            Complete();
            return;
        }

        _stage = alternative;
        _showedAlternativeStage = true;
        ShowDialog();
    }

    private void OnContinue()
    {
        if (_completed)
            return;
        if (_resetStatusPanel)
            statusPanel?.SetActive(true);
        if (_showedAlternativeStage)
        {
            dialogPanel?.SetActive(false);
            Complete();
        }
        else
        {
            AlternativeDialog();
        }

        ClickFeedback.Play(World, _soundsService!);
    }

    private void OnAdvert()
    {
        if (_completed || _advertAsked)
            return;
        _advertAsked = true;
        ClickFeedback.Play(World, _soundsService!);
        _sdkService!.ShowRewardAd(OnAdvertWatched);
    }

    private void OnAdvertWatched()
    {
        if (_completed || IsDestroyed)
            return;
        if (_resetStatusPanel)
            statusPanel?.SetActive(true);
        dialogPanel?.SetActive(false);
        // A bonus that fills the gauge waits for the next win to promote. Without the status (a dialog-only level)
        // there is no gauge to fill, so the display ends at once instead of waiting forever.
        if (!Fill(_data.bonusRVStep, Complete))
            Complete();
    }

    private void Complete()
    {
        if (_completed)
            return;
        _completed = true;
        OnComplete?.Invoke();
    }
}
