/*
 * Paints the screens' icons from circles, capsules, polygons and arcs, and keeps each finished
 * sprite for later readers. A property reads its Lazy field; the first read runs Icon or Off,
 * which hands a drawing callback to SpritePainter.Icon. The Draw methods use literal coordinates
 * with the centre at 64 and y growing upwards, and Arc and Point turn angles into such
 * coordinates. Drawings that also have an "off" form take an alpha, so one method serves both
 * states. Properties can be read in any order, since no icon depends on another having been
 * painted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UI.Style;

/// <summary>
/// The screens' icons, painted in code once per run. They are white (tint them with the image colour); the "off"
/// icons are the faded icon under a solid slash.
/// </summary>
public static class ScreenIcons
{
    /// <summary>
    /// The Draw methods do not read this value: their coordinates are literals around 64, half of
    /// it. Changing the size therefore means reworking those numbers too.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Applied by Off to the drawing only; the slash over it keeps full opacity, which is what
    /// makes the two states easy to tell apart.
    /// </summary>
    private const float OffAlpha = 0.35f;
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// Lazy delays painting until Value is first read, runs the factory once even when threads
    /// race, and then returns the same sprite to every reader. If the factory throws, that
    /// exception is kept and thrown again on later reads, so a failed icon is not retried.
    /// </summary>
    private static readonly Lazy<Sprite> GearSprite = new(() => Icon("Gear", DrawGear));
    /// <summary>
    /// Wrapped in a lambda because DrawSound also needs an alpha; 1 gives the solid form. The "off"
    /// field below passes the method itself, as Off supplies the alpha.
    /// </summary>
    private static readonly Lazy<Sprite> SoundOnSprite = new(() => Icon("Sound On", p => DrawSound(p, 1f)));
    private static readonly Lazy<Sprite> SoundOffSprite = new(() => Off("Sound Off", DrawSound));
    private static readonly Lazy<Sprite> MusicOnSprite = new(() => Icon("Music On", p => DrawMusic(p, 1f)));
    private static readonly Lazy<Sprite> MusicOffSprite = new(() => Off("Music Off", DrawMusic));
    private static readonly Lazy<Sprite> VibrationOnSprite = new(() => Icon("Vibration On", p => DrawVibration(p, 1f)));
    private static readonly Lazy<Sprite> VibrationOffSprite = new(() => Off("Vibration Off", DrawVibration));
    private static readonly Lazy<Sprite> MotionOnSprite = new(() => Icon("Motion On", p => DrawMotion(p, 1f)));
    private static readonly Lazy<Sprite> MotionOffSprite = new(() => Off("Motion Off", DrawMotion));
    private static readonly Lazy<Sprite> KeysSprite = new(() => Icon("Keys", DrawKeys));
    private static readonly Lazy<Sprite> HomeSprite = new(() => Icon("Home", DrawHome));
    private static readonly Lazy<Sprite> ShopSprite = new(() => Icon("Shop", DrawShop));
    private static readonly Lazy<Sprite> RetrySprite = new(() => Icon("Retry", DrawRetry));
    private static readonly Lazy<Sprite> CloseSprite = new(() => Icon("Close", DrawClose));
    private static readonly Lazy<Sprite> TickSprite = new(() => Icon("Tick", DrawTick));
    /// <summary>
    /// Reuses the plain tick as the mark, so an edit to DrawTick changes this badge as well; the
    /// cross badge depends on DrawClose in the same way.
    /// </summary>
    private static readonly Lazy<Sprite> TickBadgeSprite = new(() => Icon("Tick Badge", p => Badge(p, Color.FromHex("#2FBF95"), DrawTick)));
    private static readonly Lazy<Sprite> CrossBadgeSprite = new(() => Icon("Cross Badge", p => Badge(p, Color.FromHex("#FF4D5E"), DrawClose)));
    private static readonly Lazy<Sprite> BrokenHeartSprite = new(() => Icon("Broken Heart", DrawBrokenHeart));
    private static readonly Lazy<Sprite> WandSprite = new(() => Icon("Wand", DrawWand));
    private static readonly Lazy<Sprite> HandSprite = new(() => Icon("Hand", DrawHand));
    private static readonly Lazy<Sprite> SwipeSprite = new(() => Icon("Swipe", DrawSwipe));
    private static readonly Lazy<Sprite> GateSprite = new(() => Icon("Gate", DrawGate));
    private static readonly Lazy<Sprite> CrownSprite = new(() => Icon("Crown", DrawCrown));
    private static readonly Lazy<Sprite> CameraSprite = new(() => Icon("Camera", DrawCamera));

    public static Sprite Gear => GearSprite.Value;

    public static Sprite SoundOn => SoundOnSprite.Value;

    public static Sprite SoundOff => SoundOffSprite.Value;

    public static Sprite MusicOn => MusicOnSprite.Value;

    public static Sprite MusicOff => MusicOffSprite.Value;

    public static Sprite VibrationOn => VibrationOnSprite.Value;

    public static Sprite VibrationOff => VibrationOffSprite.Value;

    /// <summary>A ball with speed lines: full motion (off: reduced motion).</summary>
    public static Sprite MotionOn => MotionOnSprite.Value;

    public static Sprite MotionOff => MotionOffSprite.Value;

    /// <summary>A keyboard: the keys card.</summary>
    public static Sprite Keys => KeysSprite.Value;

    public static Sprite Home => HomeSprite.Value;

    /// <summary>A camera: take a photo.</summary>
    public static Sprite Camera => CameraSprite.Value;

    public static Sprite Shop => ShopSprite.Value;

    public static Sprite Retry => RetrySprite.Value;

    /// <summary>A cross: closing, and a criterion missed.</summary>
    public static Sprite Close => CloseSprite.Value;

    /// <summary>A tick: a criterion met.</summary>
    public static Sprite Tick => TickSprite.Value;

    /// <summary>A white tick on a green disc, in its own colours: a criterion met.</summary>
    public static Sprite TickBadge => TickBadgeSprite.Value;

    /// <summary>A white cross on a red disc, in its own colours: a criterion missed.</summary>
    public static Sprite CrossBadge => CrossBadgeSprite.Value;

    /// <summary>A pink heart split by a cream crack, in its own colours: the lost level.</summary>
    public static Sprite BrokenHeart => BrokenHeartSprite.Value;

    public static Sprite Wand => WandSprite.Value;

    /// <summary>A pressing finger: hold to run.</summary>
    public static Sprite Hand => HandSprite.Value;

    /// <summary>Arrows left and right: drag to steer.</summary>
    public static Sprite Swipe => SwipeSprite.Value;

    /// <summary>A gate frame with a tick: pass the gates that fit the goal.</summary>
    public static Sprite Gate => GateSprite.Value;

    /// <summary>A crown: win the rating.</summary>
    public static Sprite Crown => CrownSprite.Value;

    /// <summary>An arc of <paramref name="thickness"/> from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (counter-clockwise from +x), with round ends.</summary>
    public static void Arc(SpritePainter painter, Vector2 center, float radius, float fromDegrees, float toDegrees, float thickness, Color color)
    {
        // The segment count is fixed whatever the sweep: 270 degrees gives steps of 15 degrees,
        // 100 degrees gives steps of about 5.6. A large radius with a wide sweep shows its corners
        // first.
        const int steps = 18;
        var previous = Point(center, radius, fromDegrees);
        // Starts at 1 because previous already holds the start point; the last pass has a fraction
        // of exactly 1 and so lands on the end angle.
        for (var i = 1; i <= steps; i++)
        {
            // The cast is needed: integer division would give 0 for every step but the last.
            // Angles are not wrapped, so an arc across 0 needs a negative start, as -50 to 50
            // does. For 0 to 180, step 9 gives 90 degrees, the top of the arc.
            var next = Point(center, radius, MathUtil.Lerp(fromDegrees, toDegrees, (float)i / steps));
            // Capsule takes half the line's width, hence the halving. Neighbouring capsules share
            // an end point, so their round ends close the joints and also form the arc's own ends.
            painter.Capsule(previous, next, thickness * 0.5f, color);
            previous = next;
        }
    }

    /// <summary>
    /// Cosine and sine expect radians, so the degrees are converted first. With y upwards, 0
    /// degrees lies to the right of the centre and 90 degrees above it.
    /// </summary>
    private static Vector2 Point(Vector2 center, float radius, float degrees) =>
        center + new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad)) * radius;

    /// <summary>
    /// All the icons pass through here, which gives them the same size and puts their names under
    /// one "Icons/" prefix.
    /// </summary>
    private static Sprite Icon(string name, Action<SpritePainter> draw) => SpritePainter.Icon("Icons/" + name, Size, draw);

    /// <summary>
    /// Takes a drawing with an alpha parameter and wraps it into the single-argument callback that
    /// Icon expects.
    /// </summary>
    private static Sprite Off(string name, Action<SpritePainter, float> draw) => Icon(name, painter =>
    {
        draw(painter, OffAlpha);
        // Painted after the faded icon so that it lies on top, running from lower left to upper
        // right.
        painter.Capsule(new Vector2(22f, 22f), new Vector2(106f, 106f), 8f, Paint);
    });

    /// <summary>
    /// The disc has to come first or it would cover the mark. Its radius of 62 leaves 2 units free
    /// on each side of the 128-unit square.
    /// </summary>
    private static void Badge(SpritePainter painter, Color disc, Action<SpritePainter> mark)
    {
        painter.Circle(new Vector2(64f), 62f, disc);
        mark(painter);
    }

    private static void DrawBrokenHeart(SpritePainter painter)
    {
        painter.Heart(new Vector2(64f, 60f), 120f, Color.FromHex("#FF5FA2"));
        var crack = Color.FromHex("#FFF4E8");
        // Three strokes form the zigzag from top to bottom. Each starts where the one before
        // ended, so moving a bend means changing it in two calls.
        painter.Capsule(new Vector2(64f, 96f), new Vector2(54f, 72f), 4f, crack);
        painter.Capsule(new Vector2(54f, 72f), new Vector2(72f, 52f), 4f, crack);
        painter.Capsule(new Vector2(72f, 52f), new Vector2(62f, 24f), 4f, crack);
    }

    private static void DrawGear(SpritePainter painter)
    {
        var centre = new Vector2(64f);
        // Eight teeth, 45 degrees apart, from 0 to 315. Each runs out to radius 48 plus a
        // half-width of 11, so the gear reaches 59 from the centre and spans 5 to 123.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            painter.Capsule(Point(centre, 30f, angle), Point(centre, 48f, angle), 11f, Paint);
        }

        painter.Ring(centre, 30f, 20f, Paint);
    }

    private static void DrawSound(SpritePainter painter, float alpha)
    {
        var color = Paint.WithAlpha(alpha);
        painter.RoundedRect(new Rect(16f, 46f, 26f, 36f), 6f, color);
        // The cone starts at x 34, inside the box that ends at x 42, so no gap shows between them.
        // It widens from 28 units high to 80 at x 66, where both sound waves are centred.
        painter.Polygon([new Vector2(34f, 50f), new Vector2(34f, 78f), new Vector2(66f, 104f), new Vector2(66f, 24f)], color);
        Arc(painter, new Vector2(66f, 64f), 20f, -50f, 50f, 9f, color);
        Arc(painter, new Vector2(66f, 64f), 40f, -50f, 50f, 9f, color);
    }

    private static void DrawMusic(SpritePainter painter, float alpha)
    {
        var color = Paint.WithAlpha(alpha);
        painter.Ellipse(new Vector2(42f, 34f), new Vector2(18f, 14f), color);
        // The second note is the first moved by (50, 10), head and stem alike; the slanted beam
        // rises by the same 10 to meet both stems.
        painter.Ellipse(new Vector2(92f, 44f), new Vector2(18f, 14f), color);
        painter.Capsule(new Vector2(56f, 36f), new Vector2(56f, 104f), 5f, color);
        painter.Capsule(new Vector2(106f, 46f), new Vector2(106f, 114f), 5f, color);
        painter.Polygon([new Vector2(52f, 92f), new Vector2(52f, 110f), new Vector2(110f, 120f), new Vector2(110f, 102f)], color);
    }

    private static void DrawVibration(SpritePainter painter, float alpha)
    {
        var color = Paint.WithAlpha(alpha);
        painter.Capsule(new Vector2(44f, 30f), new Vector2(84f, 30f), 5f, color);
        painter.Capsule(new Vector2(44f, 98f), new Vector2(84f, 98f), 5f, color);
        painter.Capsule(new Vector2(44f, 30f), new Vector2(44f, 98f), 5f, color);
        painter.Capsule(new Vector2(84f, 30f), new Vector2(84f, 98f), 5f, color);
        painter.Circle(new Vector2(64f, 40f), 5f, color);
        // The side is the sign that mirrors the marks around x 64. The inner mark starts at x 28
        // or 100 and bends outwards by 8, to 20 or 108.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 64f + side * 36f;
            painter.Capsule(new Vector2(x, 48f), new Vector2(x + side * 8f, 64f), 4f, color);
            painter.Capsule(new Vector2(x + side * 8f, 64f), new Vector2(x, 80f), 4f, color);
            // The outer mark starts at x 12 or 116 and bends to 6 or 122. With its half-width of 4
            // it stays 2 units inside the edge.
            x = 64f + side * 52f;
            painter.Capsule(new Vector2(x, 52f), new Vector2(x + side * 6f, 64f), 4f, color);
            painter.Capsule(new Vector2(x + side * 6f, 64f), new Vector2(x, 76f), 4f, color);
        }
    }

    private static void DrawMotion(SpritePainter painter, float alpha)
    {
        var color = Paint.WithAlpha(alpha);
        painter.Circle(new Vector2(84f, 64f), 26f, color);
        painter.Capsule(new Vector2(14f, 86f), new Vector2(46f, 86f), 6f, color);
        painter.Capsule(new Vector2(24f, 64f), new Vector2(50f, 64f), 6f, color);
        painter.Capsule(new Vector2(14f, 42f), new Vector2(46f, 42f), 6f, color);
    }

    private static void DrawKeys(SpritePainter painter)
    {
        for (var row = 0; row < 2; row++)
        {
            // Keys are 24 wide at a pitch of 28, leaving gaps of 4: the columns start at 10, 38,
            // 66 and 94, and the last ends at 118.
            for (var column = 0; column < 4; column++)
                painter.RoundedRect(new Rect(10f + column * 28f, 66f + row * 28f, 24f, 24f), 5f, Paint);
        }

        painter.RoundedRect(new Rect(24f, 34f, 80f, 24f), 5f, Paint);
    }

    private static void DrawHome(SpritePainter painter)
    {
        painter.Polygon([new Vector2(12f, 64f), new Vector2(64f, 114f), new Vector2(116f, 64f), new Vector2(102f, 64f), new Vector2(64f, 100f), new Vector2(26f, 64f)], Paint);
        // The walls leave a door open in the middle.
        painter.RoundedRect(new Rect(30f, 16f, 24f, 56f), 5f, Paint);
        painter.RoundedRect(new Rect(74f, 16f, 24f, 56f), 5f, Paint);
        // Joins the walls above the door, leaving an opening from x 54 to 74 and from y 16 to 50.
        painter.RoundedRect(new Rect(30f, 50f, 68f, 22f), 5f, Paint);
    }

    /// <summary>The body drawn as an outline round the lens, so the lens reads as a ring on a single colour.</summary>
    private static void DrawCamera(SpritePainter painter)
    {
        // Passed to Capsule as a half-width, so the outline is 18 units thick and reaches 9 units
        // beyond the corner points.
        const float stroke = 9f;
        painter.Capsule(new Vector2(18f, 26f), new Vector2(110f, 26f), stroke, Paint);
        painter.Capsule(new Vector2(18f, 90f), new Vector2(110f, 90f), stroke, Paint);
        painter.Capsule(new Vector2(18f, 26f), new Vector2(18f, 90f), stroke, Paint);
        painter.Capsule(new Vector2(110f, 26f), new Vector2(110f, 90f), stroke, Paint);
        painter.RoundedRect(new Rect(44f, 90f, 40f, 18f), 6f, Paint);
        painter.Ring(new Vector2(64f, 58f), 24f, 9f, Paint);
        painter.Circle(new Vector2(94f, 78f), 5f, Paint);
    }

    private static void DrawShop(SpritePainter painter)
    {
        painter.RoundedRect(new Rect(20f, 14f, 88f, 74f), 12f, Paint);
        // The handle is a half circle centred on the bag's top edge, y 88, so both of its ends
        // meet the body.
        Arc(painter, new Vector2(64f, 88f), 22f, 0f, 180f, 9f, Paint);
    }

    private static void DrawRetry(SpritePainter painter)
    {
        var centre = new Vector2(64f);
        // Sweeps 270 degrees the long way round and leaves a quarter open between 330 and 60
        // degrees.
        Arc(painter, centre, 38f, 60f, 330f, 14f, Paint);
        // Must use the arc's centre, radius and start angle, about (83, 97) here, because the
        // arrowhead's corners are offsets from this point. Changing the arc alone would detach the
        // head.
        var tip = Point(centre, 38f, 60f);
        painter.Polygon([tip + new Vector2(-26f, 10f), tip + new Vector2(14f, 26f), tip + new Vector2(6f, -18f)], Paint);
    }

    private static void DrawClose(SpritePainter painter)
    {
        painter.Capsule(new Vector2(30f, 30f), new Vector2(98f, 98f), 11f, Paint);
        painter.Capsule(new Vector2(30f, 98f), new Vector2(98f, 30f), 11f, Paint);
    }

    private static void DrawTick(SpritePainter painter)
    {
        painter.Capsule(new Vector2(22f, 66f), new Vector2(52f, 34f), 11f, Paint);
        // Starts at the low point where the short stroke ended, so the round ends merge into one
        // corner.
        painter.Capsule(new Vector2(52f, 34f), new Vector2(106f, 96f), 11f, Paint);
    }

    private static void DrawWand(SpritePainter painter)
    {
        painter.Capsule(new Vector2(20f, 20f), new Vector2(78f, 78f), 7f, Paint);
        painter.Star(new Vector2(90f, 90f), 30f, 13f, 5, Paint, 15f);
        painter.Star(new Vector2(34f, 100f), 12f, 5f, 4, Paint);
        painter.Star(new Vector2(108f, 42f), 10f, 4f, 4, Paint);
    }

    private static void DrawHand(SpritePainter painter)
    {
        painter.Capsule(new Vector2(56f, 56f), new Vector2(56f, 110f), 10f, Paint);
        // The palm overlaps the lower ends of the fingers, which joins the separate shapes into
        // one hand.
        painter.RoundedRect(new Rect(40f, 10f, 60f, 62f), 20f, Paint);
        painter.Capsule(new Vector2(74f, 50f), new Vector2(74f, 76f), 9f, Paint);
        painter.Capsule(new Vector2(90f, 46f), new Vector2(90f, 68f), 9f, Paint);
        painter.Capsule(new Vector2(40f, 40f), new Vector2(28f, 58f), 9f, Paint);
        painter.Ring(new Vector2(56f, 110f), 18f, 5f, Paint.WithAlpha(0.6f));
    }

    private static void DrawSwipe(SpritePainter painter)
    {
        // The bar's ends lie inside the two arrowheads, whose bases are at x 36 and 92, so its
        // round caps do not show.
        painter.Capsule(new Vector2(24f, 64f), new Vector2(104f, 64f), 7f, Paint);
        painter.Polygon([new Vector2(8f, 64f), new Vector2(36f, 88f), new Vector2(36f, 40f)], Paint);
        painter.Polygon([new Vector2(120f, 64f), new Vector2(92f, 88f), new Vector2(92f, 40f)], Paint);
    }

    private static void DrawGate(SpritePainter painter)
    {
        painter.Capsule(new Vector2(18f, 14f), new Vector2(18f, 110f), 7f, Paint);
        painter.Capsule(new Vector2(110f, 14f), new Vector2(110f, 110f), 7f, Paint);
        painter.Capsule(new Vector2(18f, 110f), new Vector2(110f, 110f), 7f, Paint);
        // A smaller tick with its own numbers, since DrawTick's strokes are wide enough to run
        // into the posts at x 18 and 110.
        painter.Capsule(new Vector2(40f, 62f), new Vector2(58f, 44f), 8f, Paint);
        painter.Capsule(new Vector2(58f, 44f), new Vector2(90f, 82f), 8f, Paint);
    }

    private static void DrawCrown(SpritePainter painter)
    {
        painter.Polygon([new Vector2(16f, 30f), new Vector2(12f, 96f), new Vector2(42f, 66f), new Vector2(64f, 108f), new Vector2(86f, 66f), new Vector2(116f, 96f), new Vector2(112f, 30f)], Paint);
        painter.RoundedRect(new Rect(16f, 14f, 96f, 14f), 6f, Paint);
        // The balls sit 4 units above the crown's three points, so they have to move together with
        // the polygon's corners.
        painter.Circle(new Vector2(12f, 100f), 8f, Paint);
        painter.Circle(new Vector2(64f, 112f), 8f, Paint);
        painter.Circle(new Vector2(116f, 100f), 8f, Paint);
    }
}
