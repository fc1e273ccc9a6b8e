using Engine.Core;

namespace HomeBuild;

/// <summary>The way from one room into another: what blocks it until that room opens, and its door.</summary>
public sealed class AccessPoints
{
    public int openRoomIndex;
    public GameObject[] objects = [];
    public Door? door;
}
