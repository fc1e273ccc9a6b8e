/*
 * Paints the marker sprites of the home items and adds them to the world's sprite library.
 * Register walks the Icons table and, for each row, draws a white disc, a smaller disc in the
 * badge colour and then the glyph method named in that row; later shapes cover earlier ones, so
 * the order of calls shapes the picture. The glyph methods keep no state and share a 128-unit
 * canvas centred on (64, 64) with y growing upwards. The ring and the new-room icon are not in the
 * table and are added after the loop.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Home;

/// <summary>
/// The home items' marker icons ("Icons/Home/&lt;Item&gt;"): a white glyph of the piece on a round badge, plus the
/// marker's ring sprite and the new-room icon.
/// </summary>
public static class HomeIcons
{
    /// <summary>
    /// Ring and NewRoom sit under the same prefix, so an item named "Marker Ring" or "New Room"
    /// would claim their keys.
    /// </summary>
    public const string Prefix = "Icons/Home/";
    public const string Ring = "Icons/Home/Marker Ring";
    public const string NewRoom = "Icons/Home/New Room";
    /// <summary>
    /// The glyphs use literal coordinates made for 128 units, so changing this value alone moves
    /// the canvas edge but does not scale the drawings.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Used for dark details on top of white shapes. It equals the Piano badge colour, so the
    /// piano's keys look like gaps through to the badge.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#3A2340");
    private static readonly Color White = Color.White;

    /// <summary>
    /// The item name becomes the end of the sprite key. Items may share a glyph and differ just by
    /// badge, while SucculentPlant and AloePlant share both and so look the same. Coin, Window,
    /// Billiard, Machine and Mat repeat their row's badge hex inside the glyph to fake holes, so a
    /// badge colour changed here must be changed there too.
    /// </summary>
    private static readonly (string Item, string Badge, Action<SpritePainter> Glyph)[] Icons =
    [
        ("Money", "#FFD34D", Coin), ("WallPink", "#FF5FA2", Roller), ("FloorBrown", "#B67E58", Planks), ("FloorBeige", "#D9B98A", Tiles),
        ("Piano", "#3A2340", Piano), ("PianoCarpet", "#B69CFF", Rug), ("RedTable", "#FF7A6B", Table), ("KitchenTable", "#D39B6E", Table),
        ("SimpleTV", "#5B7BD5", Tv), ("SmallBed", "#7CC8FF", Bed), ("SimpleCloset", "#D39B6E", Closet), ("SucculentPlant", "#43B97F", Plant),
        ("AloePlant", "#43B97F", Plant), ("CactusPlant", "#43B97F", Cactus), ("Lamp", "#FFB84D", Lamp), ("Sofa", "#FF5FA2", Sofa),
        ("Armchair", "#6FE3C1", Armchair), ("PCDesk", "#5B7BD5", Desk), ("PinkChair", "#FF7FB6", Chair), ("RoundCarpet", "#7CC8FF", Rug),
        ("PCChair", "#B69CFF", Chair), ("Window", "#7CC8FF", Window), ("SimpleChair", "#D39B6E", Chair), ("Billiard", "#3FAF7A", Billiard),
        ("VendingMachine", "#FF7A6B", Machine), ("Tredmill", "#8F8A9E", Treadmill), ("YogaCarpet", "#6FE3C1", Mat), ("GymWeights", "#B69CFF", Dumbbell),
        ("MakeupMirror", "#FF7FB6", Mirror), ("DecorativeLampRV", "#FFD34D", StarGlyph), ("FruitBucket", "#FF7A6B", Fruit), ("PlantsShelf", "#43B97F", Shelf),
        ("WallMirrorRV", "#7CC8FF", Mirror), ("FireplaceRV", "#FF8A2B", Fire), ("Cupboard", "#D39B6E", Closet), ("BeanBag", "#FFB84D", BeanBag),
    ];

    public static void Register(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        foreach (var (item, badge, glyph) in Icons)
        {
            var colour = Color.FromHex(badge);
            sprites.Add(Prefix + item, SpritePainter.Icon(Prefix + item, Size, p =>
            {
                // Radius 62 stays 2 units inside the 128-unit canvas, and the disc of radius 55 on
                // top leaves a white rim 7 units wide. The glyph comes last because either disc
                // would cover it.
                p.Circle(new Vector2(64f), 62f, White);
                p.Circle(new Vector2(64f), 55f, colour);
                glyph(p);
            }));
        }

        // The ring is painted at twice the icon size, 256 units, which is why its centre is 128
        // and not 64.
        sprites.Add(Ring, SpritePainter.Icon(Ring, Size * 2, static p => p.Ring(new Vector2(128f), 112f, 22f, White)));
        sprites.Add(NewRoom, SpritePainter.Icon(NewRoom, Size, static p =>
        {
            // The same two discs as in the loop. Door fills its panel with this magenta again, so
            // the two values must stay equal for the doorway to look open.
            p.Circle(new Vector2(64f), 62f, White);
            p.Circle(new Vector2(64f), 55f, Color.FromHex("#C2187A"));
            Door(p);
        }));
    }

    /// <summary>
    /// x and y give the lower left corner, not the centre. Table shows it: its top starts at x 28
    /// and is 72 wide, so it ends at 100 and is centred on 64.
    /// </summary>
    private static void Box(SpritePainter p, float x, float y, float w, float h, float r = 4f) => p.RoundedRect(new Rect(x, y, w, h), r, White);

    private static void Coin(SpritePainter p)
    {
        p.Circle(new Vector2(64f), 30f, White);
        p.Circle(new Vector2(64f), 22f, Color.FromHex("#FFD34D"));
        // Spans 60 to 68 across and 50 to 78 up, so the bar is centred on the coin.
        Box(p, 60f, 50f, 8f, 28f, 3f);
    }

    private static void Roller(SpritePainter p)
    {
        Box(p, 36f, 70f, 50f, 20f, 8f);
        // The three capsules share end points, (92, 60) and then (64, 52), so the bent wire and
        // the grip read as one unbroken line.
        p.Capsule(new Vector2(86f, 80f), new Vector2(92f, 60f), 4f, White);
        p.Capsule(new Vector2(92f, 60f), new Vector2(64f, 52f), 4f, White);
        p.Capsule(new Vector2(64f, 52f), new Vector2(64f, 30f), 6f, White);
    }

    private static void Planks(SpritePainter p)
    {
        // Boards start at y 36, 56 and 76 and are 15 tall, which leaves 5-unit gaps where the
        // badge shows through.
        for (var i = 0; i < 3; i++)
            Box(p, 32f, 36f + i * 20f, 64f, 15f, 3f);
    }

    private static void Tiles(SpritePainter p)
    {
        // Tiles start at 36 and 66 on both axes and are 25 wide, so the joint between them is 5
        // units and the block ends at 91.
        for (var i = 0; i < 2; i++)
        {
            for (var j = 0; j < 2; j++)
                Box(p, 36f + i * 30f, 36f + j * 30f, 25f, 25f, 4f);
        }
    }

    private static void Piano(SpritePainter p)
    {
        Box(p, 30f, 40f, 68f, 46f, 6f);
        // The keys start at x 36, 48, 60, 72 and 84, and the last ends at 90, inside the body's
        // right edge at 98.
        for (var i = 0; i < 5; i++)
            p.RoundedRect(new Rect(36f + i * 12f, 46f, 6f, 16f), 2f, Ink);
    }

    private static void Rug(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f), new Vector2(36f, 22f), White);
        // A fixed pink that matches neither badge this glyph is used with, so it stays visible on
        // both.
        p.Ellipse(new Vector2(64f), new Vector2(22f, 12f), Color.FromHex("#FF5FA2"));
    }

    private static void Table(SpritePainter p)
    {
        Box(p, 28f, 70f, 72f, 12f);
        // The legs reach y 72 while the top starts at 70; the overlap keeps a seam from showing
        // between white parts.
        Box(p, 36f, 34f, 8f, 38f, 3f);
        Box(p, 84f, 34f, 8f, 38f, 3f);
    }

    private static void Tv(SpritePainter p)
    {
        Box(p, 30f, 48f, 68f, 44f, 6f);
        // Inset by 6 units on all sides of the case, which leaves an even white bezel.
        p.RoundedRect(new Rect(36f, 54f, 56f, 32f), 4f, Ink);
        Box(p, 52f, 34f, 24f, 10f, 3f);
    }

    private static void Bed(SpritePainter p)
    {
        Box(p, 28f, 46f, 72f, 20f, 6f);
        Box(p, 28f, 46f, 10f, 40f, 4f);
        Box(p, 42f, 66f, 22f, 12f, 6f);
        Box(p, 30f, 34f, 8f, 14f, 2f);
        Box(p, 90f, 34f, 8f, 14f, 2f);
    }

    private static void Closet(SpritePainter p)
    {
        Box(p, 38f, 30f, 52f, 68f, 6f);
        // Runs down the middle of the 38 to 90 body to split it into two doors, with a knob 6
        // units to either side.
        p.Capsule(new Vector2(64f, 36f), new Vector2(64f, 92f), 1.5f, Ink);
        p.Circle(new Vector2(58f, 64f), 3f, Ink);
        p.Circle(new Vector2(70f, 64f), 3f, Ink);
    }

    private static void Plant(SpritePainter p)
    {
        // Leaves and pot are all white, so they merge into one silhouette and their overlap is
        // hidden.
        p.Ellipse(new Vector2(52f, 74f), new Vector2(10f, 20f), White);
        p.Ellipse(new Vector2(76f, 74f), new Vector2(10f, 20f), White);
        p.Ellipse(new Vector2(64f, 82f), new Vector2(9f, 20f), White);
        Box(p, 46f, 32f, 36f, 28f, 6f);
    }

    private static void Cactus(SpritePainter p)
    {
        p.Capsule(new Vector2(64f, 56f), new Vector2(64f, 94f), 10f, White);
        p.Capsule(new Vector2(80f, 70f), new Vector2(80f, 84f), 6f, White);
        Box(p, 46f, 32f, 36f, 26f, 6f);
    }

    private static void Lamp(SpritePainter p)
    {
        // The points follow the outline in order: 40 units wide at the bottom and 20 at the top,
        // which gives the shade its flare.
        p.Polygon([new Vector2(44f, 72f), new Vector2(84f, 72f), new Vector2(74f, 96f), new Vector2(54f, 96f)], White);
        Box(p, 61f, 36f, 6f, 38f, 3f);
        Box(p, 48f, 30f, 32f, 8f, 4f);
    }

    private static void Sofa(SpritePainter p)
    {
        // Seat, back and arms overlap on purpose, since same-coloured shapes join into one
        // outline. Armchair is built the same way but narrower and without feet.
        Box(p, 30f, 44f, 68f, 22f, 8f);
        Box(p, 36f, 62f, 56f, 24f, 8f);
        Box(p, 26f, 44f, 14f, 30f, 7f);
        Box(p, 88f, 44f, 14f, 30f, 7f);
        Box(p, 34f, 34f, 8f, 12f, 2f);
        Box(p, 86f, 34f, 8f, 12f, 2f);
    }

    private static void Armchair(SpritePainter p)
    {
        Box(p, 40f, 44f, 48f, 22f, 8f);
        Box(p, 44f, 62f, 40f, 28f, 8f);
        Box(p, 34f, 44f, 12f, 30f, 6f);
        Box(p, 82f, 44f, 12f, 30f, 6f);
    }

    private static void Desk(SpritePainter p)
    {
        Box(p, 28f, 56f, 72f, 8f, 3f);
        Box(p, 32f, 30f, 8f, 28f, 3f);
        Box(p, 86f, 30f, 8f, 28f, 3f);
        Box(p, 46f, 70f, 36f, 24f, 4f);
        p.RoundedRect(new Rect(50f, 74f, 28f, 16f), 2f, Ink);
    }

    private static void Chair(SpritePainter p)
    {
        Box(p, 44f, 56f, 40f, 10f, 4f);
        // Ends at x 84 like the seat, so the back rises flush from the seat's right edge in this
        // side view.
        Box(p, 76f, 56f, 8f, 40f, 3f);
        Box(p, 46f, 30f, 7f, 28f, 3f);
        Box(p, 76f, 30f, 7f, 28f, 3f);
    }

    private static void Window(SpritePainter p)
    {
        Box(p, 36f, 36f, 56f, 56f, 6f);
        // The panes repeat the Window badge colour to look see-through. Along each axis the frame
        // is 6 units, the panes 20 and the bar between them 4: 42 to 62, then 66 to 86, in a frame
        // from 36 to 92.
        var glass = Color.FromHex("#7CC8FF");
        p.RoundedRect(new Rect(42f, 42f, 20f, 20f), 3f, glass);
        p.RoundedRect(new Rect(66f, 42f, 20f, 20f), 3f, glass);
        p.RoundedRect(new Rect(42f, 66f, 20f, 20f), 3f, glass);
        p.RoundedRect(new Rect(66f, 66f, 20f, 20f), 3f, glass);
    }

    private static void Billiard(SpritePainter p)
    {
        Box(p, 26f, 46f, 76f, 40f, 8f);
        p.RoundedRect(new Rect(32f, 52f, 64f, 28f), 5f, Color.FromHex("#3FAF7A"));
        p.Circle(new Vector2(56f, 66f), 5f, White);
        p.Circle(new Vector2(74f, 66f), 5f, Color.FromHex("#FFD34D"));
        Box(p, 32f, 32f, 8f, 16f, 2f);
        Box(p, 88f, 32f, 8f, 16f, 2f);
    }

    private static void Machine(SpritePainter p)
    {
        Box(p, 42f, 28f, 44f, 72f, 6f);
        // Cells start at y 58, 70 and 82, above the dark slot that ends at y 46, and take the
        // badge colour so they look cut out of the white body.
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 2; col++)
                p.RoundedRect(new Rect(48f + col * 14f, 58f + row * 12f, 10f, 8f), 2f, Color.FromHex("#FF7A6B"));
        }

        p.RoundedRect(new Rect(48f, 36f, 32f, 10f), 2f, Ink);
    }

    private static void Treadmill(SpritePainter p)
    {
        p.Capsule(new Vector2(30f, 40f), new Vector2(96f, 40f), 7f, White);
        p.Capsule(new Vector2(40f, 44f), new Vector2(36f, 86f), 4f, White);
        p.Capsule(new Vector2(36f, 86f), new Vector2(56f, 86f), 4f, White);
    }

    private static void Mat(SpritePainter p)
    {
        Box(p, 34f, 46f, 52f, 36f, 6f);
        p.Circle(new Vector2(90f, 64f), 12f, White);
        // The badge colour in the middle of the white disc makes it read as the hollow end of a
        // roll.
        p.Circle(new Vector2(90f, 64f), 5f, Color.FromHex("#6FE3C1"));
    }

    private static void Dumbbell(SpritePainter p)
    {
        p.Capsule(new Vector2(40f, 64f), new Vector2(88f, 64f), 4f, White);
        Box(p, 30f, 48f, 14f, 32f, 4f);
        Box(p, 84f, 48f, 14f, 32f, 4f);
    }

    private static void Mirror(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f, 68f), new Vector2(24f, 30f), White);
        p.Ellipse(new Vector2(64f, 68f), new Vector2(18f, 24f), Color.FromHex("#CFEFFF"));
        Box(p, 56f, 30f, 16f, 10f, 3f);
    }

    private static void StarGlyph(SpritePainter p) => p.Star(new Vector2(64f), 34f, 15f, 5, White);

    private static void Fruit(SpritePainter p)
    {
        p.Circle(new Vector2(52f, 66f), 13f, White);
        p.Circle(new Vector2(76f, 66f), 13f, White);
        p.Circle(new Vector2(64f, 80f), 12f, White);
        // Wide at the top edge, y 58, and narrow at the bottom. It overlaps the lower fruits, and
        // the shared white joins them to the basket.
        p.Polygon([new Vector2(34f, 58f), new Vector2(94f, 58f), new Vector2(82f, 34f), new Vector2(46f, 34f)], White);
    }

    private static void Shelf(SpritePainter p)
    {
        Box(p, 32f, 32f, 6f, 64f, 2f);
        Box(p, 90f, 32f, 6f, 64f, 2f);
        Box(p, 32f, 46f, 64f, 6f, 2f);
        Box(p, 32f, 74f, 64f, 6f, 2f);
        // The ball's lowest point is y 53, just above the shelf top at 52; the other one clears
        // its shelf at 80 by the same single unit.
        p.Circle(new Vector2(52f, 60f), 7f, White);
        p.Circle(new Vector2(76f, 88f), 7f, White);
    }

    private static void Fire(SpritePainter p)
    {
        p.Heart(new Vector2(64f, 62f), 30f, White);
        // The base at y 72 lies within the heart, so the triangle extends it into a flame tip at y
        // 100.
        p.Polygon([new Vector2(52f, 72f), new Vector2(76f, 72f), new Vector2(64f, 100f)], White);
        p.Circle(new Vector2(64f, 60f), 9f, Color.FromHex("#FFD34D"));
    }

    private static void BeanBag(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f, 52f), new Vector2(34f, 18f), White);
        p.Ellipse(new Vector2(64f, 70f), new Vector2(24f, 22f), White);
    }

    private static void Door(SpritePainter p)
    {
        Box(p, 44f, 28f, 40f, 70f, 8f);
        // Inset 6 units inside the white box and painted in the new-room badge colour, which turns
        // the box into a door frame.
        p.RoundedRect(new Rect(50f, 34f, 28f, 58f), 6f, Color.FromHex("#C2187A"));
        p.Circle(new Vector2(72f, 62f), 4f, White);
    }
}
