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
/// ignores, also when a positioner places them, and the makeup mirror: it stops whoever runs into it until the
/// player's makeup is done, so on the rival's lane it would hold her for good when the player passes her own mirror
/// by) and entries marked <c>playerLaneOnly</c>. A positioner places one object of its <c>includeObjID</c> at each of its spots, following the track.
/// Kinds without a template in the world are left out and reported. Every gate gets its setup from
/// <see cref="GateRecipes"/>. A recipe that would put two objects at the same place, or one off the road, is refused
/// with a <see cref="LevelRecipeException"/> that names them.
/// </summary>
public sealed class LevelAssembler
{
    private readonly World _world;
    private readonly ObjectsPool _pool;
    private readonly GateRecipes _gates;
    private readonly List<(PlacedObject Placed, float Lateral)> _laterals = [];

    public LevelAssembler(World world, ObjectsPool pool, Entities.Clothes.OutfitsStorage? outfits = null, Entities.Clothes.OutfitsStorage? petOutfits = null)
    {
        _world = world;
        _pool = pool;
        _gates = new GateRecipes(outfits ?? new Entities.Clothes.OutfitsStorage(), petOutfits);
    }

    /// <summary>Object kinds left out of the last assembled level, each with the template it lacked.</summary>
    public SortedSet<string> Skipped { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Assembles the recipe; with <paramref name="refuseFaults"/> off, objects off the road or on one another are kept
    /// as placed (the level check names them), so an editor can still show the level.
    /// </summary>
    public AssembledLevel Assemble(LevelBuilder builder, bool refuseFaults = true)
    {
        Skipped.Clear();
        _laterals.Clear();
        var points = TrackPoints(builder.track);
        var level = new AssembledLevel { builder = builder, path = points.ConvertAll(TrackPoint.From) };
        var scratch = _world.CreateObject("Assembly Track");
        try
        {
            var path = scratch.AddComponent<SplinePath>();
            path.SetPoints(points);
            PlaceRecipe(builder, path, level.objects);
            if (refuseFaults)
                Check(builder, path.Length);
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
            var offsets = ObjectSpawner.LateralOffsets(entry.positionType);
            for (var k = 0; k < offsets.Count; k++)
            {
                var side = offsets.Count > 1 ? k : -1;
                var gate = _gates.For(entry, entry.IsPositioner ? entry.includeObjID : entry.id, i, side, builder.metaData);
                Place(entry, i, path, distance, offsets[k].X, opponentSide: false, gate, placed);
                if (builder.metaData.IsOpponentLevel && !entry.playerLaneOnly && OnRivalLane(entry.IsPositioner ? entry.includeObjID : entry.id))
                    Place(entry, i, path, distance, offsets[k].X + ObjectSpawner.opponentOffset.X, opponentSide: true, gate, placed);
            }
        }
    }

    private static bool OnRivalLane(ObjectID id) => id != ObjectID.MakeupMirror && !ObjectsPool.opponentIgnorables.Contains(id);

    private void Place(SpawnObject entry, int recipeIndex, SplinePath path, float distance, float lateral, bool opponentSide, GateSetup gate, List<PlacedObject> placed)
    {
        if (!entry.IsPositioner)
        {
            if (Template(entry.id) is { } template)
                Add(At(entry.id, template, recipeIndex, path, distance, lateral, opponentSide, gate), lateral, placed);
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
                Add(At(id, template, recipeIndex, path, distance + local.Z, lateral + local.X, opponentSide, gate), lateral + local.X, placed);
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

    private void Add(PlacedObject placed, float lateral, List<PlacedObject> list)
    {
        list.Add(placed);
        _laterals.Add((placed, lateral));
    }

    /// <summary>Refuses objects that leave the road or its length, and any two on one lane whose footprints meet.</summary>
    private void Check(LevelBuilder builder, float length)
    {
        var half = LevelTemplateBuilder.RoadWidth * 0.5f + 0.01f;
        for (var i = 0; i < _laterals.Count; i++)
        {
            var (a, la) = _laterals[i];
            var fa = Footprints.Of(a.id);
            var centre = a.opponentSide ? ObjectSpawner.opponentOffset.X : 0f;
            if (MathF.Abs(la - centre) + fa.HalfWidth > half || a.distance - fa.Back < 0f || a.distance + fa.Ahead > length)
                throw new LevelRecipeException($"{builder.template}: recipe entry {a.recipeIndex} ({a.id}) would stand off the road ({la - centre:0.##} across the lane, {a.distance:0.#} along a {length:0.#} track).", a.recipeIndex);
            for (var j = i + 1; j < _laterals.Count; j++)
            {
                var (b, lb) = _laterals[j];
                if (b.opponentSide != a.opponentSide || (b.recipeIndex == a.recipeIndex && b.id == a.id && a.id == ObjectID.Money))
                    continue;
                var fb = Footprints.Of(b.id);
                var across = MathF.Abs(la - lb) < fa.HalfWidth + fb.HalfWidth - 0.01f;
                var along = a.distance - fa.Back < b.distance + fb.Ahead - 0.01f && b.distance - fb.Back < a.distance + fa.Ahead - 0.01f;
                if (across && along)
                    throw new LevelRecipeException($"{builder.template}: recipe entries {a.recipeIndex} ({a.id}) and {b.recipeIndex} ({b.id}) would stand at the same place, {a.distance:0.#} along the track.", a.recipeIndex, b.recipeIndex);
            }
        }
    }

    private static PlacedObject At(ObjectID id, string template, int recipeIndex, SplinePath path, float distance, float lateral, bool opponentSide, GateSetup gate)
    {
        var clamped = distance;
        var along = Math.Clamp(distance, 0f, path.Length);
        var sample = path.Evaluate(path.PercentAtDistance(0, along));
        return new PlacedObject
        {
            id = id,
            template = template,
            recipeIndex = recipeIndex,
            opponentSide = opponentSide,
            distance = clamped,
            position = sample.Position + sample.Right * lateral,
            rotation = MathUtil.ToEuler(sample.Rotation),
            gate = gate,
        };
    }

    /// <summary>Yaw in radians of a ground direction (x right, z forward), from <paramref name="direction"/> or, when that is degenerate, <paramref name="fallback"/>.</summary>
    private static float Heading(Vector3 direction, Vector3 fallback)
    {
        var d = new Vector2(direction.X, direction.Z).LengthSquared() > 1e-10f ? direction : fallback;
        return MathF.Atan2(d.X, d.Z);
    }
}
