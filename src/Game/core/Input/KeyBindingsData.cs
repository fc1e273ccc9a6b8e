using Engine.Input;

namespace Infrastructure.Services.Input;

/// <summary>
/// The player's keys for each action, saved with the settings (key codes as integers), at most
/// <see cref="KeyBindings.MaxKeysPerAction"/> each. A new record holds the default controls; steering keys also run.
/// </summary>
public sealed class KeyBindingsData
{
    public List<KeyCode> run = [KeyCode.UpArrow, KeyCode.W];
    public List<KeyCode> steerLeft = [KeyCode.LeftArrow, KeyCode.A];
    public List<KeyCode> steerRight = [KeyCode.RightArrow, KeyCode.D];
    public List<KeyCode> start = [KeyCode.Space, KeyCode.Return];
    public List<KeyCode> back = [KeyCode.Escape];

    /// <summary>The list of <paramref name="action"/>'s keys (the record's own list, not a copy).</summary>
    public List<KeyCode> KeysOf(GameKey action) => action switch
    {
        GameKey.Run => run,
        GameKey.SteerLeft => steerLeft,
        GameKey.SteerRight => steerRight,
        GameKey.Start => start,
        _ => back,
    };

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
