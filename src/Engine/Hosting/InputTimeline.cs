using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// One change of the input, at a frame counted from the first frame of the run (0). A pad's stick and triggers travel
/// in <see cref="Position"/> (the left stick; the left and right trigger), its buttons in <see cref="Button"/>.
/// </summary>
public readonly record struct InputChange(int Frame, InputChangeKind Kind, KeyCode Key, Vector2 Position, PadButton Button = PadButton.None);

public enum InputChangeKind
{
    KeyDown,
    KeyUp,
    Press,
    Move,
    Release,
    PadConnect,
    PadDisconnect,
    PadDown,
    PadUp,
    PadStick,
    PadTriggers,
}

/// <summary>
/// A run's input as a list of changes by frame, in a line-per-change text: a header line, then
/// "FRAME keydown NAME", "FRAME keyup NAME", "FRAME press X Y", "FRAME move X Y", "FRAME release", and for a pad
/// "FRAME pad on", "FRAME pad off", "FRAME paddown BUTTON", "FRAME padup BUTTON", "FRAME stick X Y" (the left stick) or
/// "FRAME triggers LEFT RIGHT", frames never
/// going back, and an end line with the number of changes and a checksum of their lines, so a recording cut short
/// or altered is refused whole. Played back over the same seed and saved progress, it repeats the run frame for frame.
/// </summary>
public sealed class InputTimeline
{
    public const string Header = "# runway-rush input timeline 2";

    /// <summary>The end line starts with this, then the number of changes and the checksum in hexadecimal.</summary>
    public const string EndMark = "# end";

    private readonly List<InputChange> _changes = [];

    public IReadOnlyList<InputChange> Changes => _changes;

    public void Add(InputChange change) => _changes.Add(change);

    /// <summary>Writes one change as a line.</summary>
    public static string Format(InputChange change) => change.Kind switch
    {
        InputChangeKind.KeyDown => $"{change.Frame} keydown {change.Key}",
        InputChangeKind.KeyUp => $"{change.Frame} keyup {change.Key}",
        InputChangeKind.Press => $"{change.Frame} press {Number(change.Position.X)} {Number(change.Position.Y)}",
        InputChangeKind.Move => $"{change.Frame} move {Number(change.Position.X)} {Number(change.Position.Y)}",
        InputChangeKind.PadConnect => $"{change.Frame} pad on",
        InputChangeKind.PadDisconnect => $"{change.Frame} pad off",
        InputChangeKind.PadDown => $"{change.Frame} paddown {change.Button}",
        InputChangeKind.PadUp => $"{change.Frame} padup {change.Button}",
        InputChangeKind.PadStick => $"{change.Frame} stick {Number(change.Position.X)} {Number(change.Position.Y)}",
        InputChangeKind.PadTriggers => $"{change.Frame} triggers {Number(change.Position.X)} {Number(change.Position.Y)}",
        _ => $"{change.Frame} release",
    };

    /// <summary>The end line of a recording of <paramref name="changes"/> change lines with <paramref name="checksum"/>.</summary>
    public static string EndLine(int changes, ulong checksum) => $"{EndMark} {changes} {checksum:x16}";

    /// <summary>Reads a timeline; null and an error naming the line when the text is not one (truncated, altered, malformed, out of order).</summary>
    public static InputTimeline? Parse(IReadOnlyList<string> lines, out string error)
    {
        error = "";
        if (lines.Count == 0 || lines[0].Trim() != Header)
        {
            error = $"line 1: the file does not start with \"{Header}\"; it is not an input recording of this version.";
            return null;
        }

        var timeline = new InputTimeline();
        var lastFrame = 0;
        var checksum = new LineChecksum();
        for (var i = 1; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0)
                continue;
            if (line.StartsWith(EndMark, StringComparison.Ordinal))
                return CheckEnd(lines, i, timeline, checksum.Value, out error) ? timeline : null;
            checksum.Add(line);
            if (!TryParse(line, out var change))
            {
                error = $"line {i + 1}: \"{line}\" is not an input change (FRAME keydown|keyup NAME, FRAME press|move X Y, FRAME release, FRAME pad on|off, FRAME paddown|padup BUTTON, FRAME stick|triggers X Y).";
                return null;
            }

            if (change.Frame < lastFrame)
            {
                error = $"line {i + 1}: frame {change.Frame} comes after frame {lastFrame}; the recording is out of order.";
                return null;
            }

            lastFrame = change.Frame;
            timeline.Add(change);
        }

        var last = lines.Count;
        while (last > 1 && lines[last - 1].Trim().Length == 0)
            last--;
        error = $"line {last}: the recording stops there without its end line (\"{EndMark} CHANGES CHECKSUM\"); it was cut short.";
        return null;
    }

    private static bool CheckEnd(IReadOnlyList<string> lines, int index, InputTimeline timeline, ulong checksum, out string error)
    {
        error = "";
        var line = lines[index].Trim();
        if (line != EndLine(timeline._changes.Count, checksum))
        {
            error = $"line {index + 1}: \"{line}\" does not match the {timeline._changes.Count} changes above it; the recording was altered.";
            return false;
        }

        for (var i = index + 1; i < lines.Count; i++)
        {
            if (lines[i].Trim().Length > 0)
            {
                error = $"line {i + 1}: there is more after the end line; the recording was altered.";
                return false;
            }
        }

        return true;
    }

    private static bool TryParse(string line, out InputChange change)
    {
        change = default;
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            return false;
        switch (parts[1])
        {
            case "keydown" or "keyup" when parts.Length == 3 && Enum.TryParse<KeyCode>(parts[2], out var key) && Enum.IsDefined(key) && key != KeyCode.None
                && !int.TryParse(parts[2], out _):
                change = new InputChange(frame, parts[1] == "keydown" ? InputChangeKind.KeyDown : InputChangeKind.KeyUp, key, default);
                return true;
            case "press" or "move" when parts.Length == 4 && TryNumber(parts[2], out var x) && TryNumber(parts[3], out var y):
                change = new InputChange(frame, parts[1] == "press" ? InputChangeKind.Press : InputChangeKind.Move, KeyCode.None, new Vector2(x, y));
                return true;
            case "release" when parts.Length == 2:
                change = new InputChange(frame, InputChangeKind.Release, KeyCode.None, default);
                return true;
            case "pad" when parts.Length == 3 && parts[2] is "on" or "off":
                change = new InputChange(frame, parts[2] == "on" ? InputChangeKind.PadConnect : InputChangeKind.PadDisconnect, KeyCode.None, default);
                return true;
            case "paddown" or "padup" when parts.Length == 3 && Enum.TryParse<PadButton>(parts[2], out var button) && Enum.IsDefined(button)
                && button != PadButton.None && !int.TryParse(parts[2], out _):
                change = new InputChange(frame, parts[1] == "paddown" ? InputChangeKind.PadDown : InputChangeKind.PadUp, KeyCode.None, default, button);
                return true;
            case "stick" or "triggers" when parts.Length == 4 && TryNumber(parts[2], out var a) && TryNumber(parts[3], out var b):
                change = new InputChange(frame, parts[1] == "stick" ? InputChangeKind.PadStick : InputChangeKind.PadTriggers, KeyCode.None, new Vector2(a, b));
                return true;
            default:
                return false;
        }
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
