using Engine.Cameras;
using Engine.Core;

namespace Runner.Cameras;

/// <summary>Keeps a camera rig level with its target sideways: after the rig's body stage its x becomes the target's world x.</summary>
public class CameraLockX : CameraExtension
{
    public Transform? target;

    protected override void AfterBody(RigCamera camera, ref CameraPose pose, float deltaTime)
    {
        if (target is null)
            return;
        var position = pose.Position;
        position.X = target.Position.X;
        pose.Position = position;
    }
}
