using Content.Effects;
using Content.Home;
using Content.Locations;
using Content.Materials;
using Content.RoadElements;
using Content.Tracks;
using Content.Wardrobe;
using Engine.Storage;
using Infrastructure.AssetManagement;
using Infrastructure.Services.FX;
using Infrastructure.Services.StaticData;

namespace Content;

/// <summary>
/// Reads every content asset a designer edits (materials, effects and the effects table, sceneries, track shapes, outfits) as
/// the game will, and lists each bad entry by file, entry and field; the game leaves the same entries out at load.
/// </summary>
public static class ContentCheck
{
    public static List<ContentProblem> Run(Resources resources)
    {
        var problems = new List<ContentProblem>();
        var materials = new[] { MaterialsFile.Path, WardrobeMaterials.Path, RoadMaterials.Path, HomeMaterials.Path }.SelectMany(path => GameMaterials.Read(resources, path, problems))
            .Select(m => m.Name).Append(WardrobeMaterials.Mud).ToHashSet(StringComparer.Ordinal);
        var effects = EffectTemplates.Read(resources, problems).ToDictionary(e => e.Name, StringComparer.Ordinal);
        LocationTemplates.Read(resources, problems, materials, name => effects.GetValueOrDefault(name));
        TrackShapes.Read(resources, problems);
        OutfitsFile.Read(resources, problems, materials);
        try
        {
            resources.Load<FxSettings>(AssetPath.FXSettings).Check(AssetPath.FXSettings, problems, effects.Keys.Select(name => EffectTemplates.Prefix + name).ToHashSet(StringComparer.Ordinal));
        }
        catch (ResourceLoadException e)
        {
            problems.Add(new ContentProblem(AssetPath.FXSettings, "file", "file", e.Message));
        }

        return problems;
    }
}
