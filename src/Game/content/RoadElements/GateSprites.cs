/*
 * Paints the gate faces once at registration and stores them in the sprite library under the names
 * declared here. Background layers a panel and, where asked, a tick or cross; the Draw methods
 * each put one white silhouette on a 128 by 128 canvas. Coordinates are pixels with y growing
 * upwards. GateModel reads the background size and disc position to place its quads, so those
 * numbers describe both the picture and the model.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Entities.Clothes;
using Entities.MorphsBuilder;
using UI.Style;

namespace Content.RoadElements;

/// <summary>
/// The gates' painted faces: the right, wrong and neutral backgrounds (each with its shape mark, a tick or a cross,
/// so colour is never the only cue) and the white icons laid on them: garment kinds, body parts, paint, scissors,
/// soap, coin, star and egg.
/// </summary>
public static class GateSprites
{
    public const string RightBackground = "Gates/Right Background";
    public const string WrongBackground = "Gates/Wrong Background";
    public const string NeutralBackground = "Gates/Neutral Background";
    public const string IconPrefix = "Gates/Icons/";
    public const int BackgroundWidth = 256;
    public const int BackgroundHeight = 288;
    private const int IconSize = 128;

    /// <summary>Centre and radius of the disc behind the icon, in background pixels.</summary>
    public static readonly Vector2 IconCentre = new(128f, 178f);
    public const float IconDisc = 74f;

    private static readonly Color Paint = Color.White;

    /// <summary>
    /// The enum member's name becomes part of the key, so renaming a member changes the sprite
    /// name; callers should use this method and not spell the key out.
    /// </summary>
    public static string Category(ClothCategory category) => IconPrefix + category;

    /// <summary>
    /// The extra "Part " keeps body parts apart from garment categories and the fixed icons under
    /// the same prefix.
    /// </summary>
    public static string Part(BodyPart part) => IconPrefix + "Part " + part;

    public const string PaintDrop = IconPrefix + "Paint";
    public const string Scissors = IconPrefix + "Scissors";
    public const string Soap = IconPrefix + "Soap";
    public const string Coin = IconPrefix + "Coin";
    public const string Star = IconPrefix + "Star";
    public const string Egg = IconPrefix + "Egg";
    public const string Mud = IconPrefix + "Mud";

    public static void Register(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        // The last argument has three states: true paints a tick, false a cross and null no badge.
        sprites.Add(RightBackground, Background(RightBackground, UiPalette.Mint, Color.FromHex("#2FBF95"), tick: true));
        sprites.Add(WrongBackground, Background(WrongBackground, UiPalette.Wrong, Color.FromHex("#C81E3A"), tick: false));
        sprites.Add(NeutralBackground, Background(NeutralBackground, UiPalette.Sky, Color.FromHex("#3A8FD6"), tick: null));
        // Going through the enum gives each category an icon without a list to maintain; one that
        // has no case of its own gets the default drawing.
        foreach (var category in Enum.GetValues<ClothCategory>())
            sprites.Add(Category(category), Icon(Category(category), p => DrawCategory(p, category)));
        foreach (var part in Enum.GetValues<BodyPart>())
            sprites.Add(Part(part), Icon(Part(part), p => DrawPart(p, part)));
        sprites.Add(PaintDrop, Icon(PaintDrop, DrawPaint));
        sprites.Add(Scissors, Icon(Scissors, DrawScissors));
        sprites.Add(Soap, Icon(Soap, DrawSoap));
        sprites.Add(Coin, Icon(Coin, DrawCoin));
        sprites.Add(Star, Icon(Star, p => p.Star(new Vector2(64f), 58f, 26f, 5, Paint, 90f)));
        sprites.Add(Mud, Icon(Mud, DrawMud));
        sprites.Add(Egg, Icon(Egg, p => p.Ellipse(new Vector2(64f, 60f), new Vector2(40f, 52f), Paint)));
    }

    /// <summary>The whole panel: a rounded field with a darker rim, a lighter disc for the icon and the shape mark at the top right.</summary>
    private static Sprite Background(string name, Color field, Color rim, bool? tick)
    {
        var painter = new SpritePainter(new Texture(name, BackgroundWidth, BackgroundHeight));
        // Layers are painted from back to front. The whole canvas takes the rim colour first, and
        // the field, inset by 10 pixels, leaves it visible as a border.
        painter.Clear(rim);
        painter.RoundedRect(new Rect(10f, 10f, BackgroundWidth - 20f, BackgroundHeight - 20f), 22f, field);
        // A faint highlight on the upper half, from y 144 to 262, stays inside the field, which
        // ends at 278.
        painter.RoundedRect(new Rect(18f, BackgroundHeight * 0.5f, BackgroundWidth - 36f, BackgroundHeight * 0.5f - 26f), 18f, Color.White.WithAlpha(0.14f));
        // A wrong gate's icon is red, so it sits on a cream disc; a right gate's white icon on a deeper disc.
        painter.Circle(IconCentre, IconDisc, tick == false ? UiPalette.Cream : rim.WithAlpha(0.55f));
        // The pattern matches a non-null value, so the neutral background skips the badge.
        if (tick is { } isTick)
        {
            // The badge's centre is (212, 244). With a radius of 32 it stays 2 pixels inside the
            // field, and its distance of about 106.8 from the disc's centre just clears the
            // combined radii of 106.
            var badge = new Vector2(BackgroundWidth - 44f, BackgroundHeight - 44f);
            painter.Circle(badge, 32f, Color.White);
            if (isTick)
            {
                // Both strokes share the point (-5, -12), the tick's low corner: a short one comes
                // down to it and a long one rises to the right.
                painter.Capsule(badge + new Vector2(-17f, 1f), badge + new Vector2(-5f, -12f), 6.5f, rim);
                painter.Capsule(badge + new Vector2(-5f, -12f), badge + new Vector2(17f, 14f), 6.5f, rim);
            }
            else
            {
                // Two diagonals of equal length cross at the badge's centre.
                painter.Capsule(badge + new Vector2(-13f, -13f), badge + new Vector2(13f, 13f), 6.5f, rim);
                painter.Capsule(badge + new Vector2(-13f, 13f), badge + new Vector2(13f, -13f), 6.5f, rim);
            }
        }

        // Finish comes after the last stroke, and the sprite covers the whole texture.
        return Sprite.Whole(painter.Finish());
    }

    /// <summary>
    /// Every icon shares one canvas size, which is why the drawing methods can use fixed
    /// coordinates centred on 64.
    /// </summary>
    private static Sprite Icon(string name, Action<SpritePainter> draw) => SpritePainter.Icon(name, IconSize, draw);

    /// <summary>
    /// Overlapping white shapes merge into one silhouette, so pieces are made to overlap or share
    /// an edge where no gap is wanted.
    /// </summary>
    private static void DrawCategory(SpritePainter p, ClothCategory category)
    {
        switch (category)
        {
            case ClothCategory.Hair:
                // A round head with two thick strands that start inside the circle and hang down
                // at the sides.
                p.Circle(new Vector2(64f, 74f), 40f, Paint);
                p.Capsule(new Vector2(30f, 70f), new Vector2(24f, 18f), 14f, Paint);
                p.Capsule(new Vector2(98f, 70f), new Vector2(104f, 18f), 14f, Paint);
                break;
            case ClothCategory.Top:
                // The outline mirrors around x = 64, with the hem at y 18, the shoulders at 112
                // and the sleeve ends at 10 and 118.
                p.Polygon([new(40f, 18f), new(88f, 18f), new(88f, 80f), new(110f, 70f), new(118f, 92f), new(84f, 112f), new(44f, 112f), new(10f, 92f), new(18f, 70f), new(40f, 80f)], Paint);
                break;
            case ClothCategory.Bottom:
                p.Polygon([new(34f, 108f), new(94f, 108f), new(112f, 20f), new(16f, 20f)], Paint);
                break;
            case ClothCategory.Costume:
                // The outline narrows to 40 pixels at y 78 and widens to 96 at the hem, which sets
                // it apart from the plain flared shape of Bottom.
                p.Polygon([new(50f, 112f), new(78f, 112f), new(84f, 78f), new(112f, 14f), new(16f, 14f), new(44f, 78f)], Paint);
                break;
            case ClothCategory.Shoes:
                p.Polygon([new(20f, 30f), new(108f, 30f), new(108f, 44f), new(70f, 60f), new(44f, 96f), new(24f, 96f)], Paint);
                p.Capsule(new Vector2(96f, 30f), new Vector2(100f, 10f), 6f, Paint);
                break;
            case ClothCategory.HeadAccessory:
                // The band ends at y 56, exactly where the spikes begin, so the two polygons read
                // as one crown.
                p.Polygon([new(18f, 40f), new(110f, 40f), new(110f, 56f), new(18f, 56f)], Paint);
                p.Polygon([new(18f, 56f), new(30f, 100f), new(48f, 70f), new(64f, 108f), new(80f, 70f), new(98f, 100f), new(110f, 56f)], Paint);
                break;
            case ClothCategory.BackAccessory:
                // The ellipses span x 8 to 68 and 60 to 120, so they meet in an 8-pixel overlap at
                // the middle.
                p.Ellipse(new Vector2(38f, 72f), new Vector2(30f, 44f), Paint);
                p.Ellipse(new Vector2(90f, 72f), new Vector2(30f, 44f), Paint);
                break;
            case ClothCategory.Necklace:
                p.Ring(new Vector2(64f, 78f), 38f, 8f, Paint);
                p.Circle(new Vector2(64f, 34f), 16f, Paint);
                break;
            case ClothCategory.FaceAccessory:
                // The lenses' facing edges are near x 60 and 68, and the bridge from 58 to 70
                // touches both.
                p.Ring(new Vector2(38f, 62f), 22f, 9f, Paint);
                p.Ring(new Vector2(90f, 62f), 22f, 9f, Paint);
                p.Capsule(new Vector2(58f, 68f), new Vector2(70f, 68f), 5f, Paint);
                break;
            case ClothCategory.Underwear:
                p.Polygon([new(14f, 96f), new(114f, 96f), new(96f, 50f), new(72f, 28f), new(56f, 28f), new(32f, 50f)], Paint);
                break;
            default:
                // Repeats the outline of Top, so a change to that garment has to be made here as
                // well to keep the two alike.
                p.Polygon([new(40f, 18f), new(88f, 18f), new(88f, 80f), new(110f, 70f), new(118f, 92f), new(84f, 112f), new(44f, 112f), new(10f, 92f), new(18f, 70f), new(40f, 80f)], Paint);
                break;
        }
    }

    /// <summary>
    /// Works like DrawCategory: the cases build one white figure from simple shapes, and a part
    /// without its own case gets the small bust at the end.
    /// </summary>
    private static void DrawPart(SpritePainter p, BodyPart part)
    {
        switch (part)
        {
            case BodyPart.Head:
                // The circle's lowest point is y 28, where the neck stroke starts, so head and
                // neck join.
                p.Circle(new Vector2(64f, 70f), 42f, Paint);
                p.Capsule(new Vector2(64f, 28f), new Vector2(64f, 10f), 14f, Paint);
                break;
            case BodyPart.Neck:
                p.Circle(new Vector2(64f, 96f), 26f, Paint);
                p.Capsule(new Vector2(64f, 72f), new Vector2(64f, 30f), 12f, Paint);
                p.Polygon([new(20f, 10f), new(108f, 10f), new(90f, 32f), new(38f, 32f)], Paint);
                break;
            case BodyPart.Legs:
                p.Capsule(new Vector2(48f, 112f), new Vector2(44f, 20f), 13f, Paint);
                p.Capsule(new Vector2(80f, 112f), new Vector2(84f, 20f), 13f, Paint);
                // The feet start just below the leg ends and point outwards, left and right.
                p.Capsule(new Vector2(44f, 16f), new Vector2(26f, 16f), 9f, Paint);
                p.Capsule(new Vector2(84f, 16f), new Vector2(102f, 16f), 9f, Paint);
                break;
            case BodyPart.Arms:
                // Three strokes share their end points (44, 84) and (84, 84), which makes one bent
                // line without gaps.
                p.Capsule(new Vector2(16f, 40f), new Vector2(44f, 84f), 12f, Paint);
                p.Capsule(new Vector2(44f, 84f), new Vector2(84f, 84f), 12f, Paint);
                p.Capsule(new Vector2(84f, 84f), new Vector2(112f, 40f), 12f, Paint);
                break;
            case BodyPart.Hands:
                p.RoundedRect(new Rect(34f, 14f, 60f, 62f), 20f, Paint);
                // Fingers are 14.5 pixels apart, and the tips drop with distance from the middle:
                // y 97, 107, 107, 97. They start at y 70, inside the palm that ends at 76, so they
                // stay attached.
                for (var i = 0; i < 4; i++)
                    p.Capsule(new Vector2(42f + i * 14.5f, 70f), new Vector2(42f + i * 14.5f, 112f - Math.Abs(i - 1.5f) * 10f), 7f, Paint);
                p.Capsule(new Vector2(36f, 40f), new Vector2(14f, 64f), 8f, Paint);
                break;
            case BodyPart.Torso:
                p.Circle(new Vector2(64f, 100f), 20f, Paint);
                p.RoundedRect(new Rect(30f, 14f, 68f, 68f), 24f, Paint);
                break;
            default:
                // Smaller shoulders and a larger head than Torso, so the fallback can be told from
                // it.
                p.Circle(new Vector2(64f, 94f), 22f, Paint);
                p.RoundedRect(new Rect(34f, 14f, 60f, 62f), 22f, Paint);
                break;
        }
    }

    private static void DrawPaint(SpritePainter p)
    {
        p.Circle(new Vector2(64f, 48f), 36f, Paint);
        // The triangle's base at y 56 is 68 wide, a little less than the circle there (about 70),
        // so its corners stay hidden and the sides run smoothly to the tip.
        p.Polygon([new(30f, 56f), new(64f, 118f), new(98f, 56f)], Paint);
    }

    private static void DrawScissors(SpritePainter p)
    {
        p.Ring(new Vector2(36f, 30f), 18f, 8f, Paint);
        p.Ring(new Vector2(92f, 30f), 18f, 8f, Paint);
        // Each blade starts near one ring and leans to the opposite side; they cross at x 64,
        // about y 67.
        p.Capsule(new Vector2(48f, 44f), new Vector2(96f, 112f), 8f, Paint);
        p.Capsule(new Vector2(80f, 44f), new Vector2(32f, 112f), 8f, Paint);
    }

    private static void DrawSoap(SpritePainter p)
    {
        p.RoundedRect(new Rect(18f, 16f, 70f, 46f), 16f, Paint);
        p.Ring(new Vector2(84f, 84f), 20f, 6f, Paint);
        p.Ring(new Vector2(48f, 92f), 13f, 5f, Paint);
        p.Ring(new Vector2(100f, 40f), 10f, 4f, Paint);
    }

    private static void DrawMud(SpritePainter p)
    {
        // A wide puddle with three shrinking circles stacked on it, each overlapping the one
        // below, to form a heap.
        p.Ellipse(new Vector2(64f, 34f), new Vector2(54f, 20f), Paint);
        p.Circle(new Vector2(52f, 62f), 22f, Paint);
        p.Circle(new Vector2(74f, 72f), 16f, Paint);
        p.Circle(new Vector2(62f, 92f), 11f, Paint);
    }

    private static void DrawCoin(SpritePainter p)
    {
        p.Circle(new Vector2(64f), 56f, Paint);
        // The star has its own colour, since white would vanish on the white coin, and must be
        // painted after the circle.
        p.Star(new Vector2(64f), 26f, 11f, 5, Color.FromHex("#F2A81D"), 90f);
    }
}
