using Engine.Core;

namespace Entities.Makeup;

/// <summary>A makeup mirror on the track, as the player's builder uses it when she stops there.</summary>
public interface IMakeupMirror
{
    void StartMakeup(MakeupType makeupType);

    /// <summary>Shows her own head, <paramref name="head"/>, in the glass.</summary>
    void ShowFace(Transform head);

    /// <summary>Where the makeup camera is attached.</summary>
    Transform GetCameraPoint();
}
