/*
 * Checks when the play loop saves progress, by registering a probe with the game factory and
 * counting the entries it writes to a journal. Platform events are raised by hand after the boot,
 * which leaves the play loop active.
 */
using Engine.Core;
using Infrastructure.Factory;
using Infrastructure.States;

namespace Game.Tests.Core;

public sealed class StateMachineTests
{
    [Fact]
    public void Reentering_the_active_play_loop_exits_it_first_so_a_focus_loss_saves_once()
    {
        using var game = new GameHost().Boot();
        var journal = new List<string>();
        var probe = game.World.CreateObject("Probe").AddComponent(new ProgressWriterProbe { journal = journal });
        GameHost.Service<IGameFactory>().Register(probe);
        var machine = game.StateMachine!;

        // Entering the loop again without exiting it first would leave two focus handlers, and the
        // journal would get two entries.
        machine.Enter<GameLoopState>();
        game.World.Platform.SetFocus(false);

        Assert.Same(machine.GetState<GameLoopState>(), machine.ActiveState);
        Assert.Equal(["writer Probe"], journal);
    }

    [Fact]
    public void During_a_level_losing_focus_and_quitting_save_while_gaining_focus_does_not()
    {
        using var game = new GameHost().Boot();
        var journal = new List<string>();
        var probe = game.World.CreateObject("Probe").AddComponent(new ProgressWriterProbe { journal = journal });
        GameHost.Service<IGameFactory>().Register(probe);

        game.World.Platform.SetFocus(false);
        game.World.Platform.SetFocus(true);
        // Read before quitting to tell the saves apart: one from losing focus, none from gaining
        // it, and a second from the quit.
        var afterFocus = journal.Count;
        game.World.Platform.NotifyQuit();

        Assert.Equal(1, afterFocus);
        Assert.Equal(2, journal.Count);
        Assert.StartsWith("{\"levelData\":", game.World.Preferences.GetString(Infrastructure.Services.SaveLoad.SaveLoadService.ProgressKey));
    }
}
