using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Runner.RoadElements;

/// <summary>A coin on the track: the runner that touches it collects <see cref="value"/>.</summary>
public class Money : Component
{
    public const float AttractRise = 1f;
    public const float AttractDuration = 0.5f;
    public static readonly Vector3 AttractPoint = new(0f, 2f, 0f);

    public float value = 10f;

    public virtual void Collect() => GameObject.SetActive(false);

    /// <summary>Rises, flies to just above <paramref name="attractor"/> while following it, then stays where it got to.</summary>
    public virtual void AttractTo(Transform attractor)
    {
        Transform.Position += Vector3.UnitY * AttractRise;
        Transform.SetParent(attractor);
        Transform.TweenLocalPosition(AttractPoint, AttractDuration).OnComplete(Detach);
    }

    private void Detach()
    {
        if (!GameObject.IsDestroyed)
            Transform.SetParent(null);
    }
}
