namespace Engine.Input;

/// <summary>
/// Buttons of a standard game pad, named by their place (A is the bottom face button, B the right one). The triggers
/// count as held past half-way; the stick's clicks are <see cref="LeftStick"/> and <see cref="RightStick"/>.
/// </summary>
public enum PadButton
{
    None = 0,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
