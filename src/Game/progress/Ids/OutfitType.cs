namespace Entities.Clothes;

/// <summary>Themed outfits that garments belong to and that levels ask for.</summary>
public enum OutfitType
{
    Unset = 0,
    Glam = 1,
    Angel = 2,
    Mermaid = 3,
    NightHero = 4,
    Jester = 5,
    DesertPrincess = 6,
    Genie = 7,
    Medusa = 8,
    Nun = 9,
    Summer = 10,
    Vampire = 11,
    Gothic = 12,
    Winter = 13,
    Cocktail = 14,
    Office = 15,
    Manager = 16,
    Sporty = 17,
    PinkHero = 18,
    ManagerColour = 19,
    CuteVampire = 20,
}
