using Runner.Movement;
using SO.LevelBuilder;

namespace Runner.Player;

/// <summary>The player's look as her controller drives it: set up once per level, and the makeup stop it reports.</summary>
public interface IPlayerBuilder
{
    /// <summary>The player stopped at a makeup mirror; her run pauses.</summary>
    event Action? OnMakeup;

    /// <summary>The makeup is done; her run resumes.</summary>
    event Action? OnFinishMakeup;

    void Initialize(EntityMovement movement, LevelMetaData levelMetaData);
}
