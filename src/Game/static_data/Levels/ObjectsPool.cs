/*
 * Maps track object kinds to templates and groups the kinds into fixed sets. GetTemplate searches
 * the objects list on each call, while SpawnObject tests its own id against three of the static
 * sets to answer IsScaleable, IsPositioner and IsCloth3d. The sets do not depend on the list, so a
 * kind can be in a set and still have no template.
 */
namespace SO.LevelBuilder;

/// <summary>The templates of the track objects, and fixed sets of object kinds.</summary>
public sealed class ObjectsPool
{
    public static readonly IReadOnlyList<ObjectID> opponentIgnorables = [ObjectID.BonusRoad, ObjectID.Money];

    /// <summary>
    /// Repeats the three kinds in positioners, so a change to that set may concern this one too.
    /// </summary>
    public static readonly IReadOnlyList<ObjectID> uncontrollables =
    [
        ObjectID.TrickZoneJump, ObjectID.TrickZoneWall, ObjectID.TrickZoneSlide, ObjectID.Money,
        ObjectID.PositionersCurbe, ObjectID.PositionersStraight, ObjectID.PositionersSnakeMove,
    ];

    public static readonly IReadOnlyList<ObjectID> scaleables =
    [
        ObjectID.GateScaleArms, ObjectID.GateScaleHands, ObjectID.GateScaleHead, ObjectID.GateScaleLegs,
        ObjectID.GateScaleNeck, ObjectID.GateScaleEgg, ObjectID.ThreeDEgg, ObjectID.ObstacleHammerHorizontal,
        ObjectID.ObstacleHammerVertical, ObjectID.ObstacleSawArms, ObjectID.ObstacleSawLegs,
    ];

    public static readonly IReadOnlyList<ObjectID> positioners = [ObjectID.PositionersCurbe, ObjectID.PositionersStraight, ObjectID.PositionersSnakeMove];

    public static readonly IReadOnlyList<ObjectID> Clothes3D =
    [
        ObjectID.ThreeDClothHair, ObjectID.ThreeDClothCostume, ObjectID.ThreeDClothTop, ObjectID.ThreeDClothBottom,
        ObjectID.ThreeDClothShoes, ObjectID.ThreeDClothUnderwear, ObjectID.ThreeDClothBackAccessory,
        ObjectID.ThreeDClothHeadAccessory, ObjectID.ThreeDClothNecklace, ObjectID.ThreeDClothFaceAccessory,
    ];

    /// <summary>
    /// Order matters when an id occurs twice: GetTemplate returns the earlier entry's template.
    /// </summary>
    public List<ObjectData> objects = [];

    /// <summary>The template of the first entry of <paramref name="id"/>, or null.</summary>
    public string? GetTemplate(ObjectID id) => objects.Find(o => o.id == id)?.template;
}
