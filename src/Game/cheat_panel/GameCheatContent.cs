using Engine.Core;
using Infrastructure;
using Module.CheatMenu;

namespace CheatPanel;

/// <summary>The cheat panel's entries for this game, after the default ones: end the current run either way.</summary>
public class GameCheatContent : CheatContent
{
    public GameCheatContent(World world) : base(world)
    {
        AddWidget(new CheatMenuButton.Data(EventBus.RaiseTriggerWin, "Win level"));
        AddWidget(new CheatMenuButton.Data(KillPlayer, "Die"));
    }

    private static void KillPlayer()
    {
        if (GameSceneControl.Instance?.Player is { IsDestroyed: false } player && player.GameObject.ActiveSelf)
            player.Die();
    }
}
