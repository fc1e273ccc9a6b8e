using System.Numerics;

namespace Data;

/// <summary>The saved home: unlocked or not, where it was last viewed, and its rooms (none until a new game sizes them).</summary>
public sealed class HomeData
{
    public bool homeOpened;
    public Vector3 lastOpenedPosition;
    public List<RoomSaveData>? roomsData;
}
