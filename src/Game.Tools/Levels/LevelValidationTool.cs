using Content;
using Content.Levels;
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Game.Tools.Levels;

/// <summary>
/// The check designers and the test suite run over the catalogue: every level file the catalogue names is loaded and
/// validated as the game will play it, and compared with what its recipe assembles to now, so a file edited by hand
/// or not rebuilt after a recipe change is caught. The content assets the levels are built from are checked first,
/// each bad entry by file, entry and field.
/// </summary>
public static class LevelValidationTool
{
    /// <summary>Every problem of the content assets, then of every catalogue level in the resources folder, in catalogue order.</summary>
    public static List<LevelProblem> Run(string resourcesDirectory)
    {
        var world = new World();
        world.Resources = new Resources(resourcesDirectory);
        var problems = ContentCheck.Run(world.Resources).ConvertAll(p => new LevelProblem(p.File, LevelRule.Content, $"{p.Entry}: {p.Field}", p.Problem));
        // Registering leaves the bad entries out as the game does; its log has no sink, since they are listed above.
        GameContent.RegisterAssets(world);
        var storage = world.Resources.Load<LevelsStorage>(AssetPath.LevelsStorage);
        var pool = world.Resources.Load<ObjectsPool>(LevelTemplateBuilder.ObjectsPoolPath);
        var outfits = world.Resources.Load<Entities.Clothes.OutfitsStorage>(AssetPath.OutfitsStorage);
        var petOutfits = world.Resources.Load<Entities.Clothes.OutfitsStorage>(AssetPath.PetsOutfitStorage);
        var assembler = new LevelAssembler(world, pool, outfits, petOutfits);
        var data = new ValidationData(
            outfits,
            petOutfits,
            world.Resources.Load<Runner.Pets.PetsStorage>(AssetPath.PetsStorage),
            world.Resources.Load<SO.Locations.LocationStorage>(AssetPath.LocationsStorage));
        var validator = new LevelValidator(world, data, RunnerReach.Of(world));
        if (storage.levels.Length == 0)
            problems.Add(new LevelProblem(AssetPath.LevelsStorage, LevelRule.File, "catalogue", "has no levels"));
        for (var index = 0; index < storage.levels.Length; index++)
        {
            var builder = storage.levels[index];
            if (!world.Resources.TryLoad<AssembledLevel>(builder.template, out var level))
            {
                problems.Add(new LevelProblem(builder.template, LevelRule.File, "level file", $"\"{world.Resources.FileOf(builder.template)}\" is missing or cannot be read; run --assemble-levels"));
                continue;
            }

            problems.AddRange(validator.Validate(builder.template, level, index));
            problems.AddRange(CompareWithRecipe(builder, level, assembler));
        }

        return problems;
    }

    private static List<LevelProblem> CompareWithRecipe(LevelBuilder builder, AssembledLevel stored, LevelAssembler assembler)
    {
        var problems = LevelValidator.Assemble(builder, assembler, out var fresh);
        if (fresh is not null && JsonRecords.Serialize(fresh) != JsonRecords.Serialize(stored))
            problems.Add(new LevelProblem(builder.template, LevelRule.File, "level file", "differs from what its recipe assembles to; run --assemble-levels instead of editing it"));
        return problems;
    }
}
