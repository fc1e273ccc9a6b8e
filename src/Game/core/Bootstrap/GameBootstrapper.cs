using Engine.Core;
using Infrastructure.Services.Input;
using Infrastructure.States;

namespace Infrastructure;

/// <summary>
/// Starts the game once (with the focus ring the keys and a pad show on the screens), survives every scene load, and
/// runs the routines that span loads (its inherited
/// <see cref="Component.StartRoutine"/> is the <see cref="IRoutineRunner"/> operation).
/// </summary>
public class GameBootstrapper : Component, IRoutineRunner
{
    public string inputHandlerTemplate = "";

    private Game? _game;

    public Game? Game => _game;

    protected override void Awake()
    {
        World.Scenes.DontDestroyOnLoad(GameObject);
        var inputHandler = World.Templates.Instantiate(inputHandlerTemplate).GetComponent<InputHandler>()
            ?? throw new InvalidOperationException($"The input handler template \"{inputHandlerTemplate}\" has no InputHandler.");
        UI.Widgets.FocusRing.Create(World);
        _game = new Game(this, inputHandler, World);
        _game.stateMachine.Enter<BootstrapState>();
    }
}
