using System.Numerics;

namespace Entities.MorphsBuilder;

/// <summary>What the player's entity builder tells the in-game screen about her look.</summary>
public interface IPlayerLookEvents
{
    /// <summary>The player stopped at a makeup mirror and the makeup begins.</summary>
    event Action? OnMakeup;

    /// <summary>A right gate changed nothing and paid this reward instead.</summary>
    event Action<float>? OnCollectReward;

    /// <summary>She went through a gate: true when it suits the level's goal.</summary>
    event Action<bool>? OnGateTaken;

    /// <summary>Where the runner's effects and floating labels appear.</summary>
    Vector3 EffectPoint { get; }
}
