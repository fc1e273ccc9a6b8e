using Engine.Core;
using Engine.Physics;

namespace Runner.RoadElements;

/// <summary>Sits on a child collider and passes its trigger contacts on to the element that owns it.</summary>
public class CollisionNotifier : Component, ITriggerListener
{
    public event Action<Collider>? OnCustomTriggerEnter;

    public event Action<Collider>? OnCustomTriggerExit;

    void ITriggerListener.OnTriggerEnter(Collider other) => OnCustomTriggerEnter?.Invoke(other);

    void ITriggerListener.OnTriggerExit(Collider other) => OnCustomTriggerExit?.Invoke(other);
}
