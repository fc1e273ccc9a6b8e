using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Infrastructure.AssetManagement;

namespace Content.Materials;

/// <summary>
/// The shared materials of the game's models (<see cref="MaterialsFile"/>), by the names configuration assets use:
/// road and finish styles per location, and the character and prop colours.
/// </summary>
public static class GameMaterials
{
    /// <summary>
    /// The constants serve as library keys as well as names in code, so a changed value must also
    /// be changed wherever a configuration asset spells it out.
    /// </summary>
    public const string RoadDefault = "Road/Pastel";
    public const string RoadTrim = "Road/Trim";
    public const string RoadLane = "Road/Lane";
    public const string Ground = "Ground/Meadow";
    public const string FinishPlatform = "Finish/Mint Platform";
    public const string FinishAccent = "Finish/Pink Accent";

    /// <summary>Adds every good material of the content file to the world's material library; bad ones are reported and left out.</summary>
    public static void Register(World world) => Register(world, MaterialsFile.Path);

    /// <summary>Adds every good material of the materials file at <paramref name="path"/> to the world's material library; bad ones are reported and left out.</summary>
    public static void Register(World world, string path)
    {
        var problems = new List<ContentProblem>();
        var library = AssetLibrary<Material>.Of(world);
        foreach (var material in Read(world.Resources, path, problems))
            library.Add(material.Name, material);
        ContentAsset.Report(world.Log, problems);
    }

    /// <summary>The good materials of the materials file at <paramref name="path"/>; the bad ones are added to <paramref name="problems"/>.</summary>
    public static List<Material> Read(Resources resources, string path, List<ContentProblem> problems) =>
        ContentAsset.Read<MaterialsFile, MaterialEntry, Material>(resources, path, static f => f.materials, static e => e.name, Make, problems);

    /// <summary>The material of <paramref name="name"/>; a missing one is a content fault, reported by name.</summary>
    public static Material Get(World world, string name) =>
        AssetLibrary<Material>.Of(world).Get(name) ?? throw new KeyNotFoundException($"No material named \"{name}\" is registered.");

    private static Material Make(MaterialEntry entry, EntryCheck check)
    {
        var colour = check.Colour("colour", entry.colour);
        check.Within("alpha", entry.alpha, 0f, 1f);
        var mode = check.Named("mode", entry.mode, RenderMode.Lit);
        var material = new Material(entry.name, colour.WithAlpha(entry.alpha), mode) { DoubleSided = entry.doubleSided };
        if (entry.emission is { } emission)
        {
            check.Within("emission", emission, 0f, 1f);
            material.SetFloat(Material.EmissionProperty, emission);
        }

        return material;
    }
}
