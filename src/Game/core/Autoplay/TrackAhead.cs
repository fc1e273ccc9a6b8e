using System.Numerics;
using Engine.Core;
using Engine.Splines;
using Entities.Customizers;
using Runner.Level;
using Runner.RoadElements;

namespace Infrastructure.Autoplay;

/// <summary>
/// What a player sees of the track ahead on her own side: the gates with their tick or cross, the makeup mirror, the killing
/// obstacles and the coins, each with its distance along the track and its sideways place. From them it picks
/// where she should run: through the ticked gate of the next row, around anything that kills, along the coins.
/// </summary>
public sealed class TrackAhead
{
    /// <summary>How far ahead along the track objects are looked at.</summary>
    public const float LookAhead = 22f;

    /// <summary>How far ahead a killing obstacle makes her move aside.</summary>
    public const float DangerAhead = 14f;

    /// <summary>Sideways clearance she keeps from a killing obstacle.</summary>
    public const float Clearance = 1.9f;

    /// <summary>How far past a gate's middle she can still touch it.</summary>
    public const float GateDepth = 1f;

    /// <summary>Where she passes a cross standing in the middle of her lane.</summary>
    public const float SidePass = 2.5f;

    /// <summary>How far to either side she can steer.</summary>
    public const float Reach = 2.8f;

    private readonly List<Seen> _seen = [];
    private readonly SplinePath? _path;

    public TrackAhead(LevelSetup? level)
    {
        _path = level?.levelSpline;
        if (_path is null || level?.spawner is null)
            return;
        foreach (var item in level.spawner.PlayerObjects)
        {
            var kind = KindOf(item);
            if (kind is null)
                continue;
            var position = item.Transform.Position;
            var projection = _path.Project(position);
            var lateral = Vector3.Dot(position - projection.Position, projection.Right);
            _seen.Add(new Seen(item, kind.Value, _path.LengthBetween(0, projection.Percent), lateral));
        }

        _seen.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    public int Count => _seen.Count;

    /// <summary>The sideways place she should aim for, seen from <paramref name="distance"/> along the track at <paramref name="lateral"/>.</summary>
    public float Target(float distance, float lateral)
    {
        var target = RowTarget(distance, lateral) ?? CoinTarget(distance) ?? lateral;
        return Math.Clamp(AwayFromDanger(distance, target), -Reach, Reach);
    }

    /// <summary>Her distance along the track and her sideways place, from where she stands.</summary>
    public (float Distance, float Lateral) Where(PathFollower follower, Vector3 body)
    {
        if (_path is null)
            return (0f, 0f);
        var sample = follower.CurrentSample;
        return (sample.Distance, Vector3.Dot(body - sample.Position, sample.Right));
    }

    private float? RowTarget(float distance, float lateral)
    {
        float? rowAt = null;
        float? best = null;
        float? worst = null;
        foreach (var seen in _seen)
        {
            // A gate counts until she is clear of it: turning for the next row while still beside a cross clips it.
            if (seen.Kind is not (Kind.Good or Kind.Bad) || !Ahead(seen, distance - GateDepth, LookAhead + GateDepth))
                continue;
            if (rowAt is null)
                rowAt = seen.Distance;
            else if (seen.Distance - rowAt.Value > 1.5f)
                break;
            if (seen.Kind == Kind.Good)
            {
                if (best is null || MathF.Abs(seen.Lateral - lateral) < MathF.Abs(best.Value - lateral))
                    best = seen.Lateral;
            }
            else
            {
                worst = seen.Lateral;
            }
        }

        // A row of crosses only: the mirror place across the middle, clear of the cross but not out at the edge, where
        // the gates of the rival's lane beside hers reach; a cross in the middle is passed on the far side.
        return best ?? (worst is { } w ? (MathF.Abs(w) >= 1f ? -w : w > 0f ? -SidePass : SidePass) : null);
    }

    private float? CoinTarget(float distance)
    {
        foreach (var seen in _seen)
        {
            if (seen.Kind == Kind.Coin && Ahead(seen, distance, LookAhead * 0.5f))
                return seen.Lateral;
        }

        return null;
    }

    private float AwayFromDanger(float distance, float target)
    {
        foreach (var seen in _seen)
        {
            if (seen.Kind != Kind.Killer || !Ahead(seen, distance - 1f, DangerAhead))
                continue;
            if (MathF.Abs(target - seen.Lateral) >= Clearance)
                continue;
            var left = seen.Lateral - Clearance;
            var right = seen.Lateral + Clearance;
            // The side nearer her aim, unless it is off the road.
            var goLeft = right > Reach || (left >= -Reach && target - left <= right - target);
            target = goLeft ? left : right;
        }

        return target;
    }

    private static bool Ahead(Seen seen, float distance, float range) =>
        seen.Item.ActiveInHierarchy && seen.Distance > distance + 0.3f && seen.Distance < distance + range;

    private static Kind? KindOf(GameObject item)
    {
        if (item.GetComponentInChildren<Obstacle>() is { Kills: true })
            return Kind.Killer;
        if (item.GetComponent<Money>() is not null)
            return Kind.Coin;
        // The mirror is run into like a ticked gate: her makeup is part of the look she came for.
        if (item.GetComponentInChildren<Entities.Makeup.IMakeupMirror>() is not null)
            return Kind.Good;
        if (item.GetComponent<Customizer>() is { } gate)
            return gate.Right ? Kind.Good : Kind.Bad;
        return null;
    }

    private enum Kind
    {
        Good,
        Bad,
        Killer,
        Coin,
    }

    private readonly record struct Seen(GameObject Item, Kind Kind, float Distance, float Lateral);
}
