using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Splines;

namespace Game.Bench;

/// <summary>
/// Two runners following a long curved track (about 1.6 km of smooth Bézier segments) at different speeds and
/// lanes, as the player and the opponent do; a runner reaching the end starts over from the beginning.
/// </summary>
internal sealed class FollowersScenario : IBenchScenario
{
    private const int PointCount = 80;
    private const float PointSpacing = 20f;

    public string Name => "followers";

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        var path = world.CreateObject("track").AddComponent<SplinePath>();
        path.SetPoints(TrackPoints());
        AddRunner(world, path, "player", speed: 10f, lane: -1.5f);
        AddRunner(world, path, "opponent", speed: 11f, lane: 1.5f);
        return new EngineHost(world, new HeadlessBackend());
    }

    private static void AddRunner(World world, SplinePath path, string name, float speed, float lane)
    {
        var follower = world.CreateObject(name).AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        follower.MotionOffset = new Vector2(lane, 0f);
        follower.Following = true;
        follower.OnEndReached += _ => follower.SetPercent(0);
    }

    private static PathPoint[] TrackPoints()
    {
        var positions = new Vector3[PointCount];
        for (var i = 0; i < PointCount; i++)
            positions[i] = new Vector3(8f * MathF.Sin(i * 0.7f), 1.5f * MathF.Sin(i * 0.31f), i * PointSpacing);
        var points = new PathPoint[PointCount];
        for (var i = 0; i < PointCount; i++)
        {
            var previous = positions[Math.Max(i - 1, 0)];
            var next = positions[Math.Min(i + 1, PointCount - 1)];
            points[i] = PathPoint.Smooth(positions[i], next - previous, PointSpacing / 3f);
        }

        return points;
    }
}
