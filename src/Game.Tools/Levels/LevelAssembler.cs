using System.Numerics;
using Content.Levels;
using Engine.Core;
using Engine.Splines;
using Runner.Level;
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Game.Tools.Levels;

/// <summary>
/// Turns a catalogue entry's recipe into an <see cref="AssembledLevel"/>. The track is the spline template repeated
/// <c>tilesCount</c> times end to end. Recipe objects are spread evenly from <c>objectsDistance.x</c> after the start
/// to <c>objectsDistance.y</c> before the end, at the lateral offsets of <see cref="ObjectSpawner"/> (a double object
/// stands on both sides), and repeated on the opponent's lane in opponent levels (except the kinds the opponent
/// ignores, also when a positioner places them). A positioner places one object of its <c>includeObjID</c> at each of its spots, following the track.
/// Kinds without a template in the world are left out and reported.
/// </summary>
public sealed class LevelAssembler
{
    private readonly World _world;
    private readonly ObjectsPool _pool;

    public LevelAssembler(World world, ObjectsPool pool)
    {
        _world = world;
        _pool = pool;
    }

    /// <summary>Object kinds left out of the last assembled level, each with the template it lacked.</summary>
    public SortedSet<string> Skipped { get; } = new(StringComparer.Ordinal);

    public AssembledLevel Assemble(LevelBuilder builder)
    {
        Skipped.Clear();
        var points = TrackPoints(builder.track);
        var level = new AssembledLevel { builder = builder, path = points.ConvertAll(TrackPoint.From) };
        var scratch = _world.CreateObject("Assembly Track");
        try
        {
            var path = scratch.AddComponent<SplinePath>();
            path.SetPoints(points);
            PlaceRecipe(builder, path, level.objects);
        }
        finally
        {
            _world.DestroyImmediate(scratch);
        }

        return level;
    }

    /// <summary>The control points of the track's path, repeated <c>tilesCount</c> times, each tile starting where and heading as the previous one ended.</summary>
    public List<PathPoint> TrackPoints(TrackData track)
    {
        var tile = track.GetPoints(_world);
        var tiles = Math.Max(1, track.tilesCount);
        if (tile.Count < 2)
            throw new InvalidOperationException($"Spline template \"{track.splineTemplate}\" has fewer than two points.");
        var points = new List<PathPoint>(tile);
        var startHeading = Heading(tile[0].OutHandle - tile[0].Position, tile[1].Position - tile[0].Position);
        for (var k = 1; k < tiles; k++)
        {
            var end = points[^1];
            var endHeading = Heading(end.Position - end.InHandle, end.Position - points[^2].Position);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, endHeading - startHeading);
            PathPoint Move(PathPoint p) => new(
                end.Position + Vector3.Transform(p.Position - tile[0].Position, turn),
                end.Position + Vector3.Transform(p.InHandle - tile[0].Position, turn),
                end.Position + Vector3.Transform(p.OutHandle - tile[0].Position, turn),
                p.Roll);
            points[^1] = end with { OutHandle = Move(tile[0]).OutHandle };
            for (var i = 1; i < tile.Count; i++)
                points.Add(Move(tile[i]));
        }

        return points;
    }

    private void PlaceRecipe(LevelBuilder builder, SplinePath path, List<PlacedObject> placed)
    {
        var count = builder.objects.Length;
        var first = builder.objectsDistance.X;
        var last = MathF.Max(first, path.Length - builder.objectsDistance.Y);
        for (var i = 0; i < count; i++)
        {
            var entry = builder.objects[i];
            var distance = count == 1 ? first : first + (last - first) * i / (count - 1);
            foreach (var offset in ObjectSpawner.LateralOffsets(entry.positionType))
            {
                Place(entry, i, path, distance, offset.X, opponentSide: false, placed);
                if (builder.metaData.IsOpponentLevel && !ObjectsPool.opponentIgnorables.Contains(entry.IsPositioner ? entry.includeObjID : entry.id))
                    Place(entry, i, path, distance, offset.X + ObjectSpawner.opponentOffset.X, opponentSide: true, placed);
            }
        }
    }

    private void Place(SpawnObject entry, int recipeIndex, SplinePath path, float distance, float lateral, bool opponentSide, List<PlacedObject> placed)
    {
        if (!entry.IsPositioner)
        {
            if (Template(entry.id) is { } template)
                placed.Add(At(entry.id, template, recipeIndex, path, distance, lateral, opponentSide));
            return;
        }

        if (Template(entry.id) is not { } positionerTemplate)
            return;
        var positioner = _world.Templates.Instantiate(positionerTemplate);
        try
        {
            positioner.GetComponent<PositionerAfterPath>()?.SetupSpawners(entry.includeObjID);
            foreach (var spot in positioner.GetComponentsInChildren<MonoSpawner>())
            {
                var id = spot.fromList ? entry.includeObjID : spot.id;
                if (Template(id) is not { } template)
                    continue;
                var local = spot.Transform.Position;
                placed.Add(At(id, template, recipeIndex, path, distance + local.Z, lateral + local.X, opponentSide));
            }
        }
        finally
        {
            _world.DestroyImmediate(positioner);
        }
    }

    private string? Template(ObjectID id)
    {
        var template = _pool.GetTemplate(id);
        if (template is not null && _world.Templates.Has(template))
            return template;
        Skipped.Add($"{id} ({template ?? "not in the objects pool"})");
        return null;
    }

    private static PlacedObject At(ObjectID id, string template, int recipeIndex, SplinePath path, float distance, float lateral, bool opponentSide)
    {
        var clamped = Math.Clamp(distance, 0f, path.Length);
        var sample = path.Evaluate(path.PercentAtDistance(0, clamped));
        return new PlacedObject
        {
            id = id,
            template = template,
            recipeIndex = recipeIndex,
            opponentSide = opponentSide,
            distance = clamped,
            position = sample.Position + sample.Right * lateral,
            rotation = MathUtil.ToEuler(sample.Rotation),
        };
    }

    /// <summary>Yaw in radians of a ground direction (x right, z forward), from <paramref name="direction"/> or, when that is degenerate, <paramref name="fallback"/>.</summary>
    private static float Heading(Vector3 direction, Vector3 fallback)
    {
        var d = new Vector2(direction.X, direction.Z).LengthSquared() > 1e-10f ? direction : fallback;
        return MathF.Atan2(d.X, d.Z);
    }
}
