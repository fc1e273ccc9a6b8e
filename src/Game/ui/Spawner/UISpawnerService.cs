using HomeBuild;
using Infrastructure.Services.LevelLoad;
using Infrastructure.States;

namespace Infrastructure.Services.UI;

/// <summary>
/// Opens and closes the game's screens by key and raises the flow events that follow a show or a hide. Every screen
/// is hidden at once when the level restarts or the next level loads. All hides done here are immediate.
/// </summary>
public class UISpawnerService : IUISpawnerService
{
    private readonly ILevelLoadService _levelLoadService;
    private readonly IScreens _screens;

    public UISpawnerService(ILevelLoadService levelLoadService, IScreens screens)
    {
        _levelLoadService = levelLoadService;
        _screens = screens;
        _levelLoadService.OnRestart += OnSceneChange;
        _levelLoadService.OnNextLevel += OnSceneChange;
    }

#pragma warning disable IDE1006 // the play loop and the main menu know this event by this name
    public event Action? StartGameTriggered;
#pragma warning restore IDE1006

    public event Action? OnRatingFinished;

    public event Action? OnLoseGotChance;

    public event Action? OnLoseRevive;

    public event Action? OnGuideScreenHide;

    public event Action? OnFinishDialog;

    public event Action? OnContinueReady;

    public event Action<bool>? OnSwitchShopMenu;

    public event Action<bool>? OnSwitchRewardScreen;

    public event Action? OnRewardGot;

    public event Action? OnMoneyPanelHide;

    public event Action? OnHomeUpgradeScreenShow;

    public virtual void OnWin()
    {
        _screens.HideScreenImmediately(ScreenKeys.Ingame);
        _screens.ShowScreen(ScreenKeys.Win);
    }

    /// <summary>Shows the lose screen with the cause as its data.</summary>
    public virtual void OnLose(LoseCause loseCause)
    {
        _screens.HideScreenImmediately(ScreenKeys.Ingame);
        _screens.ShowScreen(ScreenKeys.Lose, loseCause);
    }

    public virtual void OnRevive() => ShowInGameScreen();

    public virtual void ShowMainMenuScreen() => _screens.ShowScreen(ScreenKeys.MainMenu);

    public virtual void ShowInGameScreen() => _screens.ShowScreen(ScreenKeys.Ingame);

    public virtual void ShowShopMenuScreen()
    {
        _screens.ShowScreen(ScreenKeys.ShopMenu);
        OnSwitchShopMenu?.Invoke(true);
    }

    public virtual void ShowGuideScreen() => _screens.ShowScreen(ScreenKeys.GuideScreen);

    public virtual void ShowRewardScreen()
    {
        _screens.ShowScreen(ScreenKeys.RewardScreen);
        OnSwitchRewardScreen?.Invoke(true);
    }

    public virtual void ShowHomeBuildScreen() => _screens.ShowScreen(ScreenKeys.HomeBuild);

    public virtual void ShowHomeItemUpgradeScreen(ItemUpgradeData upgradeData)
    {
        _screens.ShowScreen(ScreenKeys.HomeItemUpgrade, upgradeData);
        OnHomeUpgradeScreenShow?.Invoke();
    }

    /// <summary>Skips the reward screen: the win screen goes on to its relationship display.</summary>
    public virtual void RelationshipDisplay() => OnSwitchRewardScreen?.Invoke(false);

    public virtual void HideRewardScreen()
    {
        _screens.HideScreenImmediately(ScreenKeys.RewardScreen);
        OnSwitchRewardScreen?.Invoke(false);
    }

    public virtual void HideShopMenuScreen()
    {
        _screens.HideScreenImmediately(ScreenKeys.ShopMenu);
        OnSwitchShopMenu?.Invoke(false);
    }

    public virtual void HideGuideScreen()
    {
        _screens.HideScreenImmediately(ScreenKeys.GuideScreen);
        OnGuideScreenHide?.Invoke();
    }

    public void HideInGameScreen() => _screens.HideScreenImmediately(ScreenKeys.Ingame);

    public void HideWinScreen() => _screens.HideScreenImmediately(ScreenKeys.Win);

    /// <summary>Forwards the start request of the main menu.</summary>
    protected void RaiseStartGameTriggered() => StartGameTriggered?.Invoke();

    protected void RaiseRatingFinished() => OnRatingFinished?.Invoke();

    protected void RaiseLoseGotChance() => OnLoseGotChance?.Invoke();

    protected void RaiseLoseRevive() => OnLoseRevive?.Invoke();

    protected void RaiseFinishDialog() => OnFinishDialog?.Invoke();

    protected void RaiseContinueReady() => OnContinueReady?.Invoke();

    protected void RaiseRewardGot() => OnRewardGot?.Invoke();

    protected void RaiseMoneyPanelHide() => OnMoneyPanelHide?.Invoke();

    private void OnSceneChange() => _screens.HideAllScreensImmediately();
}
