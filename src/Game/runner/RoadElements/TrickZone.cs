using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Runner.RoadElements;

/// <summary>
/// A stretch of track where the runner does a trick (parkour over a wall, a jump, a slide, a swim) from
/// <see cref="startPoint"/> to <see cref="endPoint"/>. Used once: its trigger goes off and its hint goes away.
/// </summary>
public class TrickZone : Component
{
    public TrickType type;

    /// <summary>y: the height of a parkour or jump trick; the whole vector: the collider shift of a slide.</summary>
    public Vector3 offset;
    public Transform? startPoint;
    public Transform? endPoint;
    public Collider? collider;

    /// <summary>Shown on the road until the zone is used.</summary>
    public GameObject? hint;

    public Vector3 StartPoint => (startPoint ?? Transform).Position;

    public Vector3 EndPoint => (endPoint ?? Transform).Position;

    public float Distance => (endPoint?.LocalPosition.Z ?? 0f) - (startPoint?.LocalPosition.Z ?? 0f);

    public bool IsUsed { get; private set; }

    public virtual void Activate()
    {
        IsUsed = true;
        if (collider is not null)
            collider.Enabled = false;
        hint?.SetActive(false);
    }
}
