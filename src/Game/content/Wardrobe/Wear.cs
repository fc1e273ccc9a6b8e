using Engine.Core;

namespace Content.Wardrobe;

/// <summary>Registers the garment "Clothes/Outfit/Item", the template name the outfit storage gives it.</summary>
public static class Wear
{
    public const string Prefix = "Clothes/";

    public static string Template(string outfit, string item) => Prefix + outfit + "/" + item;

    public static void Item(World world, string outfit, string item, Action<GarmentBuilder> build) =>
        GarmentBuilder.Register(world, Template(outfit, item), build);
}
