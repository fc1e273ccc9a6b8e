using Engine.Core;

namespace Runner.RoadElements;

/// <summary>A coin pickup on the road.</summary>
public class Money : Component
{
    public float value = 10f;

    /// <summary>Hides the pickup.</summary>
    public virtual void Collect() => GameObject.SetActive(false);
}
