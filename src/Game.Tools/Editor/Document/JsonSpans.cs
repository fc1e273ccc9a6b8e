using System.Text;
using System.Text.Json;

namespace Game.Tools.Editor.Document;

/// <summary>
/// Where the members of a JSON object and the elements of a JSON array lie in a text, so one value can be replaced
/// and everything around it kept exactly as it was written.
/// </summary>
public static class JsonSpans
{
    /// <summary>A value's place in the text: its first character and the one after its last.</summary>
    public readonly record struct Span(int Start, int End)
    {
        public string Of(string text) => text[Start..End];
    }

    /// <summary>The members of the object that starts at <paramref name="start"/>, by name, in the order written.</summary>
    /// <exception cref="JsonException">No object starts there, or it is not well formed.</exception>
    public static List<(string Name, Span Value)> Members(string text, int start)
    {
        var (bytes, map) = Encode(text, start);
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"No JSON object starts at character {start}.");
        var members = new List<(string, Span)>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            var from = (int)reader.TokenStartIndex;
            reader.Skip();
            members.Add((name, new Span(map(from), map((int)reader.BytesConsumed))));
        }

        return members;
    }

    /// <summary>The elements of the array that starts at <paramref name="start"/>, in order.</summary>
    /// <exception cref="JsonException">No array starts there, or it is not well formed.</exception>
    public static List<Span> Elements(string text, int start)
    {
        var (bytes, map) = Encode(text, start);
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"No JSON array starts at character {start}.");
        var elements = new List<Span>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var from = (int)reader.TokenStartIndex;
            reader.Skip();
            elements.Add(new Span(map(from), map((int)reader.BytesConsumed)));
        }

        return elements;
    }

    /// <summary>The value of member <paramref name="name"/> of the object at <paramref name="start"/>.</summary>
    /// <exception cref="JsonException">The object has no such member.</exception>
    public static Span Member(string text, int start, string name)
    {
        foreach (var (memberName, value) in Members(text, start))
        {
            if (memberName == name)
                return value;
        }

        throw new JsonException($"The object at character {start} has no \"{name}\".");
    }

    /// <summary>The spaces before the line's first character at <paramref name="index"/>: how deep a value there is indented.</summary>
    public static string IndentAt(string text, int index)
    {
        var lineStart = text.LastIndexOf('\n', Math.Max(index - 1, 0)) + 1;
        var end = lineStart;
        while (end < text.Length && text[end] == ' ')
            end++;
        return text[lineStart..end];
    }

    /// <summary>UTF-8 of the text from <paramref name="start"/>, and a map from byte offsets in it back to character offsets in the text.</summary>
    private static (byte[] Bytes, Func<int, int> Map) Encode(string text, int start)
    {
        var tail = text.AsSpan(start);
        var bytes = Encoding.UTF8.GetBytes(tail.ToArray());
        if (bytes.Length == tail.Length)
            return (bytes, offset => start + offset);
        var characterAt = new int[bytes.Length + 1];
        var b = 0;
        for (var c = 0; c < tail.Length; c++)
        {
            var width = char.IsHighSurrogate(tail[c]) && c + 1 < tail.Length ? 4 : Encoding.UTF8.GetByteCount(tail.Slice(c, 1));
            for (var k = 0; k < width && b < characterAt.Length; k++)
                characterAt[b++] = c;
            if (width == 4)
                c++;
        }

        characterAt[bytes.Length] = tail.Length;
        return (bytes, offset => start + characterAt[offset]);
    }
}
