using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Runner.RoadElements;

/// <summary>A stretch of road where a runner does a trick: parkour, a jump, a slide or a swim.</summary>
public class TrickZone : Component
{
    public TrickType type;

    /// <summary>Its y is the height of a parkour or jump trick; the whole vector is the collider shift of a slide.</summary>
    public Vector3 offset;

    public Transform? startPoint;
    public Transform? endPoint;
    public Collider? collider;

    /// <summary>Shown on the road until the zone is used.</summary>
    public GameObject? hint;

    public Vector3 StartPoint => (startPoint ?? Transform).Position;

    public Vector3 EndPoint => (endPoint ?? Transform).Position;

    /// <summary>End marker's local z minus start marker's local z.</summary>
    public float Distance => (endPoint?.LocalPosition.Z ?? 0f) - (startPoint?.LocalPosition.Z ?? 0f);

    /// <summary>The zone is used up: its trigger goes off and its hint is hidden.</summary>
    public virtual void Activate()
    {
        if (collider is not null)
            collider.Enabled = false;
        hint?.SetActive(false);
    }
}
