/*
 * Registers the five garments of the Office outfit, each as a callback that assembles its item
 * through the shared kits, while the blazer also calls the local Lapels helper for parts fixed
 * straight to the chest bone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Office: a navy blazer with lapels, a grey pencil skirt, black heels, a neat bun and glasses.</summary>
internal static class OfficeOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Office";
        Wear.Item(world, outfit, "Blazer", static b =>
        {
            BodyKit.Top(b, "Navy", Sleeves.Long, bulk: 0.008f);
            Lapels(b, "Navy", "White");
        });
        Wear.Item(world, outfit, "Pencil Skirt", static b => BodyKit.Skirt(b, "Grey", 0.42f, 0.17f));
        Wear.Item(world, outfit, "Heels", static b => FootKit.Shoe(b, "Black", "Black", heel: 0.05f));
        Wear.Item(world, outfit, "Neat Bun", static b =>
        {
            HeadKit.Cap(b, "Hair Brown");
            HeadKit.Bun(b, "Hair Brown", new Vector3(0f, 0.3f, -0.2f), 0.08f);
        });
        Wear.Item(world, outfit, "Glasses", static b => HeadKit.Glasses(b, "Ink", "Lens"));
    }

    private static void Lapels(GarmentBuilder b, string material, string shirt)
    {
        var lapel = b.Mesh("Lapel", () => Primitives.Extrude([new(0f, 0f), new(0.05f, 0.02f), new(0.03f, 0.14f), new(0.012f, 0.16f)], 0.012f, "Lapel"));
        // The outline starts at x 0 at the bottom and 0.012 at the top, so the gap between the two
        // lapels widens from 0.024 to 0.048 and shows the shirt.
        b.Part(RunnerBones.Chest, "Lapel R", lapel, material, new Vector3(0.012f, 0.08f, 0.148f), new Vector3(-12f, 0f, 0f));
        // A half turn about y swaps the mesh's left and right, so one outline serves both sides,
        // provided the x offset changes sign too.
        b.Part(RunnerBones.Chest, "Lapel L", lapel, material, new Vector3(-0.012f, 0.08f, 0.148f), new Vector3(-12f, 180f, 0f));
        // The panel's z of 0.145 sets it 0.003 behind the lapels, at the same tilt.
        b.Part(RunnerBones.Chest, "Shirt", b.Mesh("Shirt Front", () => Primitives.Extrude([new(-0.035f, 0f), new(0.035f, 0f), new(0.02f, 0.15f), new(-0.02f, 0.15f)], 0.01f, "Shirt")), shirt, new Vector3(0f, 0.085f, 0.145f), new Vector3(-12f, 0f, 0f));
    }
}
