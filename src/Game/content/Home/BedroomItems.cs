/*
 * Builds the bedroom furniture out of primitive parts, on demand. Register ties each item name to
 * a builder; a builder starts a FurnitureKit, adds parts to it and returns the root the kit made.
 * Upgrades of an item reuse one builder with a level or deluxe argument and carry the same
 * HomeItemID, so only the template name and the look tell them apart. The chair and the cactus are
 * handed to builders shared with other item classes.
 */
using System.Numerics;
using Engine.Core;
using HomeBuild;
using static Content.Home.HomeMaterials;

namespace Content.Home;

/// <summary>Bedroom furniture: beds, closets, the vanity, the bean bag, the plant shelf, chairs, the wall mirror and the cactus.</summary>
internal static class BedroomItems
{
    public static void Register(World world)
    {
        var t = world.Templates;
        // Names count variants from one but Bed counts levels from zero, so "SmallBed" number 3 is
        // level 2.
        t.Register(HomeItemTemplates.Name("SmallBed"), static w => Bed(w, 0));
        t.Register(HomeItemTemplates.Name("SmallBed", 2), static w => Bed(w, 1));
        t.Register(HomeItemTemplates.Name("SmallBed", 3), static w => Bed(w, 2));
        t.Register(HomeItemTemplates.Name("SimpleCloset"), static w => Closet(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("SimpleCloset", 2), static w => Closet(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("MakeupMirror"), static w => Vanity(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("MakeupMirror", 2), static w => Vanity(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("BeanBag"), BeanBag);
        t.Register(HomeItemTemplates.Name("PlantsShelf"), PlantsShelf);
        t.Register(HomeItemTemplates.Name("PinkChair"), static w => KitchenItems.Chair(w, HomeItemID.PinkChair, Pink, White));
        t.Register(HomeItemTemplates.Name("WallMirrorRV"), WallMirror);
        t.Register(HomeItemTemplates.Name("CactusPlant"), static w => HomeItemTemplates.PottedPlant(w, HomeItemID.CactusPlant, PlantKind.Cactus));
    }

    private static GameObject Bed(World world, int level)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.SmallBed, out var root);
        // Levels 0, 1 and 2 give widths of 1.3, 1.7 and 2.1; the mattress, blanket, headboard and
        // pillows follow from this value.
        var width = 1.3f + level * 0.4f;
        var frame = level switch { 0 => Wood, 1 => White, _ => Lilac };
        kit.Round(frame, new Vector3(width, 0.35f, 2.1f), new Vector3(0f, 0.25f, 0f), 0.06f);
        kit.Round(White, new Vector3(width - 0.1f, 0.2f, 1.95f), new Vector3(0f, 0.5f, 0f), 0.08f);
        kit.Round(level == 2 ? Pink : Sky, new Vector3(width - 0.05f, 0.08f, 1.3f), new Vector3(0f, 0.62f, -0.3f), 0.04f);
        // The centre rises by about half of what the height gains, which keeps the lower edge near
        // 0.05 while the top climbs from 0.95 through 1.195 to 1.44.
        kit.Round(frame, new Vector3(width + 0.1f, 0.9f + level * 0.25f, 0.12f), new Vector3(0f, 0.5f + level * 0.12f, 1.05f), 0.06f);
        var pillows = level == 0 ? 1 : 2;
        for (var i = 0; i < pillows; i++)
        {
            // A single pillow is centred. A pair sits a quarter of the width either side: at width
            // 1.7 the centres are at -0.425 and 0.425, and each pillow is 0.714 wide, leaving a
            // gap of about 0.14.
            var x = pillows == 1 ? 0f : (i - 0.5f) * (width * 0.5f);
            kit.Round(Cream, new Vector3(pillows == 1 ? 0.7f : width * 0.42f, 0.16f, 0.38f), new Vector3(x, 0.68f, 0.72f), 0.08f);
        }

        if (level == 2)
        {
            // The knobs sit on the headboard's top corners: at width 2.1 they are at x of -1.1 and
            // 1.1, and 1.45 is just above its top of 1.44. A change to the headboard's size at
            // this level has to be repeated here.
            foreach (var side in new[] { -1f, 1f })
                kit.Ball(Yellow, 0.1f, new Vector3(side * (width * 0.5f + 0.05f), 1.45f, 1.05f));
            kit.Round(PinkSoft, new Vector3(width * 0.8f, 0.05f, 0.5f), new Vector3(0f, 0.67f, -0.75f), 0.02f);
        }

        return root;
    }

    private static GameObject Closet(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.SimpleCloset, out var root);
        var width = deluxe ? 2f : 1.3f;
        kit.Round(deluxe ? PinkSoft : Wood, new Vector3(width, 2.2f, 0.65f), new Vector3(0f, 1.1f, 0f), 0.06f);
        var doors = deluxe ? 3 : 2;
        for (var i = 0; i < doors; i++)
        {
            // Centres the door in its equal share of the front: two doors on 1.3 land at -0.325
            // and 0.325, three on 2.0 at about -0.667, 0 and 0.667.
            var x = -width * 0.5f + width / doors * (i + 0.5f);
            // The 0.08 taken off the width leaves a gap between doors. The panel reaches z -0.34,
            // just proud of the body's front at -0.325, so it is not hidden inside the body.
            kit.Box(deluxe && i == 1 ? Mirror : deluxe ? White : WoodDark, new Vector3(width / doors - 0.08f, 1.95f, 0.02f), new Vector3(x, 1.1f, -0.33f));
            // Integer division makes doors / 2 equal 1 for both two and three doors, so the first
            // door has its handle on its right and the others on their left. On the simple closet
            // the two handles therefore face each other.
            kit.Cylinder(Gold, 0.025f, 0.3f, new Vector3(x + (i < doors / 2 ? 0.2f : -0.2f), 1.1f, -0.36f));
        }

        kit.Round(deluxe ? Pink : WoodDark, new Vector3(width + 0.06f, 0.1f, 0.7f), new Vector3(0f, 2.24f, 0f), 0.03f);
        return root;
    }

    private static GameObject Vanity(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.MakeupMirror, out var root);
        kit.Round(White, new Vector3(1.2f, 0.08f, 0.5f), new Vector3(0f, 0.78f, 0f), 0.03f);
        kit.Round(PinkSoft, new Vector3(0.4f, 0.7f, 0.48f), new Vector3(-0.38f, 0.38f, 0f), 0.04f);
        kit.Legs(White, new Vector2(1.2f, 0.5f), 0.75f, 0.05f);
        var mirrorY = 1.45f;
        // Both discs are spheres squashed along z. The glass is smaller and nearer the front: its
        // face reaches about z 0.045 against the frame's 0.08, so it shows with a rim of frame
        // around it.
        kit.Ball(deluxe ? Gold : Pink, 0.5f, new Vector3(0f, mirrorY, 0.12f), new Vector3(1f, 1.25f, 0.08f));
        kit.Ball(Mirror, 0.44f, new Vector3(0f, mirrorY, 0.08f), new Vector3(1f, 1.25f, 0.08f));
        if (deluxe)
        {
            for (var i = 0; i < 8; i++)
            {
                // Eight bulbs, 45 degrees apart, starting at the bottom (-90 degrees, y 0.80). The
                // radii 0.52 and 0.65 follow the frame's oval of 0.5 by 0.625, slightly outside
                // it.
                var a = (i / 8f * 360f - 90f) * MathUtil.Deg2Rad;
                kit.Ball(Glow, 0.05f, new Vector3(MathF.Cos(a) * 0.52f, mirrorY + MathF.Sin(a) * 0.65f, 0.06f));
            }
        }

        kit.Cylinder(Magenta, 0.04f, 0.14f, new Vector3(0.35f, 0.89f, -0.05f));
        kit.Ball(Lilac, 0.06f, new Vector3(0.2f, 0.86f, -0.08f));
        return root;
    }

    private static GameObject BeanBag(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.BeanBag, out var root);
        kit.Ball(Yellow, 0.55f, new Vector3(0f, 0.35f, 0f), new Vector3(1.1f, 0.65f, 1.1f));
        kit.Ball(Yellow, 0.4f, new Vector3(0f, 0.6f, 0.25f), new Vector3(1.1f, 0.9f, 0.6f));
        kit.Ball(Coral, 0.3f, new Vector3(0f, 0.5f, -0.1f), new Vector3(1.1f, 0.3f, 1f));
        return root;
    }

    private static GameObject PlantsShelf(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.PlantsShelf, out var root);
        foreach (var side in new[] { -1f, 1f })
            kit.Box(Wood, new Vector3(0.06f, 1.6f, 0.4f), new Vector3(side * 0.55f, 0.8f, 0f));
        for (var i = 0; i < 3; i++)
        {
            // Boards come at heights 0.35, 0.9 and 1.45, all within the 1.6 tall sides.
            var y = 0.35f + i * 0.55f;
            kit.Box(Wood, new Vector3(1.16f, 0.05f, 0.4f), new Vector3(0f, y, 0f));
            foreach (var x in new[] { -0.3f, 0.25f })
            {
                kit.Frustum(Pot, 0.08f, 0.11f, 0.16f, new Vector3(x, y + 0.1f, 0f));
                // Alternates the leaf colours like a chequerboard: the bottom row is Leaf then
                // LeafLight, the middle row the reverse.
                kit.Ball((i + (x > 0 ? 1 : 0)) % 2 == 0 ? Leaf : LeafLight, 0.13f, new Vector3(x, y + 0.26f, 0f));
            }
        }

        return root;
    }

    private static GameObject WallMirror(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.WallMirrorRV, out var root);
        // Frame, glass and highlight are stacked towards -z, the front; each one's face has to
        // stay ahead of the one before or it disappears inside it.
        kit.Ball(Gold, 0.55f, new Vector3(0f, 1.6f, 0.1f), new Vector3(0.8f, 1.2f, 0.08f));
        kit.Ball(Mirror, 0.49f, new Vector3(0f, 1.6f, 0.06f), new Vector3(0.8f, 1.2f, 0.08f));
        kit.Ball(White, 0.08f, new Vector3(-0.15f, 1.85f, 0.02f), new Vector3(1f, 2f, 0.2f));
        return root;
    }
}
