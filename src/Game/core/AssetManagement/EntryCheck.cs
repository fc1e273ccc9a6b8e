using Engine.Core;

namespace Infrastructure.AssetManagement;

/// <summary>The checks of one content entry; each failed check adds a problem naming the field, and the entry is left out.</summary>
public sealed class EntryCheck(string file, string entry, List<ContentProblem> problems)
{
    private readonly int _before = problems.Count;

    public string Entry { get; } = entry;

    /// <summary>Whether no check of this entry has failed.</summary>
    public bool Passed => problems.Count == _before;

    public void Fail(string field, string problem) => problems.Add(new ContentProblem(file, Entry, field, problem));

    /// <summary>The colour written as "#RRGGBB" or "#RRGGBBAA"; white (and a problem) when it does not parse.</summary>
    public Color Colour(string field, string? text)
    {
        if (text is not null && text.StartsWith('#'))
        {
            try
            {
                return Color.FromHex(text);
            }
            catch (FormatException)
            {
            }
        }

        Fail(field, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
        return Color.White;
    }

    public void Name(string field, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            Fail(field, "is empty");
    }

    public void Within(string field, float value, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max)
            Fail(field, $"{value} is outside {min} to {max}");
    }

    /// <summary>The value of <typeparamref name="T"/> named by <paramref name="text"/>; <paramref name="fallback"/> (and a problem) when it names none.</summary>
    public T Named<T>(string field, string? text, T fallback) where T : struct, Enum
    {
        if (text is not null && Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(text, out _))
            return value;
        Fail(field, $"\"{text}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
        return fallback;
    }

    /// <summary>Whether <paramref name="text"/> is one of <paramref name="known"/>; a problem listing them when not.</summary>
    public bool OneOf(string field, string? text, IReadOnlyCollection<string> known, string what)
    {
        if (text is not null && known.Contains(text))
            return true;
        Fail(field, $"\"{text}\" is no known {what}");
        return false;
    }
}
