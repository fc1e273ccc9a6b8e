using Engine.Core;
using Entities.MorphsBuilder;
using Runner.Level;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Runner.Opponent;

/// <summary>
/// The opponent's controller as level loading sees it: given the level's description, setup and finish, it stands at
/// the start of its own lane.
/// </summary>
public class OpponentBase : Component
{
    private LevelMetaData _levelMeta;
    private LevelSetup? _levelSetup;
    private Finish? _finish;

    public LevelMetaData LevelMeta => _levelMeta;

    public LevelSetup? LevelSetup => _levelSetup;

    public Finish? Finish => _finish;

    public virtual void Initialize(LevelMetaData levelMeta, LevelSetup? levelSetup, Finish? finish)
    {
        _levelMeta = levelMeta;
        _levelSetup = levelSetup;
        _finish = finish;
        GetComponent<EntityBuilder>()?.Initialize(GetComponent<IMoveControl>());
        if (levelSetup?.opponentPoint is { } lane)
            Transform.Position = lane.Position;
    }

    /// <summary>Stops the opponent where she is (the bonus road moves the level under her); a standing opponent has nothing to stop.</summary>
    public virtual void StopMove()
    {
    }

    /// <summary>Puts the opponent back on her route once the level has moved for the bonus road; a standing opponent stays put.</summary>
    public virtual void ResetAfterBonusRoadShift()
    {
    }
}
