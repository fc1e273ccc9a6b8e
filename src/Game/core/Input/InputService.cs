/*
 * Passes on one handler's samples and key table, storing none itself.
 */
using System.Numerics;

namespace Infrastructure.Services.Input;

/// <summary>Reads one <see cref="InputHandler"/>.</summary>
public class InputService : IInputService
{
    private readonly InputHandler _inputHandler;

    public InputService(InputHandler inputHandler) => _inputHandler = inputHandler;

    /// <summary>
    /// Static in the handler, so shared by all handlers, unlike Direction and Delta.
    /// </summary>
    public Vector2 MouseDirection => InputHandler.MouseDirection;

    public Vector2 Direction => _inputHandler.Direction;

    public Vector2 Delta => _inputHandler.Delta;

    public KeyBindings Bindings => _inputHandler.Bindings;
}
