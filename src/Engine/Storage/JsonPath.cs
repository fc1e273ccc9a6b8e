/*
 * Keeps a stack of object keys and array indexes, pushed on entering a value and popped on leaving
 * it, and prints it as text such as $.rooms[2].price.
 */
using System.Text;

namespace Engine.Storage;

/// <summary>The path from the root to the value being read or written, for error messages.</summary>
internal sealed class JsonPath
{
    /// <summary>
    /// A null Key marks an array index; a key carries the index -1, which ToString does not print.
    /// </summary>
    private readonly List<(string? Key, int Index)> _segments = [];

    public void PushKey(string key) => _segments.Add((key, -1));

    public void PushIndex(int index) => _segments.Add((null, index));

    /// <summary>
    /// Replaces the top segment, so PushIndex must have come first.
    /// </summary>
    public void SetIndex(int index) => _segments[^1] = (null, index);

    public void Pop() => _segments.RemoveAt(_segments.Count - 1);

    public int Depth => _segments.Count;

    public override string ToString()
    {
        var text = new StringBuilder("$");
        foreach (var (key, index) in _segments)
        {
            if (key is null)
                text.Append('[').Append(index).Append(']');
            else if (IsPlainName(key))
                text.Append('.').Append(key);
            else
                text.Append("['").Append(key.Replace("'", "\\'", StringComparison.Ordinal)).Append("']");
        }

        return text.ToString();
    }

    /// <summary>
    /// Names that fail this test are quoted: "my key" prints as ['my key'].
    /// </summary>
    private static bool IsPlainName(string key) =>
        key.Length > 0 && !char.IsAsciiDigit(key[0]) && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
