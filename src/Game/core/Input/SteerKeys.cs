using Engine.Input;

namespace Infrastructure.Services.Input;

/// <summary>
/// Which keys count as a held finger on the keyboard: any of <see cref="Run"/>, <see cref="Left"/> or
/// <see cref="Right"/> runs, and left or right also steer. The one place the input handler reads keys from, so a
/// remapping only swaps this record.
/// </summary>
public sealed record SteerKeys(KeyCode[] Run, KeyCode[] Left, KeyCode[] Right)
{
    /// <summary>Arrow keys, or W, A and D.</summary>
    public static readonly SteerKeys Default = new([KeyCode.UpArrow, KeyCode.W], [KeyCode.LeftArrow, KeyCode.A], [KeyCode.RightArrow, KeyCode.D]);
}
