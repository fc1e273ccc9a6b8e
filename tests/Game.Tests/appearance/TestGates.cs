/*
 * Provides hand-driven gates for tests of the look. TestGate holds the shared settings and events,
 * and its subclasses add the data for a body, cloth or aspect change; a test passes them to the
 * player directly. ClothGateComponent carries the same contract as a component, so it can sit on
 * an object in the world. Selecting a gate counts the call and raises OnSelect, but the two
 * families differ in when OnCollectReady follows.
 */
using System.Numerics;
using Engine.Core;
using Entities.Clothes;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Infrastructure.Services.FX;

namespace Game.Tests.Appearance;

/// <summary>Gates as the builder sees them: right or wrong, immediate or after a collect animation.</summary>
internal class TestGate : ICustomizer
{
    public event Action? OnCollectReady;
    public event Action<ICustomizer>? OnSelect;

    public ActionType Action { get; set; }

    public bool Right { get; set; } = true;

    public bool ImmediatelyCustomize { get; set; } = true;

    public bool TriggerBlick { get; set; } = true;

    public FxEnum CollectFX { get; set; } = FxEnum.GateCollect;

    public Vector3 FXPoint { get; set; }

    public int Selected { get; private set; }

    /// <summary>
    /// Does not raise OnCollectReady; the test does that through CollectReady, which lets it decide
    /// when the collect animation ends.
    /// </summary>
    public void Select(Transform collector)
    {
        Selected++;
        OnSelect?.Invoke(this);
    }

    /// <summary>
    /// Left empty so that a test can still read the gate, such as its Selected count, after it was
    /// used.
    /// </summary>
    public void Destroy()
    {
    }

    public void CollectReady() => OnCollectReady?.Invoke();

    /// <summary>
    /// GetType gives the runtime type, so the subclasses that extend this text start with their own
    /// name.
    /// </summary>
    public override string ToString() => $"{GetType().Name} {Action} right={Right}";
}

internal sealed class BodyGate : TestGate, IBodyCustomizer
{
    public BodyPart BodyPartType { get; set; }

    public SkinColorType ColorType { get; set; }

    public float Value { get; set; }

    public SexType SexType { get; set; }

    public override string ToString() => $"{base.ToString()} {BodyPartType} {ColorType} {Value}";
}

internal sealed class ClothGate : TestGate, IClothCustomizer
{
    public OutfitType OutfitType { get; set; }

    public ClothCategory ClothCategory { get; set; }

    public int IndexInCategory { get; set; }

    public override string ToString() => $"{base.ToString()} {OutfitType} {ClothCategory}";
}

internal sealed class AspectGate : TestGate, IAspectCustomizer
{
    public AspectType AspectType { get; set; }

    public override string ToString() => $"{base.ToString()} {AspectType}";
}

/// <summary>A cloth gate on the track: a trigger box tagged "Customizer" (or another tag) carrying the gate.</summary>
internal sealed class ClothGateComponent : Engine.Core.Component, IClothCustomizer, ICustomizer
{
    public event Action? OnCollectReady;
    public event Action<ICustomizer>? OnSelect;

    public ActionType Action { get; set; } = ActionType.Change;

    public bool Right { get; set; } = true;

    public bool ImmediatelyCustomize => true;

    public bool TriggerBlick => false;

    public FxEnum CollectFX => FxEnum.None;

    public Vector3 FXPoint => Vector3.Zero;

    public OutfitType OutfitType { get; set; }

    public ClothCategory ClothCategory { get; set; }

    public int IndexInCategory => 0;

    public int Selected { get; private set; }

    public void Select(Transform collector)
    {
        Selected++;
        // OnSelect comes first, so a handler that subscribes to OnCollectReady during it is still
        // reached by the next line. Both events are raised within the one Select call.
        OnSelect?.Invoke(this);
        OnCollectReady?.Invoke();
    }

    public void Destroy()
    {
    }
}
