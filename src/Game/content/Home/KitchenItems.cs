/*
 * Builds the kitchen furniture from simple shapes and registers a builder for each model under its
 * template name. Each builder starts a FurnitureKit for an item ID, adds parts to it and returns
 * the root object that the kit handed out. Positions are part centres with the floor at y 0, and
 * fronts face negative z. Upgraded models reuse the first model's builder with other colours,
 * sizes or a deluxe flag.
 */
using System.Numerics;
using Engine.Core;
using HomeBuild;
using static Content.Home.HomeMaterials;

namespace Content.Home;

/// <summary>Kitchen furniture: tables, chairs, the cupboard, the fruit bowl, the aloe and the snack machine.</summary>
internal static class KitchenItems
{
    /// <summary>
    /// Registers builders, not finished objects. Name turns ("KitchenTable", 2) into
    /// "Home/Items/KitchenTable 2", while model 1 has no number; both models pass the same item ID.
    /// </summary>
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register(HomeItemTemplates.Name("KitchenTable"), static w => Table(w, HomeItemID.KitchenTable, Wood, WoodDark, new Vector2(1.8f, 1f), cloth: null));
        t.Register(HomeItemTemplates.Name("KitchenTable", 2), static w => Table(w, HomeItemID.KitchenTable, White, Wood, new Vector2(2.2f, 1.1f), cloth: Mint));
        t.Register(HomeItemTemplates.Name("RedTable"), static w => Table(w, HomeItemID.RedTable, Coral, WoodDark, new Vector2(1.1f, 1.1f), cloth: null));
        t.Register(HomeItemTemplates.Name("RedTable", 2), static w => Table(w, HomeItemID.RedTable, Coral, Gold, new Vector2(1.3f, 1.3f), cloth: PinkSoft));
        t.Register(HomeItemTemplates.Name("SimpleChair"), static w => Chair(w, HomeItemID.SimpleChair, Wood, Wood));
        t.Register(HomeItemTemplates.Name("Cupboard"), static w => Cupboard(w, deluxe: false));
        t.Register(HomeItemTemplates.Name("Cupboard", 2), static w => Cupboard(w, deluxe: true));
        t.Register(HomeItemTemplates.Name("FruitBucket"), FruitBowl);
        t.Register(HomeItemTemplates.Name("AloePlant"), static w => HomeItemTemplates.PottedPlant(w, HomeItemID.AloePlant, PlantKind.Aloe));
        t.Register(HomeItemTemplates.Name("VendingMachine"), VendingMachine);
    }

    private static GameObject Table(World world, HomeItemID id, string top, string legs, Vector2 size, string? cloth)
    {
        var kit = FurnitureKit.Start(world, id, out var root);
        // The top is 0.08 thick and centred at 0.78, so its underside is at 0.74, the height given
        // to the legs. Change these together or a gap opens.
        kit.Round(top, new Vector3(size.X, 0.08f, size.Y), new Vector3(0f, 0.78f, 0f), 0.03f);
        kit.Legs(legs, size, 0.74f);
        // A null cloth leaves the table bare; a colour adds the runner along with the vase and
        // flower on it.
        if (cloth is not null)
        {
            // The runner is 0.04 longer than the table's depth, so it hangs over by 0.02 at front
            // and back. Its underside, 0.82, meets the table top, and the vase stands on its upper
            // face at 0.84.
            kit.Round(cloth, new Vector3(size.X * 0.4f, 0.02f, size.Y + 0.04f), new Vector3(0f, 0.83f, 0f), 0.01f);
            kit.Cylinder(White, 0.08f, 0.2f, new Vector3(0f, 0.94f, 0f));
            kit.Ball(Pink, 0.08f, new Vector3(0f, 1.1f, 0f));
        }

        return root;
    }

    internal static GameObject Chair(World world, HomeItemID id, string seat, string frame)
    {
        var kit = FurnitureKit.Start(world, id, out var root);
        kit.Round(seat, new Vector3(0.5f, 0.07f, 0.5f), new Vector3(0f, 0.47f, 0f), 0.03f);
        // The back rest sits at positive z, which makes negative z the side one sits down from.
        kit.Round(seat, new Vector3(0.5f, 0.5f, 0.06f), new Vector3(0f, 0.78f, 0.22f), 0.03f);
        // Legs of 0.45 end slightly inside the seat, whose underside is at 0.435, so no gap shows.
        kit.Legs(frame, new Vector2(0.5f, 0.5f), 0.45f, 0.05f);
        return root;
    }

    private static GameObject Cupboard(World world, bool deluxe)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.Cupboard, out var root);
        var width = deluxe ? 2.2f : 1.5f;
        kit.Round(deluxe ? Mint : Cream, new Vector3(width, 0.9f, 0.6f), new Vector3(0f, 0.45f, 0f), 0.04f);
        kit.Round(Wood, new Vector3(width + 0.05f, 0.06f, 0.65f), new Vector3(0f, 0.93f, 0f), 0.02f);
        var doors = deluxe ? 3 : 2;
        for (var i = 0; i < doors; i++)
        {
            // Centre of door i when the width is split evenly. The deluxe model has 2.2 / 3 =
            // 0.733 per door, giving centres at -0.733, 0 and 0.733; the basic one gives -0.375
            // and 0.375.
            var x = -width * 0.5f + width / doors * (i + 0.5f);
            // Each door is 0.08 narrower than its share, which leaves a visible gap between
            // neighbours. It is centred on the body's front face at z -0.3, so half its thickness
            // stands out.
            kit.Box(White, new Vector3(width / doors - 0.08f, 0.75f, 0.02f), new Vector3(x, 0.45f, -0.3f));
            kit.Ball(Gold, 0.03f, new Vector3(x + 0.15f, 0.55f, -0.32f));
        }

        // The wall unit spans y 1.5 to 2.2, and its shallower depth is offset in z so that its
        // back nearly lines up with the base unit's.
        kit.Round(deluxe ? Mint : Cream, new Vector3(width, 0.7f, 0.35f), new Vector3(0f, 1.85f, 0.12f), 0.04f);
        kit.Box(Glass, new Vector3(width - 0.1f, 0.58f, 0.02f), new Vector3(0f, 1.85f, -0.06f));
        kit.Ball(Coral, 0.08f, new Vector3(-0.3f, 1.75f, 0.1f));
        kit.Cylinder(Sky, 0.07f, 0.18f, new Vector3(0.2f, 1.77f, 0.1f));
        if (deluxe)
            kit.Cylinder(Yellow, 0.07f, 0.22f, new Vector3(0.6f, 1.78f, 0.1f));
        return root;
    }

    private static GameObject FruitBowl(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.FruitBucket, out var root);
        // The stem runs from the floor to 0.7, the plate's upper face is at 0.71, and the bowl
        // starts there, since 0.78 less half of 0.14 is 0.71.
        kit.Cylinder(Wood, 0.3f, 0.02f, new Vector3(0f, 0.7f, 0f));
        kit.Cylinder(Wood, 0.04f, 0.7f, new Vector3(0f, 0.35f, 0f));
        kit.Frustum(White, 0.14f, 0.26f, 0.14f, new Vector3(0f, 0.78f, 0f));
        kit.Ball(Coral, 0.09f, new Vector3(-0.08f, 0.88f, 0f));
        kit.Ball(Yellow, 0.08f, new Vector3(0.1f, 0.88f, 0.04f));
        kit.Ball(Leaf, 0.08f, new Vector3(0f, 0.9f, -0.1f));
        kit.Ball(Magenta, 0.05f, new Vector3(0.02f, 0.98f, 0.05f));
        return root;
    }

    private static GameObject VendingMachine(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.VendingMachine, out var root);
        kit.Round(Coral, new Vector3(1f, 2f, 0.75f), new Vector3(0f, 1f, 0f), 0.08f);
        kit.Box(Glass, new Vector3(0.6f, 1.3f, 0.02f), new Vector3(-0.12f, 1.15f, -0.38f));
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Row plus column shifts the colours by one per row, so neighbours differ. Row 0
                // is Yellow, Sky, Mint; row 1 is Sky, Mint, Yellow; row 3 repeats row 0.
                var colour = ((row + col) % 3) switch { 0 => Yellow, 1 => Sky, _ => Mint };
                // Columns fall at x -0.32, -0.12 and 0.08, centred on the glass at -0.12, and rows
                // at y 0.65 to 1.55, within its height.
                kit.Round(colour, new Vector3(0.14f, 0.2f, 0.1f), new Vector3(-0.32f + col * 0.2f, 0.65f + row * 0.3f, -0.3f), 0.03f);
            }
        }

        // The panel begins at x 0.26, to the right of the glass, which ends at 0.18.
        kit.Box(Ink, new Vector3(0.18f, 0.5f, 0.02f), new Vector3(0.35f, 1.3f, -0.38f));
        kit.Box(Ink, new Vector3(0.6f, 0.18f, 0.02f), new Vector3(-0.12f, 0.3f, -0.38f));
        return root;
    }
}
