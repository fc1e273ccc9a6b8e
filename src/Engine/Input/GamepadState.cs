using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The first game pad's state this frame: whether one is plugged in, its buttons (held, pressed and released this
/// frame), its sticks (each axis −1..1, y up) and triggers (0..1). Backends write it at the start of a frame and tests
/// set it directly; unplugging lets every button go. Rumbles are asked of it only where the pad and the backend can
/// play them (<see cref="CanRumble"/>).
/// </summary>
public sealed class GamepadState
{
    /// <summary>Stick deflection below which a stick counts as centred.</summary>
    public const float DeadZone = 0.25f;

    private uint _held;
    private uint _down;
    private uint _up;
    private uint _consumed;

    public bool Connected { get; private set; }

    /// <summary>The pad's name as the system reports it; empty while none is plugged in.</summary>
    public string Name { get; private set; } = "";

    /// <summary>Whether the pad and the backend can rumble it.</summary>
    public bool CanRumble { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public float LeftTrigger { get; private set; }

    public float RightTrigger { get; private set; }

    /// <summary>The last rumble asked for: strength (0..1) and seconds; zero seconds when none.</summary>
    public (float Strength, float Seconds) LastRumble { get; private set; }

    /// <summary>Rumbles asked for while a pad that can rumble was plugged in, for tests and diagnostics.</summary>
    public int RumbleCount { get; private set; }

    /// <summary>Raised with true when a pad is plugged in and false when it is pulled out.</summary>
    public event Action<bool>? OnConnectionChanged;

    /// <summary>Any button went down or a stick or trigger moved past its dead zone this frame.</summary>
    public bool ActiveThisFrame { get; private set; }

    public bool GetButton(PadButton button) => (_held & ~_consumed & Bit(button)) != 0;

    public bool GetButtonDown(PadButton button) => (_down & Bit(button)) != 0;

    public bool GetButtonUp(PadButton button) => (_up & Bit(button)) != 0;

    public void Connect(string name, bool canRumble)
    {
        Name = name;
        CanRumble = canRumble;
        if (Connected)
            return;
        Connected = true;
        OnConnectionChanged?.Invoke(true);
    }

    public void Disconnect()
    {
        if (!Connected)
            return;
        ReleaseAll();
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        Connected = false;
        CanRumble = false;
        Name = "";
        OnConnectionChanged?.Invoke(false);
    }

    public void Press(PadButton button)
    {
        var bit = Bit(button);
        if (bit == 0 || (_held & bit) != 0)
            return;
        _held |= bit;
        _down |= bit;
        ActiveThisFrame = true;
    }

    public void Release(PadButton button)
    {
        var bit = Bit(button);
        if ((_held & bit) == 0)
            return;
        _held &= ~bit;
        _up |= bit;
        _consumed &= ~bit;
    }

    /// <summary>Sets a button to <paramref name="held"/>, pressing or releasing it as needed.</summary>
    public void Set(PadButton button, bool held)
    {
        if (held)
            Press(button);
        else
            Release(button);
    }

    public void SetLeftStick(Vector2 value)
    {
        LeftStick = Clamp(value);
        ActiveThisFrame |= LeftStick.Length() > DeadZone;
    }

    public void SetRightStick(Vector2 value)
    {
        RightStick = Clamp(value);
        ActiveThisFrame |= RightStick.Length() > DeadZone;
    }

    /// <summary>Sets the triggers (0..1); each also holds its button past half-way.</summary>
    public void SetTriggers(float left, float right)
    {
        LeftTrigger = Math.Clamp(left, 0f, 1f);
        RightTrigger = Math.Clamp(right, 0f, 1f);
        Set(PadButton.LeftTrigger, LeftTrigger > 0.5f);
        Set(PadButton.RightTrigger, RightTrigger > 0.5f);
    }

    /// <summary>The left stick with its dead zone taken out (zero inside it, full length at the rim).</summary>
    public Vector2 LeftStickOutsideDeadZone()
    {
        var length = LeftStick.Length();
        if (length <= DeadZone)
            return Vector2.Zero;
        return LeftStick / length * Math.Min(1f, (length - DeadZone) / (1f - DeadZone));
    }

    /// <summary>Uses up the current press of a held button, like <see cref="InputState.ConsumeKey"/>.</summary>
    public void Consume(PadButton button)
    {
        var bit = Bit(button);
        if ((_held & bit) == 0)
            return;
        _consumed |= bit;
        _down &= ~bit;
    }

    /// <summary>Asks for a rumble; nothing while no pad that can rumble is plugged in.</summary>
    public void Rumble(float strength, float seconds)
    {
        if (!Connected || !CanRumble || seconds <= 0f)
            return;
        LastRumble = (Math.Clamp(strength, 0f, 1f), seconds);
        RumbleCount++;
    }

    /// <summary>The first button that went down this frame, or <see cref="PadButton.None"/>.</summary>
    public PadButton FirstDown()
    {
        for (var button = PadButton.A; button <= PadButton.DPadRight; button++)
        {
            if (GetButtonDown(button))
                return button;
        }

        return PadButton.None;
    }

    internal void BeginFrame()
    {
        _down = 0;
        _up = 0;
        ActiveThisFrame = false;
    }

    internal void ReleaseAll()
    {
        for (var button = PadButton.A; button <= PadButton.DPadRight; button++)
            Release(button);
    }

    private static uint Bit(PadButton button) => button is > PadButton.None and <= PadButton.DPadRight ? 1u << (int)button : 0u;

    private static Vector2 Clamp(Vector2 value) => new(Math.Clamp(value.X, -1f, 1f), Math.Clamp(value.Y, -1f, 1f));
}
