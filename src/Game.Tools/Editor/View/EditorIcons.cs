/*
 * Chooses one sprite per object kind when the object is built and afterwards just looks it up. The
 * constructor walks the ObjectID enum and asks GameIcon for the name of a sprite the game already
 * has. When there is no name, or the world's sprite library yields nothing under it, Painted draws
 * a mark instead. The results stay in one dictionary that Of reads, so sprites added to the
 * library later do not change an icon already chosen.
 */
using System.Numerics;
using Content.RoadElements;
using Engine.Core;
using Engine.Rendering;
using Entities.Clothes;
using Entities.MorphsBuilder;
using SO.LevelBuilder;

namespace Game.Tools.Editor.View;

/// <summary>
/// The palette's icon of every object kind, white on clear to be tinted: the gates' own icons where the game paints one
/// (garment kinds, body parts, paint, scissors, soap, coin, egg, mud, star), and marks of the same hand for the
/// obstacles, tricks and road pieces that have none.
/// </summary>
public sealed class EditorIcons
{
    /// <summary>
    /// Side of the square painting area; the coordinates in Painted are written for 128 by 128, so
    /// changing this number alone would leave the drawings in the wrong place or cut off.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// White keeps the marks neutral, so a tint applied by the user of the sprite shows as its own
    /// colour.
    /// </summary>
    private static readonly Color Paint = Color.White;
    private readonly Dictionary<ObjectID, Sprite> _icons = [];

    /// <summary>
    /// The game's sprites must be in the world's library before this runs, because the lookup
    /// happens once per kind.
    /// </summary>
    public EditorIcons(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        foreach (var kind in Enum.GetValues<ObjectID>())
        {
            // Both tests must pass to use the game's sprite: a name from GameIcon and a sprite
            // found under it. Otherwise the kind is painted, so an entry is stored either way and
            // Of can index without a check.
            _icons[kind] = GameIcon(kind) is { } name && sprites.Get(name) is { } sprite ? sprite : Painted(kind);
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a number cast to ObjectID that the enum does not define,
    /// since the dictionary is filled from the defined values.
    /// </summary>
    public Sprite Of(ObjectID kind) => _icons[kind];

    /// <summary>
    /// Several kinds may share a name, as GateAddHead and GateScaleHead do. Null sends the kind to
    /// Painted, so a new ObjectID needs no arm here to get an icon.
    /// </summary>
    private static string? GameIcon(ObjectID kind) => kind switch
    {
        ObjectID.GateColor => GateSprites.PaintDrop,
        ObjectID.GateAddHead => GateSprites.Part(BodyPart.Head),
        ObjectID.GateAddTorsoMan or ObjectID.GateAddTorsoWoman => GateSprites.Part(BodyPart.Torso),
        ObjectID.GateScaleArms => GateSprites.Part(BodyPart.Arms),
        ObjectID.GateScaleHands => GateSprites.Part(BodyPart.Hands),
        ObjectID.GateScaleHead => GateSprites.Part(BodyPart.Head),
        ObjectID.GateScaleLegs => GateSprites.Part(BodyPart.Legs),
        ObjectID.GateScaleNeck => GateSprites.Part(BodyPart.Neck),
        ObjectID.GateScissors or ObjectID.ThreeDScissors => GateSprites.Scissors,
        ObjectID.GateWash => GateSprites.Soap,
        ObjectID.GateCloth => GateSprites.Category(ClothCategory.Top),
        ObjectID.ThreeDClothHair => GateSprites.Category(ClothCategory.Hair),
        ObjectID.ThreeDClothCostume => GateSprites.Category(ClothCategory.Costume),
        ObjectID.ThreeDClothTop => GateSprites.Category(ClothCategory.Top),
        ObjectID.ThreeDClothBottom => GateSprites.Category(ClothCategory.Bottom),
        ObjectID.ThreeDClothShoes => GateSprites.Category(ClothCategory.Shoes),
        ObjectID.ThreeDClothUnderwear => GateSprites.Category(ClothCategory.Underwear),
        ObjectID.ThreeDClothBackAccessory => GateSprites.Category(ClothCategory.BackAccessory),
        ObjectID.ThreeDClothHeadAccessory => GateSprites.Category(ClothCategory.HeadAccessory),
        ObjectID.ThreeDClothNecklace => GateSprites.Category(ClothCategory.Necklace),
        ObjectID.ThreeDClothFaceAccessory => GateSprites.Category(ClothCategory.FaceAccessory),
        ObjectID.GateScaleEgg or ObjectID.ThreeDEgg => GateSprites.Egg,
        ObjectID.ObstacleDirtZombie or ObjectID.ObstaclePoop => GateSprites.Mud,
        ObjectID.Money or ObjectID.GateMoney => GateSprites.Coin,
        ObjectID.GateUpgradeOutfit => GateSprites.Star,
        _ => null,
    };

    /// <summary>
    /// The kind is part of the sprite's name, so kinds that share a drawing, such as the two
    /// hammers, still get separate names.
    /// </summary>
    private static Sprite Painted(ObjectID kind) => SpritePainter.Icon("Editor/Icons/" + kind, Size, p =>
    {
        // A kind named in GameIcon has no case here; if its sprite is missing it falls to the
        // default ring.
        switch (kind)
        {
            case ObjectID.ObstacleBomb:
                p.Circle(new Vector2(58f, 54f), 40f, Paint);
                // The fuse leaves the body towards greater x and y, and the spark sits just past
                // its end at (106, 112).
                p.Capsule(new Vector2(82f, 84f), new Vector2(100f, 106f), 7f, Paint);
                p.Star(new Vector2(106f, 112f), 14f, 6f, 6, Paint);
                break;
            case ObjectID.ObstacleHammerHorizontal or ObjectID.ObstacleHammerVertical:
                p.RoundedRect(new Rect(20f, 78f, 88f, 32f), 8f, Paint);
                p.Capsule(new Vector2(64f, 80f), new Vector2(64f, 16f), 9f, Paint);
                break;
            case ObjectID.ObstacleSawArms or ObjectID.ObstacleSawLegs:
                // Twelve shallow teeth: the radius swings between 54 and 38 about the centre, so
                // the tips stay 10 units inside the edge.
                p.Star(new Vector2(64f, 64f), 54f, 38f, 12, Paint);
                break;
            case ObjectID.ObstacleSkunk:
                p.Ellipse(new Vector2(52f, 42f), new Vector2(38f, 24f), Paint);
                p.Capsule(new Vector2(84f, 50f), new Vector2(100f, 104f), 16f, Paint);
                break;
            case ObjectID.TrickZoneWall:
                // Brickwork: rows 0 and 2 have three bricks starting at x 12, 48 and 84, while row
                // 1 has two, shifted by half a step to 30 and 66. The shorter middle row keeps the
                // shifted bricks within the wall's outline.
                for (var row = 0; row < 3; row++)
                {
                    for (var column = 0; column < 3 - row % 2; column++)
                        p.RoundedRect(new Rect(12f + column * 36f + row % 2 * 18f, 14f + row * 34f, 32f, 30f), 5f, Paint);
                }

                break;
            case ObjectID.TrickZoneJump:
                p.Polygon([new(10f, 20f), new(118f, 20f), new(118f, 80f)], Paint);
                p.Capsule(new Vector2(30f, 70f), new Vector2(64f, 106f), 7f, Paint);
                break;
            case ObjectID.TrickZoneSlide:
                p.RoundedRect(new Rect(10f, 80f, 108f, 16f), 6f, Paint);
                p.Capsule(new Vector2(20f, 30f), new Vector2(100f, 30f), 9f, Paint);
                p.Polygon([new(96f, 12f), new(122f, 30f), new(96f, 48f)], Paint);
                break;
            case ObjectID.TrickZoneSwimmingPool:
                // Three broken lines of slanted strokes, 32 units apart; within a line the strokes
                // start at x 14, 50 and 86 and rise by 10.
                for (var wave = 0; wave < 3; wave++)
                {
                    for (var k = 0; k < 3; k++)
                        p.Capsule(new Vector2(14f + k * 36f, 30f + wave * 32f), new Vector2(32f + k * 36f, 40f + wave * 32f), 6f, Paint);
                }

                break;
            case ObjectID.Conveyor:
                // Three chevrons pointing towards greater x, 30 units apart; the last one's tip
                // lands at 66 + 60 = 126, just inside the 128 area, so a fourth would not fit.
                for (var k = 0; k < 3; k++)
                    p.Polygon([new(24f + k * 30f, 100f), new(50f + k * 30f, 64f), new(24f + k * 30f, 28f), new(40f + k * 30f, 28f), new(66f + k * 30f, 64f), new(40f + k * 30f, 100f)], Paint);
                break;
            case ObjectID.BonusRoad:
                p.Polygon([new(40f, 12f), new(88f, 12f), new(76f, 70f), new(52f, 70f)], Paint);
                p.Star(new Vector2(64f, 96f), 28f, 12f, 5, Paint, 90f);
                break;
            case ObjectID.PositionersStraight or ObjectID.PositionersCurbe or ObjectID.PositionersSnakeMove:
                for (var k = 0; k < 3; k++)
                {
                    // The straight kind keeps x at 64 for its three dots; PositionersCurbe moves
                    // them by 22 per step, giving 42, 64 and 86 as y goes 24, 64, 104.
                    var x = kind == ObjectID.PositionersStraight ? 64f : 64f + (k - 1) * (kind == ObjectID.PositionersCurbe ? 22f : k == 1 ? 28f : -14f);
                    p.Circle(new Vector2(x, 24f + k * 40f), 17f, Paint);
                }

                break;
            case ObjectID.MakeupMirror:
                p.Ring(new Vector2(64f, 76f), 38f, 10f, Paint);
                p.Capsule(new Vector2(64f, 34f), new Vector2(64f, 8f), 9f, Paint);
                break;
            default:
                // A plain ring for kinds without a drawing of their own, so a newly added kind
                // still shows something in the palette.
                p.Ring(new Vector2(64f), 40f, 10f, Paint);
                break;
        }
    });
}
