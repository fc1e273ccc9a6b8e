using System.Text.Json;
using Content;
using Content.Levels;
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Game.Tools.Levels;

/// <summary>
/// The level assembly step designers run after changing a recipe (not part of the running game): reads the level
/// catalogue and the objects pool from a resources folder, assembles every level and writes each as
/// <c>&lt;resources&gt;/&lt;level template&gt;.json</c>, indented so changes read well in a diff.
/// </summary>
public static class LevelAssemblyTool
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Assembles every catalogue level; returns the files written. Kinds without templates are logged as warnings.</summary>
    public static IReadOnlyList<string> Run(string resourcesDirectory, Log log)
    {
        var world = new World();
        world.Resources = new Resources(resourcesDirectory);
        world.Log.AddSink(new ForwardingSink(log));
        GameContent.RegisterAssets(world);
        var storage = world.Resources.Load<LevelsStorage>(AssetPath.LevelsStorage);
        var pool = world.Resources.Load<ObjectsPool>(LevelTemplateBuilder.ObjectsPoolPath);
        var outfits = world.Resources.Load<Entities.Clothes.OutfitsStorage>(AssetPath.OutfitsStorage);
        var petOutfits = world.Resources.Load<Entities.Clothes.OutfitsStorage>(AssetPath.PetsOutfitStorage);
        var assembler = new LevelAssembler(world, pool, outfits, petOutfits);
        var written = new List<string>();
        foreach (var builder in storage.levels)
        {
            AssembledLevel level;
            try
            {
                level = assembler.Assemble(builder);
            }
            catch (LevelRecipeException refused)
            {
                log.Error($"{refused.Message} The level was not written.");
                continue;
            }

            if (assembler.Skipped.Count > 0)
                log.Warning($"{builder.template}: skipped object kinds without templates: {string.Join(", ", assembler.Skipped)}.");
            var file = world.Resources.FileOf(builder.template);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, Text(level));
            written.Add(file);
            log.Info($"{builder.template}: {level.objects.Count} objects along {level.path.Count} track points -> {file}");
        }

        return written;
    }

    /// <summary>A level file's text: the assembled level indented two spaces a level, ending in a new line.</summary>
    public static string Text(AssembledLevel level) => Indent(JsonRecords.Serialize(level)) + "\n";

    private static string Indent(string compact)
    {
        using var document = JsonDocument.Parse(compact);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Indented))
            document.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private sealed class ForwardingSink(Log target) : ILogSink
    {
        public void Write(LogLevel level, string message) => target.Write(level, message);
    }
}
