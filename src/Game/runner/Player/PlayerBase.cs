using Engine.Core;
using Runner.Level;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Runner.Player;

/// <summary>
/// The player's controller as level loading sees it: it is given the level's setup, description and finish once the
/// level is built. Movement, contacts and the finish sequence belong to the player's own behaviour.
/// </summary>
public class PlayerBase : Component
{
    private LevelSetup? _levelSetup;
    private Finish? _finish;
    private LevelType _levelType;

    public LevelSetup? LevelSetup => _levelSetup;

    public Finish? Finish => _finish;

    public LevelType LevelType => _levelType;

    public virtual void Initialize(LevelSetup? levelSetup, LevelMetaData levelMetaData, Finish? finish)
    {
        _levelSetup = levelSetup;
        _finish = finish;
        _levelType = levelMetaData.levelType;
    }
}
