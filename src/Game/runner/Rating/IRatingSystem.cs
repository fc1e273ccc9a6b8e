using Infrastructure.Services;
using Runner.Opponent;
using Runner.Player;
using SO.LevelBuilder;

namespace Runner.Rating;

/// <summary>Scores both looks at the finish against the level's goal and decides the level.</summary>
public interface IRatingSystem : IService
{
    /// <summary>The criterion ids of the level, in display order.</summary>
    IReadOnlyList<string> Criterias { get; }

    EntityRating PlayerRating { get; }

    EntityRating OpponentRating { get; }

    void Initialize(PlayerBase? player, OpponentBase? opponent, LevelMetaData levelMetaData);

    void ClearUp();

    void Rate();

    bool PassWinCondition();
}
