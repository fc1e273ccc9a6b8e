/*
 * Paints simple white icons and registers them as sprites. Add picks a drawing by searching a
 * garment's name for known words, paints it under a shared key on first use, and registers that
 * same sprite under the garment's own key. RegisterThemes does the like for outfit themes,
 * choosing the drawing by its exact name through ThemeDrawing and adding a label material with the
 * theme's outline. The Draw methods hold no state and only put shapes on the painter they are
 * given. Their coordinates are laid out around (64, 64) with y growing upward, so a waist lies
 * near 112 and a hem near 14.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Content.Wardrobe;

/// <summary>
/// The garments' icons for gates and goal screens ("Icons/Clothes/Outfit/Item"), white shapes of the garment's kind
/// read from its name (a dress, boots, a crown, wings...), and the icons and label styles of the outfit themes that
/// the screens' own set does not draw. Each kind is painted once and shared.
/// </summary>
public static class WardrobeIcons
{
    public const string Prefix = "Icons/Clothes/";

    private static readonly Color Paint = Color.White;

    /// <summary>
    /// The order matters, because the first row with a matching word wins: a "Top Hat" becomes a
    /// Hat since that row stands before Top, and a "Bow Tie" becomes a Tie and not a Band. Put a
    /// more telling word above a more general one. Kind is also part of the shared sprite's key, so
    /// two rows with different drawings need different kinds.
    /// </summary>
    private static readonly (string[] Words, string Kind, Action<SpritePainter> Draw)[] Kinds =
    [
        (["Wings", "Sparkle"], "Wings", DrawWings),
        (["Cape"], "Cape", DrawCape),
        (["Tail"], "Tail", DrawTail),
        (["Boots"], "Boots", DrawBoot),
        (["Heels", "Stilettos", "Shoes", "Sandals", "Slippers", "Loafers", "Sneakers", "Janes"], "Shoe", DrawShoe),
        (["Tiara", "Crown", "Circlet"], "Crown", DrawCrown),
        (["Halo"], "Halo", DrawHalo),
        (["Hat", "Beanie", "Veil"], "Hat", DrawHat),
        (["Glasses"], "Glasses", DrawGlasses),
        (["Mask"], "Mask", DrawMask),
        (["Fangs"], "Fangs", DrawFangs),
        (["Tie"], "Tie", DrawTie),
        (["Scarf"], "Scarf", DrawScarf),
        (["Necklace", "Pearl", "Strand", "Choker", "Collar", "Pendant", "Bangles", "Ruff"], "Necklace", DrawNecklace),
        (["Skirt", "Sarong", "Tutu"], "Skirt", DrawSkirt),
        (["Pants", "Trousers", "Leggings"], "Trousers", DrawTrousers),
        (["Dress", "Robe", "Gown", "Habit"], "Dress", DrawDress),
        (["Suit"], "Suit", DrawSuit),
        (["Top", "Blazer", "Jacket", "Corset", "Bolero", "Wrap"], "Top", DrawTop),
        (["Headband", "Headset", "Clip", "Bow"], "Band", DrawBand),
    ];

    /// <summary>Registers the icon of <paramref name="item"/> of <paramref name="outfit"/> under its catalogue name.</summary>
    public static void Add(World world, string outfit, string item)
    {
        // Matches parts of words and minds the case: "Golden Sandals" contains "Sandals" and gives
        // Shoe, while "Fishtail" does not contain "Tail".
        var kind = Array.Find(Kinds, k => Array.Exists(k.Words, w => item.Contains(w, StringComparison.Ordinal)));
        // When no row matches, Find returns a default tuple whose Kind is null, and the garment
        // counts as hair. "Golden Waves" ends up here.
        var (name, draw) = kind.Kind is null ? ("Hair", (Action<SpritePainter>)DrawHair) : (kind.Kind, kind.Draw);
        var sprites = AssetLibrary<Sprite>.Of(world);
        var key = Prefix + "Kinds/" + name;
        // The first garment of a kind paints the sprite and later ones fetch it, so a change to
        // this sprite would show on all garments of the kind.
        var sprite = sprites.Get(key) ?? sprites.Add(key, SpritePainter.Icon(key, ScreenIcons.Size, draw));
        sprites.Add(Prefix + outfit + "/" + item, sprite);
    }

    /// <summary>The icons and label styles of the outfits' own themes (the ones the screens' theme set leaves out).</summary>
    public static void RegisterThemes(World world, IEnumerable<OutfitRecipe> outfits)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        var texts = AssetLibrary<TextMaterial>.Of(world);
        foreach (var outfit in outfits)
        {
            // An outfit without a theme of its own, or with an icon name that has no drawing, gets
            // neither icon nor label style here.
            if (outfit.Theme is not { } theme || ThemeDrawing(theme.Icon) is not { } draw)
                continue;
            // Icon and label are tested apart, so one that is already registered stays as it is
            // while the other can still be added.
            if (!sprites.Has(ThemeAssets.IconPrefix + outfit.Name))
                sprites.Add(ThemeAssets.IconPrefix + outfit.Name, SpritePainter.Icon(ThemeAssets.IconPrefix + outfit.Name, ScreenIcons.Size, draw));
            if (!texts.Has(ThemeAssets.TextPrefix + outfit.Name))
                texts.Add(ThemeAssets.TextPrefix + outfit.Name, new TextMaterial(ThemeAssets.TextPrefix + outfit.Name, Color.White, 5f, theme.Outline));
        }
    }

    /// <summary>The names a theme's icon may have.</summary>
    public static IReadOnlyList<string> ThemeDrawings => ["Halo", "Tail", "Mask", "Jester", "Crown", "Lamp", "Snake", "Cross", "Web", "Tie", "Star", "Chart", "Fangs"];

    /// <summary>The drawing of the theme icon <paramref name="name"/>, or null when there is none by that name.</summary>
    public static Action<SpritePainter>? ThemeDrawing(string name) => name switch
    {
        "Halo" => DrawHalo,
        "Tail" => DrawTail,
        "Mask" => DrawMask,
        "Jester" => DrawJester,
        "Crown" => DrawCrown,
        "Lamp" => DrawLamp,
        "Snake" => DrawSnake,
        "Cross" => DrawCross,
        "Web" => DrawWeb,
        "Tie" => DrawTie,
        "Star" => DrawStar,
        "Chart" => DrawChart,
        "Fangs" => DrawFangs,
        _ => null,
    };

    /// <summary>
    /// Three feathers a side, each further out, lower and shorter: on the right their centres go
    /// from (86, 74) over (96, 62) to (106, 50), and their widths from 26 to 18.
    /// </summary>
    private static void DrawWings(SpritePainter p)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
                p.Ellipse(new Vector2(64f + side * (22f + i * 10f), 74f - i * 12f), new Vector2(26f - i * 4f, 12f), Paint);
        }

        p.Circle(new Vector2(64f, 70f), 10f, Paint);
    }

    /// <summary>
    /// The middle of the hem lies at 26 and its corners at 16, which gives the cloth a
    /// curved-looking edge.
    /// </summary>
    private static void DrawCape(SpritePainter p) => p.Polygon([new(40f, 110f), new(88f, 110f), new(112f, 16f), new(64f, 26f), new(16f, 16f)], Paint);

    /// <summary>
    /// Both flukes start at (64, 40), a little above the body's tip at 36, so they overlap it and
    /// leave no gap.
    /// </summary>
    private static void DrawTail(SpritePainter p)
    {
        p.Polygon([new(44f, 118f), new(84f, 118f), new(72f, 44f), new(64f, 36f), new(56f, 44f)], Paint);
        p.Polygon([new(64f, 40f), new(104f, 12f), new(92f, 40f)], Paint);
        p.Polygon([new(64f, 40f), new(24f, 12f), new(36f, 40f)], Paint);
    }

    /// <summary>
    /// Shaft and foot share the left edge at 42 and overlap from y 30 to 44, which joins them into
    /// one shape.
    /// </summary>
    private static void DrawBoot(SpritePainter p)
    {
        p.RoundedRect(new Rect(42f, 30f, 34f, 84f), 8f, Paint);
        p.RoundedRect(new Rect(42f, 14f, 66f, 30f), 12f, Paint);
    }

    /// <summary>
    /// The bar at the left, from y 26 to 66, is the heel under the raised back of the shoe.
    /// </summary>
    private static void DrawShoe(SpritePainter p)
    {
        p.Polygon([new(16f, 40f), new(40f, 86f), new(62f, 60f), new(112f, 40f), new(112f, 28f), new(30f, 28f)], Paint);
        p.RoundedRect(new Rect(18f, 26f, 12f, 40f), 4f, Paint);
    }

    /// <summary>
    /// The band reaches up to y 38 and the spikes start at 34, so the two overlap.
    /// </summary>
    private static void DrawCrown(SpritePainter p)
    {
        p.Polygon([new(18f, 34f), new(110f, 34f), new(118f, 96f), new(88f, 66f), new(64f, 104f), new(40f, 66f), new(10f, 96f)], Paint);
        p.RoundedRect(new Rect(18f, 20f, 92f, 18f), 6f, Paint);
    }

    private static void DrawHalo(SpritePainter p)
    {
        p.Ring(new Vector2(64f, 92f), 34f, 10f, Paint);
        p.Star(new Vector2(64f, 42f), 28f, 12f, 4, Paint);
    }

    private static void DrawHat(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f, 42f), new Vector2(56f, 14f), Paint);
        p.RoundedRect(new Rect(36f, 42f, 56f, 46f), 20f, Paint);
    }

    /// <summary>
    /// The bridge runs from x 56 to 72, past the facing rims at about 60 and 68, so it touches both
    /// lenses.
    /// </summary>
    private static void DrawGlasses(SpritePainter p)
    {
        p.Ring(new Vector2(38f, 62f), 22f, 8f, Paint);
        p.Ring(new Vector2(90f, 62f), 22f, 8f, Paint);
        p.Capsule(new Vector2(56f, 70f), new Vector2(72f, 70f), 4f, Paint);
    }

    /// <summary>
    /// The ears mirror each other about x 64: 24, 34 and 46 on the left answer to 104, 94 and 82 on
    /// the right. Move both when changing one.
    /// </summary>
    private static void DrawMask(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f, 64f), new Vector2(56f, 26f), Paint);
        p.Polygon([new(24f, 80f), new(34f, 112f), new(46f, 84f)], Paint);
        p.Polygon([new(104f, 80f), new(94f, 112f), new(82f, 84f)], Paint);
    }

    private static void DrawFangs(SpritePainter p)
    {
        p.Ellipse(new Vector2(64f, 78f), new Vector2(50f, 22f), Paint);
        p.Polygon([new(36f, 66f), new(48f, 66f), new(42f, 28f)], Paint);
        p.Polygon([new(80f, 66f), new(92f, 66f), new(86f, 28f)], Paint);
    }

    /// <summary>
    /// The knot ends at y 96 and the blade begins at 94; the gap of 2 keeps them apart in a drawing
    /// of one colour.
    /// </summary>
    private static void DrawTie(SpritePainter p)
    {
        p.Polygon([new(52f, 112f), new(76f, 112f), new(70f, 96f), new(58f, 96f)], Paint);
        p.Polygon([new(58f, 94f), new(70f, 94f), new(84f, 34f), new(64f, 12f), new(44f, 34f)], Paint);
    }

    /// <summary>
    /// The hanging end tops out at y 90, the middle line of the wrap, so it grows out of it.
    /// </summary>
    private static void DrawScarf(SpritePainter p)
    {
        p.Capsule(new Vector2(28f, 90f), new Vector2(100f, 90f), 14f, Paint);
        p.RoundedRect(new Rect(70f, 14f, 22f, 76f), 8f, Paint);
    }

    /// <summary>
    /// The angle runs from pi to two pi, where the sine is zero or negative, so the eleven beads
    /// hang in a bow: from (20, 96) down to (64, 44) at i = 5 and up to (108, 96). The star sits
    /// below the lowest bead as a pendant.
    /// </summary>
    private static void DrawNecklace(SpritePainter p)
    {
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.PI * (1f + i / 10f);
            p.Circle(new Vector2(64f + MathF.Cos(a) * 44f, 96f + MathF.Sin(a) * 52f), 7f, Paint);
        }

        p.Star(new Vector2(64f, 30f), 16f, 8f, 4, Paint);
    }

    private static void DrawSkirt(SpritePainter p) => p.Polygon([new(42f, 104f), new(86f, 104f), new(112f, 24f), new(16f, 24f)], Paint);

    /// <summary>
    /// The point at (64, 80) cuts the wedge between the legs.
    /// </summary>
    private static void DrawTrousers(SpritePainter p) =>
        p.Polygon([new(34f, 112f), new(94f, 112f), new(100f, 14f), new(72f, 14f), new(64f, 80f), new(56f, 14f), new(28f, 14f)], Paint);

    private static void DrawDress(SpritePainter p)
    {
        p.Polygon([new(46f, 116f), new(82f, 116f), new(86f, 72f), new(110f, 12f), new(18f, 12f), new(42f, 72f)], Paint);
        p.Capsule(new Vector2(50f, 116f), new Vector2(46f, 124f), 4f, Paint);
        p.Capsule(new Vector2(78f, 116f), new Vector2(82f, 124f), 4f, Paint);
    }

    /// <summary>
    /// The legs reach up to y 66, into the jacket that starts at 56, and leave a slit from x 60 to
    /// 68 between them.
    /// </summary>
    private static void DrawSuit(SpritePainter p)
    {
        p.RoundedRect(new Rect(40f, 56f, 48f, 58f), 10f, Paint);
        p.RoundedRect(new Rect(40f, 10f, 20f, 56f), 6f, Paint);
        p.RoundedRect(new Rect(68f, 10f, 20f, 56f), 6f, Paint);
        p.Capsule(new Vector2(40f, 108f), new Vector2(18f, 64f), 9f, Paint);
        p.Capsule(new Vector2(88f, 108f), new Vector2(110f, 64f), 9f, Paint);
    }

    private static void DrawTop(SpritePainter p) =>
        p.Polygon([new(34f, 112f), new(52f, 112f), new(64f, 100f), new(76f, 112f), new(94f, 112f), new(118f, 86f), new(100f, 70f), new(92f, 80f), new(92f, 16f), new(36f, 16f), new(36f, 80f), new(28f, 70f), new(10f, 86f)], Paint);

    /// <summary>
    /// The star's centre is at y 96, just where the ring has its top (54 + 42).
    /// </summary>
    private static void DrawBand(SpritePainter p)
    {
        p.Ring(new Vector2(64f, 54f), 42f, 10f, Paint);
        p.Star(new Vector2(64f, 96f), 22f, 9f, 5, Paint);
    }

    /// <summary>
    /// The fallback drawing of Add. The block spans x 24 to 104, as wide as the circle, and ends at
    /// the circle's middle, so the sides run on without a step.
    /// </summary>
    private static void DrawHair(SpritePainter p)
    {
        p.Circle(new Vector2(64f, 74f), 40f, Paint);
        p.RoundedRect(new Rect(24f, 14f, 80f, 60f), 18f, Paint);
    }

    /// <summary>
    /// The three bells sit on the polygon's tips and must move along with them.
    /// </summary>
    private static void DrawJester(SpritePainter p)
    {
        p.Polygon([new(24f, 30f), new(104f, 30f), new(118f, 104f), new(80f, 70f), new(64f, 112f), new(48f, 70f), new(10f, 104f)], Paint);
        p.Circle(new Vector2(118f, 104f), 8f, Paint);
        p.Circle(new Vector2(10f, 104f), 8f, Paint);
        p.Circle(new Vector2(64f, 112f), 8f, Paint);
    }

    private static void DrawLamp(SpritePainter p)
    {
        p.Ellipse(new Vector2(58f, 50f), new Vector2(36f, 22f), Paint);
        p.Polygon([new(88f, 58f), new(122f, 76f), new(118f, 68f), new(90f, 44f)], Paint);
        p.RoundedRect(new Rect(40f, 22f, 36f, 12f), 4f, Paint);
        p.Circle(new Vector2(58f, 80f), 10f, Paint);
    }

    /// <summary>
    /// The two body pieces share the point (64, 50), which makes the bend without a break.
    /// </summary>
    private static void DrawSnake(SpritePainter p)
    {
        p.Capsule(new Vector2(20f, 30f), new Vector2(64f, 50f), 10f, Paint);
        p.Capsule(new Vector2(64f, 50f), new Vector2(96f, 78f), 10f, Paint);
        p.Ellipse(new Vector2(100f, 88f), new Vector2(18f, 13f), Paint);
    }

    /// <summary>
    /// The crossbar covers y 70 to 90, above the middle of the upright, which leaves the lower arm
    /// longer.
    /// </summary>
    private static void DrawCross(SpritePainter p)
    {
        p.RoundedRect(new Rect(54f, 12f, 20f, 104f), 6f, Paint);
        p.RoundedRect(new Rect(26f, 70f, 76f, 20f), 6f, Paint);
    }

    /// <summary>
    /// Eight spokes, 45 degrees apart and 54 long, reach past both rings at 22 and 42.
    /// </summary>
    private static void DrawWeb(SpritePainter p)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            p.Capsule(new Vector2(64f), new Vector2(64f + MathF.Cos(a) * 54f, 64f + MathF.Sin(a) * 54f), 3f, Paint);
        }

        p.Ring(new Vector2(64f), 22f, 5f, Paint);
        p.Ring(new Vector2(64f), 42f, 5f, Paint);
    }

    private static void DrawStar(SpritePainter p) => p.Star(new Vector2(64f), 56f, 24f, 5, Paint);

    /// <summary>
    /// Three bars stand on one baseline at y 14 with gaps of 12, rising to 54, 80 and 110.
    /// </summary>
    private static void DrawChart(SpritePainter p)
    {
        p.RoundedRect(new Rect(16f, 14f, 24f, 40f), 5f, Paint);
        p.RoundedRect(new Rect(52f, 14f, 24f, 66f), 5f, Paint);
        p.RoundedRect(new Rect(88f, 14f, 24f, 96f), 5f, Paint);
    }
}
