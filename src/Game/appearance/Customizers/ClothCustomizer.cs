using Engine.Core;
using Engine.Rendering;
using Entities.Clothes;

namespace Entities.Customizers;

/// <summary>A cloth gate: puts on (or takes off) a garment of one category from one outfit.</summary>
public class ClothCustomizer : Customizer, IClothCustomizer
{
    public bool autoSetup = true;
    public MeshRenderer? icon;
    public MeshRenderer? wall;
    public GateLabel? label;
    private OutfitType _outfitType;
    private ClothCategory _clothCategory;
    private int _indexInCategory;

    public OutfitType OutfitType
    {
        get => _outfitType;
        set => _outfitType = value;
    }

    public ClothCategory ClothCategory
    {
        get => _clothCategory;
        set => _clothCategory = value;
    }

    public int IndexInCategory
    {
        get => _indexInCategory;
        set => _indexInCategory = value;
    }

    /// <summary>Background by right or wrong; with <see cref="autoSetup"/> also the item's icon in its colour.</summary>
    public virtual void Initialize(string rightGateBG, string wrongGateBG, string iconSprite, Color iconColor)
    {
        GateFace.SetSprite(wall, right ? rightGateBG : wrongGateBG);
        if (!autoSetup)
            return;
        GateFace.SetSprite(icon, iconSprite);
        GateFace.SetColor(icon, iconColor);
    }
}
