using System.Numerics;

namespace Infrastructure.Services.Input;

/// <summary>An on-screen stick the player steers with (the home's joystick), as a walker reads it.</summary>
public interface IStickInput
{
    /// <summary>Deflection of the stick, length at most 1.</summary>
    Vector2 Direction { get; }

    /// <summary>Whether the stick is on screen and taking input now.</summary>
    bool IsActiveAndEnabled { get; }

    bool IsDestroyed { get; }
}
