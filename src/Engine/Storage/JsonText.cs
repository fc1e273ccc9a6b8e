using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// The exact textual form of JSON scalars: numbers in the shortest form that reads back to the same value
/// (invariant culture, so 0.5 never becomes "0,5"), and strings with only the escapes JSON requires.
/// </summary>
internal static class JsonText
{
    /// <summary>Non-finite numbers have no JSON literal, so they are written as these strings and read back from them.</summary>
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";

    public static void AppendFloat(StringBuilder text, float value)
    {
        if (float.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            AppendString(text, float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity);
    }

    public static void AppendDouble(StringBuilder text, double value)
    {
        if (double.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            AppendString(text, double.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity);
    }

    /// <summary>Reads back the strings <see cref="AppendDouble"/> writes for non-finite numbers.</summary>
    public static bool TryParseNonFinite(string? text, out double value)
    {
        value = text switch
        {
            NaN => double.NaN,
            PositiveInfinity => double.PositiveInfinity,
            NegativeInfinity => double.NegativeInfinity,
            _ => 0d,
        };
        return text is NaN or PositiveInfinity or NegativeInfinity;
    }

    public static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            var escape = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\b' => "\\b",
                '\f' => "\\f",
                _ => null,
            };
            // A lone surrogate has no UTF-8 form, and no JSON reader accepts it even escaped: it becomes U+FFFD.
            var loneSurrogate = char.IsSurrogate(c) && !IsPairedSurrogate(value, i);
            if (escape is null && c >= ' ' && !loneSurrogate)
                continue;
            text.Append(value, start, i - start);
            if (escape is not null)
                text.Append(escape);
            else if (loneSurrogate)
                text.Append('\uFFFD');
            else
                text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            start = i + 1;
        }

        text.Append(value, start, value.Length - start).Append('"');
    }

    private static bool IsPairedSurrogate(string value, int i) =>
        char.IsHighSurrogate(value[i])
            ? i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])
            : i > 0 && char.IsHighSurrogate(value[i - 1]);
}
