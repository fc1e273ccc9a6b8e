/*
 * Holds the names by which road parts refer to their materials and makes those materials available
 * in a world. Register loads the set described by the content file, while Rainbow creates its
 * materials in code, one for each colour asked for. Templates pass the plain strings, so a part
 * finds its material only if one is registered under exactly the same text.
 */
using Content.Materials;
using Engine.Core;
using Engine.Rendering;

namespace Content.RoadElements;

/// <summary>The materials of the track's gates, pickups, obstacles, tricks and helpers.</summary>
public static class RoadMaterials
{
    /// <summary>
    /// The string is what counts in a lookup, and it can differ from the constant's name: Danger
    /// stands for "Danger Red" and Glass for "Mirror Glass". Renaming a constant is harmless, but
    /// changing its text must be matched in the content file.
    /// </summary>
    public const string Frame = "Road Element/Frame";
    public const string Panel = "Road Element/Panel";
    public const string Decal = "Road Element/Decal";
    public const string Gold = "Road Element/Gold";
    public const string GoldRim = "Road Element/Gold Rim";
    public const string Danger = "Road Element/Danger Red";
    public const string Metal = "Road Element/Metal";
    public const string Dark = "Road Element/Dark";
    public const string Stripe = "Road Element/Stripe Yellow";
    public const string Wood = "Road Element/Wood";
    public const string WoodEnd = "Road Element/Wood End";
    public const string Mud = "Road Element/Mud";
    public const string MudLight = "Road Element/Mud Light";
    public const string Stink = "Road Element/Stink Cloud";
    public const string ZombieSkin = "Road Element/Zombie Skin";
    public const string ZombieRags = "Road Element/Zombie Rags";
    public const string Wall = "Road Element/Wall";
    public const string WallTop = "Road Element/Wall Top";
    public const string Ramp = "Road Element/Ramp";
    public const string Bar = "Road Element/Bar";
    public const string Water = "Road Element/Water";
    public const string Tile = "Road Element/Tile";
    public const string Hint = "Road Element/Hint";
    public const string Horse = "Road Element/Horse";
    public const string Hoof = "Road Element/Hoof";
    public const string Mane = "Road Element/Mane";
    public const string Wing = "Road Element/Wing";
    public const string FairySkin = "Road Element/Fairy Skin";
    public const string FairyDress = "Road Element/Fairy Dress";
    public const string FairyWing = "Road Element/Fairy Wing";
    public const string Glass = "Road Element/Mirror Glass";
    public const string Bulb = "Road Element/Bulb";
    public const string Pink = "Road Element/Pink";
    public const string Lilac = "Road Element/Lilac";
    public const string Mint = "Road Element/Mint";
    public const string Sky = "Road Element/Sky";
    public const string Cloud = "Road Element/Cloud";
    public const string Belt = "Road Element/Belt";
    public const string Parcel = "Road Element/Parcel";
    public const string Egg = "Road Element/Egg";
    public const string EggSpot = "Road Element/Egg Spot";
    public const string Glow = "Road Element/Glow";
    public const string Eye = "Road Element/Eye";

    /// <summary>The content file of these materials, read like <see cref="MaterialsFile"/>.</summary>
    public const string Path = "Content/Road Materials";

    /// <summary>
    /// The rainbow materials are not part of this step; they join the library when a bonus road
    /// first asks for them.
    /// </summary>
    public static void Register(World world) => GameMaterials.Register(world, Path);

    /// <summary>The material of one band of the rainbow road, made on first use.</summary>
    public static Material Rainbow(World world, Color color)
    {
        var library = AssetLibrary<Material>.Of(world);
        // The colour's text is part of the key, so each band colour gets its own entry, and a
        // second road in the same world reuses it.
        var name = $"Road Element/Rainbow {color}";
        // A material found here is returned as it is, shared with its other users; changing it
        // recolours every road that uses it.
        if (library.Get(name) is { } found)
            return found;
        var material = new Material(name, color);
        // The slight glow is set before the material enters the library, so nobody can fetch it
        // half set up.
        material.SetFloat(Material.EmissionProperty, 0.2f);
        return library.Add(name, material);
    }
}
