/*
 * Fills a world with the wardrobe in a single call, which GameContent.RegisterAssets makes right
 * after registering the character templates. Register keeps no state and passes the same world
 * down the list: materials first, then the outfits one by one, then the upgrade garments and theme
 * icons. A new outfit class needs its own call here to be registered by this method.
 */
using Content.Wardrobe.Outfits;
using Engine.Core;

namespace Content.Wardrobe;

/// <summary>The wardrobe: the garment materials, every outfit's garment templates and icons, and the themes' icons.</summary>
public static class WardrobeTemplates
{
    public static void Register(World world)
    {
        WardrobeMaterials.Register(world);
        GlamOutfit.Register(world);
        AngelOutfit.Register(world);
        MermaidOutfit.Register(world);
        NightHeroOutfit.Register(world);
        JesterOutfit.Register(world);
        DesertPrincessOutfit.Register(world);
        GenieOutfit.Register(world);
        MedusaOutfit.Register(world);
        NunOutfit.Register(world);
        SummerOutfit.Register(world);
        VampireOutfit.Register(world);
        GothicOutfit.Register(world);
        WinterOutfit.Register(world);
        CocktailOutfit.Register(world);
        OfficeOutfit.Register(world);
        ManagerOutfit.Register(world);
        SportyOutfit.Register(world);
        PinkHeroOutfit.Register(world);
        ManagerColourOutfit.Register(world);
        CuteVampireOutfit.Register(world);
        UpgradeGarments.Register(world);
        WardrobeIcons.RegisterThemes(world);
    }
}
