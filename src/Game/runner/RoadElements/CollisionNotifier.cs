using Engine.Core;
using Engine.Physics;

namespace Runner.RoadElements;

/// <summary>Sits on a child collider and passes its trigger contacts on to the element that owns it.</summary>
public class CollisionNotifier : Component
{
    public event Action<Collider>? OnCustomTriggerEnter;

    public event Action<Collider>? OnCustomTriggerExit;

    protected override void OnTriggerEnter(Collider other) => OnCustomTriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => OnCustomTriggerExit?.Invoke(other);
}
