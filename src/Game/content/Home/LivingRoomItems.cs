/*
 * Builds the living-room pieces and registers one builder per model under its template name.
 * Register passes the differences between upgrades as colours, a level or a flag, and the builder
 * derives widths, part counts and extras from them. Each builder starts a FurnitureKit, adds parts
 * around an origin on the floor and returns the root object. Fronts face negative z, and paired
 * parts are placed by looping over a side of -1 and 1.
 */
using System.Numerics;
using Engine.Core;
using HomeBuild;
using static Content.Home.HomeMaterials;

namespace Content.Home;

/// <summary>Living-room furniture: sofas, rugs, the TV, lamps, armchairs, the piano, the window, plants and coins.</summary>
internal static class LivingRoomItems
{
    public static void Register(World world)
    {
        var t = world.Templates;
        // The sofa's level counts from 0 while the model number in the name counts from 1, so
        // model 3 is level 2.
        t.Register(HomeItemTemplates.Name("Sofa"), static w => Sofa(w, Pink, Pink, 0));
        t.Register(HomeItemTemplates.Name("Sofa", 2), static w => Sofa(w, Lilac, PinkSoft, 1));
        t.Register(HomeItemTemplates.Name("Sofa", 3), static w => Sofa(w, Magenta, Yellow, 2));
        t.Register(HomeItemTemplates.Name("RoundCarpet"), static w => Rug(w, HomeItemID.RoundCarpet, 1.5f, Sky, White));
        t.Register(HomeItemTemplates.Name("PianoCarpet"), static w => Rug(w, HomeItemID.PianoCarpet, 0.9f, Lilac, Cream));
        t.Register(HomeItemTemplates.Name("SimpleTV"), static w => Tv(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("SimpleTV", 2), static w => Tv(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("Lamp"), static w => Lamp(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("Lamp", 2), static w => Lamp(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("Armchair"), static w => Armchair(w, Mint, Cream));
        t.Register(HomeItemTemplates.Name("Armchair", 2), static w => Armchair(w, Coral, Yellow));
        t.Register(HomeItemTemplates.Name("Piano"), static w => Piano(w, grand: false));
        t.Register(HomeItemTemplates.Name("Piano", 2), static w => Piano(w, grand: true));
        t.Register(HomeItemTemplates.Name("Window"), Window);
        t.Register(HomeItemTemplates.Name("Money"), Coins);
        t.Register(HomeItemTemplates.Name("SucculentPlant"), static w => HomeItemTemplates.PottedPlant(w, HomeItemID.SucculentPlant, PlantKind.Succulent));
        t.Register(HomeItemTemplates.Name("DecorativeLampRV"), StarLamp);
    }

    /// <summary>
    /// Level sets the width, the number of seats and the extras. Body and cushion are material
    /// names from HomeMaterials.
    /// </summary>
    private static GameObject Sofa(World world, string body, string cushion, int level)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Sofa, out var root);
        // Gives 2.2, 2.5 and 2.8 for levels 0, 1 and 2; the parts below are placed from it, so
        // they follow the ends as the sofa grows.
        var width = 2.2f + level * 0.3f;
        kit.Round(body, new Vector3(width, 0.45f, 0.95f), new Vector3(0f, 0.32f, 0f), 0.12f);
        kit.Round(body, new Vector3(width, 0.8f, 0.28f), new Vector3(0f, 0.75f, 0.36f), 0.12f);
        foreach (var side in new[] { -1f, 1f })
            kit.Round(body, new Vector3(0.28f, 0.62f, 0.95f), new Vector3(side * (width * 0.5f - 0.1f), 0.5f, 0f), 0.12f);
        // Integer division: levels 0 and 1 have two seats and level 2 has three.
        var seats = 2 + level / 2;
        var seatWidth = (width - 0.5f) / seats;
        for (var i = 0; i < seats; i++)
        {
            // Centres the seats in the space between the arms. At level 0 that space is 1.7 and a
            // seat 0.85, which gives x -0.425 and 0.425; the 0.06 taken off below separates the
            // cushions.
            var x = -((width - 0.5f) * 0.5f) + seatWidth * (i + 0.5f);
            kit.Round(cushion, new Vector3(seatWidth - 0.06f, 0.16f, 0.7f), new Vector3(x, 0.6f, -0.06f), 0.07f);
        }

        if (level >= 1)
        {
            foreach (var side in new[] { -1f, 1f })
                kit.Round(cushion == Yellow ? White : Cream, new Vector3(0.42f, 0.38f, 0.14f), new Vector3(side * (width * 0.5f - 0.55f), 0.85f, 0.18f), 0.1f, new Vector3(-12f, 0f, side * 8f));
        }

        if (level >= 2)
            kit.Round(Yellow, new Vector3(width * 0.6f, 0.04f, 0.5f), new Vector3(0f, 0.95f, 0.45f), 0.02f, new Vector3(-80f, 0f, 0f));
        foreach (var x in new[] { -1f, 1f })
            kit.Cylinder(WoodDark, 0.05f, 0.1f, new Vector3(x * (width * 0.5f - 0.15f), 0.05f, -0.35f));
        return root;
    }

    private static GameObject Rug(World world, HomeItemID id, float radius, string outer, string inner)
    {
        var kit = FurnitureKit.Start(world, id, out var root);
        // The discs reach heights of 0.03, 0.033 and 0.036. Each smaller one must stay a little
        // higher, or the overlapping top faces would coincide and flicker. For a radius of 1.5 the
        // inner radii are 1.08 and 0.6.
        kit.Cylinder(outer, radius, 0.03f, new Vector3(0f, 0.015f, 0f));
        kit.Cylinder(inner, radius * 0.72f, 0.032f, new Vector3(0f, 0.017f, 0f));
        kit.Cylinder(outer, radius * 0.4f, 0.034f, new Vector3(0f, 0.019f, 0f));
        return root;
    }

    private static GameObject Tv(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.SimpleTV, out var root);
        var width = deluxe ? 2.6f : 1.6f;
        kit.Round(deluxe ? White : Wood, new Vector3(width, 0.5f, 0.55f), new Vector3(0f, 0.25f, 0f), 0.05f);
        if (deluxe)
        {
            foreach (var side in new[] { -1f, 1f })
                kit.Round(Ink, new Vector3(0.3f, 1.1f, 0.3f), new Vector3(side * (width * 0.5f + 0.25f), 0.55f, 0f), 0.08f);
        }

        var screen = new Vector2(deluxe ? 2.1f : 1.2f, deluxe ? 1.2f : 0.75f);
        kit.Cylinder(Ink, 0.06f, 0.25f, new Vector3(0f, 0.62f, 0.05f));
        // Adding half the screen height keeps the picture's lower edge at 0.8 for both sizes. The
        // case is 0.1 larger each way, a border of 0.05 around the picture.
        kit.Round(Ink, new Vector3(screen.X + 0.1f, screen.Y + 0.1f, 0.08f), new Vector3(0f, 0.8f + screen.Y * 0.5f, 0.05f), 0.03f);
        // Its front face is at z -0.01, ahead of the case's front at 0.01, so the case does not
        // hide the picture.
        kit.Box(TvScreen, new Vector3(screen.X, screen.Y, 0.02f), new Vector3(0f, 0.8f + screen.Y * 0.5f, 0.0f));
        return root;
    }

    private static GameObject Lamp(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Lamp, out var root);
        kit.Cylinder(deluxe ? Gold : Ink, 0.25f, 0.05f, new Vector3(0f, 0.025f, 0f));
        kit.Cylinder(deluxe ? Gold : Metal, 0.03f, 1.6f, new Vector3(0f, 0.8f, 0f));
        // The shade is wide at the bottom and spans y 1.5 to 1.9. The bulb at 1.56 sits in its
        // lower opening, and the deluxe ring at 1.5 traces the lower rim.
        kit.Frustum(deluxe ? Pink : Cream, 0.36f, 0.22f, 0.4f, new Vector3(0f, 1.7f, 0f));
        kit.Ball(Glow, 0.12f, new Vector3(0f, 1.56f, 0f));
        if (deluxe)
        {
            kit.Ring(Gold, 0.3f, 0.025f, new Vector3(0f, 1.5f, 0f));
            kit.Ball(Glow, 0.09f, new Vector3(0f, 1.95f, 0f));
        }

        return root;
    }

    private static GameObject Armchair(World world, string body, string cushion)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Armchair, out var root);
        kit.Round(body, new Vector3(1f, 0.45f, 0.9f), new Vector3(0f, 0.3f, 0f), 0.12f);
        kit.Round(body, new Vector3(1f, 0.75f, 0.25f), new Vector3(0f, 0.7f, 0.33f), 0.12f);
        foreach (var side in new[] { -1f, 1f })
            kit.Round(body, new Vector3(0.22f, 0.55f, 0.9f), new Vector3(side * 0.42f, 0.48f, 0f), 0.1f);
        kit.Round(cushion, new Vector3(0.6f, 0.14f, 0.62f), new Vector3(0f, 0.58f, -0.06f), 0.07f);
        // The cushion colour doubles as the upgrade switch, since there is no level parameter:
        // passing Yellow adds the pillow.
        if (cushion == Yellow)
            kit.Round(White, new Vector3(0.4f, 0.34f, 0.12f), new Vector3(0f, 0.85f, 0.16f), 0.1f, new Vector3(-12f, 0f, 0f));
        return root;
    }

    /// <summary>
    /// The two models share the keyboard and the stool, but have different bodies and shift those
    /// shared parts in height and depth to fit.
    /// </summary>
    private static GameObject Piano(World world, bool grand)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Piano, out var root);
        var body = grand ? White : Ink;
        if (grand)
        {
            kit.Round(body, new Vector3(1.5f, 0.35f, 1.6f), new Vector3(0f, 0.85f, 0.35f), 0.3f);
            kit.Round(body, new Vector3(1.4f, 0.05f, 1.5f), new Vector3(0f, 1.3f, 0.55f), 0.3f, new Vector3(-25f, 0f, 0f));
            // Three legs, two near the keyboard and one under the tail at z 1. Their tops at 0.7
            // end inside the body, which starts at 0.675.
            foreach (var (x, z) in new[] { (-0.6f, -0.3f), (0.6f, -0.3f), (0f, 1f) })
                kit.Cylinder(Gold, 0.05f, 0.7f, new Vector3(x, 0.35f, z));
        }
        else
        {
            kit.Round(body, new Vector3(1.5f, 1.25f, 0.55f), new Vector3(0f, 0.62f, 0.15f), 0.06f);
            kit.Round(body, new Vector3(1.5f, 0.08f, 0.35f), new Vector3(0f, 0.72f, -0.25f), 0.03f);
        }

        kit.Box(White, new Vector3(1.3f, 0.05f, 0.2f), new Vector3(0f, grand ? 0.93f : 0.78f, grand ? -0.42f : -0.3f));
        for (var i = 0; i < 9; i++)
            kit.Box(Ink, new Vector3(0.05f, 0.03f, 0.11f), new Vector3(-0.6f + i * 0.15f, grand ? 0.97f : 0.82f, grand ? -0.37f : -0.26f));
        kit.Round(grand ? Gold : WoodDark, new Vector3(0.8f, 0.1f, 0.35f), new Vector3(0f, 0.5f, grand ? -0.95f : -0.75f), 0.04f);
        // The legs take the same z offset as the stool seat above and must move with it. Their
        // height of 0.45 equals the seat's underside.
        kit.Legs(grand ? Gold : WoodDark, new Vector2(0.8f, 0.35f), 0.45f, 0.06f, new Vector3(0f, 0f, grand ? -0.95f : -0.75f));
        return root;
    }

    private static GameObject Window(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Window, out var root);
        // The window is built at wall height, centred at y 1.75, while the root stays at floor
        // level. The sill and curtains extend towards negative z, the room side.
        kit.Box(Sky, new Vector3(1.3f, 1.3f, 0.04f), new Vector3(0f, 1.75f, 0.02f));
        kit.Box(White, new Vector3(1.5f, 0.1f, 0.12f), new Vector3(0f, 2.45f, 0f));
        kit.Box(White, new Vector3(1.6f, 0.1f, 0.25f), new Vector3(0f, 1.05f, -0.06f));
        foreach (var x in new[] { -0.7f, 0f, 0.7f })
            kit.Box(White, new Vector3(0.08f, 1.4f, 0.1f), new Vector3(x, 1.75f, 0f));
        kit.Box(White, new Vector3(1.4f, 0.06f, 0.1f), new Vector3(0f, 1.75f, 0f));
        foreach (var side in new[] { -1f, 1f })
            kit.Round(PinkSoft, new Vector3(0.3f, 1.6f, 0.08f), new Vector3(side * 0.9f, 1.7f, -0.08f), 0.04f);
        kit.Ball(Pink, 0.09f, new Vector3(-0.4f, 1.2f, -0.08f));
        kit.Ball(Leaf, 0.12f, new Vector3(0.4f, 1.22f, -0.08f));
        return root;
    }

    private static GameObject Coins(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Money, out var root);
        for (var i = 0; i < 5; i++)
            kit.Cylinder(Gold, 0.22f, 0.06f, new Vector3((i % 2) * 0.04f, 0.03f + i * 0.065f, 0f));
        kit.Cylinder(Gold, 0.22f, 0.06f, new Vector3(0.45f, 0.03f, 0.1f));
        return root;
    }

    private static GameObject StarLamp(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.DecorativeLampRV, out var root);
        kit.Cylinder(Gold, 0.2f, 0.06f, new Vector3(0f, 0.03f, 0f));
        kit.Cylinder(Gold, 0.025f, 0.9f, new Vector3(0f, 0.5f, 0f));
        kit.Ball(Glow, 0.32f, new Vector3(0f, 1.2f, 0f));
        foreach (var angle in new[] { 0f, 72f, 144f, 216f, 288f })
        {
            var a = angle * MathUtil.Deg2Rad;
            // Sine for x and cosine for y place the points clockwise from the top, 0.4 from the
            // globe's centre. Turning by the negative angle aims each one outwards: at 72 degrees
            // the offset is about (0.38, 0.12) and the cone leans the same way.
            kit.Cone(Yellow, 0.14f, 0.3f, new Vector3(MathF.Sin(a) * 0.4f, 1.2f + MathF.Cos(a) * 0.4f, 0f), new Vector3(0f, 0f, -angle));
        }

        return root;
    }
}
