/*
 * Registers the five garments of the PinkHero outfit under one outfit name, with callbacks that
 * combine shared kit pieces with star meshes extruded from Outlines.Star.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>PinkHero: a hot pink bodysuit with a star, a sparkling pink cape, a star mask, white hero boots and pink pigtails.</summary>
internal static class PinkHeroOutfit
{
    public static void Register(World world)
    {
        const string outfit = "PinkHero";
        Wear.Item(world, outfit, "Pink Hero Suit", static b =>
        {
            BodyKit.Top(b, "Hot Pink", Sleeves.Long);
            BodyKit.Legs(b, "Hot Pink");
            BodyKit.Belt(b, "Gold", 0.06f, 0.17f, 0.02f);
            BodyKit.Emblem(b, "Star", b.Mesh("Star Emblem", () => Primitives.Extrude(Outlines.Star(0.06f, 0.026f), 0.015f, "Star")), "Yellow", 0.13f);
        });
        Wear.Item(world, outfit, "Pink Cape", static b => AccessoryKit.Cape(b, "Magenta", 0.9f, clasp: "Yellow"));
        Wear.Item(world, outfit, "Star Mask", static b =>
        {
            HeadKit.Mask(b, "Magenta");
            // Both bones of the pair are the head, as the two stars ride on it. Radii of 0.03 and
            // 0.013 are half the emblem's 0.06 and 0.026, so the stars keep its proportions.
            b.Pair(RunnerBones.Head, RunnerBones.Head, "Mask Star", b.Mesh("Mask Star", () => Primitives.Extrude(Outlines.Star(0.03f, 0.013f), 0.01f, "Mask Star")), "Yellow", new Vector3(0.125f, 0.2f, 0.15f));
        });
        Wear.Item(world, outfit, "Hero Boots", static b => FootKit.Boots(b, "White", "Hot Pink", 0.3f, cuff: 0.014f, cuffMaterial: "Gold"));
        Wear.Item(world, outfit, "Pink Pigtails", static b =>
        {
            HeadKit.Cap(b, "Hair Pink");
            HeadKit.Bun(b, "Hair Pink", new Vector3(-0.17f, 0.3f, -0.04f), 0.07f);
            HeadKit.Bun(b, "Hair Pink", new Vector3(0.17f, 0.3f, -0.04f), 0.07f);
            // Each tail starts 0.02 further out and 0.03 lower than the bun on its side, so it
            // emerges from the bun. Left and right differ only in the sign of x and of the roll,
            // and an edit to one needs the same edit to the other.
            HeadKit.Tail(b, "Hair Pink", "Pigtail L", new Vector3(-0.19f, 0.27f, -0.05f), new Vector3(0f, 0f, -12f), 0.3f, 0.055f);
            HeadKit.Tail(b, "Hair Pink", "Pigtail R", new Vector3(0.19f, 0.27f, -0.05f), new Vector3(0f, 0f, 12f), 0.3f, 0.055f);
        });
    }
}
