/*
 * Names the materials of the home as constants and registers them in a world from their own
 * content file through GameMaterials. The item builders pass these names to the model kits, and
 * HomeItemTemplates registers the materials before any of its item templates.
 */
using Content.Materials;
using Engine.Core;

namespace Content.Home;

/// <summary>The furniture colours and the wall and floor finishes the home items name.</summary>
public static class HomeMaterials
{
    public const string Wood = "Home/Wood";
    public const string WoodDark = "Home/Wood Dark";
    public const string Pink = "Home/Pink";
    public const string PinkSoft = "Home/Pink Soft";
    public const string Magenta = "Home/Magenta";
    public const string Lilac = "Home/Lilac";
    public const string Mint = "Home/Mint";
    public const string Sky = "Home/Sky";
    public const string Yellow = "Home/Yellow";
    public const string Coral = "Home/Coral";
    public const string Cream = "Home/Cream";
    public const string White = "Home/White";
    public const string Ink = "Home/Ink";
    public const string Grey = "Home/Grey";
    public const string Metal = "Home/Metal";
    public const string Felt = "Home/Felt";
    public const string Leaf = "Home/Leaf";
    /// <summary>
    /// PetGarden spells this name and that of Lilac out as literals, so a rename here has to be
    /// repeated there.
    /// </summary>
    public const string LeafLight = "Home/Leaf Light";
    public const string Pot = "Home/Pot";
    public const string Gold = "Home/Gold";
    public const string TvScreen = "Home/Screen";
    public const string Glow = "Home/Glow";
    public const string Fire = "Home/Fire";
    public const string Mirror = "Home/Mirror";
    public const string Glass = "Home/Glass";
    public const string Marker = "Home/Marker";
    public const string MarkerRing = "Home/Marker Ring";
    public const string MarkerHighlight = "Home/Marker Highlight";
    /// <summary>
    /// The last segment of the wall and floor names equals the item name that FinishItems registers
    /// a template for, such as "WallPink"; keep the two in step.
    /// </summary>
    public const string WallPink = "Home/Walls/WallPink";
    public const string FloorBrown = "Home/Floors/FloorBrown";
    public const string FloorBeige = "Home/Floors/FloorBeige";

    /// <summary>The content file of these materials, read like <see cref="MaterialsFile"/>.</summary>
    public const string Path = "Content/Home Materials";

    /// <summary>
    /// The content check reads the same Path, so pointing this at another file means the check must
    /// follow.
    /// </summary>
    public static void Register(World world) => GameMaterials.Register(world, Path);
}
