using System.Reflection;
using System.Text.Json;
using Data;

namespace Infrastructure.Services.SaveLoad;

/// <summary>
/// The sections of a progress record (<c>levelData</c>, <c>metaData</c>, ...). A stored text that lacks one (a bare
/// <c>{}</c> lacks them all) would load the record constructor's blanks for it (no money, no rooms, no shop), which
/// no new game ever had; the section is taken from a new game instead.
/// </summary>
public static class ProgressSections
{
    private static readonly FieldInfo[] Fields = typeof(PlayerProgress).GetFields(BindingFlags.Instance | BindingFlags.Public);

    /// <summary>The sections a readable progress <paramref name="text"/> does not hold (a null counts as missing).</summary>
    public static IReadOnlyList<string> MissingFrom(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            return [];
        return [.. Fields.Where(f => !root.TryGetProperty(f.Name, out var value) || value.ValueKind == JsonValueKind.Null).Select(static f => f.Name)];
    }

    /// <summary>Puts the <paramref name="sections"/> of <paramref name="newGame"/> into <paramref name="progress"/>.</summary>
    public static void TakeFrom(PlayerProgress newGame, PlayerProgress progress, IEnumerable<string> sections)
    {
        foreach (var section in sections)
        {
            var field = Array.Find(Fields, f => f.Name == section) ?? throw new ArgumentException($"PlayerProgress has no section \"{section}\".", nameof(sections));
            field.SetValue(progress, field.GetValue(newGame));
        }
    }
}
