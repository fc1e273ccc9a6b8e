using Engine.Cameras;

namespace Runner.Cameras;

/// <summary>One camera rig of a level and the situation it is for.</summary>
public sealed class CameraState
{
    public CameraType type;
    public RigCamera? camera;
}
