namespace Engine.Cameras;

/// <summary>The axes a rig camera's offsets and damping are measured in.</summary>
public enum CameraOffsetSpace
{
    /// <summary>The target's own axes: the camera keeps its place behind a target that turns.</summary>
    Target,

    /// <summary>World axes, whichever way the target faces.</summary>
    World,
}
