using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A sphere trigger around <see cref="Collider.Center"/> (local space). Its world radius is <see cref="Radius"/>
/// times the largest absolute axis of the object's lossy scale, so it stays a sphere under any scale.
/// </summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units; negative values are taken as their magnitude.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            OnShapeChanged();
        }
    }

    internal override void BuildShape(out WorldShape shape)
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        WorldShape.Sphere(transform.TransformPoint(Center), MathF.Abs(_radius) * largest, out shape);
    }
}
