using Engine.Core;

namespace Content.Wardrobe;

/// <summary>Registers the garment "Clothes/Outfit/Item" and its icon, under the names the outfit storage gives them.</summary>
public static class Wear
{
    public const string Prefix = "Clothes/";

    public static string Template(string outfit, string item) => Prefix + outfit + "/" + item;

    /// <summary>Registers the garment's template and its icon for gates and screens.</summary>
    public static void Item(World world, string outfit, string item, Action<GarmentBuilder> build)
    {
        GarmentBuilder.Register(world, Template(outfit, item), build);
        WardrobeIcons.Add(world, outfit, item);
    }
}
