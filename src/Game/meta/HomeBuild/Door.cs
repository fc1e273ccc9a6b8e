using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace HomeBuild;

/// <summary>A door between two rooms; its leaf swings open when the room behind it opens.</summary>
public class Door : Component
{
    public const float AppearSeconds = 0.5f;

    public Transform? target;

    /// <summary>The leaf's local Euler angles when open, in degrees.</summary>
    public Vector3 openVector = new(0f, -100f, 0f);
    public float openDuration = 0.8f;

    /// <summary>The doorway the player may walk through once the door is open: world x and z, as a rectangle.</summary>
    public Rect walkArea;

    public bool IsOpen { get; private set; }

    public bool CanWalk(Vector3 point) => IsOpen && walkArea.Contains(new Vector2(point.X, point.Z));

    public virtual void Open(bool immediately)
    {
        IsOpen = true;
        GameObject.SetActive(true);
        if (immediately)
        {
            if (target is not null)
                target.LocalRotation = Engine.Core.MathUtil.Euler(openVector);
            return;
        }

        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1f, AppearSeconds);
        target?.TweenLocalRotation(openVector, openDuration).SetDelay(AppearSeconds);
    }
}
