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
    /// <summary>Closest a prop stands to the track's centre line, in world units.</summary>
    public const float Clearance = 12.5f;
    private const float Step = 6.5f;
    private const float Band = 22f;
    private const float FinishClearance = 14f;

    public LocationStyle? style;
    public int seed;

    protected override void Awake()
    {
        if (style is null)
            return;
        var random = new Rand(seed);
        var path = World.FindObjectOfType<LevelSetup>()?.levelSpline;
        var center = path is null ? Vector3.Zero : path.Evaluate(0.5).Position;
        ModelKit.Part(Transform, "Ground", MeshCache.Get(World, "Scenery/Ground", static () => Primitives.Plane(900f, 900f)), style.Ground,
            new Vector3(center.X, -0.06f, center.Z));
        if (path is null)
            ScatterAround(random);
        else
            ScatterAlong(path, random);
    }

    private void ScatterAlong(SplinePath path, Rand random)
    {
        var length = path.Length;
        var end = path.Evaluate(1).Position;
        for (var distance = -20f; distance < length + 40f; distance += Step)
        {
            var sample = path.Evaluate(path.PercentAtDistance(0, Math.Clamp(distance, 0f, length)));
            var along = sample.Forward * (distance - Math.Clamp(distance, 0f, length));
            foreach (var side in new[] { -1f, 1f })
            {
                var lateral = side * (Clearance + random.Range(0f, Band));
                var position = sample.Position + along + sample.Right * lateral + sample.Forward * random.Range(-2f, 2f);
                if (path.Project(position).Distance < Clearance - 0.5f || Vector3.Distance(position, end) < FinishClearance)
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
            var radius = random.Range(Clearance + 6f, 60f);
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
