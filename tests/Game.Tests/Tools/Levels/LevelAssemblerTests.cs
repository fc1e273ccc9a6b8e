/*
 * Checks how a recipe becomes placed objects and a road: spacing, lateral offsets, the opponent's
 * lane, skipped kinds, enumeration names and repeated tiles. Most tests assemble the small recipe
 * from Recipe against a four-entry pool. Positions are judged relative to the road, by rebuilding
 * the assembled path as a spline with Path and measuring sideways from it with Lateral. The world
 * and pool are instance fields, and xUnit creates a new instance for each test, so templates and
 * scratch objects do not carry over.
 */
using System.Numerics;
using Content;
using Content.Levels;
using Engine.Core;
using Engine.Splines;
using Engine.Storage;
using Game.Tools.Levels;
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Game.Tests.Levels;

public sealed class LevelAssemblerTests
{
    /// <summary>
    /// Holds no entry for MakeupMirror, so the last entry of Recipe is skipped unless a test
    /// supplies a larger pool.
    /// </summary>
    private readonly World _world = new();
    private readonly ObjectsPool _pool = new()
    {
        objects =
        [
            new ObjectData { id = ObjectID.GateCloth, template = "Test/Gate" },
            new ObjectData { id = ObjectID.ObstacleBomb, template = "Track/Obstacle Bomb" },
            new ObjectData { id = ObjectID.Money, template = "Test/Coin" },
            new ObjectData { id = ObjectID.PositionersStraight, template = "Track/Positioners Straight" },
        ],
    };

    public LevelAssemblerTests()
    {
        // The game's own templates come first; the two Test ones are bare objects without
        // components.
        GameContent.RegisterAssets(_world);
        _world.Templates.Register("Test/Gate", static w => w.CreateObject("Gate"));
        _world.Templates.Register("Test/Coin", static w => w.CreateObject("Coin"));
    }

    /// <summary>
    /// Four entries make three gaps, so they fall at 0, 1/3, 2/3 and 1 of the usable stretch. That
    /// stretch runs from objectsDistance.X after the start to objectsDistance.Y before the end.
    /// </summary>
    private static LevelBuilder Recipe(LevelTrackType track, int tiles = 1) => new()
    {
        metaData = new LevelMetaData { levelType = LevelType.Regular, levelTrackType = track },
        template = "Levels/Test",
        track = new TrackData { splineTemplate = "Tracks/Gentle S", tilesCount = tiles },
        objectsDistance = new Vector2(10f, 20f),
        objects =
        [
            new SpawnObject { id = ObjectID.GateCloth, positionType = SpawnType.Double },
            new SpawnObject { id = ObjectID.ObstacleBomb, positionType = SpawnType.Left },
            new SpawnObject { id = ObjectID.PositionersStraight, positionType = SpawnType.Unset, includeObjID = ObjectID.Money },
            new SpawnObject { id = ObjectID.MakeupMirror, positionType = SpawnType.Right },
        ],
    };

    [Fact]
    public void Objects_spread_from_the_start_distance_to_the_end_margin_at_the_spawners_lateral_offsets_on_both_lanes()
    {
        var assembler = new LevelAssembler(_world, _pool);

        var level = assembler.Assemble(Recipe(LevelTrackType.Double));
        var path = Path(level);
        var last = path.Length - 20f;

        var gates = level.objects.Where(o => o.id == ObjectID.GateCloth).ToList();
        // A Double entry yields a left and a right gate, each on both lanes. The opponent's
        // offsets are the player's moved by -6: -1.5 becomes -7.5 and 1.5 becomes -4.5. The
        // expected order is left before right, and the player before the opponent.
        Assert.Equal([(false, -1.5f), (true, -7.5f), (false, 1.5f), (true, -4.5f)], gates.Select(g => (g.opponentSide, Lateral(path, g))));
        Assert.All(gates, g => Assert.Equal(10f, g.distance, 3));
        var coins = level.objects.Where(o => o.id == ObjectID.Money).ToList();
        Assert.Equal(6, coins.Count);
        Assert.All(coins, c => Assert.False(c.opponentSide));
        // The positioner is entry 2 of 4, hence 2/3 of the way. The skipped mirror still counts as
        // an entry, otherwise the fraction would be 1. On a road 150 long, last is 130 and middle
        // is 90.
        var middle = 10f + (last - 10f) * 2f / 3f;
        // Six coins, 2 apart and centred on the slot: for a middle of 90 they stand at 85, 87, 89,
        // 91, 93 and 95.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => MathF.Round(middle - 5f + 2f * i, 2)), coins.Select(c => MathF.Round(c.distance, 2)));
        Assert.All(coins, c => Assert.Equal(0f, Lateral(path, c), 2));
        // One Left entry gives one bomb per lane.
        Assert.Equal(2, level.objects.Count(o => o.id == ObjectID.ObstacleBomb));
        Assert.Equal(["MakeupMirror (not in the objects pool)"], assembler.Skipped);
    }

    [Fact]
    public void A_recipe_may_name_its_enumeration_values_and_assembles_to_the_numbers_a_numbered_one_does()
    {
        const string named = """
            {"metaData": {"levelType": "Regular", "levelTrackType": "Double"}, "template": "Levels/Test", "track": {"splineTemplate": "Tracks/Gentle S"},
             "objects": [{"id": "GateCloth", "positionType": "Double"}, {"id": "ObstacleBomb", "positionType": "Left"},
                         {"id": "PositionersStraight", "positionType": "Unset", "includeObjID": "Money"}]}
            """;
        // The same recipe as above with each name replaced by its number, such as 23 for
        // ObstacleBomb.
        const string numbered = """
            {"metaData": {"levelType": 0, "levelTrackType": 0}, "template": "Levels/Test", "track": {"splineTemplate": "Tracks/Gentle S"},
             "objects": [{"id": 12, "positionType": 1}, {"id": 23, "positionType": 2}, {"id": 36, "positionType": 0, "includeObjID": 34}]}
            """;
        var assembler = new LevelAssembler(_world, _pool);

        var fromNames = JsonRecords.Serialize(assembler.Assemble(JsonRecords.Deserialize<LevelBuilder>(named)));

        Assert.Equal(JsonRecords.Serialize(assembler.Assemble(JsonRecords.Deserialize<LevelBuilder>(numbered))), fromNames);
        // Equality alone would also hold if both results were written with names; this pins the
        // output to numbers.
        Assert.Contains("\"id\":23", fromNames, StringComparison.Ordinal);
    }

    [Fact]
    public void The_makeup_mirror_stands_on_the_players_lane_only_so_the_rival_is_never_held_at_one()
    {
        // Adding the mirror to the pool makes the recipe's last entry assemble instead of being
        // skipped.
        var pool = new ObjectsPool { objects = [new ObjectData { id = ObjectID.MakeupMirror, template = "Track/Makeup Mirror" }, .. _pool.objects] };
        var recipe = Recipe(LevelTrackType.Double);

        var level = new LevelAssembler(_world, pool).Assemble(recipe);

        var mirror = Assert.Single(level.objects, o => o.id == ObjectID.MakeupMirror);
        Assert.False(mirror.opponentSide);
        // Shows that the opponent's lane is filled in this level, so the mirror's absence there is
        // specific to the mirror.
        Assert.Contains(level.objects, o => o.id == ObjectID.ObstacleBomb && o.opponentSide);
    }

    [Fact]
    public void A_single_track_level_has_no_opponent_lane_objects()
    {
        var level = new LevelAssembler(_world, _pool).Assemble(Recipe(LevelTrackType.Single));

        Assert.DoesNotContain(level.objects, o => o.opponentSide);
    }

    [Fact]
    public void Tiles_repeat_the_track_end_to_end_continuing_in_the_direction_it_ended()
    {
        var assembler = new LevelAssembler(_world, _pool);
        var one = assembler.TrackPoints(new TrackData { splineTemplate = "Tracks/Long Sweep", tilesCount = 1 });

        var two = assembler.TrackPoints(new TrackData { splineTemplate = "Tracks/Long Sweep", tilesCount = 2 });

        // The tiles share the point where they meet: 5 points for one tile would give 9 for two.
        Assert.Equal(2 * one.Count - 1, two.Count);
        var scratch = _world.CreateObject("Check").AddComponent<SplinePath>();
        scratch.SetPoints(one);
        // Read before the spline is given the doubled points, since Length then describes the
        // longer road.
        var single = scratch.Length;
        scratch.SetPoints(two);
        Assert.Equal(2f * single, scratch.Length, 0);
        // The last point of the first tile. Its incoming and outgoing handles must point the same
        // way, or the road would have a kink there; their lengths may differ.
        var join = two[one.Count - 1];
        Assert.Equal(Vector3.Normalize(join.Position - join.InHandle), Vector3.Normalize(join.OutHandle - join.Position), new Vector3Comparer());
    }

    private SplinePath Path(AssembledLevel level)
    {
        var path = _world.CreateObject("Path").AddComponent<SplinePath>();
        path.SetPoints(level.path.ConvertAll(static p => p.ToPathPoint()));
        return path;
    }

    private static float Lateral(SplinePath path, PlacedObject placed)
    {
        var sample = path.Evaluate(path.PercentAtDistance(0, placed.distance));
        // Projects the offset from the centre line onto the road's right, so negative is left.
        // Rounding lets the gate test compare offsets inside tuples, where no tolerance can be
        // given.
        return MathF.Round(Vector3.Dot(placed.position - sample.Position, sample.Right), 3);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that differ slightly count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
