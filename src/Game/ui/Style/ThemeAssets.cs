/*
 * Fills a world's sprite and text material libraries with one white icon and one outlined white
 * label style per outfit theme. Register walks the Themes table and, for each row, hands its
 * painter method to SpritePainter.Icon and its outline colour to a TextMaterial, storing both
 * under keys built from the row's name. The painters hold no state and use literal coordinates
 * centred near 64 with y growing upward, so they do not follow a change of ScreenIcons.Size by
 * themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI.Style;

/// <summary>
/// The outfit themes' icons ("Icons/Themes/Name") and label styles ("Text/Theme Name"), as the outfit storage names
/// them: white icons to lay on the theme's colour, and white labels outlined in a deep shade of it.
/// </summary>
public static class ThemeAssets
{
    public const string IconPrefix = "Icons/Themes/";
    public const string TextPrefix = "Text/Theme ";

    private static readonly Color Paint = Color.White;

    /// <summary>
    /// Name goes into both keys: "Summer" yields "Icons/Themes/Summer" and "Text/Theme Summer", so
    /// renaming a row moves both assets. A new theme needs only a row here and a painter.
    /// </summary>
    private static readonly (string Name, string Outline, Action<SpritePainter> Draw)[] Themes =
    [
        ("Summer", "#B8740A", DrawSun),
        ("Office", "#1D5B99", DrawBriefcase),
        ("Glam", "#A3145E", DrawDiamond),
        ("Vampire", "#5A0B3A", DrawBat),
        ("Winter", "#5B47A8", DrawSnowflake),
        ("Cocktail", "#B23A2E", DrawGlass),
        ("Sporty", "#14806A", DrawBolt),
    ];

    public static void Register(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        var texts = AssetLibrary<TextMaterial>.Of(world);
        foreach (var (name, outline, draw) in Themes)
        {
            sprites.Add(IconPrefix + name, SpritePainter.Icon(IconPrefix + name, ScreenIcons.Size, draw));
            texts.Add(TextPrefix + name, new TextMaterial(TextPrefix + name, Color.White, 5f, Color.FromHex(outline)));
        }
    }

    private static void DrawSun(SpritePainter painter)
    {
        var centre = new Vector2(64f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Rays start 38 from the centre while the disc ends at 28, which leaves a gap between
            // them.
            painter.Capsule(centre + direction * 38f, centre + direction * 56f, 6f, Paint);
        }

        painter.Circle(centre, 28f, Paint);
    }

    private static void DrawBriefcase(SpritePainter painter)
    {
        painter.RoundedRect(new Rect(14f, 18f, 100f, 70f), 12f, Paint);
        // The handle's half ring is centred on y 88, the top edge of the case (18 + 70), so it
        // rises straight out of it.
        ScreenIcons.Arc(painter, new Vector2(64f, 88f), 18f, 0f, 180f, 9f, Paint);
    }

    private static void DrawDiamond(SpritePainter painter) =>
        painter.Polygon([new Vector2(64f, 12f), new Vector2(118f, 76f), new Vector2(96f, 106f), new Vector2(32f, 106f), new Vector2(10f, 76f)], Paint);

    private static void DrawBat(SpritePainter painter)
    {
        // The outline mirrors about x = 64, for example (84, 64) and (44, 64); move a point
        // together with its twin.
        painter.Polygon(
        [
            new Vector2(64f, 40f), new Vector2(84f, 64f), new Vector2(100f, 52f), new Vector2(122f, 86f), new Vector2(100f, 80f),
            new Vector2(86f, 92f), new Vector2(72f, 82f), new Vector2(64f, 96f), new Vector2(56f, 82f), new Vector2(42f, 92f),
            new Vector2(28f, 80f), new Vector2(6f, 86f), new Vector2(28f, 52f), new Vector2(44f, 64f),
        ], Paint);
        painter.Circle(new Vector2(64f, 70f), 12f, Paint);
    }

    private static void DrawSnowflake(SpritePainter painter)
    {
        var centre = new Vector2(64f);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f + MathF.PI / 2f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The direction turned by 90 degrees, so direction ± side points 45 degrees off the
            // arm; the twigs reach 34 + 12 = 46 along it, short of its tip at 54.
            var side = new Vector2(-direction.Y, direction.X);
            painter.Capsule(centre, centre + direction * 54f, 6f, Paint);
            var branch = centre + direction * 34f;
            painter.Capsule(branch, branch + (direction + side) * 12f, 5f, Paint);
            painter.Capsule(branch, branch + (direction - side) * 12f, 5f, Paint);
        }
    }

    private static void DrawGlass(SpritePainter painter)
    {
        painter.Polygon([new Vector2(16f, 108f), new Vector2(112f, 108f), new Vector2(64f, 58f)], Paint);
        // Both ends overlap their neighbours: y 60 lies inside the bowl, whose point is at 58, and
        // y 24 inside the foot, which spans 14 to 26.
        painter.Capsule(new Vector2(64f, 60f), new Vector2(64f, 24f), 6f, Paint);
        painter.RoundedRect(new Rect(38f, 14f, 52f, 12f), 6f, Paint);
        painter.Circle(new Vector2(96f, 112f), 10f, Paint);
    }

    /// <summary>
    /// The corners at (58, 58) and (70, 74) turn inward, so the points must stay in outline order
    /// to keep the zigzag.
    /// </summary>
    private static void DrawBolt(SpritePainter painter) =>
        painter.Polygon([new Vector2(74f, 120f), new Vector2(26f, 58f), new Vector2(58f, 58f), new Vector2(50f, 8f), new Vector2(102f, 74f), new Vector2(70f, 74f)], Paint);
}
