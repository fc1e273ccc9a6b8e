using System.Numerics;
using Engine.Core;
using Engine.Splines;
using Entities.Clothes;
using Entities.Customizers;
using Helpers;
using Runner.Level;
using Runner.RoadElements;

namespace Runner.Opponent;

/// <summary>
/// Decides the opponent's whole route when the level is built: which gates on her side she takes (gates that suit the
/// goal with the level's chance, the others with the rest of it) and which she avoids, and writes her own path along
/// her lane, through the chosen gates, bending away from the others and around every killing obstacle on her side.
/// </summary>
public class AIChoiceHandler : Component
{
    /// <summary>How far from her lane she bends past a gate she does not take.</summary>
    public const float AvoidDistance = 1.5f;

    /// <summary>Route points closer than this along the path to the previous kept one are dropped.</summary>
    public const float MinPointSpacing = 3.25f;

    /// <summary>Route points this close along the track to a killing obstacle give way to the point that avoids it.</summary>
    public const float KillerKeepOut = 2f * MinPointSpacing;

    public bool generateOnStart = true;

    /// <summary>Her own path (a separate object once initialised).</summary>
    public SplinePath? spline;

    private SplinePath? _levelSpline;
    private CustomizablesConfigurer? _customizablesConfigurer;
    private Transform? _opponentPoint;
    private float _chance;
    private ObjectSpawner? _spawner;

    public SplinePath? Spline => spline;

    public float Chance => _chance;

    public virtual void Initialize(float chance, LevelSetup? levelSetup)
    {
        _chance = Math.Clamp(float.IsFinite(chance) ? chance : 0f, 0f, 1f);
        _levelSpline = levelSetup?.levelSpline;
        _customizablesConfigurer = levelSetup?.customizablesConfigurer;
        _opponentPoint = levelSetup?.opponentPoint;
        _spawner = levelSetup?.spawner;
        spline?.Transform.SetParent(null, worldPositionStays: true);
        if (generateOnStart)
            GeneratePath();
    }

    /// <summary>Writes her path from the level path, her lane and her choices of gates.</summary>
    public virtual void GeneratePath()
    {
        if (spline is null || _levelSpline is null || _levelSpline.PointCount == 0)
            return;
        var laneX = _opponentPoint?.Position.X ?? 0f;
        var points = new List<Vector3>();
        for (var i = 0; i < _levelSpline.PointCount; i++)
        {
            var sample = _levelSpline.Evaluate(_levelSpline.GetPointPercent(i));
            points.Add(_levelSpline.GetPoint(i).Position + sample.Right * laneX);
        }

        var configurer = _customizablesConfigurer;
        var goodClothes = configurer?.GetOpponentClothesBy(true) ?? [];
        var badClothes = configurer?.GetOpponentClothesBy(false) ?? [];
        var chosenGood = GetChoices(_chance, goodClothes, [ClothCategory.Unset]);
        var chosenBad = GetChoices(1f - _chance, badClothes, [.. chosenGood.Select(Category)]);
        points.AddRange(GetResultOf(true, chosenGood, goodClothes, _chance, laneX));
        points.AddRange(GetResultOf(false, chosenBad, badClothes, 1f - _chance, laneX));

        var sorted = SortByPercent(points);
        spline.SetPoints(sorted.ConvertAll(static p => new PathPoint(p)));
        var kept = Thin(sorted);
        AvoidKillers(kept, laneX);
        spline.SetPoints(kept.ConvertAll(static p => new PathPoint(p)));
        SetTangents();
    }

    /// <summary>
    /// The gates chosen at <paramref name="factor"/>: ceil(count × factor) random indices (see
    /// <see cref="RandomHelper.ArrayOfInt"/>), less one occurrence of each gate whose garment category is left out.
    /// </summary>
    public List<ICustomizer> GetChoices(float factor, IReadOnlyList<ICustomizer> gates, IReadOnlyCollection<ClothCategory> leaveOut)
    {
        if (factor == 0f || gates.Count == 0)
            return [];
        var count = (int)MathF.Ceiling(gates.Count * factor);
        var indices = new List<int>(RandomHelper.ArrayOfInt(count, gates.Count, World.Random));
        for (var i = 0; i < gates.Count; i++)
        {
            if (gates[i] is IClothCustomizer cloth && leaveOut.Contains(cloth.ClothCategory))
                indices.Remove(i);
        }

        return indices.ConvertAll(i => gates[i]);
    }

    private List<Vector3> GetResultOf(bool right, List<ICustomizer> clothesChoices, IReadOnlyList<ICustomizer> clothes, float factor, float laneX)
    {
        var others = _customizablesConfigurer?.GetOpponentCustomizersBy(right) ?? [];
        var chosen = GetChoices(factor, others, []);
        chosen.AddRange(clothesChoices);
        var chosenPositions = chosen.ConvertAll(Position);
        var result = new List<Vector3>(chosenPositions);
        foreach (var gate in others.Concat(clothes))
        {
            var position = Position(gate);
            if (!chosenPositions.Contains(position))
                result.Add(AvoidancePoint(position, laneX));
        }

        return result;
    }

    /// <summary>The point <see cref="AvoidDistance"/> beside her lane, on the side away from <paramref name="position"/>.</summary>
    private Vector3 AvoidancePoint(Vector3 position, float laneX)
    {
        var projection = _levelSpline!.Project(position);
        var right = projection.Right;
        var lane = projection.Position + right * laneX;
        var toGate = position - lane;
        var onRight = toGate.LengthSquared() > 1e-12f && Vector3.Dot(Vector3.Normalize(toGate), Vector3.Normalize(right)) > 0f;
        return lane + right * (onRight ? -AvoidDistance : AvoidDistance);
    }

    /// <summary>Points ordered by their place along the level path; of points at the same place the first met stays.</summary>
    private List<Vector3> SortByPercent(List<Vector3> points)
    {
        var keyed = points.Select((p, i) => (Point: p, Percent: _levelSpline!.Project(p).Percent, Index: i))
            .OrderBy(k => k.Percent).ThenBy(k => k.Index);
        var result = new List<Vector3>();
        var last = double.NaN;
        foreach (var (point, percent, _) in keyed)
        {
            if (percent == last)
                continue;
            last = percent;
            result.Add(point);
        }

        return result;
    }

    /// <summary>Drops each point within <see cref="MinPointSpacing"/> along her path of the last kept one.</summary>
    private List<Vector3> Thin(List<Vector3> points)
    {
        var removed = new List<Vector3>();
        var lastKept = 0f;
        for (var i = 1; i < spline!.PointCount; i++)
        {
            var distance = spline.LengthBetween(0, spline.GetPointPercent(i));
            if (distance - lastKept <= MinPointSpacing)
                removed.Add(points[i]);
            else
                lastKept = distance;
        }

        // Removal is by value: a point equal to a dropped one goes too.
        return [.. points.Where((p, i) => i == 0 || !removed.Contains(p))];
    }

    /// <summary>
    /// A killing obstacle on her side gets an avoidance point that always stays: points within
    /// <see cref="KillerKeepOut"/> of it along the level path give way, so no curve of her path can carry her into it.
    /// </summary>
    private void AvoidKillers(List<Vector3> points, float laneX)
    {
        if (_spawner is null || points.Count < 2)
            return;
        foreach (var item in _spawner.OpponentObjects)
        {
            foreach (var obstacle in item.GetComponentsInChildren<Obstacle>())
            {
                if (!obstacle.Kills)
                    continue;
                var position = obstacle.Transform.Position;
                var at = _levelSpline!.LengthBetween(0, _levelSpline.Project(position).Percent);
                var last = points.Count - 1;
                for (var i = last - 1; i >= 1; i--)
                {
                    var distance = _levelSpline.LengthBetween(0, _levelSpline.Project(points[i]).Percent);
                    if (MathF.Abs(distance - at) <= KillerKeepOut)
                        points.RemoveAt(i);
                }

                var avoid = AvoidancePoint(position, laneX);
                var insertAt = 1;
                while (insertAt < points.Count - 1 && _levelSpline.LengthBetween(0, _levelSpline.Project(points[insertAt]).Percent) < at)
                    insertAt++;
                points.Insert(insertAt, avoid);
            }
        }
    }

    /// <summary>Each point but the last gets handles along the way to the next one, a sixth of that way before and after it.</summary>
    private void SetTangents()
    {
        for (var i = 0; i < spline!.PointCount - 1; i++)
        {
            var point = spline.GetPoint(i, PathSpace.Local).Position;
            var d = spline.GetPoint(i + 1, PathSpace.Local).Position - point;
            var handle = d.Length() <= 0.00001f ? Vector3.Zero : d / 6f;
            spline.SetHandles(i, point - handle, point + handle, PathSpace.Local);
        }
    }

    private static ClothCategory Category(ICustomizer gate) => gate is IClothCustomizer cloth ? cloth.ClothCategory : ClothCategory.Unset;

    private static Vector3 Position(ICustomizer gate) => gate is Component component ? component.Transform.Position : Vector3.Zero;
}
