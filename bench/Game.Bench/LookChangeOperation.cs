/*
 * Boots the game headless, keeps the player's EntityBuilder, and applies three customizers to it
 * on each Run. Build must come first, because Run dereferences the builder that Build stores. The
 * gates are plain objects, not scene objects: Run rewrites their values and hands them straight to
 * Customize, so the same three instances serve every call.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosting;
using Entities.Clothes;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Infrastructure;
using Infrastructure.Services.FX;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// A look change in the real first level: three gates at once on the player, one that changes her top, one her skin
/// colour and one the size of her head, swinging back and forth so the look stays bounded.
/// </summary>
internal sealed class LookChangeOperation : IBenchOperation
{
    private readonly ClothGate _top = new() { Action = ActionType.Change, ClothCategory = ClothCategory.Top };
    private readonly BodyGate _colour = new() { Action = ActionType.Color };
    private readonly BodyGate _head = new() { Action = ActionType.Add, BodyPartType = BodyPart.Head };
    private EntityBuilder? _builder;
    private int _count;

    public string Name => "look-change";

    public int FramesAfter => 45;

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var host = new EngineHost(world, new HeadlessBackend());
        // Frames must pass before the lookup below, since the scene load is only requested above;
        // a missing scene control, player or builder then throws here instead of failing in Run.
        host.Step(10);
        _builder = GameSceneControl.Instance?.Player?.GetComponent<EntityBuilder>()
            ?? throw new InvalidOperationException("The first level has no player builder.");
        return host;
    }

    public void Run()
    {
        // The first call sees 0 and picks Office, Green and +100; the second sees 1 and picks
        // Winter, Default and -100. Head additions therefore sum to zero after every even number
        // of runs.
        var even = _count++ % 2 == 0;
        _top.OutfitType = even ? OutfitType.Office : OutfitType.Winter;
        _colour.ColorType = even ? SkinColorType.Green : SkinColorType.Default;
        _head.Value = even ? 100f : -100f;
        _builder!.Customize(_top);
        _builder.Customize(_colour);
        _builder.Customize(_head);
    }

    /// <summary>
    /// Supplies the members common to both gate kinds with fixed answers, leaving the subclasses
    /// only the values that Run varies or the initialisers set.
    /// </summary>
    private abstract class Gate : ICustomizer
    {
        public event Action? OnCollectReady;
        public event Action<ICustomizer>? OnSelect;

        public ActionType Action { get; set; }

        public bool Right { get; set; } = true;

        public bool ImmediatelyCustomize => true;

        public bool TriggerBlick => true;

        public FxEnum CollectFX => FxEnum.GateCollect;

        public Vector3 FXPoint => Vector3.Zero;

        public void Select(Transform collector)
        {
            OnSelect?.Invoke(this);
            OnCollectReady?.Invoke();
        }

        /// <summary>
        /// Does nothing, so a gate stays usable for the next Run even if the customizing code
        /// destroys it.
        /// </summary>
        public void Destroy()
        {
        }
    }

    private sealed class BodyGate : Gate, IBodyCustomizer
    {
        public BodyPart BodyPartType { get; set; }

        public SkinColorType ColorType { get; set; }

        public float Value { get; set; }

        public SexType SexType => SexType.Woman;
    }

    private sealed class ClothGate : Gate, IClothCustomizer
    {
        public OutfitType OutfitType { get; set; }

        public ClothCategory ClothCategory { get; set; }

        public int IndexInCategory => 0;
    }
}
