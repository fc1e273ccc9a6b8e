/*
 * Builds the scene loader first, because the state machine takes it as an argument. No state is
 * entered here: GameBootstrapper.Awake enters BootstrapState once construction returns.
 */
using Engine.Core;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.States;

namespace Infrastructure;

/// <summary>Owns the game state machine for the whole process.</summary>
public class Game
{
    public readonly GameStateMachine stateMachine;

    public Game(IRoutineRunner routineRunner, InputHandler inputHandler, World world)
    {
        var sceneLoader = new SceneLoader(routineRunner, world.Scenes, world.Log);
        stateMachine = new GameStateMachine(sceneLoader, inputHandler, AllServices.Container, world);
    }
}
