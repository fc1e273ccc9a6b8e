using Engine.Core;

namespace Content.Wardrobe.Outfits;

/// <summary>Angel: a floor-length white robe with puffed sleeves and a golden belt, feathered wings, a halo, golden sandals and golden waves.</summary>
internal static class AngelOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Angel";
        Wear.Item(world, outfit, "White Robe", static b =>
        {
            BodyKit.Top(b, "White", Sleeves.Puffed);
            BodyKit.Skirt(b, "White", 0.8f, 0.34f);
            BodyKit.Belt(b, "Gold", 0.06f, 0.15f, 0.016f);
        });
        Wear.Item(world, outfit, "Feather Wings", static b => AccessoryKit.Wings(b, "Feather", 0.62f));
        Wear.Item(world, outfit, "Halo", static b => HeadKit.Halo(b, "Gold"));
        Wear.Item(world, outfit, "Golden Sandals", static b => FootKit.Sandals(b, "Gold", "Gold"));
        Wear.Item(world, outfit, "Golden Waves", static b =>
        {
            HeadKit.Cap(b, "Hair Gold");
            HeadKit.LongHair(b, "Hair Gold", 0.42f, wavy: true);
            HeadKit.Fringe(b, "Hair Gold", -0.5f);
        });
    }
}
