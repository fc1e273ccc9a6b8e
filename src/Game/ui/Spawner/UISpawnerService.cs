using HomeBuild;
using Infrastructure.Services.LevelLoad;
using Infrastructure.States;
using UI.Screens.InGame;
using UI.Screens.Lose;
using UI.Screens.MainMenu;
using UI.Screens.Pause;
using UI.Screens.Reward;
using UI.Screens.Settings;
using UI.Screens.Win;

namespace Infrastructure.Services.UI;

/// <summary>
/// The one place screens are opened and closed through. It re-raises the events of the short-lived screens it shows,
/// so the play loop and other screens listen to one long-lived object. A screen is subscribed to only when it came
/// back from the show and is of the expected class; the subscriptions end with the screen, which is destroyed at the
/// end of its hide. Every screen is hidden at once when the level restarts or the next level loads. All hides done
/// here are immediate.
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

    public event Action? OnPauseRequested;

    public event Action? OnPauseResume;

    public event Action? OnPauseMainMenu;

    public event Action? OnPauseQuit;

    public virtual void ShowPauseScreen()
    {
        if (_screens.ShowScreen(ScreenKeys.Pause) is not PauseScreen pause)
            return;
        pause.OnResume += ForwardPauseResume;
        pause.OnMainMenu += ForwardPauseMainMenu;
        pause.OnQuit += ForwardPauseQuit;
        pause.OnSettings += () => ShowSettingsOver(pause);
    }

    public virtual void HidePauseScreen()
    {
        _screens.HideScreenImmediately(ScreenKeys.Settings);
        _screens.HideScreenImmediately(ScreenKeys.Pause);
    }

    /// <summary>The settings card over the pause card, which waits for it to close.</summary>
    private void ShowSettingsOver(PauseScreen pause)
    {
        if (_screens.ShowScreen(ScreenKeys.Settings) is not SettingsScreen settings)
            return;
        pause.IsCovered = true;
        settings.OnClose += () => pause.IsCovered = false;
    }

    public virtual void OnWin()
    {
        _screens.HideScreenImmediately(ScreenKeys.Ingame);
        // A loss that turned into a win leaves no lose screen under the win screen.
        _screens.HideScreenImmediately(ScreenKeys.Lose);
        if (_screens.ShowScreen(ScreenKeys.Win) is not WinScreen win)
            return;
        win.OnFinishDialog += ForwardFinishDialog;
        win.OnContinueBtnClick += ForwardContinueReady;
        win.OnMoneyPanelPassed += ForwardMoneyPanelHide;
    }

    /// <summary>Shows the lose screen with the cause as its data.</summary>
    public virtual void OnLose(LoseCause loseCause)
    {
        _screens.HideScreenImmediately(ScreenKeys.Ingame);
        if (_screens.ShowScreen(ScreenKeys.Lose, loseCause) is not LoseScreen lose)
            return;
        lose.OnGotChance += ForwardLoseGotChance;
        lose.OnRevive += ForwardLoseRevive;
    }

    /// <summary>A fresh in-game screen, above the lose screen that hides itself.</summary>
    public virtual void OnRevive() => ShowInGameScreen();

    public virtual void ShowMainMenuScreen()
    {
        if (_screens.ShowScreen(ScreenKeys.MainMenu) is MainMenuScreen menu)
            menu.TriggerStartGame += ForwardStartGame;
    }

    public virtual void ShowInGameScreen()
    {
        if (_screens.ShowScreen(ScreenKeys.Ingame) is not InGameScreen inGame)
            return;
        inGame.OnRatingFinishDisplay += ForwardRatingFinished;
        inGame.OnPauseRequest += ForwardPauseRequest;
    }

    public virtual void ShowShopMenuScreen()
    {
        _screens.ShowScreen(ScreenKeys.ShopMenu);
        OnSwitchShopMenu?.Invoke(true);
    }

    public virtual void ShowGuideScreen() => _screens.ShowScreen(ScreenKeys.GuideScreen);

    public virtual void ShowRewardScreen()
    {
        if (_screens.ShowScreen(ScreenKeys.RewardScreen) is RewardScreen reward)
            reward.OnRewardGot += ForwardRewardGot;
        OnSwitchRewardScreen?.Invoke(true);
    }

    public virtual void ShowHomeBuildScreen() => _screens.ShowScreen(ScreenKeys.HomeBuild);

    public virtual void ShowHomeItemUpgradeScreen(ItemUpgradeData upgradeData)
    {
        _screens.ShowScreen(ScreenKeys.HomeItemUpgrade, upgradeData);
        OnHomeUpgradeScreenShow?.Invoke();
    }

    public virtual void ShowPetArrival(IReadOnlyList<Runner.Pets.PetID> pets) => _screens.ShowScreen(ScreenKeys.PetArrival, pets);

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

    private void OnSceneChange() => _screens.HideAllScreensImmediately();

    private void ForwardStartGame() => StartGameTriggered?.Invoke();

    private void ForwardRatingFinished() => OnRatingFinished?.Invoke();

    private void ForwardLoseGotChance() => OnLoseGotChance?.Invoke();

    private void ForwardLoseRevive() => OnLoseRevive?.Invoke();

    private void ForwardFinishDialog() => OnFinishDialog?.Invoke();

    private void ForwardContinueReady() => OnContinueReady?.Invoke();

    private void ForwardMoneyPanelHide() => OnMoneyPanelHide?.Invoke();

    private void ForwardRewardGot() => OnRewardGot?.Invoke();

    private void ForwardPauseRequest() => OnPauseRequested?.Invoke();

    private void ForwardPauseResume() => OnPauseResume?.Invoke();

    private void ForwardPauseMainMenu() => OnPauseMainMenu?.Invoke();

    private void ForwardPauseQuit() => OnPauseQuit?.Invoke();
}
