using System.Numerics;
using Engine.Core;

namespace Game.Tools.Showcase;

/// <summary>Turns its object around its own up axis.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; init; } = 90f;

    protected override void Update() =>
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathUtil.Deg2Rad * World.Time.DeltaTime);
}

/// <summary>Bobs its object up and down around where it started.</summary>
internal sealed class Bobber : Component
{
    private Vector3 _home;

    public float Height { get; init; } = 0.15f;

    public float Speed { get; init; } = 3f;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Abs(MathF.Sin((float)World.Time.TimeSinceStart * Speed)) * Height, 0f);
}
