/*
 * Tests the shipped level catalogue and the code that turns level data into objects. The first two
 * tests go through the shipped levels, building each and then counting the track elements and
 * locations they use together. The others feed in bad data: LevelTemplateBuilder logs a faulty
 * object and builds the rest, while LevelAssembler throws and refuses the whole recipe.
 */
using System.Numerics;
using Content;
using Content.Levels;
using Engine.Core;
using Engine.Storage;
using Game.Tools.Levels;
using Infrastructure.Services.StaticData;
using Runner.Level;
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Game.Tests.ContentLevels;

public sealed class CatalogueLevelTests
{
    /// <summary>
    /// Read from the Resources folder beside the test binaries, so these tests see the data as
    /// copied by the build.
    /// </summary>
    private static readonly Resources Shipped = new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>
    /// Yields one case per catalogue level, so a failure names the level and a new level is covered
    /// without touching the tests.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var level in Shipped.Load<LevelsStorage>(AssetPath.LevelsStorage).levels)
            data.Add(level.template);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_level_builds_with_all_its_objects_on_a_path_that_reaches_the_finish_its_pickups_showing_garments_and_no_kill_obstacle_closing_the_road(string template)
    {
        var world = new World(1) { Resources = Shipped };
        var log = new CapturingLogSink();
        // Attached before registration, so warnings from registering content count against the
        // level as well as those from building it.
        world.Log.AddSink(log);
        GameContent.Register(world);
        var level = world.Resources.Load<AssembledLevel>(template);

        var root = world.Templates.Instantiate(template);

        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        var setup = root.GetComponent<LevelSetup>()!;
        // Objects are split between the player's and the opponent's side; an equal total shows
        // that none was dropped.
        Assert.Equal(level.objects.Count, setup.spawner!.PlayerObjects.Count + setup.spawner.OpponentObjects.Count);
        var length = setup.levelSpline!.Length;
        Assert.All(level.objects, o => Assert.InRange(o.distance, 0f, length));
        var outfits = Shipped.Load<Entities.Clothes.OutfitsStorage>(AssetPath.OutfitsStorage);
        if (level.builder.metaData.levelType != LevelType.PetCustomize)
        {
            // In this pattern "and" binds tighter than "or": it accepts ids from ThreeDClothHair
            // to ThreeDClothNecklace, and also ThreeDClothFaceAccessory, which is named
            // separately.
            foreach (var pickup in level.objects.Where(o => o.id is >= ObjectID.ThreeDClothHair and <= ObjectID.ThreeDClothNecklace or ObjectID.ThreeDClothFaceAccessory))
                Assert.NotNull(outfits.GetEntityCloth(pickup.gate.outfitType, pickup.gate.clothCategory, 0));
        }

        foreach (var kill in level.objects.Where(o => Footprints.Kills(o.id)))
        {
            // Takes kill obstacles on the same side less than 2 units away along the track,
            // including the obstacle itself. Full widths are added up even where they overlap: two
            // with a half width of 0.5 count as 2, so the road must be wider than 2.8 to keep its
            // 0.8 gap.
            var blockers = level.objects.Where(o => Footprints.Kills(o.id) && o.opponentSide == kill.opponentSide && MathF.Abs(o.distance - kill.distance) < 2f);
            var covered = blockers.Sum(o => 2f * Footprints.Of(o.id).HalfWidth);
            Assert.True(covered < LevelTemplateBuilder.RoadWidth - 0.8f, $"{template}: kill obstacles close the road {kill.distance:0.#} along the track.");
        }
    }

    [Fact]
    public void The_catalogue_uses_every_track_element_over_all_six_locations()
    {
        var storage = Shipped.Load<LevelsStorage>(AssetPath.LevelsStorage);
        // A positioner counts twice, for its own id and for the object it carries; otherwise an
        // element that appears only on positioners would seem unused.
        var used = storage.levels.SelectMany(l => l.objects).SelectMany(o => o.IsPositioner ? [o.id, o.includeObjID] : new[] { o.id }).ToHashSet();

        Assert.True(storage.levels.Length >= 12);
        Assert.DoesNotContain(Enum.GetValues<ObjectID>(), id => id != ObjectID.Unset && !used.Contains(id));
        Assert.Equal(6, storage.levels.Select(l => l.metaData.locationID).Distinct().Count());
    }

    [Fact]
    public void A_level_object_with_an_unknown_template_or_an_out_of_range_gate_value_is_reported_and_left_out()
    {
        var world = new World(1) { Resources = Shipped };
        var log = new CapturingLogSink();
        world.Log.AddSink(log);
        GameContent.RegisterAssets(world);
        var level = world.Resources.Load<AssembledLevel>("Levels/Level 01");
        var gate = level.objects.FindIndex(o => o.id == ObjectID.GateCloth);
        // Spoils two different objects in two ways: an unregistered template name, and a category
        // number outside the enum, which a cast lets through.
        level.objects[0].template = "Track/No Such Thing";
        level.objects[gate].gate.clothCategory = (Entities.Clothes.ClothCategory)99;

        var root = LevelTemplateBuilder.Build(world, level, "Levels/Level 01");

        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Exactly two errors, and a spawner two objects short, show that building goes on after
        // each fault and that nothing else is lost.
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, m => m.Contains("Levels/Level 01", StringComparison.Ordinal) && m.Contains("object 0", StringComparison.Ordinal) && m.Contains("Track/No Such Thing", StringComparison.Ordinal));
        Assert.Contains(errors, m => m.Contains($"object {gate} (GateCloth", StringComparison.Ordinal) && m.Contains("clothCategory 99", StringComparison.Ordinal));
        var spawner = root.GetComponent<ObjectSpawner>()!;
        Assert.Equal(level.objects.Count - 2, spawner.PlayerObjects.Count + spawner.OpponentObjects.Count);
    }

    /// <summary>
    /// A bomb on the left collides with a double gate at the same spot, while a snake positioner on
    /// the right leaves the road by itself. Unset as the second id means that the recipe holds one
    /// object only.
    /// </summary>
    [Theory]
    [InlineData(ObjectID.ObstacleBomb, SpawnType.Left, ObjectID.GateCloth, SpawnType.Double, "same place")]
    [InlineData(ObjectID.PositionersSnakeMove, SpawnType.Right, ObjectID.Unset, SpawnType.Unset, "off the road")]
    public void The_assembler_refuses_objects_at_one_place_or_off_the_road(ObjectID first, SpawnType firstAt, ObjectID second, SpawnType secondAt, string says)
    {
        var world = new World(1);
        GameContent.RegisterAssets(world);
        var pool = Shipped.Load<ObjectsPool>(LevelTemplateBuilder.ObjectsPoolPath);
        SpawnObject[] objects = second == ObjectID.Unset
            ? [new SpawnObject { id = first, positionType = firstAt }]
            : [new SpawnObject { id = first, positionType = firstAt }, new SpawnObject { id = second, positionType = secondAt }];
        var recipe = new LevelBuilder
        {
            metaData = new LevelMetaData { levelType = LevelType.Regular, levelTrackType = LevelTrackType.Single },
            template = "Levels/Refused",
            track = new TrackData { splineTemplate = "Tracks/Gentle S", tilesCount = 1 },
            objectsDistance = new Vector2(30f, 10000f),
            objects = objects,
        };

        var refused = Assert.Throws<LevelRecipeException>(() => new LevelAssembler(world, pool).Assemble(recipe));

        Assert.Contains(says, refused.Message, StringComparison.Ordinal);
        // The message must name the recipe's template as well as the reason, so that the faulty
        // level can be found among many.
        Assert.Contains("Levels/Refused", refused.Message, StringComparison.Ordinal);
    }
}
