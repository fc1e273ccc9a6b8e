using Engine.Core;

namespace Entities.Clothes;

/// <summary>A worn garment; its bone physics give capes, tails and long hair their sway, and go when physics is off.</summary>
public class ClothSkinItem : SkinItem
{
    public DynamicBone[] dynamicBones = [];

    public virtual void Setup(Transform root, bool enablePhysics)
    {
        Setup(root);
        SetupPhysics(enablePhysics);
    }

    public virtual void SetupPhysics(bool enablePhysics)
    {
        if (enablePhysics)
            return;
        foreach (var bone in dynamicBones)
            World.Destroy(bone);
        dynamicBones = [];
    }
}
