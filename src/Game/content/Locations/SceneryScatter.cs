using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering.Meshes;
using Engine.Splines;
using Runner.Level;

namespace Content.Locations;

/// <summary>
/// Lays a location's ground and scatters its props on both sides of the level's track (or around the origin when
/// there is no track), keeping them clear of the roads and the finish. The layout is seeded, so a level always looks
/// the same.
/// </summary>
public class SceneryScatter : Component
{
    /// <summary>Closest a prop stands to the edge of a road, in world units.</summary>
    public const float Clearance = 2.5f;
    private const float Step = 5.5f;
    private const float Band = 22f;
    private const float FinishClearance = 14f;

    public LocationStyle? style;
    public int seed;

    protected override void Awake()
    {
        if (style is null)
            return;
        var random = new Rand(seed);
        var level = World.FindObjectOfType<LevelSetup>();
        var path = level?.levelSpline;
        var center = path is null ? Vector3.Zero : path.Evaluate(0.5).Position;
        ModelKit.Part(Transform, "Ground", MeshCache.Get(World, "Scenery/Ground", static () => Primitives.Plane(900f, 900f)), style.Ground,
            new Vector3(center.X, -0.06f, center.Z));
        if (path is null)
            ScatterAround(random);
        else
            ScatterAlong(path, RoadEdges(level!), random);
    }

    /// <summary>Lateral extent of the level's roads from the track's centre line (left negative), as (left, right).</summary>
    private static (float Left, float Right) RoadEdges(LevelSetup level)
    {
        var (left, right) = (0f, 0f);
        foreach (var road in level.roads)
        {
            left = MathF.Min(left, road.lateralOffset - road.width * 0.5f);
            right = MathF.Max(right, road.lateralOffset + road.width * 0.5f);
        }

        return (left - Clearance, right + Clearance);
    }

    private void ScatterAlong(SplinePath path, (float Left, float Right) edges, Rand random)
    {
        var length = path.Length;
        var end = path.Evaluate(1).Position;
        for (var distance = -20f; distance < length + 40f; distance += Step)
        {
            var sample = path.Evaluate(path.PercentAtDistance(0, Math.Clamp(distance, 0f, length)));
            var along = sample.Forward * (distance - Math.Clamp(distance, 0f, length));
            foreach (var side in new[] { -1f, 1f })
            {
                var edge = side < 0f ? edges.Left : edges.Right;
                var position = sample.Position + along + sample.Right * (edge + side * random.Range(0f, Band)) + sample.Forward * random.Range(-2f, 2f);
                var nearest = path.Project(position);
                var lateral = Vector3.Dot(position - nearest.Position, nearest.Right);
                if ((lateral > edges.Left && lateral < edges.Right) || Vector3.Distance(position, end) < FinishClearance)
                    continue;
                Prop(position, random);
            }
        }
    }

    private void ScatterAround(Rand random)
    {
        for (var i = 0; i < 40; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var radius = random.Range(12f, 60f);
            Prop(new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), random);
        }
    }

    private void Prop(Vector3 position, Rand random)
    {
        var props = style!.Props;
        var prop = props[random.Range(0, props.Length)](Transform, random);
        prop.Transform.Position = position;
        prop.Transform.Rotation = MathUtil.Euler(0f, random.Range(0f, 360f), 0f);
    }
}
