/*
 * Turns the outfit JSON into recipes whose garments are built later, and collects what is wrong in
 * the caller's problem list. Read walks the entries, Outfit settles one entry's name and theme,
 * and Garment folds a garment's steps into a single build action. An EntryCheck gathers the
 * failures of one outfit or one garment, and its Passed decides whether that one is kept. A
 * garment has a check of its own, so a failed garment does not take its outfit with it.
 */
using System.Text.Json;
using Engine.Storage;
using Entities.Clothes;
using Infrastructure.AssetManagement;
using Infrastructure.Services.StaticData;

namespace Content.Wardrobe;

/// <summary>
/// The models of the outfit catalogue's garments: each garment of an outfit entry (its clothes and its upgrade's)
/// carries the kit steps that build it, and the entry's theme may give its own icon and label outline. A bad garment
/// is left out with its problems; a bad outfit (an unknown type, one given twice, a bad theme) is left out whole.
/// </summary>
public static class OutfitsFile
{
    public const string Path = AssetPath.OutfitsStorage;

    /// <summary>
    /// Adds to the given problem list without clearing it. A file that cannot be loaded or parsed
    /// gives one problem and an empty list, so the caller needs no error path of its own for that.
    /// </summary>
    public static List<OutfitRecipe> Read(Resources resources, List<ContentProblem> problems, IReadOnlyCollection<string> materials)
    {
        var outfits = new List<OutfitRecipe>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(resources.LoadText(Path), new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (Exception e) when (e is JsonException or ResourceLoadException)
        {
            problems.Add(new ContentProblem(Path, "file", "file", e.Message));
            return outfits;
        }

        // The document is disposed once the entries are read, but the build actions run later, so
        // an action must not hold on to a JsonElement of it.
        using (document)
        {
            if (!document.RootElement.TryGetProperty("entityOutfits", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                problems.Add(new ContentProblem(Path, "file", "entityOutfits", "the file holds an \"entityOutfits\" list"));
                return outfits;
            }

            var names = new HashSet<string>(StringComparer.Ordinal);
            var index = 0;
            foreach (var entry in entries.EnumerateArray())
            {
                // Raised before the call, so an entry without a usable name is reported counting
                // from 1.
                index++;
                if (Outfit(entry, index, problems, materials, names) is { } outfit)
                    outfits.Add(outfit);
            }
        }

        return outfits;
    }

    private static OutfitRecipe? Outfit(JsonElement entry, int index, List<ContentProblem> problems, IReadOnlyCollection<string> materials, HashSet<string> names)
    {
        var type = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("type", out var t) ? t : default;
        // A number must be a defined OutfitType and becomes its name; a string is taken as written
        // and left to the check below. Anything else, a missing type included, becomes an empty
        // name.
        var name = type.ValueKind switch
        {
            JsonValueKind.Number when type.TryGetInt32(out var number) && Enum.IsDefined((OutfitType)number) => ((OutfitType)number).ToString(),
            JsonValueKind.String => type.GetString()!,
            _ => "",
        };
        var check = new EntryCheck(Path, name.Length > 0 ? $"\"{name}\"" : $"entry {index}", problems);
        check.Named("type", name, OutfitType.Unset);
        if (name == nameof(OutfitType.Unset))
            check.Fail("type", "Unset is no outfit");
        // An entry that already failed does not claim its name. The theme is checked afterwards,
        // so an entry dropped for its theme still holds its name against later ones.
        if (check.Passed && !names.Add(name))
            check.Fail("type", "is given by an earlier entry too");
        OutfitTheme? theme = null;
        // A theme with neither icon nor outline stays null without a problem. With an outline
        // alone Theme still runs, and the missing icon fails the outfit.
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("theme", out var themeEntry) && themeEntry.ValueKind == JsonValueKind.Object
            && (themeEntry.TryGetProperty("icon", out _) || themeEntry.TryGetProperty("outline", out _)))
            theme = Theme(themeEntry, check);
        if (!check.Passed)
            return null;
        var garments = new List<(string, Action<GarmentBuilder>)>();
        var items = new HashSet<string>(StringComparer.Ordinal);
        var clothes = entry.TryGetProperty("clothes", out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray().ToList() : [];
        var upgrade = entry.TryGetProperty("upgradeData", out var data) && data.ValueKind == JsonValueKind.Object && data.TryGetProperty("clothes", out var extra)
            && extra.ValueKind == JsonValueKind.Array ? extra.EnumerateArray().ToList() : [];
        // One index runs over both lists: with 4 clothes and 2 upgrade garments, g = 5 reads
        // upgrade[1]. They share the items set too, so an upgrade garment cannot reuse the name of
        // a basic one.
        for (var g = 0; g < clothes.Count + upgrade.Count; g++)
        {
            var garment = g < clothes.Count ? clothes[g] : upgrade[g - clothes.Count];
            if (Garment(garment, name, g, problems, materials, items) is { } built)
                garments.Add(built);
        }

        return new OutfitRecipe(name, theme, garments);
    }

    private static (string, Action<GarmentBuilder>)? Garment(JsonElement garment, string outfit, int index, List<ContentProblem> problems, IReadOnlyCollection<string> materials, HashSet<string> items)
    {
        var template = garment.ValueKind == JsonValueKind.Object && garment.TryGetProperty("template", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
        var prefix = Wear.Template(outfit, "");
        // For the outfit "Angel" the prefix is "Clothes/Angel/", so "Clothes/Angel/Halo" gives
        // "Halo". A template under another outfit gives an empty item, which fails below.
        var item = template.StartsWith(prefix, StringComparison.Ordinal) ? template[prefix.Length..] : "";
        var check = new EntryCheck(Path, item.Length > 0 ? $"\"{outfit}\" \"{item}\"" : $"\"{outfit}\" garment {index + 1}", problems);
        if (item.Length == 0)
            check.Fail("template", $"\"{template}\" does not name a garment of the outfit (\"{prefix}<Item>\")");
        else if (!items.Add(item))
            check.Fail("template", "is used by an earlier garment of the outfit too");
        if (!garment.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array || steps.GetArrayLength() == 0)
        {
            check.Fail("steps", "a garment lists the kit steps that build it");
            return null;
        }

        var actions = new List<Action<GarmentBuilder>>();
        var s = 0;
        foreach (var step in steps.EnumerateArray())
        {
            // A step that yields no action does not end the loop, so the problems of later steps
            // are reported in the same run.
            if (KitCalls.Step(step, check, $"steps[{s++}]", materials) is { } action)
                actions.Add(action);
        }

        if (!check.Passed)
            return null;
        // Replays the steps in file order each time the garment is built.
        return (item, b =>
        {
            foreach (var action in actions)
                action(b);
        }
        );
    }

    /// <summary>
    /// Returns a theme even when its icon failed; the caller must look at check.Passed before using
    /// it.
    /// </summary>
    private static OutfitTheme? Theme(JsonElement theme, EntryCheck check)
    {
        var icon = theme.ValueKind == JsonValueKind.Object && theme.TryGetProperty("icon", out var i) && i.ValueKind == JsonValueKind.String ? i.GetString()! : "";
        var outline = theme.ValueKind == JsonValueKind.Object && theme.TryGetProperty("outline", out var o) && o.ValueKind == JsonValueKind.String ? o.GetString() : null;
        if (WardrobeIcons.ThemeDrawing(icon) is null)
            check.Fail("theme.icon", $"\"{icon}\" is no theme icon; the icons are {string.Join(", ", WardrobeIcons.ThemeDrawings)}");
        var colour = check.Colour("theme.outline", outline);
        return new OutfitTheme(icon, colour);
    }
}
