/*
 * Prepares the progress record the rest of the game works on. Enter asks the save service for a
 * stored record, completes and repairs it or builds a new one, publishes it through the progress
 * service and only then asks for the level to be entered. NewProgress serves both paths: as the
 * whole record when nothing is stored, and as the source of sections a stored record lacks.
 */
using Data;
using Engine.Core;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.StaticData;

namespace Infrastructure.States;

/// <summary>Loads the stored progress or builds a new game's, then enters the level the progress points at.</summary>
public class LoadProgressState : IState
{
    private readonly IPersistentProgressService _progressService;
    private readonly ISaveLoadService _saveLoadService;
    private readonly IStaticDataService _staticData;
    private readonly ILevelLoadService _levelLoadService;
    private readonly Log _log;

    public LoadProgressState(IPersistentProgressService progressService, ISaveLoadService saveLoadService,
        IStaticDataService staticData, ILevelLoadService levelLoadService, Log log)
    {
        _progressService = progressService;
        _saveLoadService = saveLoadService;
        _staticData = staticData;
        _levelLoadService = levelLoadService;
        _log = log;
    }

    public void Enter()
    {
        LoadProgressOrInitNew();
        EnterProgressLevel();
    }

    public void Exit()
    {
    }

    /// <summary>The record of a new game: first level, start money, every switch on, rooms and shop from the configuration.</summary>
    public PlayerProgress NewProgress()
    {
        // Builds a fresh record from the configuration on each call and does not publish it, so it
        // can also be used just to borrow sections from.
        var progress = new PlayerProgress();
        progress.levelData.levelDataIndex = 0;
        progress.levelData.levelLoopIndex = 1;
        progress.metaData.money = _staticData.ForGameplaySettings().startMoney;
        progress.settingsData = SettingsData.NewGame();
        progress.relationshipData.stageIndex = 0;
        progress.relationshipData.fill = 0;
        InitHome(progress);
        InitShop(progress);
        return progress;
    }

    private void LoadProgressOrInitNew()
    {
        var progress = _saveLoadService.LoadProgress();
        if (progress is null)
        {
            progress = NewProgress();
        }
        else
        {
            // Cleared on each load, so a value of true in the save does not carry over into this
            // session.
            progress.metaData.gotMagicHelper = false;
            // Missing sections are filled in before the repair, so the repair runs over a complete
            // record, borrowed sections included.
            TakeMissingFromNewGame(progress);
            ProgressRepair.Repair(progress, _staticData.ForLevelsStorage().levels.Length, _log);
        }

        // Published only once it is complete; EnterProgressLevel reads the level index back from
        // the service, so it has to run after this.
        _progressService.Progress = progress;
    }

    private void TakeMissingFromNewGame(PlayerProgress progress)
    {
        // Read after LoadProgress, as it is taken to describe the record that call returned.
        var missing = _saveLoadService.MissingSections;
        if (missing.Count == 0)
            return;
        // An older or hand-written save may lack a section; that is no damage, so it is noted, not warned about.
        _log.Info($"Stored progress held no {string.Join(", ", missing.Select(static s => $"\"{s}\""))}; using a new game's.");
        // Only the named sections are taken over; the rest of the new record is dropped and the
        // stored values stay.
        ProgressSections.TakeFrom(NewProgress(), progress, missing);
    }

    private void EnterProgressLevel() => _levelLoadService.EnterProgressLevel(_progressService.Progress.levelData.levelDataIndex);

    private void InitHome(PlayerProgress progress)
    {
        // Starts from an empty list and adds one entry per configured room in the same order, so
        // position k in the save stands for room k in the configuration.
        progress.homeData.roomsData = [];
        foreach (var room in _staticData.ForHomeData().rooms)
            progress.homeData.roomsData.Add(new RoomSaveData { opened = room.opened, price = room.price, openedItems = 0, objects = [] });
    }

    private void InitShop(PlayerProgress progress)
    {
        // A saved item holds only its unlocked flag, so its position within the category is what
        // ties it to the configured item. Categories are appended, not replaced, so this expects a
        // fresh record: a second call on the same one would add them twice.
        foreach (var category in _staticData.ForShop().items)
        {
            var saved = new ShopCategorySaveData { category = category.category, selectedSkin = 0 };
            foreach (var item in category.items)
                saved.items.Add(new ShopItemSaveData { unlocked = item.unlocked });
            progress.shopData.categories.Add(saved);
        }
    }
}
