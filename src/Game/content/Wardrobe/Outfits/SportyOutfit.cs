/*
 * Registers the five garments of the Sporty outfit, each built from shared kit pieces alone, so
 * colours and sizes are the only things set here.
 */
using System.Numerics;
using Engine.Core;

namespace Content.Wardrobe.Outfits;

/// <summary>Sporty: a mint crop top, lilac leggings, white sneakers with pink soles, a high ponytail and a headband.</summary>
internal static class SportyOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Sporty";
        Wear.Item(world, outfit, "Crop Top", static b => BodyKit.Top(b, "Mint", crop: true));
        Wear.Item(world, outfit, "Leggings", static b =>
        {
            BodyKit.Legs(b, "Lilac");
            // The waistband belongs to the leggings' callback, so it is part of that item and not
            // a garment of its own; likewise the toe bow is part of the sneakers.
            BodyKit.Belt(b, "White", 0.075f, 0.165f, 0.012f);
        });
        Wear.Item(world, outfit, "Sneakers", static b =>
        {
            FootKit.Shoe(b, "White", "Pink");
            FootKit.ToeBow(b, "Mint");
        });
        Wear.Item(world, outfit, "Ponytail", static b =>
        {
            HeadKit.Cap(b, "Hair Blonde");
            HeadKit.Tail(b, "Hair Blonde", "Ponytail", new Vector3(0f, 0.36f, -0.16f), new Vector3(35f, 0f, 0f), 0.36f, 0.07f);
        });
        Wear.Item(world, outfit, "Headband", static b => HeadKit.Band(b, "Hot Pink", 0.26f, 0.02f, -28f, 0.195f));
    }
}
