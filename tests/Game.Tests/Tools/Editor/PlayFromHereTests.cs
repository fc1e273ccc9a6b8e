/*
 * Checks playing a level from a chosen point, both the cutting and the running. The first test
 * assembles a level, cuts it, rebuilds both roads as splines and compares each kept object in road
 * coordinates, because the cut road is laid elsewhere in the world. The second builds a small
 * level in the editor's document, writes a playable copy and lets the bot run it. Both take their
 * workspace from the shared fixture, which is disposed after each case.
 */
using System.Numerics;
using Content.Levels;
using Engine.Splines;
using Game.Tools.Editor.Play;
using SO.LevelBuilder;

namespace Game.Tests.Editor;

public sealed class PlayFromHereTests : IDisposable
{
    private readonly EditorFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The cut at 0 is the edge case in which the whole road and all its objects must survive.
    /// </summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(4, 137.5f)]
    [InlineData(11, 420f)]
    public void A_level_cut_at_a_point_keeps_the_road_ahead_and_every_object_on_it_where_it_stood_on_the_road(int index, float at)
    {
        var workspace = _fixture.Workspace;
        var whole = workspace.Assembler.Assemble(workspace.Open(index).Level);

        var cut = LevelCut.From(_fixture.World, whole, at);

        var wholePath = PathOf(whole);
        var cutPath = PathOf(cut);
        Assert.Equal(wholePath.Length - at, cutPath.Length, tolerance: 0.05);
        // An object exactly at the cut is kept. The equal counts also make the indexing in the
        // loop below valid.
        Assert.Equal(whole.objects.Count(o => o.distance >= at), cut.objects.Count);
        // The cut starts where the level began, heading the same way, so the start line and the runners stand as always.
        Assert.True(Vector3.Distance(wholePath.Evaluate(0).Position, cutPath.Evaluate(0).Position) < 0.01f);
        Assert.True(Vector3.Dot(wholePath.Evaluate(0).Forward, cutPath.Evaluate(0).Forward) > 0.9999f);
        // Paired with the cut's objects by index, so the cut has to preserve their order.
        var kept = whole.objects.Where(o => o.distance >= at).ToList();
        for (var i = 0; i < kept.Count; i++)
        {
            var (before, after) = (Frame(wholePath, kept[i]), Frame(cutPath, cut.objects[i]));
            // With a cut at 137.5, an object at 150 must now stand at 12.5.
            Assert.Equal(kept[i].distance - at, cut.objects[i].distance, tolerance: 0.01);
            Assert.Equal(before.Along - at, after.Along, tolerance: 0.05);
            Assert.Equal(before.Across, after.Across, tolerance: 0.01);
            Assert.Equal(before.Heading, after.Heading, tolerance: 0.01);
        }

        _fixture.World.DestroyImmediate(wholePath.GameObject);
        _fixture.World.DestroyImmediate(cutPath.GameObject);
    }

    [Fact]
    public void A_level_made_in_the_editor_plays_in_the_game_and_the_bot_plays_it_on_each_seed()
    {
        var program = PlayerProgram.Locate(out var why);
        // When no program is found the test fails, with the reason from Locate as its message.
        Assert.True(program is not null, why);
        var document = _fixture.Workspace.New();
        // Each kind is placed at the current object count, which appends it to the level.
        foreach (var (kind, place) in new[] { (ObjectID.GateCloth, SpawnType.Double), (ObjectID.Money, SpawnType.Unset), (ObjectID.ObstacleBomb, SpawnType.Left), (ObjectID.GateColor, SpawnType.Double) })
            document.Place(kind, document.Level.objects.Length, place);
        using var copy = PlayCopy.Write(_fixture.Workspace, document.Level, 20f);

        var result = BotTrials.Run(program!, copy, [3, 4]);

        Assert.True(result.Played == 2, string.Join("; ", result.Failures));
        // Losing is acceptable; what matters is that both seeds were played through.
        Assert.InRange(result.Wins, 0, 2);
        Assert.Contains("Bot over 2 seeds", result.Summary, StringComparison.Ordinal);
    }

    private SplinePath PathOf(AssembledLevel level)
    {
        var path = _fixture.World.CreateObject("Path").AddComponent<SplinePath>();
        path.SetPoints(level.path.ConvertAll(static p => p.ToPathPoint()));
        return path;
    }

    /// <summary>Where an object stands seen from the road: along it, across it, and its heading against the road's.</summary>
    private static (float Along, float Across, float Heading) Frame(SplinePath path, PlacedObject placed)
    {
        var projection = path.Project(placed.position);
        var forward = Vector3.Transform(Vector3.UnitZ, Engine.Core.MathUtil.Euler(placed.rotation));
        // The heading is 0 when the object faces along the road and a quarter turn when it faces
        // the road's right.
        return (projection.Sample.Distance, Vector3.Dot(placed.position - projection.Position, projection.Right),
            MathF.Atan2(Vector3.Dot(forward, projection.Right), Vector3.Dot(forward, projection.Sample.Forward)));
    }
}
