/*
 * Sorts object kinds into palette groups and turns their enumeration names into short labels.
 * GroupOf decides the group; All sorts by it and then by number, once when the type is
 * initialised, and Label chooses its wording by it. Moving a kind to another group therefore moves
 * it in the palette and can change its label too.
 */
using Content.Levels;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Document;

/// <summary>Every kind of track object a recipe can place, in the palette's groups, each with the name designers read.</summary>
public static class ObjectKinds
{
    /// <summary>
    /// Declaration order is the sort order of All, so reordering these members reorders the
    /// palette.
    /// </summary>
    public enum Group
    {
        Gates,
        Pickups,
        Obstacles,
        Tricks,
        Road,
    }

    /// <summary>Every kind but <see cref="ObjectID.Unset"/>, grouped, in the enumeration's order within a group.</summary>
    public static readonly IReadOnlyList<ObjectID> All =
        [.. Enum.GetValues<ObjectID>().Where(k => k != ObjectID.Unset).OrderBy(GroupOf).ThenBy(k => (int)k)];

    /// <summary>
    /// The ranges compare the enumeration's numbers, so a kind numbered inside a range joins its
    /// group, and one that no arm covers falls to Road without an error.
    /// </summary>
    public static Group GroupOf(ObjectID kind) => kind switch
    {
        >= ObjectID.GateColor and <= ObjectID.GateCloth or ObjectID.GateScaleEgg or ObjectID.GateMoney or ObjectID.GateUpgradeOutfit => Group.Gates,
        >= ObjectID.ThreeDClothHair and <= ObjectID.ThreeDClothNecklace or ObjectID.ThreeDScissors or ObjectID.ThreeDEgg or ObjectID.ThreeDClothFaceAccessory => Group.Pickups,
        >= ObjectID.ObstacleBomb and <= ObjectID.ObstacleSkunk => Group.Obstacles,
        >= ObjectID.TrickZoneWall and <= ObjectID.TrickZoneSlide or ObjectID.TrickZoneSwimmingPool => Group.Tricks,
        _ => Group.Road,
    };

    /// <summary>"ThreeDClothTop" → "Top pickup", "GateScaleHead" → "Scale head", "ObstacleBomb" → "Bomb", "Money" → "Coin".</summary>
    public static string Label(ObjectID kind)
    {
        var name = kind.ToString();
        foreach (var prefix in (ReadOnlySpan<string>)["ThreeD", "TrickZone", "Obstacle", "Positioners", "Gate"])
        {
            // The length test leaves a name that is nothing but a prefix whole, so it is not cut
            // to an empty text.
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length)
            {
                name = name[prefix.Length..];
                break;
            }
        }

        var words = GateDressing.Words(name).ToLowerInvariant();
        // ThreeDClothTop arrives here as "cloth top", loses "cloth " and gains " pickup".
        words = GroupOf(kind) switch
        {
            Group.Pickups => words.Replace("cloth ", "", StringComparison.Ordinal) + " pickup",
            Group.Road when kind is ObjectID.PositionersCurbe or ObjectID.PositionersStraight or ObjectID.PositionersSnakeMove =>
                "coin row " + (kind == ObjectID.PositionersCurbe ? "curve" : words),
            Group.Gates when kind is ObjectID.GateMoney => "money gate",
            Group.Road when kind is ObjectID.Money => "coin",
            _ => words,
        };
        return char.ToUpperInvariant(words[0]) + words[1..];
    }
}
