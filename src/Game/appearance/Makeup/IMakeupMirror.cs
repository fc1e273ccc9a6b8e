using Engine.Core;

namespace Entities.Makeup;

/// <summary>A makeup mirror on the track, as the player's builder uses it when she stops there.</summary>
public interface IMakeupMirror
{
    void StartMakeup(MakeupType makeupType);

    /// <summary>Where the makeup camera is attached.</summary>
    Transform GetCameraPoint();
}
