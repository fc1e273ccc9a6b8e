/*
 * Checks that the level validator accepts a sound level and names the fault in a damaged one. Most
 * tests start from the recipe built by Fair and break one thing, either in the recipe before
 * assembly or in the assembled level afterwards, then search the reported lines for expected
 * fragments. The small pool and the outfit, pet and location storages below decide what counts as
 * unknown, so changing them changes which faults appear. The remaining tests run the whole
 * validation tool over the shipped resources, or over a temporary copy when files have to be
 * altered.
 */
using System.Numerics;
using Content;
using Content.Levels;
using Engine.Core;
using Engine.Physics;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tools.Levels;
using Runner.Pets;
using Runner.RoadElements;
using SO.GlobalSettings;
using SO.LevelBuilder;
using SO.Locations;

namespace Game.Tests.Levels;

public sealed class LevelValidatorTests
{
    /// <summary>
    /// Read in place by the tests over shipped levels; the test that edits files works on a copy.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    private readonly World _world = new();
    /// <summary>
    /// Order matters: the "unknown template" case replaces the bomb by its index, 1.
    /// </summary>
    private readonly ObjectsPool _pool = new()
    {
        objects =
        [
            new ObjectData { id = ObjectID.GateCloth, template = "Test/Gate" },
            new ObjectData { id = ObjectID.ObstacleBomb, template = "Track/Obstacle Bomb" },
            new ObjectData { id = ObjectID.ObstacleSkunk, template = "Test/Barrier" },
            new ObjectData { id = ObjectID.Money, template = "Test/Coin" },
        ],
    };

    /// <summary>
    /// Glam has the top and the shoes that Fair asks for. Angel has a top only, which the "garment
    /// the outfit lacks" case relies on, and Mermaid is absent so that it can serve as the unknown
    /// outfit.
    /// </summary>
    private readonly OutfitsStorage _outfits = new()
    {
        entityOutfits =
        [
            new EntityOutfitSet
            {
                type = OutfitType.Glam, skinColorType = SkinColorType.Default,
                clothes = [new ClothItemData { id = "Test Top", category = ClothCategory.Top }, new ClothItemData { id = "Test Shoes", category = ClothCategory.Shoes }],
            },
            new EntityOutfitSet { type = OutfitType.Angel, clothes = [new ClothItemData { id = "Angel Top", category = ClothCategory.Top }] },
        ],
    };

    public LevelValidatorTests()
    {
        GameContent.RegisterAssets(_world);
        _world.Templates.Register("Test/Gate", static w => w.CreateObject("Gate"));
        _world.Templates.Register("Test/Coin", static w => w.CreateObject("Coin"));
        _world.Templates.Register("Test/Short", static w =>
        {
            var track = w.CreateObject("Short Track");
            // A straight road 160 long. The "track too short" case expects it to take 16 s, which
            // is 10 units a second.
            track.AddComponent<Engine.Splines.SplinePath>().SetPoints([new Engine.Splines.PathPoint(Vector3.Zero), new Engine.Splines.PathPoint(new Vector3(0f, 0f, 160f))]);
            return track;
        });
        // A kill barrier a little wider than half the road: two of them side by side close it.
        _world.Templates.Register("Test/Barrier", static w =>
        {
            var barrier = w.CreateObject("Barrier");
            barrier.AddComponent(new Obstacle { obstacleType = ObstacleType.Kill });
            // 3.2 wide, so a pair centred at -1.5 and 1.5 covers -3.1 to 0.1 and -0.1 to 3.1,
            // overlapping by 0.2 in the middle. Lifting the centre by half the height rests the
            // box on the road.
            barrier.AddComponent(new BoxCollider { Size = new Vector3(3.2f, 1f, 0.5f), Center = new Vector3(0f, 0.5f, 0f) });
            return barrier;
        });
    }

    /// <summary>An opponent level asking for a top and shoes: both gates on her side (the shoes on hers only), bombs to dodge left, right and in the middle.</summary>
    private static LevelBuilder Fair() => new()
    {
        metaData = new LevelMetaData { levelType = LevelType.Regular, levelTrackType = LevelTrackType.Double, goalOutfit = OutfitType.Glam },
        template = "Levels/Test",
        track = new TrackData { splineTemplate = "Tracks/Gentle S", tilesCount = 1 },
        objectsDistance = new Vector2(10f, 20f),
        objects =
        [
            new SpawnObject { id = ObjectID.GateCloth, positionType = SpawnType.Double, indexInCategory = 0 },
            new SpawnObject { id = ObjectID.ObstacleBomb, positionType = SpawnType.Left },
            new SpawnObject { id = ObjectID.ObstacleBomb, positionType = SpawnType.Right },
            new SpawnObject { id = ObjectID.ObstacleBomb, positionType = SpawnType.Unset },
            new SpawnObject { id = ObjectID.GateCloth, positionType = SpawnType.Double, indexInCategory = 1, playerLaneOnly = true },
        ],
    };

    /// <summary>
    /// Clouds is listed but its template is not registered here, which separates a location without
    /// scenery from an unknown one such as Lava.
    /// </summary>
    private readonly LocationStorage _locations = new() { locations = [new LocationData { id = LocationID.Clouds, template = "Test/Clouds" }] };

    /// <summary>
    /// The ferret owns a hat and no top, so a gate that gives Top 0 has nothing to give in a pet
    /// level.
    /// </summary>
    private readonly OutfitsStorage _petOutfits = new()
    {
        petOutfits = [new PetOutfitSet { type = PetID.Ferret, clothes = [new ClothItemData { id = "Ferret Hat", category = ClothCategory.HeadAccessory }] }],
    };

    private readonly PetsStorage _pets = new() { petData = [new PetData { id = PetID.Ferret }] };

    private LevelValidator Validator() => new(_world, new ValidationData(_outfits, _petOutfits, _pets, _locations), RunnerReach.Of(_world));

    /// <summary>
    /// Reads the pool when called, so a case that alters the pool has to do so first.
    /// </summary>
    private LevelAssembler Assembler() => new(_world, _pool, _outfits);

    [Fact]
    public void A_fair_level_with_bombs_to_dodge_on_every_lane_passes()
    {
        // The baseline for the cases below: as Fair yields no problems, whatever they report comes
        // from the one change they make.
        Assert.Empty(Validator().ValidateRecipe(Fair(), Assembler()));
    }

    /// <summary>
    /// Each row pairs a case name from the switch below with fragments that must appear in the
    /// report. The fragments of one row may be found in different lines.
    /// </summary>
    public static TheoryData<string, string[]> BrokenRecipes() => new()
    {
        { "wall", ["finish: cannot be reached: kill obstacles close the road", "(ObstacleSkunk, recipe entry 0)", "goal garment \"Test Top\" (Top) is given only by gates the player cannot reach"] },
        { "no shoe gate", ["goal: goal garment \"Test Shoes\" (Shoes) is given by no right gate on the player's side"] },
        { "overlap", ["recipe: Levels/Test: recipe entries 0 (GateCloth) and 1 (ObstacleBomb) would stand at the same place"] },
        { "unknown template", ["recipe: names the object kind ObstacleBomb (Test/Missing), which has no template"] },
        { "unknown goal outfit", ["goal: asks for the outfit Mermaid, which does not exist"] },
        { "unknown location", ["location: names the location Lava, which is not in the location storage"] },
        { "location without scenery", ["location: Clouds names the template \"Test/Clouds\", which does not exist"] },
        { "unknown pet", ["pet: names the pet Dog, which is not in the pet storage"] },
        { "pet garment the pet lacks", ["object 0 (GateCloth, recipe entry 0): gives Top 0 of the pet Ferret's outfit, which has no such garment"] },
        { "egg level without an egg gate", ["goal: the egg's growth is given by no right gate on the player's side"] },
        { "unknown track", ["track: No spline template \"Tracks/Nowhere\" is registered."] },
        { "rival offered every right gate", ["goal: the rival's lane has a right gate for every goal criterion"] },
        { "track too long", ["track: takes 6", "a level takes 30 to 60 s"] },
        { "track too short", ["track: takes 16 s", "a level takes 30 to 60 s"] },
    };

    [Theory]
    [MemberData(nameof(BrokenRecipes))]
    public void Each_broken_recipe_is_reported_naming_the_level_and_the_object(string fault, string[] expected)
    {
        var recipe = Fair();
        switch (fault)
        {
            case "wall":
                // Put in front, so the barriers become recipe entry 0 and stand before the gates,
                // which then cannot be reached either.
                recipe.objects = [new SpawnObject { id = ObjectID.ObstacleSkunk, positionType = SpawnType.Double }, .. recipe.objects];
                break;
            case "no shoe gate":
                // Drops the last entry, the gate that gives the shoes.
                recipe.objects = recipe.objects[..^1];
                break;
            case "overlap":
                // An end margin far longer than the track leaves no stretch to spread the entries
                // over, so neighbours end up at the same place.
                recipe.objectsDistance = new Vector2(10f, 10_000f);
                break;
            case "unknown template":
                _pool.objects[1] = new ObjectData { id = ObjectID.ObstacleBomb, template = "Test/Missing" };
                break;
            case "unknown goal outfit":
                recipe.metaData = recipe.metaData with { goalOutfit = OutfitType.Mermaid };
                break;
            case "unknown location":
                recipe.metaData = recipe.metaData with { locationID = LocationID.Lava };
                break;
            case "location without scenery":
                recipe.metaData = recipe.metaData with { locationID = LocationID.Clouds };
                break;
            case "unknown pet":
                // The pet cases also switch to a single track, while the goal outfit and the other
                // metadata stay as Fair set them.
                recipe.metaData = recipe.metaData with { levelType = LevelType.PetGrow, levelTrackType = LevelTrackType.Single, petID = PetID.Dog };
                break;
            case "pet garment the pet lacks":
                recipe.metaData = recipe.metaData with { levelType = LevelType.PetCustomize, levelTrackType = LevelTrackType.Single, petID = PetID.Ferret };
                break;
            case "egg level without an egg gate":
                // The pet is known here, so the fault left to find is that the recipe's gates give
                // clothes and none gives growth.
                recipe.metaData = recipe.metaData with { levelType = LevelType.PetGrow, levelTrackType = LevelTrackType.Single, petID = PetID.Ferret };
                break;
            case "unknown track":
                recipe.track = new TrackData { splineTemplate = "Tracks/Nowhere" };
                break;
            case "rival offered every right gate":
                // The shoe gate was the one thing kept from the rival; with it on her lane too,
                // she is offered both the top and the shoes.
                recipe.objects[^1].playerLaneOnly = false;
                break;
            case "track too long":
                // A second tile doubles the road and takes the run past the 60 s limit.
                recipe.track = new TrackData { splineTemplate = "Tracks/Gentle S", tilesCount = 2 };
                break;
            case "track too short":
                recipe.track = new TrackData { splineTemplate = "Test/Short" };
                break;
        }

        var lines = Validator().ValidateRecipe(recipe, Assembler()).ConvertAll(p => p.ToString());

        // Each problem has to name its level, here the recipe's own template name.
        Assert.All(lines, line => Assert.StartsWith("Levels/Test: ", line));
        // Further problems are tolerated, because one fault can cause others: a wall also puts the
        // garments out of reach.
        foreach (var fragment in expected)
            Assert.Contains(lines, line => line.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>
    /// Object numbers count placed objects, while recipe entries count lines of the recipe. The
    /// first gate is Double on two lanes and fills objects 0 to 3, so the left bomb, recipe entry
    /// 1, is object 4.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "bomb moved onto a gate", "object 0 (GateCloth, recipe entry 0): overlaps object 4 (ObstacleBomb, recipe entry 1)" },
        { "template renamed", "object 4 (ObstacleBomb, recipe entry 1): names the template \"Track/Renamed\", which does not exist" },
        { "garment of an unknown outfit", "object 0 (GateCloth, recipe entry 0): gives a garment of the outfit Mermaid, which does not exist" },
        { "garment the outfit lacks", "object 0 (GateCloth, recipe entry 0): gives the Shoes of the outfit Angel, which has none" },
        { "bomb off the road", "object 4 (ObstacleBomb, recipe entry 1): stands off the road" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_level_file_changed_after_assembly_is_checked_as_it_stands(string fault, string expected)
    {
        var level = Assembler().Assemble(Fair());
        var gate = level.objects[0];
        var bomb = level.objects[4];
        // Guards the fixed indices: if the assembly order changes, the test stops here instead of
        // damaging the wrong object.
        Assert.Equal((ObjectID.GateCloth, ObjectID.ObstacleBomb), (gate.id, bomb.id));
        switch (fault)
        {
            // Distance and position are moved together, so the bomb agrees with itself and the
            // overlap is what remains to report.
            case "bomb moved onto a gate":
                (bomb.distance, bomb.position) = (gate.distance, gate.position);
                break;
            case "template renamed":
                bomb.template = "Track/Renamed";
                break;
            case "garment of an unknown outfit":
                gate.gate.outfitType = OutfitType.Mermaid;
                break;
            case "garment the outfit lacks":
                (gate.gate.outfitType, gate.gate.clothCategory) = (OutfitType.Angel, ClothCategory.Shoes);
                break;
            case "bomb off the road":
                // Only the position moves; the distance along the road keeps its old value.
                bomb.position += Vector3.UnitX * 20f;
                break;
        }

        // Validate is given the placed objects and no recipe, so the damage is judged as it stands
        // and is not assembled away.
        var lines = Validator().Validate("Levels/Test", level).ConvertAll(p => p.ToString());

        Assert.Contains(lines, line => line.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_file_that_differs_from_its_recipe_or_is_missing_is_reported()
    {
        // The unique name gives the copy a folder of its own, so runs in parallel do not collide.
        var resources = Path.Combine(Path.GetTempPath(), $"validator-{Guid.NewGuid():N}");
        CopyDirectory(Shipped, resources);
        try
        {
            // Sorted by ordinal, so the same two levels are picked whatever order the file system
            // lists them in.
            var levels = Directory.GetFiles(Path.Combine(resources, LevelTemplates.Folder), "*.json").Order(StringComparer.Ordinal).ToArray();
            // An index of 99 keeps the file readable but makes it differ from what its recipe
            // assembles to. If the text were not found, the file would stay unchanged and the
            // first assertion below would fail.
            File.WriteAllText(levels[0], File.ReadAllText(levels[0]).Replace("\"recipeIndex\": 0", "\"recipeIndex\": 99", StringComparison.Ordinal));
            File.Delete(levels[1]);

            var lines = LevelValidationTool.Run(resources).ConvertAll(p => p.ToString());

            Assert.Contains(lines, l => l.StartsWith($"Levels/{Path.GetFileNameWithoutExtension(levels[0])}: level file: differs from what its recipe assembles to", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith($"Levels/{Path.GetFileNameWithoutExtension(levels[1])}: level file: ", StringComparison.Ordinal) && l.Contains("is missing", StringComparison.Ordinal));
        }
        finally
        {
            // Runs after a failed assertion as well, so the copy does not stay behind in the
            // temporary folder.
            Directory.Delete(resources, recursive: true);
        }
    }

    [Fact]
    public void Every_shipped_level_runs_to_its_finish_with_nothing_overlapping_and_its_file_up_to_date()
    {
        // Looks at three rules only. The next test covers these too, so a failure there alone
        // points to one of the other rules.
        var faults = LevelValidationTool.Run(Shipped).FindAll(p => p.Rule is LevelRule.Road or LevelRule.Places or LevelRule.File);

        Assert.Empty(faults.ConvertAll(p => p.ToString()));
    }

    [Fact]
    public void Every_shipped_level_passes_every_rule()
    {
        // Converted to text so that a failure lists the problems in readable form.
        Assert.Empty(LevelValidationTool.Run(Shipped).ConvertAll(p => p.ToString()));
    }

    private static void CopyDirectory(string from, string to)
    {
        // Directories come first because File.Copy does not create them. Each target is the source
        // path with its root swapped: from/Levels/a.json goes to to/Levels/a.json.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        // Needed when the source has no subdirectories; otherwise the root already exists and the
        // call does nothing.
        Directory.CreateDirectory(to);
        // File.Copy without the overwrite flag throws if the target exists, so the destination has
        // to be a fresh folder.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
