namespace Engine.Cameras;

/// <summary>How a blend between two rig cameras runs over its time.</summary>
public enum CameraBlendEase
{
    Linear,

    /// <summary>Starts and ends gently (smoothstep); halfway in time is halfway in pose.</summary>
    EaseInOut,
}
