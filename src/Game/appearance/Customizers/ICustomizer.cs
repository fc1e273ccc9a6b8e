using System.Numerics;
using Engine.Core;
using Entities.MorphsBuilder;
using Infrastructure.Services.FX;

namespace Entities.Customizers;

/// <summary>A gate or pickup that changes a runner's look, as the runner and the opponent's choice see it.</summary>
public interface ICustomizer
{
    event Action? OnCollectReady;

    event Action<ICustomizer>? OnSelect;

    ActionType Action { get; set; }

    /// <summary>Right (brings the look closer to the goal) or wrong.</summary>
    bool Right { get; set; }

    bool ImmediatelyCustomize { get; }

    bool TriggerBlick { get; }

    FxEnum CollectFX { get; }

    /// <summary>Where the collect effect is spawned; zero means at the runner's own effect point.</summary>
    Vector3 FXPoint { get; }

    void Select(Transform collector);

    void Destroy();
}
