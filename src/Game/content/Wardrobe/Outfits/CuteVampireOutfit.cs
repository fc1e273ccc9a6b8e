/*
 * Registers the outfit as six pieces, each built by a callback that captures nothing and works
 * only on its builder. Kit helpers supply the body, shoe and hair shapes, while the emblem and the
 * bow use meshes made here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>CuteVampire: a purple bat dress with a pink tutu, little bat wings, tiny fangs, Mary Jane shoes, a bat bow and pink pigtails.</summary>
internal static class CuteVampireOutfit
{
    public static void Register(World world)
    {
        const string outfit = "CuteVampire";
        Wear.Item(world, outfit, "Bat Dress", static b =>
        {
            BodyKit.Top(b, "Purple", Sleeves.Puffed);
            BodyKit.Skirt(b, "Purple", 0.24f, 0.3f);
            // The pink layer has its own part name beside the default-named purple skirt, and its
            // numbers differ both ways: 0.3 against 0.24, then 0.27 against 0.3.
            BodyKit.Skirt(b, "Blush", 0.3f, 0.27f, "Petticoat", 0f);
            BodyKit.Emblem(b, "Heart", b.Mesh("Heart Emblem", () => Primitives.Extrude(Outlines.Heart(0.07f), 0.015f, "Heart")), "Hot Pink", 0.12f);
        });
        Wear.Item(world, outfit, "Bat Wings", static b => AccessoryKit.Wings(b, "Plum", 0.4f, bat: true, lift: 10f));
        Wear.Item(world, outfit, "Cute Fangs", static b => HeadKit.Fangs(b, "White"));
        Wear.Item(world, outfit, "Mary Janes", static b =>
        {
            FootKit.Shoe(b, "Black", "Plum");
            FootKit.ToeBow(b, "Hot Pink");
        });
        Wear.Item(world, outfit, "Bat Bow", static b =>
        {
            // One wing mesh serves both halves of the bow, so a change to this outline alters the
            // two together.
            var wing = b.Mesh("Bow Wing", () => Primitives.Extrude(Outlines.BatWing(0.14f), 0.02f, "Bow Wing"));
            b.Part(RunnerBones.Head, "Bow R", wing, "Black", new Vector3(0.03f, 0.38f, 0.02f), new Vector3(0f, 0f, 10f));
            // The half-turn about Y points the shared outline to the other side, which is why the
            // roll stays at 10 instead of changing sign.
            b.Part(RunnerBones.Head, "Bow L", wing, "Black", new Vector3(-0.03f, 0.38f, 0.02f), new Vector3(0f, 180f, 10f));
            b.Part(RunnerBones.Head, "Bow Knot", b.Mesh("Bow Knot", () => Primitives.Sphere(0.03f, 10, 8)), "Hot Pink", new Vector3(0f, 0.39f, 0.02f));
        });
        Wear.Item(world, outfit, "Pink Pigtails", static b =>
        {
            HeadKit.Cap(b, "Hair Pink");
            HeadKit.Tail(b, "Hair Pink", "Pigtail L", new Vector3(-0.18f, 0.3f, -0.05f), new Vector3(0f, 0f, -20f), 0.32f, 0.06f);
            // Mirrors the left pigtail by negating both the x offset and the roll; change the two
            // calls together to keep them even.
            HeadKit.Tail(b, "Hair Pink", "Pigtail R", new Vector3(0.18f, 0.3f, -0.05f), new Vector3(0f, 0f, 20f), 0.32f, 0.06f);
            HeadKit.Fringe(b, "Hair Pink");
        });
    }
}
