using System.Text.Json;
using Engine.Storage;
using Entities.Clothes;
using Infrastructure.AssetManagement;

namespace Content.Wardrobe;

/// <summary>
/// The content file of the outfits: each entry names its <see cref="OutfitType"/> value, lists its garments (the item
/// name and the kit steps that build it) and may give the theme's icon and outline. A bad garment is left out with its
/// problems; a bad outfit (an unknown name, one named twice, a bad theme) is left out whole.
/// </summary>
public static class OutfitsFile
{
    public const string Path = "Content/Outfits";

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

        using (document)
        {
            if (!document.RootElement.TryGetProperty("outfits", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                problems.Add(new ContentProblem(Path, "file", "outfits", "the file holds an \"outfits\" list"));
                return outfits;
            }

            var names = new HashSet<string>(StringComparer.Ordinal);
            var index = 0;
            foreach (var entry in entries.EnumerateArray())
            {
                index++;
                if (Outfit(entry, index, problems, materials, names) is { } outfit)
                    outfits.Add(outfit);
            }
        }

        return outfits;
    }

    private static OutfitRecipe? Outfit(JsonElement entry, int index, List<ContentProblem> problems, IReadOnlyCollection<string> materials, HashSet<string> names)
    {
        var name = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        var check = new EntryCheck(Path, name.Length > 0 ? $"\"{name}\"" : $"entry {index}", problems);
        check.Named("name", name, OutfitType.Unset);
        if (name == nameof(OutfitType.Unset))
            check.Fail("name", "Unset is no outfit");
        if (check.Passed && !names.Add(name))
            check.Fail("name", "is used by an earlier entry too");
        OutfitTheme? theme = null;
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("theme", out var themeEntry))
            theme = Theme(themeEntry, check);
        var garments = new List<(string, Action<GarmentBuilder>)>();
        if (!check.Passed)
            return null;
        if (!entry.TryGetProperty("garments", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            check.Fail("garments", "an outfit lists its garments");
            return null;
        }

        var items = new HashSet<string>(StringComparer.Ordinal);
        var g = 0;
        foreach (var garment in list.EnumerateArray())
        {
            if (Garment(garment, name, g++, problems, materials, items) is { } built)
                garments.Add(built);
        }

        return new OutfitRecipe(name, theme, garments);
    }

    private static (string, Action<GarmentBuilder>)? Garment(JsonElement garment, string outfit, int index, List<ContentProblem> problems, IReadOnlyCollection<string> materials, HashSet<string> items)
    {
        var item = garment.ValueKind == JsonValueKind.Object && garment.TryGetProperty("item", out var i) && i.ValueKind == JsonValueKind.String ? i.GetString()! : "";
        var check = new EntryCheck(Path, item.Length > 0 ? $"\"{outfit}\" \"{item}\"" : $"\"{outfit}\" garment {index + 1}", problems);
        check.Name("item", item);
        if (item.Length > 0 && !items.Add(item))
            check.Fail("item", "is used by an earlier garment of the outfit too");
        if (!garment.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array || steps.GetArrayLength() == 0)
        {
            check.Fail("steps", "a garment lists the kit steps that build it");
            return null;
        }

        var actions = new List<Action<GarmentBuilder>>();
        var s = 0;
        foreach (var step in steps.EnumerateArray())
        {
            if (KitCalls.Step(step, check, $"steps[{s++}]", materials) is { } action)
                actions.Add(action);
        }

        if (!check.Passed)
            return null;
        return (item, b =>
        {
            foreach (var action in actions)
                action(b);
        });
    }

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
