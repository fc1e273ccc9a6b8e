using Entities.Clothes;
using Runner.Pets;
using SO.Locations;

namespace Game.Tools.Levels;

/// <summary>The catalogues the level check looks names up in: the runner's and the pets' outfits, the pets and the locations.</summary>
public sealed record ValidationData(OutfitsStorage Outfits, OutfitsStorage PetOutfits, PetsStorage Pets, LocationStorage Locations);
