using System.Numerics;

namespace HomeBuild;

/// <summary>Where one item of a room stands: the model's local pose in the room and its marker's world position.</summary>
public sealed class RoomItemData
{
    public HomeItemID id;
    public Vector3 position;

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 rotation;
    public Vector3 fillItemPosition;
}
