using SO.LevelBuilder;

namespace Game.Tools.Levels;

/// <summary>
/// How much road each kind of track object takes: half its width across the lane and half its length along it,
/// measured from where it is placed (trick zones and the bonus road reach forward from their start).
/// </summary>
public static class Footprints
{
    /// <summary>Across, back (before the placed point) and ahead (after it), in world units.</summary>
    public readonly record struct Footprint(float HalfWidth, float Back, float Ahead);

    public static Footprint Of(ObjectID id) => id switch
    {
        ObjectID.Money => new(0.45f, 0.45f, 0.45f),
        >= ObjectID.GateColor and <= ObjectID.GateCloth or ObjectID.GateScaleEgg or ObjectID.GateMoney or ObjectID.GateUpgradeOutfit => new(1.35f, 0.4f, 0.4f),
        >= ObjectID.ThreeDClothHair and <= ObjectID.ThreeDClothNecklace or ObjectID.ThreeDScissors or ObjectID.ThreeDEgg or ObjectID.ThreeDClothFaceAccessory => new(0.7f, 0.7f, 0.7f),
        ObjectID.ObstacleBomb => new(1f, 1f, 1f),
        ObjectID.ObstacleHammerHorizontal => new(1.6f, 1.6f, 1.6f),
        ObjectID.ObstacleHammerVertical => new(1.55f, 0.5f, 0.5f),
        ObjectID.ObstaclePoop => new(1.25f, 0.95f, 0.95f),
        ObjectID.ObstacleSawArms => new(1.3f, 0.4f, 0.4f),
        ObjectID.ObstacleSawLegs => new(1.6f, 0.7f, 0.7f),
        ObjectID.ObstacleSkunk => new(1.2f, 0.8f, 0.8f),
        ObjectID.ObstacleDirtZombie => new(0.5f, 0.5f, 0.5f),
        ObjectID.Conveyor => new(3.1f, 0.6f, 0.6f),
        ObjectID.TrickZoneWall => new(3.1f, 8.5f, 2.5f),
        ObjectID.TrickZoneJump => new(3.1f, 7.5f, 7.5f),
        ObjectID.TrickZoneSlide => new(3.1f, 7.5f, 2f),
        ObjectID.TrickZoneSwimmingPool => new(3.1f, 6f, 9.3f),
        ObjectID.BonusRoad => new(3.1f, 1f, 40f),
        ObjectID.MakeupMirror => new(1.1f, 0.6f, 0.6f),
        _ => new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>Kinds that end the run on contact.</summary>
    public static bool Kills(ObjectID id) => id == ObjectID.ObstacleBomb;
}
