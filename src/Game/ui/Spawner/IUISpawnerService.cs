using HomeBuild;
using Infrastructure.States;

namespace Infrastructure.Services.UI;

/// <summary>
/// The one place screens are opened and closed through. It re-raises the events of the short-lived screens it shows,
/// so the play loop and other screens listen to one long-lived object.
/// </summary>
public interface IUISpawnerService : IHomeUpgradeOffer, Runner.Pets.IPetArrivalShow
{
#pragma warning disable IDE1006 // the play loop and the main menu know this event by this name
    event Action? StartGameTriggered;
#pragma warning restore IDE1006

    event Action? OnRatingFinished;

    event Action? OnLoseGotChance;

    event Action? OnFinishDialog;

    event Action? OnContinueReady;

    event Action<bool>? OnSwitchShopMenu;

    event Action<bool>? OnSwitchRewardScreen;

    event Action? OnRewardGot;

    event Action? OnMoneyPanelHide;

    event Action? OnHomeUpgradeScreenShow;

    event Action? OnLoseRevive;

    event Action? OnGuideScreenHide;

    /// <summary>The player asked to pause the run (the in-game screen's keys).</summary>
    event Action? OnPauseRequested;

    /// <summary>The pause card's answers: go on, leave for the main menu, quit the game.</summary>
    event Action? OnPauseResume;

    event Action? OnPauseMainMenu;

    event Action? OnPauseQuit;

    /// <summary>Shows the pause card; its settings button opens the settings card over it.</summary>
    void ShowPauseScreen();

    void HidePauseScreen();

    void OnWin();

    void OnLose(LoseCause loseCause);

    void OnRevive();

    void ShowMainMenuScreen();

    void ShowInGameScreen();

    void ShowShopMenuScreen();

    void ShowGuideScreen();

    void ShowRewardScreen();

    void ShowHomeBuildScreen();

    void RelationshipDisplay();

    void HideRewardScreen();

    void HideShopMenuScreen();

    void HideGuideScreen();
}
