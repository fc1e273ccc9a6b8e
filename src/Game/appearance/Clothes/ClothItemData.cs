using System.Numerics;
using Engine.Core;

namespace Entities.Clothes;

/// <summary>One garment: its icon, name, category, pickup placement and model (sprites, materials and templates by name).</summary>
public sealed class ClothItemData
{
    public string icon = "";
    public Color iconColor = Color.White;

    /// <summary>The garment's name; the rating lists its criterion under it.</summary>
    public string id = "";
    public ClothCategory category;
    public Vector3 position3D;
    public Vector3 scale3D = Vector3.One;
    public bool blickable;
    public string upgradeMaterial = "";
    public int upgradeMaterialIndex;
    public string template = "";
}
