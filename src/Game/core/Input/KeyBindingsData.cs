using Engine.Input;

namespace Infrastructure.Services.Input;

/// <summary>
/// The player's keys and pad buttons for each action, saved with the settings (key codes as integers), at most
/// <see cref="KeyBindings.MaxKeysPerAction"/> each. A new record holds the default controls; steering keys also run.
/// </summary>
public sealed class KeyBindingsData
{
    public List<KeyCode> run = [KeyCode.UpArrow, KeyCode.W];
    public List<KeyCode> steerLeft = [KeyCode.LeftArrow, KeyCode.A];
    public List<KeyCode> steerRight = [KeyCode.RightArrow, KeyCode.D];
    public List<KeyCode> start = [KeyCode.Space, KeyCode.Return];
    public List<KeyCode> back = [KeyCode.Escape];

    public List<PadButton> runPad = [PadButton.A, PadButton.RightTrigger];
    public List<PadButton> steerLeftPad = [PadButton.DPadLeft];
    public List<PadButton> steerRightPad = [PadButton.DPadRight];
    public List<PadButton> startPad = [PadButton.Start];
    public List<PadButton> backPad = [PadButton.B];

    /// <summary>The list of <paramref name="action"/>'s keys (the record's own list, not a copy).</summary>
    public List<KeyCode> KeysOf(GameKey action) => action switch
    {
        GameKey.Run => run,
        GameKey.SteerLeft => steerLeft,
        GameKey.SteerRight => steerRight,
        GameKey.Start => start,
        _ => back,
    };

    /// <summary>The list of <paramref name="action"/>'s pad buttons (the record's own list, not a copy).</summary>
    public List<PadButton> ButtonsOf(GameKey action) => action switch
    {
        GameKey.Run => runPad,
        GameKey.SteerLeft => steerLeftPad,
        GameKey.SteerRight => steerRightPad,
        GameKey.Start => startPad,
        _ => backPad,
    };

    public void SetButtons(GameKey action, List<PadButton> buttons)
    {
        switch (action)
        {
            case GameKey.Run:
                runPad = buttons;
                break;
            case GameKey.SteerLeft:
                steerLeftPad = buttons;
                break;
            case GameKey.SteerRight:
                steerRightPad = buttons;
                break;
            case GameKey.Start:
                startPad = buttons;
                break;
            default:
                backPad = buttons;
                break;
        }
    }

    public void SetKeys(GameKey action, List<KeyCode> keys)
    {
        switch (action)
        {
            case GameKey.Run:
                run = keys;
                break;
            case GameKey.SteerLeft:
                steerLeft = keys;
                break;
            case GameKey.SteerRight:
                steerRight = keys;
                break;
            case GameKey.Start:
                start = keys;
                break;
            default:
                back = keys;
                break;
        }
    }
}
