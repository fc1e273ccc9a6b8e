using System.Text;

namespace UI.Widgets;

/// <summary>Text helpers for labels made from identifiers.</summary>
public static class StringHelper
{
    /// <summary>
    /// Splits a name before every capital letter but the first, each word followed by a space:
    /// "RomanticallyInterested" gives "Romantically Interested ".
    /// </summary>
    public static string SplitInWords(string source)
    {
        if (source.Length == 0)
            return source;
        var builder = new StringBuilder(source.Length + 8);
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            if (i > 0 && c is >= 'A' and <= 'Z')
                builder.Append(' ');
            builder.Append(c);
        }

        return builder.Append(' ').ToString();
    }
}
