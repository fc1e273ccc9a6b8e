using Engine.Core;

namespace Content.Pets;

/// <summary>Registers the pets, their eggs, beds, garments and pictures (the winged mount is a road element).</summary>
public static class PetTemplates
{
    public static void Register(World world)
    {
        PetModels.Register(world);
        PetExtras.Register(world);
        PetIcons.Register(world);
    }
}
