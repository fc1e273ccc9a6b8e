using System.Numerics;

namespace Infrastructure.Services.Input;

/// <summary>The pointer as the runner, the makeup tool and drag-to-rotate widgets read it.</summary>
public interface IInputService : IService
{
    /// <summary>This frame's pointer axes; x within -1..1.</summary>
    Vector2 MouseDirection { get; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    Vector2 Direction { get; }

    /// <summary>Pointer position minus its position at the press, in pixels.</summary>
    Vector2 Delta { get; }

    /// <summary>Which keys run, steer, start and go back.</summary>
    KeyBindings Bindings { get; }
}
