/*
 * Registers one upgrade garment for each of five outfits. Four share the same wings and differ
 * only in glow colour, while the vampire gets a crown. The outfit names must match those used
 * where the outfits register their own items.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe;

/// <summary>The extra pieces an outfit upgrade puts on: glowing wings in the outfit's colour, and a ruby crown for the vampire.</summary>
internal static class UpgradeGarments
{
    public static void Register(World world)
    {
        Wear.Item(world, "Summer", "Upgrade Sparkle", static b => AccessoryKit.Wings(b, "Glow Sun", 0.5f, lift: 30f));
        Wear.Item(world, "Office", "Upgrade Sparkle", static b => AccessoryKit.Wings(b, "Glow Sky", 0.5f, lift: 30f));
        Wear.Item(world, "Cocktail", "Upgrade Sparkle", static b => AccessoryKit.Wings(b, "Glow Pink", 0.5f, lift: 30f));
        Wear.Item(world, "Medusa", "Upgrade Sparkle", static b => AccessoryKit.Wings(b, "Glow Lime", 0.5f, lift: 30f));
        Wear.Item(world, "Vampire", "Upgrade Crown", static b =>
        {
            HeadKit.Band(b, "Gold", 0.3f, 0.014f, -20f, 0.185f);
            HeadKit.Points(b, "Gold", "Ruby", 7, 0.08f, 1.6f);
            // The glowing ring repeats the -20 passed to Band, so change both together to keep
            // ring and crown aligned.
            b.Part(RunnerBones.Head, "Crown Glow", b.Mesh("Crown Glow", () => Primitives.Torus(0.2f, 0.01f, 28, 6)), "Glow Ruby", new Vector3(0f, 0.36f, -0.01f), new Vector3(-20f, 0f, 0f));
        });
    }
}
