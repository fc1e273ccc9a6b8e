using System.Text;

namespace Engine.UI;

/// <summary>Decides which typed characters a text field of a content type takes, and where.</summary>
public static class InputValidator
{
    /// <summary>
    /// The character to insert when <paramref name="typed"/> is typed at <paramref name="position"/> of
    /// <paramref name="text"/>, or '\0' to refuse it.
    /// </summary>
    public static char Validate(InputContentType contentType, string text, int position, char typed)
    {
        if (char.IsControl(typed))
            return '\0';
        if (contentType == InputContentType.Standard)
            return typed;
        // Nothing may go in front of a leading minus.
        if (position == 0 && text.Length > 0 && text[0] == '-')
            return '\0';
        if (typed is >= '0' and <= '9')
            return typed;
        if (typed == '-' && position == 0)
            return typed;
        if (contentType == InputContentType.DecimalNumber && typed is '.' or ',' && !text.Contains('.'))
            return '.';
        return '\0';
    }

    /// <summary>Keeps the characters of <paramref name="text"/> the content type accepts, in order, up to <paramref name="limit"/> (0: no limit).</summary>
    public static string Sanitize(InputContentType contentType, string text, int limit)
    {
        var valid = contentType == InputContentType.Standard;
        if (valid && (limit <= 0 || text.Length <= limit))
            return text;
        var builder = new StringBuilder(text.Length);
        foreach (var typed in text)
        {
            if (limit > 0 && builder.Length >= limit)
                break;
            var accepted = valid ? typed : Validate(contentType, builder.ToString(), builder.Length, typed);
            if (accepted != '\0')
                builder.Append(accepted);
        }

        return builder.ToString();
    }
}
