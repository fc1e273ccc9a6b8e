namespace Engine.Physics;

/// <summary>A component told when another collider starts or stops touching one of its object's trigger colliders.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
