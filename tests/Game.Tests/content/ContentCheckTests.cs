/*
 * Tests the validation of the JSON content files, both by ContentCheck and by the registration
 * that runs when the game loads. Damaged copies are made by DamagedContent, which swaps one piece
 * of text in a file for a broken one; the check is then run on the copy's directory. The theory
 * goes through single faults and the message each must give, and the last test damages five files
 * at once and compares the errors logged at load with the check's findings. An entry with a fault
 * is reported and left out while its neighbours stay.
 */
using Content;
using Content.Effects;
using Content.Locations;
using Content.Materials;
using Content.Tracks;
using Content.Wardrobe;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

namespace Game.Tests.ContentTests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// These paths serve twice: as the file to damage and as the start of the message expected for
    /// it.
    /// </summary>
    private const string Materials = "Content/Materials";
    private const string Effects = "Content/Effects";
    private const string Sceneries = "Content/Sceneries";
    private const string Tracks = "Content/Track Shapes";
    /// <summary>
    /// The effects table refers to templates that Content/Effects defines, so damage there can
    /// surface as a problem here too.
    /// </summary>
    private const string Table = "Gameplay/_GlobalSettings/FxSettings";
    private const string Outfits = "Gameplay/Runner/Outfits/_Outfits Storage";

    /// <summary>
    /// Each row gives the file, the text to find, its broken replacement and the start of the
    /// expected message. The text to find must match the shipped JSON exactly, line breaks and
    /// indentation included, so reformatting a file can invalidate a row. Messages name an entry by
    /// its damaged value, as with "Swimm". A doubled name is blamed on the later entry. Some limits
    /// depend on a sibling field: with fogStart at 35, a fogEnd of 10 is outside 35 to 2000. List
    /// positions count from zero, so steps[0] is the first step.
    /// </summary>
    public static TheoryData<string, string, string, string> DamagedEntries => new()
    {
        { Materials, "\"name\": \"Road/Pastel\", \"colour\": \"#F7B8D4\"", "\"name\": \"Road/Pastel\", \"colour\": \"pink\"", "Content/Materials: \"Road/Pastel\": colour: \"pink\" is not a colour" },
        { Materials, "\"alpha\": 0.65, \"mode\": \"TransparentUnlit\"", "\"alpha\": 0.65, \"mode\": \"Glassy\"", "Content/Materials: \"Road/Lane\": mode: \"Glassy\" is not one of Lit, Unlit" },
        { Materials, "\"name\": \"Road/Ice\"", "\"name\": \"Road/Pastel\"", "Content/Materials: \"Road/Pastel\": name: is used by an earlier entry too" },
        { Materials, "\"colour\": \"#FF7A1A\", \"emission\": 0.9", "\"colour\": \"#FF7A1A\", \"emission\": 9", "Content/Materials: \"Scenery/Lava\": emission: 9 is outside 0 to 1" },
        { Effects, "\"burst\": 70, \"speed\": [4, 9]", "\"burst\": -4, \"speed\": [4, 9]", "Content/Effects: \"BombExplosion\": burst: -4 is outside 0 to 1000" },
        { Effects, "\"size\": [0.35, 0.9]", "\"size\": [0.9, 0.35]", "Content/Effects: \"BombExplosion\": size: runs backwards, from 0.9 to 0.35" },
        { Effects, "\"lifetime\": [1, 1.6], \"shape\": \"Cone\"", "\"lifetime\": [1, 1.6], \"shape\": \"Cube\"", "Content/Effects: \"Stink\": shape: \"Cube\" is not one of" },
        { Effects, "\"name\": \"Dirt\", \"colour\": \"#8B5E3C\"", "\"name\": \"\", \"colour\": \"#8B5E3C\"", "Content/Effects: entry 3: name: is empty" },
        { Effects, "\"name\": \"Swim\", \"colour\": \"#7CC8FF\", \"alternative\": \"#FFFFFF\", \"speed\": [0.5, 1.2]", "\"name\": \"Swim\", \"colour\": \"#7CC8FF\", \"alternative\": \"#FFFFFF\", \"speed\": [0.5]", "Content/Effects: \"Swim\": speed: needs two numbers" },
        { Sceneries, "\"ground\": \"Ground/Snow\"", "\"ground\": \"Ground/Mud\"", "Content/Sceneries: \"Winter Forest\": ground: \"Ground/Mud\" is no known material" },
        { Sceneries, "\"Coral\", \"Coral\", \"Kelp\"", "\"Coral\", \"Coral\", \"Seaweed\"", "Content/Sceneries: \"Underwater\": props[2]: \"Seaweed\" is no prop" },
        { Sceneries, "\"ambience\": \"Embers\"", "\"ambience\": \"Sparks\"", "Content/Sceneries: \"Lava\": ambience: \"Sparks\" is no effect of Content/Effects" },
        { Sceneries, "\"fogStart\": 35, \"fogEnd\": 140", "\"fogStart\": 35, \"fogEnd\": 10", "Content/Sceneries: \"Winter Forest\": fogEnd: 10 is outside 35 to 2000" },
        { Sceneries, "\"id\": \"Clouds\"", "\"id\": \"Stones\"", "Content/Sceneries: \"Stones\": id: Stones is dressed by an earlier entry too" },
        { Sceneries, "\"skyTop\": \"#2E1F2A\"", "\"skyTop\": \"#2E1F2\"", "Content/Sceneries: \"Lava\": skyTop: \"#2E1F2\" is not a colour" },
        { Tracks, "\"amplitude\": 7", "\"amplitude\": 700", "Content/Track Shapes: \"Zigzag\": wave.amplitude: 700 is outside -200 to 200" },
        { Tracks, "\"wavelength\": 140", "\"wavelength\": 0", "Content/Track Shapes: \"Gentle S\": wave.wavelength: 0 is outside 1 to 5000" },
        { Table, "\"name\": \"Swim\"", "\"name\": \"Swimm\"", "Gameplay/_GlobalSettings/FxSettings: \"Swimm\": name: \"Swimm\" is not one of None, BombExplosion" },
        { Table, "\"template\": \"FX/Dirt\"", "\"template\": \"FX/Mud\"", "Gameplay/_GlobalSettings/FxSettings: \"Dirt\": template: \"FX/Mud\" is no known effect template" },
        { Outfits, "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": 0.014}", "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Chokers\", \"material\": \"Black\", \"tube\": 0.014}", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Spiked Choker\": steps[0].kit: \"AccessoryKit.Chokers\" is no kit" },
        { Outfits, "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": 0.014}", "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tub\": 0.014}", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Spiked Choker\": steps[0].tub: is no setting of AccessoryKit.Choker; it has material, tube" },
        { Outfits, "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": 0.014}", "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Blak\", \"tube\": 0.014}", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Spiked Choker\": steps[0].material: \"Blak\" is no known material" },
        { Outfits, "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": 0.014}", "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": \"thin\"}", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Spiked Choker\": steps[0].tube: \"thin\" is not a number from -1000 to 1000" },
        { Outfits, "{\"kit\": \"FootKit.Boots\", \"material\": \"Black\", \"sole\": \"Purple\", \"height\": 0.26,", "{\"kit\": \"FootKit.Boots\", \"material\": \"Black\", \"sole\": \"Purple\", \"height\": 1e9,", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Platform Boots\": steps[0].height: 1e9 is not a number from -1000 to 1000" },
        { Outfits, "{\"kit\": \"FootKit.Boots\", \"material\": \"Black\", \"sole\": \"Purple\", \"height\": 0.26,", "{\"kit\": \"FootKit.Boots\", \"material\": \"Black\", \"height\": 0.26,", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Platform Boots\": steps[0].sole: is needed" },
        { Outfits, "\"bone\": \"Head\", \"name\": \"Mini Brim\"", "\"bone\": \"Hat\", \"name\": \"Mini Brim\"", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Mini Top Hat\": steps[0].bone: \"Hat\" is no known bone of the rig" },
        { Outfits, "\"make\": {\"call\": \"Primitives.Cylinder\", \"radius\": 0.11,", "\"make\": {\"call\": \"Primitives.Tube\", \"radius\": 0.11,", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Mini Top Hat\": steps[0].mesh.make.call: \"Primitives.Tube\" makes no Mesh" },
        { Outfits, "{\"kit\": \"BodyKit.Top\", \"material\": \"Charcoal\", \"sleeves\": \"Long\", \"bulk\": 0.008}", "{\"kit\": \"BodyKit.Top\", \"material\": \"Charcoal\", \"sleeves\": \"Flowing\", \"bulk\": 0.008}", "Gameplay/Runner/Outfits/_Outfits Storage: \"Manager\" \"Power Suit\": steps[0].sleeves: \"Flowing\" is not one of None, Short, Long, Puffed" },
        { Outfits, "\"template\": \"Clothes/Gothic/Tutu Skirt\"", "\"template\": \"Clothes/Gothic/Corset\"", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\" \"Corset\": template: is used by an earlier garment of the outfit too" },
        { Outfits, "\"type\": 12,", "\"type\": \"Goth\",", "Gameplay/Runner/Outfits/_Outfits Storage: \"Goth\": type: \"Goth\" is not one of Unset, Glam" },
        { Outfits, "\"icon\": \"Web\"", "\"icon\": \"Cobweb\"", "Gameplay/Runner/Outfits/_Outfits Storage: \"Gothic\": theme.icon: \"Cobweb\" is no theme icon" },
        { Table, "\"name\": \"Stink\"", "\"name\": \"BombExplosion\"", "Gameplay/_GlobalSettings/FxSettings: \"BombExplosion\": name: is used by an earlier entry too" },
    };

    /// <summary>
    /// Problems are turned into text so that a failure prints the offending file, entry and field.
    /// </summary>
    [Fact]
    public void The_shipped_content_has_no_bad_entry() =>
        Assert.Empty(ContentCheck.Run(new Resources(Path.Combine(AppContext.BaseDirectory, "Resources"))).ConvertAll(p => p.ToString()));

    /// <summary>
    /// Only the start of the first message is compared, which lets a row leave out the tail of a
    /// long list of allowed values.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void Each_damaged_entry_is_reported_first_by_file_entry_and_field(string path, string intact, string damaged, string expected)
    {
        // Damage returns the content it changed, so one expression builds the copy and using
        // disposes of it at the end.
        using var content = new DamagedContent().Damage(path, intact, damaged);

        var problems = ContentCheck.Run(new Resources(content.Directory)).ConvertAll(p => p.ToString());

        // What names a left-out entry (the effects table, a scenery's ambience) is reported after it.
        Assert.True(problems.Count > 0 && problems[0].StartsWith(expected, StringComparison.Ordinal), string.Join(Environment.NewLine, problems));
        // One fault must give one message for its own file; later problems may come only from
        // files that refer to the lost entry. The colon ends the path, so a longer path with the
        // same beginning would not match.
        Assert.DoesNotContain(problems.Skip(1), p => p.StartsWith(path + ":", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_json_is_one_problem_naming_it()
    {
        // Puts a bracket where the colon after the first key belongs, so the document cannot be
        // parsed and no entry can be read from it.
        using var content = new DamagedContent().Damage(Effects, "{\n  \"effects\"", "{\n  \"effects\" [");

        var problems = ContentCheck.Run(new Resources(content.Directory));

        // The field is "file" because the fault belongs to the document as a whole and there is no
        // entry to name.
        Assert.Equal((Effects, "file"), (problems[0].File, problems[0].Field));
        // Counted for this file alone, since other files may report the effects they can no longer
        // find.
        Assert.Single(problems, p => p.File == Effects);
    }

    /// <summary>
    /// Ties the two paths together: what the check reports is what loading logs, in the same words
    /// and order, and loading goes on past each fault.
    /// </summary>
    [Fact]
    public void At_load_the_game_reports_the_same_leaves_the_bad_entries_out_and_keeps_the_rest()
    {
        // One fault in each of five files. The effects table is left intact, yet it is affected
        // because it refers to BombExplosion.
        using var content = new DamagedContent()
            .Damage(Materials, "\"name\": \"Road/Pastel\", \"colour\": \"#F7B8D4\"", "\"name\": \"Road/Pastel\", \"colour\": \"pink\"")
            .Damage(Effects, "\"burst\": 70, \"speed\": [4, 9]", "\"burst\": -4, \"speed\": [4, 9]")
            .Damage(Sceneries, "\"Coral\", \"Coral\", \"Kelp\"", "\"Coral\", \"Coral\", \"Seaweed\"")
            .Damage(Tracks, "\"amplitude\": 7", "\"amplitude\": 700")
            .Damage(Outfits, "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": 0.014}", "Spiked Choker\",\n          \"steps\": [\n            {\"kit\": \"AccessoryKit.Choker\", \"material\": \"Black\", \"tube\": \"thin\"}");
        // The resources are set before any registration, so every Register call below reads the
        // damaged copy.
        var world = new World { Resources = new Resources(content.Directory) };
        var log = new CapturingLogSink();
        // The sink has to be attached before the registrations, which is when the errors are
        // written.
        world.Log.AddSink(log);

        // The order matters to the comparison below: the logged errors must come in the check's
        // order of materials, effects, sceneries, tracks and outfits.
        GameMaterials.Register(world);
        EffectTemplates.Register(world);
        LocationTemplates.Register(world);
        TrackTemplates.Register(world);
        WardrobeTemplates.Register(world);

        // None of the five registrations reports on the effects table, so its problems are taken
        // out. Each remaining one is wrapped as the loader writes it, for example: Content:
        // Content/Track Shapes: "Zigzag": wave.amplitude: 700 is outside -200 to 200; the entry is
        // left out.
        var expected = ContentCheck.Run(world.Resources).FindAll(p => p.File != Table).ConvertAll(p => "Content: " + p + "; the entry is left out.");
        // One problem per damaged file. This also keeps the next comparison from passing on two
        // empty lists.
        Assert.Equal(5, expected.Count);
        // The whole sequence of errors is compared, so one extra, missing or reordered error fails
        // the test.
        Assert.Equal(expected, log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        var materials = AssetLibrary<Material>.Of(world);
        // In this pair and those below, the first value is the damaged entry, which must be
        // absent, and the second an intact one from the same file, which must be present.
        Assert.Equal((false, true), (materials.Has("Road/Pastel"), materials.Has("Road/Ice")));
        Assert.Equal((false, true), (world.Templates.Has("FX/BombExplosion"), world.Templates.Has("FX/Stink")));
        // One unknown prop costs the whole Underwater location; it is not built with the remaining
        // props.
        Assert.Equal((false, true), (world.Templates.Has("Locations/Underwater"), world.Templates.Has("Locations/Lava")));
        Assert.Equal((false, true), (world.Templates.Has("Tracks/Zigzag"), world.Templates.Has("Tracks/Gentle S")));
        // The loss stops at the garment: Spiked Choker is gone, while Corset from the same Gothic
        // outfit is still registered.
        Assert.Equal((false, true), (world.Templates.Has("Clothes/Gothic/Spiked Choker"), world.Templates.Has("Clothes/Gothic/Corset")));
    }
}
