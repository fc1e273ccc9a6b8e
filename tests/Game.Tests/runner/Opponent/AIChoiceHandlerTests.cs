/*
 * Tests the route AIChoiceHandler writes for the opponent: which gates it crosses and how far it
 * keeps from killing obstacles. The nested Track builds a level without a host or frames, since
 * Initialize writes the path directly and the tests only measure its shape. Gates and obstacles
 * have to be added before Generate, which runs the handler and returns the gates crossed. World
 * and Rand take fixed seeds, so each case can be repeated.
 */
using System.Numerics;
using Engine.Core;
using Engine.Splines;
using Entities.Clothes;
using Entities.Customizers;
using Helpers;
using Runner.Level;
using Runner.Opponent;
using Runner.RoadElements;

namespace Game.Tests.Runner.Opponent;

/// <summary>
/// Her route on a straight track along z with her lane at x = -6: a row of two gates every 40 units (one suiting the
/// goal, one not, side by side at the lane's ±1.5), and what her written path runs through.
/// </summary>
public sealed class AIChoiceHandlerTests
{
    private const float Lane = -6f;

    /// <summary>
    /// A count of 0 must give an empty array, and a count of 1 gives only the leading 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(3, 7)]
    public void The_random_index_choice_starts_at_zero_and_draws_below_the_count(int count, int indexes)
    {
        var result = RandomHelper.ArrayOfInt(count, indexes, new Rand(3));

        Assert.Equal(count, result.Length);
        if (count > 0)
            Assert.Equal(0, result[0]);
        Assert.All(result, i => Assert.InRange(i, 0, indexes - 1));
        // Three different values are what this seed gives. The choice may repeat itself, which the
        // row test below allows for.
        if (count == 3)
            Assert.Equal(3, result.Distinct().Count());
    }

    /// <summary>
    /// Four rows hold one suiting and one other gate each, so the two extremes give 4 and 0 or 0
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 0)]
    [InlineData(0f, 0, 4)]
    public void At_full_chance_she_takes_every_suiting_gate_and_at_none_every_other(float chance, int good, int bad)
    {
        var track = new Track(seed: 1, rows: 4);

        var crossed = track.Generate(chance);

        Assert.Equal(good, crossed.Count(g => g.Right));
        Assert.Equal(bad, crossed.Count(g => !g.Right));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Between_she_takes_some_of_each_and_never_two_gates_of_one_row(int seed)
    {
        var track = new Track(seed, rows: 6);

        var crossed = track.Generate(0.5f);

        // ceil(6 × 0.5) = 3 picks each side, less repeats of the random choice; one of each row at most.
        Assert.InRange(crossed.Count(g => g.Right), 1, 3);
        Assert.InRange(crossed.Count(g => !g.Right), 1, 3);
        // Both gates of a row share one z, so as many distinct z values as gates means no row was
        // crossed twice.
        Assert.Equal(crossed.Count, crossed.Select(g => g.Transform.Position.Z).Distinct().Count());
        // A second track from the same seed must give the same route. Its gates are other objects,
        // hence the comparison by position.
        Assert.Equal(crossed, new Track(seed, rows: 6).Generate(0.5f), (a, b) => a.Transform.Position == b.Transform.Position);
    }

    [Fact]
    public void A_single_suiting_garment_gate_is_always_taken_and_garments_of_unset_category_never()
    {
        // No rows, so the two gates below are the only ones she can choose from.
        var track = new Track(seed: 5, rows: 0);
        // Even at a chance of 0.2 one pick remains, as ceil(1 × 0.2) = 1, and the random choice
        // starts at index 0, which is this gate.
        var taken = track.AddGate(40f, 1.5f, right: true, ClothCategory.Top);
        var unset = track.AddGate(80f, 1.5f, right: true, ClothCategory.Unset);

        var crossed = track.Generate(0.2f);

        Assert.Contains(taken, crossed);
        Assert.DoesNotContain(unset, crossed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Her_path_never_runs_through_a_killing_obstacle_on_her_side(float chance)
    {
        var track = new Track(seed: 4, rows: 4);
        // Stands 3.5 units before the suiting gate of the row at z 45 and on the same side, so
        // taking that gate means steering round the obstacle first.
        track.AddKiller(41.5f, -1.5f);
        // In the middle of the lane and beyond the last row at z 95, where a route straight down
        // the lane would hit it.
        track.AddKiller(120f, 0f);

        track.Generate(chance);

        Assert.All(track.Killers, k => Assert.True(track.Clearance(k.Transform.Position) > 1.2f, $"she passes {track.Clearance(k.Transform.Position):F2} from the obstacle at z {k.Transform.Position.Z}"));
        // Wherever she swerved, the last point of the path must be back on the lane.
        Assert.Equal(Lane, track.Path.GetPoint(track.Path.PointCount - 1).Position.X, 3);
    }

    private sealed class Track
    {
        private readonly World _world;
        private readonly LevelSetup _level;
        private readonly AIChoiceHandler _handler;
        private readonly List<Customizer> _gates = [];

        /// <summary>
        /// Rows stand at z 20, 45, 70 and so on, 25 apart. The path to be written belongs to the
        /// opponent and is separate from the level's own spline.
        /// </summary>
        public Track(int seed, int rows)
        {
            _world = new World(seed);
            var root = _world.CreateObject("Level");
            _level = root.AddComponent<LevelSetup>();
            var spline = _world.CreateObject("Track", root.Transform).AddComponent<SplinePath>();
            spline.SetPoints([new PathPoint(Vector3.Zero), new PathPoint(new Vector3(0f, 0f, 100f)), new PathPoint(new Vector3(0f, 0f, 200f))]);
            _level.levelSpline = spline;
            _level.customizablesConfigurer = root.AddComponent<CustomizablesConfigurer>();
            _level.spawner = root.AddComponent<ObjectSpawner>();
            _level.opponentPoint = _world.CreateObject("Opponent Point", root.Transform).Transform;
            // Puts the opponent's lane at x -6, beside the track's centre line.
            _level.opponentPoint.Position = new Vector3(Lane, 0f, 0f);
            for (var i = 0; i < rows; i++)
            {
                // The suiting gate changes sides from row to row, so she has to cross the lane to
                // collect them all. Rows 0, 3 and so on are garment gates, the others plain ones.
                var side = i % 2 == 0 ? 1.5f : -1.5f;
                AddGate(20f + 25f * i, side, right: true, i % 3 == 0 ? ClothCategory.Top : null);
                AddGate(20f + 25f * i, -side, right: false, i % 3 == 0 ? ClothCategory.Top : null);
            }

            var opponent = _world.CreateObject("Opponent");
            var path = _world.CreateObject("Opponent Path", opponent.Transform).AddComponent<SplinePath>();
            _handler = opponent.AddComponent(new AIChoiceHandler { spline = path });
        }

        public List<Obstacle> Killers { get; } = [];

        public SplinePath Path => _handler.Spline!;

        /// <summary>
        /// A null category makes a plain gate, any other a garment gate. The gate goes both to the
        /// configurer, as one of the opponent's, and to the list that Generate measures.
        /// </summary>
        public Customizer AddGate(float z, float side, bool right, ClothCategory? category)
        {
            var gate = _world.CreateObject("Gate");
            gate.Transform.Position = new Vector3(Lane + side, 0f, z);
            Customizer customizer = category is { } c ? gate.AddComponent(new ClothCustomizer { ClothCategory = c }) : gate.AddComponent<Customizer>();
            customizer.Right = right;
            _gates.Add(customizer);
            _level.customizablesConfigurer!.opponentCustomizers.Add(customizer);
            return customizer;
        }

        public void AddKiller(float z, float side)
        {
            var item = _world.CreateObject("Bomb");
            item.Transform.Position = new Vector3(Lane + side, 0f, z);
            Killers.Add(item.AddComponent(new Obstacle { obstacleType = ObstacleType.Kill }));
            // Registered with the spawner as an object on the opponent's side, while Killers keeps
            // it for the clearance check.
            _level.spawner!.AddOpponentObject(item);
        }

        /// <summary>Writes her path and returns the gates it runs through (within 0.4 of the gate's middle), in track order.</summary>
        public List<Customizer> Generate(float chance)
        {
            _handler.Initialize(chance, _level);
            // Gates sit 1.5 from the middle of the lane, so running straight between the two of a
            // row counts as crossing neither.
            return [.. _gates.Where(g => Clearance(g.Transform.Position) < 0.4f).OrderBy(g => g.Transform.Position.Z)];
        }

        /// <summary>The closest her path comes to <paramref name="point"/> on the ground.</summary>
        public float Clearance(Vector3 point)
        {
            var best = float.MaxValue;
            // Samples the path at 4001 even steps from 0 to 1, both ends included. Along some 200
            // units that is about 0.05 between samples, fine enough for the limits of 0.4 and 1.2.
            for (var i = 0; i <= 4000; i++)
            {
                var p = Path.Evaluate(i / 4000.0).Position;
                // Compares x and z only, so a difference in height does not count.
                best = MathF.Min(best, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(point.X, point.Z)));
            }

            return best;
        }
    }
}
