using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Game.Desktop;

/// <summary>
/// Input given on the command line (<c>--input</c>), replayed over the real input: timed key taps, clicks,
/// presses, releases and moves. Points are window pixels from the top-left corner. While the script holds the
/// pointer somewhere, the real mouse does not move it.
/// </summary>
internal sealed class ScriptedInput
{
    /// <summary>How long a scripted click or key tap is held.</summary>
    public const float TapSeconds = 0.05f;

    public const string Syntax =
        "--input takes actions separated by ';': \"SECONDS key NAME\", \"SECONDS keydown NAME\", \"SECONDS keyup NAME\", \"SECONDS click X Y\", \"SECONDS press X Y\", \"SECONDS move X Y\", \"SECONDS release\" (X and Y in window pixels from the top-left), \"SECONDS pad BUTTON\", \"SECONDS paddown BUTTON\", \"SECONDS padup BUTTON\" (A, B, X, Y, Start, DPadUp...), \"SECONDS stick X Y\" (the left stick, -1 to 1, y up).";

    private readonly List<(float Time, Vector2 Position)> _pointer = [];

    private ScriptedInput(InputScript script) => Script = script;

    public InputScript Script { get; }

    /// <summary>Reads <paramref name="text"/> for a window <paramref name="height"/> pixels tall; null and an error text when it does not read.</summary>
    public static ScriptedInput? Parse(string text, int height, out string error)
    {
        var input = new ScriptedInput(new InputScript());
        error = "";
        foreach (var action in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = action.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !float.IsFinite(time) || time < 0f)
            {
                error = $"\"{action}\" does not start with a time in seconds. {Syntax}";
                return null;
            }

            if (!input.Add(time, parts, height))
            {
                error = $"\"{action}\" is not an action. {Syntax}";
                return null;
            }
        }

        return input;
    }

    /// <summary>Where the script holds the pointer at <paramref name="now"/>; null before its first pointer action.</summary>
    public Vector2? PointerAt(float now)
    {
        Vector2? position = null;
        foreach (var (time, point) in _pointer)
        {
            if (time <= now)
                position = point;
        }

        return position;
    }

    private bool Add(float time, string[] parts, int height)
    {
        switch (parts[1])
        {
            case "key" when parts.Length == 3 && Enum.TryParse<KeyCode>(parts[2], ignoreCase: true, out var key) && key != KeyCode.None:
                Script.Tap(time, key, TapSeconds);
                return true;
            case "keydown" or "keyup" when parts.Length == 3 && Enum.TryParse<KeyCode>(parts[2], ignoreCase: true, out var held) && held != KeyCode.None:
                if (parts[1] == "keydown")
                    Script.KeyDown(time, held);
                else
                    Script.KeyUp(time, held);
                return true;
            case "pad" or "paddown" or "padup" when parts.Length == 3 && Enum.TryParse<PadButton>(parts[2], ignoreCase: true, out var button) && button != PadButton.None:
                // A scripted pad is plugged in from the start.
                Script.Pad(0f, connected: true);
                if (parts[1] == "pad")
                    Script.PadTap(time, button, TapSeconds);
                else if (parts[1] == "paddown")
                    Script.PadDown(time, button);
                else
                    Script.PadUp(time, button);
                return true;
            case "stick" when parts.Length == 4 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var sx)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var sy):
                Script.Pad(0f, connected: true);
                Script.PadStick(time, new Vector2(sx, sy));
                return true;
            case "release" when parts.Length == 2:
                Script.Release(time);
                return true;
            case "click" or "press" or "move" when parts.Length == 4 && TryPoint(parts[2], parts[3], height, out var point):
                _pointer.Add((time, point));
                if (parts[1] == "click")
                    Script.Click(time, point, TapSeconds);
                else if (parts[1] == "press")
                    Script.Press(time, point);
                else
                    Script.Move(time, point);
                return true;
            default:
                return false;
        }
    }

    private static bool TryPoint(string x, string y, int height, out Vector2 point)
    {
        point = default;
        if (!float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) || !float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py)
            || !float.IsFinite(px) || !float.IsFinite(py))
            return false;
        point = new Vector2(px, height - py);
        return true;
    }
}
