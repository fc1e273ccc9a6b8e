using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A box trigger: <see cref="Collider.Center"/> and <see cref="Size"/> in local space, oriented with the
/// object's world rotation and scaled by its lossy scale.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in local space; negative values are taken as their magnitude.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            OnShapeChanged();
        }
    }

    internal override void BuildShape(out WorldShape shape)
    {
        var transform = Transform;
        var halfExtents = Vector3.Abs(_size * transform.LossyScale) * 0.5f;
        WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, halfExtents, out shape);
    }
}
