/*
 * Converts between a dictionary of preference values and the JSON text that PreferenceStore saves
 * and loads. Format writes the version and then one section per kind through AppendSection. Parse
 * walks the same sections through Entries, checks each value against its section's kind, and
 * throws on the first mismatch, so a caller gets a whole dictionary or none.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The text of the preferences file: <c>{"version":1,"ints":{..},"floats":{..},"strings":{..}}</c>, one section per
/// kind so a value reads back as the kind it was set as, keys in ordinal order so unchanged preferences give the
/// same text.
/// </summary>
internal static class PreferenceFile
{
    public const int Version = 1;
    /// <summary>
    /// Format and Parse share these names. Renaming one makes the section in existing files count
    /// as missing, so its values vanish without an error.
    /// </summary>
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>
    /// A single integer a = 1 gives {"version":1,"ints":{"a":1},"floats":{},"strings":{}}; empty
    /// sections are still written.
    /// </summary>
    public static string Format(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var text = new StringBuilder();
        text.Append("{\"version\":").Append(Version.ToString(CultureInfo.InvariantCulture));
        AppendSection(text, IntsSection, values, PreferenceKind.Int);
        AppendSection(text, FloatsSection, values, PreferenceKind.Float);
        AppendSection(text, StringsSection, values, PreferenceKind.String);
        return text.Append('}').ToString();
    }

    /// <summary>Reads a file's text; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is not one.</summary>
    public static Dictionary<string, PreferenceValue> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        // TryGetProperty throws InvalidOperationException on anything but an object, which
        // PreferenceStore does not catch when loading.
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"expected an object, found {root.ValueKind}");
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // Assigning by key lets the last entry win: a repeated key takes its later value, and a
        // key in several sections ends as the kind read last, strings after floats after ints. The
        // kind is tested first because TryGetInt32 throws on a non-number; it returns false for
        // 1.5 or 3000000000.
        foreach (var (key, value) in Entries(root, IntsSection))
            values[key] = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? PreferenceValue.Of(number) : throw Bad(IntsSection, key, "a whole number");
        foreach (var (key, value) in Entries(root, FloatsSection))
            values[key] = PreferenceValue.Of(ReadFloat(key, value));
        foreach (var (key, value) in Entries(root, StringsSection))
            values[key] = value.ValueKind == JsonValueKind.String ? PreferenceValue.Of(value.GetString()!) : throw Bad(StringsSection, key, "a text");
        return values;
    }

    private static void AppendSection(StringBuilder text, string section, IReadOnlyDictionary<string, PreferenceValue> values, PreferenceKind kind)
    {
        // The leading comma relies on the version standing before the first section.
        text.Append(",\"").Append(section).Append("\":{");
        var first = true;
        foreach (var (key, value) in values.Where(e => e.Value.Kind == kind).OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (!first)
                text.Append(',');
            first = false;
            JsonText.AppendString(text, key);
            text.Append(':');
            switch (kind)
            {
                case PreferenceKind.Int:
                    text.Append(value.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case PreferenceKind.Float:
                    // A float of 2 is written as 2, just like an integer, so only the section
                    // tells them apart on reading.
                    JsonText.AppendFloat(text, value.Float);
                    break;
                default:
                    JsonText.AppendString(text, value.Text!);
                    break;
            }
        }

        text.Append('}');
    }

    private static IEnumerable<(string Key, JsonElement Value)> Entries(JsonElement root, string section)
    {
        // A missing section counts as empty. As an iterator, this method runs, and throws, inside
        // Parse's loops.
        if (!root.TryGetProperty(section, out var entries))
            yield break;
        if (entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"\"{section}\" is not an object");
        foreach (var entry in entries.EnumerateObject())
            yield return (entry.Name, entry.Value);
    }

    private static float ReadFloat(string key, JsonElement value)
    {
        // A number too large for a float, such as 1e999, can parse as infinity; the finite test
        // turns it into an error.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number))
            return number;
        // Accepts just the three strings AppendFloat writes for non-finite values; a quoted "0.5"
        // is refused.
        if (value.ValueKind == JsonValueKind.String && JsonText.TryParseNonFinite(value.GetString(), out var special))
            return (float)special;
        throw Bad(FloatsSection, key, "a number");
    }

    private static InvalidDataException Bad(string section, string key, string expected) =>
        new($"\"{section}\".\"{key}\" is not {expected}");
}
