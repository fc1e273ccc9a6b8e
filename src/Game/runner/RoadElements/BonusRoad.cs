using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Splines;

namespace Runner.RoadElements;

/// <summary>A flight path above the level, reached on a winged mount after a rewarded advert.</summary>
public class BonusRoad : Component
{
    public const float ShiftDistanceOffset = 20f;

    /// <summary>Template of the winged mount placed on the road when it is activated.</summary>
    public string pegasTemplate = "";

    public SplinePath? spline;
    public Collider? collider;
    public Transform? startPoint;
    public Transform? endPoint;

    private GameObject? _pegas;

    public GameObject? Pegas => _pegas;

    public SplinePath? Spline => spline;

    public Vector3 StartPoint => (startPoint ?? Transform).Position;

    public Vector3 EndPoint => (endPoint ?? Transform).Position;

    /// <summary>How far the rest of the level moves forward so it follows on after the flight.</summary>
    public float ShiftDistance => EndPoint.Z - StartPoint.Z + ShiftDistanceOffset;

    /// <summary>Turns the trigger off and puts the mount on the road.</summary>
    public virtual void Activate()
    {
        if (collider is not null)
            collider.Enabled = false;
        if (pegasTemplate.Length > 0 && World.Templates.Has(pegasTemplate))
            _pegas = World.Templates.Instantiate(pegasTemplate, Transform);
    }

    /// <summary>Leaves the level's hierarchy and keeps its world place while the level moves.</summary>
    public virtual void ShiftStay() => Transform.SetParent(null, worldPositionStays: true);
}
