using Engine.Core;
using Engine.Storage;

namespace Engine.Raylib.Platform;

/// <summary>
/// Reads and writes the <see cref="WindowPlacement"/> in the preferences (one JSON text under <see cref="Key"/>, apart
/// from the game's progress). A text that cannot be read, or a size outside what a window may have, is not used.
/// </summary>
public static class WindowMemory
{
    public const string Key = "Window";
    public const int MinimumSide = 200;
    public const int MaximumSide = 4000;

    /// <summary>The remembered placement, or null when there is none or it cannot be used (then logged).</summary>
    public static WindowPlacement? Load(PreferenceStore preferences, Log log)
    {
        var text = preferences.GetString(Key);
        if (text.Length == 0)
            return null;
        WindowPlacement? placement;
        try
        {
            placement = JsonRecords.Deserialize<WindowPlacement?>(text);
        }
        catch (JsonRecordException exception)
        {
            log.Warning($"The remembered window could not be read ({exception.Message}); opening the window at its default size.");
            return null;
        }

        if (placement is null || !IsSide(placement.Width) || !IsSide(placement.Height))
        {
            log.Warning($"The remembered window size does not fit a window ({text}); opening the window at its default size.");
            return null;
        }

        return placement;
    }

    /// <summary>Keeps <paramref name="placement"/> for the next run and writes the preferences.</summary>
    public static void Save(PreferenceStore preferences, WindowPlacement placement)
    {
        preferences.SetString(Key, JsonRecords.Serialize(placement));
        preferences.Save();
    }

    private static bool IsSide(int pixels) => pixels is >= MinimumSide and <= MaximumSide;
}
