using Entities.MorphsBuilder;

namespace Entities.Makeup;

/// <summary>The makeup panel as the in-game screen opens it at a makeup mirror.</summary>
public interface IMakeupPanel
{
    /// <summary>The makeup is done and the panel has closed.</summary>
    event Action? OnDeactivate;

    void Activate(IPlayerLookEvents builder);
}
