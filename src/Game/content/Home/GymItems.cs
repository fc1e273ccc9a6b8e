/*
 * Builds the games and gym room's furniture from primitive parts. Register ties item names to
 * builders, and each builder starts a FurnitureKit, places parts by hand-set coordinates and
 * returns the kit's root. Better versions run the same builder with a deluxe flag, or with other
 * materials for the billiard table, under the same HomeItemID. Many numbers depend on each other,
 * since parts rest on or stand just proud of their neighbours, so moving one part usually means
 * moving those that touch it.
 */
using System.Numerics;
using Engine.Core;
using HomeBuild;
using static Content.Home.HomeMaterials;

namespace Content.Home;

/// <summary>Games-and-gym room furniture: the treadmill, the yoga mat, weights, the billiard table, the desk, its chair and the fireplace.</summary>
internal static class GymItems
{
    public static void Register(World world)
    {
        var t = world.Templates;
        // The template name is a lookup key, so its spelling has to stay as it is; it matches the
        // HomeItemID member.
        t.Register(HomeItemTemplates.Name("Tredmill"), static w => Treadmill(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("Tredmill", 2), static w => Treadmill(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("YogaCarpet"), YogaMat);
        t.Register(HomeItemTemplates.Name("GymWeights"), Weights);
        t.Register(HomeItemTemplates.Name("Billiard"), static w => Billiard(w, Felt, WoodDark));
        t.Register(HomeItemTemplates.Name("Billiard", 2), static w => Billiard(w, Sky, Gold));
        t.Register(HomeItemTemplates.Name("PCDesk"), static w => Desk(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("PCDesk", 2), static w => Desk(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("PCChair"), DeskChair);
        t.Register(HomeItemTemplates.Name("FireplaceRV"), static w => Fireplace(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("FireplaceRV", 2), static w => Fireplace(w, deluxe: true));
    }

    private static GameObject Treadmill(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Tredmill, out var root);
        kit.Round(deluxe ? Ink : Grey, new Vector3(0.8f, 0.2f, 1.8f), new Vector3(0f, 0.12f, 0f), 0.06f);
        kit.Box(Ink, new Vector3(0.65f, 0.02f, 1.6f), new Vector3(0f, 0.23f, 0f));
        // Cylinders stand upright until turned. The post only leans by 10 degrees, while 90
        // degrees about x lays the handrail along z, from -0.75 to -0.15.
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Cylinder(Metal, 0.04f, 1.2f, new Vector3(side * 0.35f, 0.8f, -0.75f), new Vector3(-10f, 0f, 0f));
            kit.Cylinder(Metal, 0.03f, 0.6f, new Vector3(side * 0.35f, 1.15f, -0.45f), new Vector3(90f, 0f, 0f));
        }

        kit.Round(deluxe ? Pink : Metal, new Vector3(0.8f, 0.3f, 0.15f), new Vector3(0f, 1.4f, -0.8f), 0.05f, new Vector3(-30f, 0f, 0f));
        // Uses the console's -30 degree tilt; the two angles must change together or the screen
        // cuts into the console.
        kit.Box(TvScreen, new Vector3(0.5f, 0.18f, 0.02f), new Vector3(0f, 1.42f, -0.72f), new Vector3(-30f, 0f, 0f));
        if (deluxe)
            kit.Cylinder(Sky, 0.05f, 0.16f, new Vector3(0.3f, 1.52f, -0.78f));
        return root;
    }

    private static GameObject YogaMat(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.YogaCarpet, out var root);
        kit.Round(Mint, new Vector3(0.8f, 0.03f, 1.8f), new Vector3(0f, 0.015f, 0f), 0.015f);
        // The rolled-up end: turned to lie across the mat, with a centre height equal to its
        // radius so that it touches the floor, just past the mat's edge at z 0.9.
        kit.Cylinder(Lilac, 0.09f, 0.8f, new Vector3(0f, 0.09f, 0.95f), new Vector3(0f, 0f, 90f));
        return root;
    }

    private static GameObject Weights(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.GymWeights, out var root);
        kit.Box(Ink, new Vector3(1.2f, 0.06f, 0.4f), new Vector3(0f, 0.55f, 0f));
        foreach (var side in new[] { -1f, 1f })
            kit.Box(Ink, new Vector3(0.06f, 0.55f, 0.4f), new Vector3(side * 0.55f, 0.27f, 0f));
        // Dumbbells at x -0.35, 0 and 0.35 with plate radii 0.08, 0.09 and 0.10. The rack's top is
        // at 0.58, so the smallest plates just touch it and the larger ones sink in by 0.01 and
        // 0.02. Plates at z ±0.14, 0.06 thick, end flush with the 0.34 long bar.
        for (var i = 0; i < 3; i++)
        {
            var x = -0.35f + i * 0.35f;
            var colour = i switch { 0 => Pink, 1 => Lilac, _ => Sky };
            kit.Cylinder(Metal, 0.025f, 0.34f, new Vector3(x, 0.66f, 0f), new Vector3(90f, 0f, 0f));
            foreach (var z in new[] { -0.14f, 0.14f })
                kit.Cylinder(colour, 0.08f + i * 0.01f, 0.06f, new Vector3(x, 0.66f, z), new Vector3(90f, 0f, 0f));
        }

        kit.Ball(Coral, 0.25f, new Vector3(0.9f, 0.25f, 0f));
        return root;
    }

    private static GameObject Billiard(World world, string felt, string frame)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Billiard, out var root);
        kit.Round(frame, new Vector3(2.4f, 0.2f, 1.4f), new Vector3(0f, 0.8f, 0f), 0.06f);
        kit.Box(felt, new Vector3(2.2f, 0.04f, 1.2f), new Vector3(0f, 0.91f, 0f));
        // The legs reach 0.72 while the frame's underside is at 0.7, so they run slightly into it
        // and leave no gap.
        kit.Legs(frame, new Vector2(2.2f, 1.2f), 0.72f, 0.12f);
        var balls = new[] { Yellow, Coral, Sky, Magenta, Ink, White };
        // Index 5, White, is placed alone at x -0.6, so it has to stay sixth in the array. The
        // others form columns by i % 3 and rows by i / 3, each column shifted 0.05 in z: Ink,
        // index 4, lands at x 0.44, z 0.05. Height 0.98 less the radius 0.05 is 0.93, the top of
        // the felt.
        for (var i = 0; i < balls.Length; i++)
            kit.Ball(balls[i], 0.05f, new Vector3(i == 5 ? -0.6f : 0.35f + (i % 3) * 0.09f, 0.98f, i == 5 ? 0f : -0.1f + (i / 3) * 0.1f + (i % 3) * 0.05f));
        // At 88 degrees the stick lies almost flat, and the last two degrees bring its lower end
        // down to about the felt.
        kit.Cylinder(WoodDark, 0.015f, 1.4f, new Vector3(-0.2f, 0.97f, 0.35f), new Vector3(0f, 0f, 88f));
        return root;
    }

    private static GameObject Desk(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.PCDesk, out var root);
        var width = deluxe ? 1.9f : 1.4f;
        kit.Round(deluxe ? White : Wood, new Vector3(width, 0.06f, 0.7f), new Vector3(0f, 0.76f, 0f), 0.02f);
        // The drawer block follows the width and stays 0.025 inside the right edge: centred at
        // 0.45 on the 1.4 desk and at 0.7 on the 1.9 one.
        kit.Round(deluxe ? PinkSoft : Wood, new Vector3(0.45f, 0.72f, 0.65f), new Vector3(width * 0.5f - 0.25f, 0.37f, 0f), 0.03f);
        // The array has a single value, so one side panel is made, on the left; the drawer block
        // supports the right.
        foreach (var x in new[] { -width * 0.5f + 0.05f })
            kit.Box(deluxe ? White : WoodDark, new Vector3(0.05f, 0.72f, 0.65f), new Vector3(x, 0.36f, 0f));
        var screens = deluxe ? 2 : 1;
        for (var i = 0; i < screens; i++)
        {
            // One monitor sits at -0.1 facing straight ahead; two sit at -0.55 and 0.15, turned 12
            // degrees in opposite directions. The display panel repeats the same x and angle,
            // slightly further forward, so it stays on the front of its casing.
            var x = screens == 1 ? -0.1f : -0.55f + i * 0.7f;
            kit.Round(Ink, new Vector3(0.65f, 0.42f, 0.04f), new Vector3(x, 1.12f, 0.2f), 0.02f, new Vector3(0f, screens == 1 ? 0f : (i == 0 ? -12f : 12f), 0f));
            kit.Box(TvScreen, new Vector3(0.58f, 0.35f, 0.01f), new Vector3(x, 1.12f, 0.175f), new Vector3(0f, screens == 1 ? 0f : (i == 0 ? -12f : 12f), 0f));
            kit.Cylinder(Ink, 0.03f, 0.2f, new Vector3(x, 0.88f, 0.22f));
        }

        kit.Round(White, new Vector3(0.5f, 0.02f, 0.16f), new Vector3(-0.1f, 0.8f, -0.12f), 0.01f);
        if (deluxe)
            kit.Ball(Glow, 0.06f, new Vector3(0.6f, 0.85f, 0.15f));
        return root;
    }

    private static GameObject DeskChair(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.PCChair, out var root);
        kit.Round(Lilac, new Vector3(0.55f, 0.1f, 0.55f), new Vector3(0f, 0.5f, 0f), 0.05f);
        kit.Round(Lilac, new Vector3(0.5f, 0.65f, 0.1f), new Vector3(0f, 0.9f, 0.25f), 0.05f, new Vector3(-8f, 0f, 0f));
        kit.Cylinder(Ink, 0.04f, 0.4f, new Vector3(0f, 0.27f, 0f));
        for (var i = 0; i < 5; i++)
        {
            // Kept in degrees for the part's rotation and converted to radians for the sine and
            // cosine. Five steps of 72 degrees make the full circle. Each 0.3 long spoke is
            // centred 0.14 out, so it runs from the column to about 0.29, and the castor sits near
            // its tip at 0.28.
            var a = i * 72f;
            var r = a * MathUtil.Deg2Rad;
            kit.Box(Ink, new Vector3(0.05f, 0.04f, 0.3f), new Vector3(MathF.Sin(r) * 0.14f, 0.06f, MathF.Cos(r) * 0.14f), new Vector3(0f, a, 0f));
            kit.Ball(Ink, 0.04f, new Vector3(MathF.Sin(r) * 0.28f, 0.04f, MathF.Cos(r) * 0.28f));
        }

        return root;
    }

    private static GameObject Fireplace(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.FireplaceRV, out var root);
        var stone = deluxe ? White : Cream;
        kit.Round(stone, new Vector3(1.8f, 1.3f, 0.5f), new Vector3(0f, 0.65f, 0.1f), 0.04f);
        // The opening is not cut out: this dark box stands 0.02 proud of the stone's front at z
        // -0.15 and so reads as a hole.
        kit.Box(Ink, new Vector3(1f, 0.8f, 0.1f), new Vector3(0f, 0.5f, -0.12f));
        kit.Round(deluxe ? Gold : WoodDark, new Vector3(2f, 0.1f, 0.6f), new Vector3(0f, 1.35f, 0.05f), 0.03f);
        kit.Cylinder(WoodDark, 0.07f, 0.7f, new Vector3(0f, 0.2f, -0.2f), new Vector3(0f, 20f, 90f));
        // The flames' bases, at 0.225 to 0.25, lie below the log's top at about 0.27, so they seem
        // to rise out of it.
        kit.Cone(Fire, 0.22f, 0.55f, new Vector3(-0.1f, 0.5f, -0.2f));
        kit.Cone(Yellow, 0.14f, 0.35f, new Vector3(0.15f, 0.42f, -0.22f));
        if (deluxe)
        {
            kit.Cone(Fire, 0.15f, 0.4f, new Vector3(0.25f, 0.45f, -0.18f));
            // The mantel's top is at 1.4; the candles and the ball are centred at 1.52 so that
            // they stand on it.
            foreach (var x in new[] { -0.6f, 0.6f })
                kit.Cylinder(Pink, 0.06f, 0.25f, new Vector3(x, 1.52f, 0.05f));
            kit.Ball(Mint, 0.12f, new Vector3(0f, 1.52f, 0.05f));
        }

        return root;
    }
}
