using Engine.Core;
using Infrastructure;
using Module.CheatMenu;

namespace CheatPanel;

/// <summary>The cheat panel's entries for this game, after the default ones: end the current run either way, and change her look.</summary>
public class GameCheatContent : CheatContent
{
    public GameCheatContent(World world) : base(world)
    {
        AddWidget(new CheatMenuButton.Data(EventBus.RaiseTriggerWin, "Win level"));
        AddWidget(new CheatMenuButton.Data(KillPlayer, "Die"));
        AddWidget(new CheatMenuSeparator.Data("Looks"));
        AddWidget(new CheatMenuDropdown.Data(LookCheats.Dress, "Outfit", LookCheats.Outfits));
        foreach (var (label, apply) in LookCheats.Shapes)
            AddWidget(new CheatMenuButton.Data(() => LookCheats.Shape(apply), label));
    }

    private static void KillPlayer()
    {
        if (GameSceneControl.Instance?.Player is { IsDestroyed: false } player && player.GameObject.ActiveSelf)
            player.Die();
    }
}
