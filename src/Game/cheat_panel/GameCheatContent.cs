using System.Globalization;
using Engine.Core;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.StaticData;
using Module.CheatMenu;

namespace CheatPanel;

/// <summary>
/// The cheat panel's entries for this game, after the default ones: end the current run either way (shown only while a
/// run is played), add money, jump to a level, and change her look. "Unlock all" opens every shop item, room and pet.
/// </summary>
public class GameCheatContent : CheatContent, IDisposable
{
    public const float AddedMoney = 10000f;

    private readonly World _world;
    private readonly RunWatch _run = new();

    public GameCheatContent(World world) : base(world)
    {
        _world = world;
        AddWidget(new CheatMenuButton.Data(EventBus.RaiseTriggerWin, "Win level") { isShown = () => _run.InRun });
        AddWidget(new CheatMenuButton.Data(KillPlayer, "Die") { isShown = () => _run.InRun });
        AddWidget(new CheatMenuButton.Data(AddMoney, "Add money"));
        AddWidget(new CheatMenuInputField.Data(GoToLevel, "Go to level N", InputContentType.IntegerNumber));
        AddWidget(new CheatMenuSeparator.Data("Looks"));
        AddWidget(new CheatMenuDropdown.Data(LookCheats.Dress, "Outfit", LookCheats.Outfits));
        foreach (var (label, apply) in LookCheats.Shapes)
            AddWidget(new CheatMenuButton.Data(() => LookCheats.Shape(apply), label));
    }

    /// <summary>Whether a run is being played (the win and death cheats are shown only then).</summary>
    public bool InRun => _run.InRun;

    /// <summary>Every shop item, the home with all its rooms and every pet become the player's; the level is loaded again to show them.</summary>
    public override void OnUnlockAll()
    {
        var services = AllServices.Container;
        if (services.Single<ISaveLoadService>() is not { } saveLoad || services.Single<ILevelLoadService>() is not { } levels)
            return;
        var pets = services.Require<IStaticDataService>().ForPetStorage().petData.Select(static p => p.id).ToList();
        saveLoad.AmendNextSave(progress => UnlockAll.Apply(progress, pets));
        levels.Restart();
        _world.Log.Info("Cheats: unlocked every shop item, room and pet.");
    }

    /// <summary>Plays catalogue level <paramref name="text"/> (from 1) next, as its running number; other input is refused with a message.</summary>
    public void GoToLevel(string text)
    {
        var services = AllServices.Container;
        if (services.Single<ILevelLoadService>() is not { } levels || services.Single<Infrastructure.Services.PersistentProgress.IPersistentProgressService>() is not { } progress)
            return;
        var catalogue = services.Require<IStaticDataService>().ForLevelsStorage();
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number < 1 || number > catalogue.levels.Length)
        {
            _world.Log.Warning($"Cheats: \"{text}\" is not a level number from 1 to {catalogue.levels.Length}.");
            return;
        }

        var levelData = progress.Progress.levelData;
        levelData.levelDataIndex = number - 1;
        levelData.levelLoopIndex = number;
        levels.GoToScene(catalogue.GetLevelType(number - 1));
    }

    public void Dispose()
    {
        _run.Dispose();
        GC.SuppressFinalize(this);
    }

    private static void AddMoney() => AllServices.Container.Single<IMoneyService>()?.Add(AddedMoney);

    private void KillPlayer()
    {
        if (_run.InRun && GameSceneControl.Instance?.Player is { IsDestroyed: false } player && player.GameObject.ActiveSelf)
            player.Die();
    }
}
