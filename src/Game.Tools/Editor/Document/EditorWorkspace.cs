using Content.Levels;
using Content.Tracks;
using Engine.Core;
using Engine.Splines;
using Game.Tools.Levels;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Document;

/// <summary>
/// The catalogue and content the level editor works on, read once from a resources folder: the catalogue's text, the
/// assembler and the validator the tools use, and what new entries start as. It checks a recipe as the validator does
/// and saves a level: the recipe into the catalogue (only that level's text changes) and its assembled level file.
/// </summary>
public sealed class EditorWorkspace
{
    private readonly LevelValidator _validator;
    private readonly RunnerReach _reach;

    /// <summary>Reads the catalogue and content of <paramref name="world"/>'s resources; its assets must be registered.</summary>
    public EditorWorkspace(World world)
    {
        World = world;
        var resources = world.Resources;
        CatalogueFile = resources.FileOf(AssetPath.LevelsStorage);
        File = LevelsFile.Parse(System.IO.File.ReadAllText(CatalogueFile));
        Catalogue = resources.Load<LevelsStorage>(AssetPath.LevelsStorage);
        var outfits = resources.Load<Entities.Clothes.OutfitsStorage>(AssetPath.OutfitsStorage);
        var petOutfits = resources.Load<Entities.Clothes.OutfitsStorage>(AssetPath.PetsOutfitStorage);
        Assembler = new LevelAssembler(world, resources.Load<ObjectsPool>(LevelTemplateBuilder.ObjectsPoolPath), outfits, petOutfits);
        var data = new ValidationData(outfits, petOutfits, resources.Load<Runner.Pets.PetsStorage>(AssetPath.PetsStorage),
            resources.Load<SO.Locations.LocationStorage>(AssetPath.LocationsStorage));
        _reach = RunnerReach.Of(world);
        _validator = new LevelValidator(world, data, _reach);
        Defaults = new EntryDefaults(Catalogue);
        Tracks = [.. world.Templates.Names.Where(n => n.StartsWith(TrackTemplates.Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    public World World { get; }

    /// <summary>The catalogue's file on the disk.</summary>
    public string CatalogueFile { get; }

    public LevelsFile File { get; }

    public LevelsStorage Catalogue { get; }

    public LevelAssembler Assembler { get; }

    public EntryDefaults Defaults { get; }

    /// <summary>The track templates a level can run along.</summary>
    public IReadOnlyList<string> Tracks { get; }

    /// <summary>Opens catalogue level <paramref name="index"/> as stored in the catalogue's text.</summary>
    public LevelDocument Open(int index)
    {
        if (index < 0 || index >= File.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The catalogue has levels 1 to {File.Count}.");
        return new LevelDocument(index, File.Level(index), Defaults);
    }

    /// <summary>A new level after the last: a rival level on the first track with the last level's goal and place, and no objects yet.</summary>
    public LevelDocument New()
    {
        var number = File.Count + 1;
        var last = File.Count > 0 ? File.Level(File.Count - 1) : new LevelBuilder();
        var level = new LevelBuilder
        {
            metaData = last.metaData with { levelType = LevelType.Regular, levelTrackType = LevelTrackType.Double, bodySetup = null },
            template = $"Levels/Level {number:00}",
            track = new SO.GlobalSettings.TrackData { splineTemplate = Tracks.Count > 0 ? Tracks[0] : "", tilesCount = 1 },
            objectsDistance = last.objectsDistance,
        };
        return new LevelDocument(File.Count, level, Defaults);
    }

    /// <summary>Assembles the recipe, keeping objects where they fall, and runs every level rule over it.</summary>
    /// <remarks>The first levels of the catalogue keep to shorter runs, so the check takes the level's place in it.</remarks>
    public LevelCheck Check(LevelBuilder recipe, int catalogueIndex = int.MaxValue)
    {
        var problems = LevelValidator.Assemble(recipe, Assembler, out var level, refuseFaults: false);
        if (level is null)
            return new LevelCheck(null, problems, 0f, 0f);
        problems.AddRange(_validator.Validate(recipe.template, level, catalogueIndex));
        var length = Length(level);
        return new LevelCheck(level, problems, length, length / _reach.ForwardSpeed);
    }

    /// <summary>
    /// Writes the document's level into the catalogue's text and onto the disk, and its assembled level file beside the
    /// other levels. A recipe that does not assemble is refused, and nothing is written.
    /// </summary>
    /// <exception cref="LevelRecipeException">The recipe cannot be assembled.</exception>
    public void Save(LevelDocument document)
    {
        var level = Assembler.Assemble(document.Level);
        File.Write(document.CatalogueIndex, document.Level);
        var levelFile = World.Resources.FileOf(document.Level.template);
        Directory.CreateDirectory(Path.GetDirectoryName(levelFile)!);
        WriteWhole(levelFile, LevelAssemblyTool.Text(level));
        WriteWhole(CatalogueFile, File.Text);
        document.MarkSaved();
    }

    /// <summary>Length of the assembled level's track.</summary>
    public float Length(AssembledLevel level)
    {
        var scratch = World.CreateObject("Editor Track");
        try
        {
            var path = scratch.AddComponent<SplinePath>();
            path.SetPoints(level.path.ConvertAll(static p => p.ToPathPoint()));
            return path.Length;
        }
        finally
        {
            World.DestroyImmediate(scratch);
        }
    }

    /// <summary>Writes a file through a temporary one beside it, so a failed write never leaves half a catalogue.</summary>
    private static void WriteWhole(string file, string text)
    {
        var temporary = file + ".tmp";
        System.IO.File.WriteAllText(temporary, text);
        System.IO.File.Move(temporary, file, overwrite: true);
    }
}
