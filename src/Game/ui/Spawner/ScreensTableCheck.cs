using Engine.Storage;
using Module.Ui;

namespace Infrastructure.Services.UI;

/// <summary>
/// The screens table is vital like the scenes: without a screen the game needs, a player would be left on a level
/// with nothing to press. Checked at start, so a broken table stops the start with one error naming the file and
/// the missing key instead.
/// </summary>
public static class ScreensTableCheck
{
    /// <summary>One error for a table that cannot be read or lacks a screen of <see cref="ScreenKeys.All"/>; empty when it is complete.</summary>
    public static IReadOnlyList<string> StartErrors(Resources resources)
    {
        var file = resources.FileOf(ViewsStorage.AssetPath);
        const string note = "and the game cannot start without it:";
        try
        {
            if (!resources.TryLoad<ViewsStorage>(ViewsStorage.AssetPath, out var table))
                return [$"Configuration asset \"{ViewsStorage.AssetPath}\" was not found, {note} \"{file}\" is missing."];
            foreach (var key in ScreenKeys.All)
            {
                if (table.Find(key) is not { template.Length: > 0 })
                    return [$"Configuration asset \"{ViewsStorage.AssetPath}\" lacks a screen, {note} \"{file}\" has no \"{nameof(ViewsStorage.animatorScreens)}\" entry for \"{key}\"."];
            }

            return [];
        }
        catch (ResourceLoadException exception)
        {
            return [$"Configuration asset \"{ViewsStorage.AssetPath}\" could not be loaded, {note} {exception.Message}"];
        }
    }
}
