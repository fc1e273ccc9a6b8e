using Runner.Player;
using SO.LevelBuilder;

namespace Runner.Pets;

/// <summary>The player's pet or egg in pet levels, as her controller drives it at the finish.</summary>
public interface IPetController
{
    /// <summary>Sets the level's pet or egg up; <paramref name="builder"/> is the player's look (its morphs and clothes).</summary>
    void Initialize(LevelMetaData levelMetaData, IPlayerBuilder? builder);

    void PlacePetOnFinish();

    void PlaceEggOnFinish(Action? onComplete);

    void SpawnPetOnEgg();

    /// <summary>The level was won: its pet is the player's from now on (kept at the next save).</summary>
    void KeepWonPet();
}
