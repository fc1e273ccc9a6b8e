using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Splines;

namespace Runner.RoadElements;

/// <summary>
/// The road to the sky: its trigger offers the flight; once activated the winged mount appears on it and carries the
/// runner along <see cref="spline"/> while the rest of the level moves on by <see cref="ShiftDistance"/>.
/// </summary>
public class BonusRoad : Component
{
    public const float ShiftDistanceOffset = 20f;

    /// <summary>Template of the winged mount.</summary>
    public string pegasTemplate = "";
    public SplinePath? spline;
    public Collider? collider;
    public Transform? startPoint;
    public Transform? endPoint;

    private GameObject? _pegas;

    /// <summary>The mount, once the road is activated.</summary>
    public GameObject? Pegas => _pegas;

    public SplinePath? Spline => spline;

    public Vector3 StartPoint => (startPoint ?? Transform).Position;

    public Vector3 EndPoint => (endPoint ?? Transform).Position;

    public float ShiftDistance => EndPoint.Z - StartPoint.Z + ShiftDistanceOffset;

    public bool IsActivated { get; private set; }

    public virtual void Activate()
    {
        if (IsActivated)
            return;
        IsActivated = true;
        if (collider is not null)
            collider.Enabled = false;
        if (pegasTemplate.Length == 0 || !World.Templates.Has(pegasTemplate))
        {
            World.Log.Error($"Bonus road \"{Name}\": its mount template \"{pegasTemplate}\" is not registered.");
            return;
        }

        _pegas = World.Templates.Instantiate(pegasTemplate, Transform);
        _pegas.Transform.LocalPosition = startPoint?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Leaves the level's hierarchy, keeping its place in the world while the level moves on.</summary>
    public virtual void ShiftStay() => Transform.SetParent(null);
}
