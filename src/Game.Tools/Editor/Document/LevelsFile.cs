using System.Text.Json;
using Engine.Storage;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Document;

/// <summary>
/// The level catalogue's text as designers keep it. A level written back replaces only its own entry, and inside it
/// only the parts that changed: every other level, and every recipe entry and member left as it was, keeps its text to
/// the byte (its spacing, its number forms such as <c>2.0</c>), so a save shows in a diff as exactly the edit.
/// </summary>
public sealed class LevelsFile
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    private LevelsFile(string text) => Text = text;

    public string Text { get; private set; }

    /// <summary>Number of levels in the catalogue.</summary>
    public int Count => LevelSpans().Count;

    /// <summary>Reads a catalogue text.</summary>
    /// <exception cref="JsonException">The text is not a catalogue.</exception>
    public static LevelsFile Parse(string text)
    {
        var file = new LevelsFile(text);
        _ = file.LevelSpans();
        return file;
    }

    /// <summary>The recipe of level <paramref name="index"/> as stored.</summary>
    public LevelBuilder Level(int index) => JsonRecords.Deserialize<LevelBuilder>(LevelSpans()[index].Of(Text));

    /// <summary>Writes <paramref name="level"/> over the entry at <paramref name="index"/>; the catalogue's end when it equals <see cref="Count"/>.</summary>
    public void Write(int index, LevelBuilder level)
    {
        var spans = LevelSpans();
        if (index < 0 || index > spans.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The catalogue has {spans.Count} levels.");
        if (index == spans.Count)
        {
            Append(spans, level);
            return;
        }

        var span = spans[index];
        var rewritten = Rewrite(span.Of(Text), level, JsonSpans.IndentAt(Text, span.Start));
        Text = string.Concat(Text.AsSpan(0, span.Start), rewritten, Text.AsSpan(span.End));
    }

    private List<JsonSpans.Span> LevelSpans() => JsonSpans.Elements(Text, JsonSpans.Member(Text, First(Text), "levels").Start);

    private void Append(List<JsonSpans.Span> spans, LevelBuilder level)
    {
        var array = JsonSpans.Member(Text, First(Text), "levels");
        if (spans.Count == 0)
        {
            var outer = JsonSpans.IndentAt(Text, array.Start);
            var inner = outer + "  ";
            Text = string.Concat(Text.AsSpan(0, array.Start), "[\n" + inner + Indent(Fresh(level), inner) + "\n" + outer + "]", Text.AsSpan(array.End));
            return;
        }

        var last = spans[^1];
        var indent = JsonSpans.IndentAt(Text, last.Start);
        Text = string.Concat(Text.AsSpan(0, last.End), ",\n" + indent + Indent(Fresh(level), indent), Text.AsSpan(last.End));
    }

    /// <summary>The level's new text: members and recipe entries equal to the stored ones keep their stored text.</summary>
    private static string Rewrite(string stored, LevelBuilder level, string indent)
    {
        using var storedCompact = Compact(JsonRecords.Deserialize<LevelBuilder>(stored));
        using var fresh = Compact(level);
        if (storedCompact.RootElement.GetRawText() == fresh.RootElement.GetRawText())
            return stored;
        var storedMembers = JsonSpans.Members(stored, 0).ToDictionary(m => m.Name, m => m.Value);
        var inner = indent + "  ";
        var parts = new List<string>();
        foreach (var member in fresh.RootElement.EnumerateObject())
        {
            var name = JsonSerializer.Serialize(member.Name);
            var known = storedMembers.TryGetValue(member.Name, out var span) & storedCompact.RootElement.TryGetProperty(member.Name, out var old);
            string value;
            if (known && old.GetRawText() == member.Value.GetRawText())
                value = span.Of(stored);
            else if (known && member.Name == nameof(LevelBuilder.objects) && old.ValueKind == JsonValueKind.Array)
                value = Entries(stored, span, old, member.Value, inner);
            else
                value = Indent(member.Value.GetRawText(), inner);
            parts.Add(inner + name + ": " + value);
        }

        return "{\n" + string.Join(",\n", parts) + "\n" + indent + "}";
    }

    /// <summary>The recipe's entries, each one equal to a stored entry (not taken yet) written in that entry's stored text.</summary>
    private static string Entries(string stored, JsonSpans.Span array, JsonElement old, JsonElement fresh, string indent)
    {
        if (fresh.GetArrayLength() == 0)
            return "[]";
        var storedSpans = JsonSpans.Elements(stored, array.Start);
        var storedTexts = old.EnumerateArray().Select(e => e.GetRawText()).ToList();
        var taken = new bool[storedTexts.Count];
        var inner = indent + "  ";
        var lines = new List<string>();
        foreach (var entry in fresh.EnumerateArray())
        {
            var raw = entry.GetRawText();
            var match = -1;
            for (var i = 0; i < storedTexts.Count && match < 0; i++)
            {
                if (!taken[i] && storedTexts[i] == raw && i < storedSpans.Count)
                    match = i;
            }

            if (match >= 0)
                taken[match] = true;
            lines.Add(inner + (match >= 0 ? storedSpans[match].Of(stored) : Indent(raw, inner)));
        }

        return "[\n" + string.Join(",\n", lines) + "\n" + indent + "]";
    }

    private static JsonDocument Compact(LevelBuilder level) => JsonDocument.Parse(JsonRecords.Serialize(level));

    private static string Fresh(LevelBuilder level) => JsonRecords.Serialize(level);

    /// <summary>Compact JSON written with two spaces a level, its lines after the first starting at <paramref name="indent"/>.</summary>
    private static string Indent(string compact, string indent)
    {
        using var document = JsonDocument.Parse(compact);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Indented))
            document.WriteTo(writer);
        var text = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal);
        return text.Replace("\n", "\n" + indent, StringComparison.Ordinal);
    }

    private static int First(string text)
    {
        var i = 0;
        while (i < text.Length && char.IsWhiteSpace(text[i]) || i < text.Length && text[i] == '\uFEFF')
            i++;
        return i;
    }
}
