/*
 * Draws the shop's icons from code instead of loading them. Register goes through the Items table
 * and stores a painted sprite for each entry in the given world's sprite library, while the play
 * mark is kept out of that library and painted when Play is first read. The dances share Dancer,
 * which poses one figure from hand points, a lean and a knee height; each outfit has a drawing
 * method of its own. In the drawings y grows upward.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using UI.Style;

namespace UI.Screens.Shop;

/// <summary>
/// The shop items' icons under the names the shop data gives them ("Icons/Shop/..."), painted white to lay on the
/// cell's disc: a dancer in each dance's signature pose, and each of Beau's outfits by its telling piece.
/// </summary>
public static class ShopIcons
{
    public const string Prefix = "Icons/Shop/";

    private static readonly Color Paint = Color.White;
    private static readonly Lazy<Sprite> PlaySprite = new(() => SpritePainter.Icon("Play", ScreenIcons.Size, DrawPlay));

    /// <summary>
    /// Prefix plus the name is the library key, so a name changed here must also change wherever
    /// the sprite is looked up.
    /// </summary>
    private static readonly (string Name, Action<SpritePainter> Draw)[] Items =
    [
        ("Dance Default", p => Dancer(p, new Vector2(34f, 112f), new Vector2(94f, 112f), 8f, 0f)),
        ("Dance Twirl", p => Dancer(p, new Vector2(16f, 54f), new Vector2(104f, 108f), -10f, 0f)),
        ("Dance Hop", p => Dancer(p, new Vector2(14f, 84f), new Vector2(114f, 84f), 0f, 1f)),
        ("Dance Gothic", p => Dancer(p, new Vector2(40f, 116f), new Vector2(112f, 50f), 14f, 0.5f)),
        ("Beau Casual", DrawHoodie),
        ("Beau Tuxedo", DrawBowTie),
        ("Beau Surfer", DrawBoard),
        ("Beau Prince", DrawCrown),
    ];

    /// <summary>A play triangle: the advert mark.</summary>
    public static Sprite Play => PlaySprite.Value;

    public static void Register(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        foreach (var (name, draw) in Items)
        {
            // A sprite already stored under the key is kept, so registering again for the same
            // world neither repaints nor replaces it.
            if (!sprites.Has(Prefix + name))
                sprites.Add(Prefix + name, SpritePainter.Icon(Prefix + name, ScreenIcons.Size, draw));
        }
    }

    /// <summary>A dancer: head, body leaning by <paramref name="lean"/>, hands at the given points, one knee up by <paramref name="kneeUp"/>.</summary>
    private static void Dancer(SpritePainter p, Vector2 handL, Vector2 handR, float lean, float kneeUp)
    {
        var hip = new Vector2(64f, 52f);
        var neck = hip + new Vector2(lean, 40f);
        // The head goes 0.3 of the lean further than the neck: a lean of 14 puts the neck at x 78
        // and the head at 82.2.
        p.Circle(neck + new Vector2(lean * 0.3f, 20f), 14f, Paint);
        p.Capsule(hip, neck, 9f, Paint);
        p.Capsule(neck, handL, 6f, Paint);
        p.Capsule(neck, handR, 6f, Paint);
        p.Capsule(hip, new Vector2(48f, 10f), 7f, Paint);
        // With kneeUp 0 the knee is at (80, 32) and the foot at (86, 8); with 1 they rise to (80,
        // 50) and (86, 40). The other leg stays planted.
        var knee = hip + new Vector2(16f, -20f + 18f * kneeUp);
        p.Capsule(hip, knee, 7f, Paint);
        p.Capsule(knee, knee + new Vector2(6f, -24f + 14f * kneeUp), 7f, Paint);
    }

    private static void DrawHoodie(SpritePainter p)
    {
        p.RoundedRect(new Rect(34f, 14f, 60f, 72f), 12f, Paint);
        p.Capsule(new Vector2(38f, 80f), new Vector2(16f, 28f), 11f, Paint);
        p.Capsule(new Vector2(90f, 80f), new Vector2(112f, 28f), 11f, Paint);
        p.Circle(new Vector2(64f, 92f), 22f, Paint);
        p.Circle(new Vector2(64f, 88f), 12f, Paint.WithAlpha(0.35f));
    }

    private static void DrawBowTie(SpritePainter p)
    {
        // The two triangles meet in a point at (64, 64), which the knot's circle covers.
        p.Polygon([new Vector2(64f, 64f), new Vector2(18f, 96f), new Vector2(18f, 32f)], Paint);
        p.Polygon([new Vector2(64f, 64f), new Vector2(110f, 32f), new Vector2(110f, 96f)], Paint);
        p.Circle(new Vector2(64f, 64f), 14f, Paint);
    }

    private static void DrawBoard(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f, 64f), new Vector2(24f, 56f), Paint);
        p.Capsule(new Vector2(64f, 22f), new Vector2(64f, 106f), 3f, Paint.WithAlpha(0.35f));
    }

    private static void DrawCrown(SpritePainter p)
    {
        p.Polygon([new Vector2(16f, 30f), new Vector2(12f, 96f), new Vector2(42f, 66f), new Vector2(64f, 108f), new Vector2(86f, 66f), new Vector2(116f, 96f), new Vector2(112f, 30f)], Paint);
        // The band ends at y 28 and the crown starts at 30, leaving a thin gap between them.
        p.RoundedRect(new Rect(16f, 14f, 96f, 14f), 6f, Paint);
    }

    private static void DrawPlay(SpritePainter p) =>
        p.Polygon([new Vector2(36f, 24f), new Vector2(36f, 104f), new Vector2(106f, 64f)], Paint);
}
