using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// A stage added to the <see cref="RigCamera"/> on the same object: it adjusts the pose the camera computed,
/// once per evaluated frame. <see cref="AfterBody"/> runs after the follow position (with damping) and before
/// the aim, so the aim looks from the adjusted position; <see cref="AfterAim"/> runs last. Disabled extensions
/// are skipped; several run in component order.
/// </summary>
public abstract class CameraExtension : Component
{
    /// <summary>Adjusts the position computed by the camera's body (the rotation is not aimed yet).</summary>
    protected internal virtual void AfterBody(RigCamera camera, ref CameraPose pose, float deltaTime)
    {
    }

    /// <summary>Adjusts the finished pose, rotation and field of view included.</summary>
    protected internal virtual void AfterAim(RigCamera camera, ref CameraPose pose, float deltaTime)
    {
    }
}
