using Infrastructure.Services;

namespace Infrastructure.States;

/// <summary>The game's state machine: entering a state exits the active one first.</summary>
public interface IGameStateMachine : IService
{
    void Enter<TState>() where TState : class, IState;

    void Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload>;
}
