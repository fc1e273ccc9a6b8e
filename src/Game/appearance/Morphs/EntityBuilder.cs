/*
 * Turns trigger contacts into changes of a runner's look and reports on the result. Setup hands
 * over the transforms, then Initialize finds the morphs and connects them to each other; until
 * then, gates find only the morphs the template has set. A contact is sorted by its collider's
 * tag, and gates and obstacles both go through OnCustomizerCollide to Customize, which blinks,
 * spawns the effect and picks a transform method by the gate's interface. That method hands the
 * work to one morph and records the outcome in _transformHappened. The Check methods read the
 * morphs' current state and change nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Entities.Clothes;
using Entities.Customizers;
using Entities.Makeup;
using Infrastructure.Services;
using Infrastructure.Services.FX;

namespace Entities.MorphsBuilder;

/// <summary>
/// The owner of a runner's look: it turns each gate, obstacle, mirror or upgrader contact into exactly one morph
/// operation and answers the rating's questions about the finished look. Morphs the template leaves unset are taken
/// from the components holder; a missing morph makes the gates that need it do nothing.
/// </summary>
public class EntityBuilder : Component, IRatedLook, ITriggerListener
{
    public const string UnsetMessage = "Action type is unset on customizer";

    protected internal Transform? model;
    public Transform? fxPoint;
    protected internal Transform? componentsHolder;
    protected internal PartsAddMorph? partsAddMorph;
    protected internal AspectMorph? aspectMorph;
    private ClothProvider? _clothProvider;
    private ColorMorph? _colorMorph;
    protected ScaleMorph? _scaleMorph;
    protected IRunPause? _movement;
    /// <summary>
    /// Overwritten by each of the three transform methods; a gate that matches none of their
    /// interfaces leaves the previous gate's value here.
    /// </summary>
    protected bool _transformHappened;
    private IFXService? _fxService;
    private CustomizersData _customizersData = new();

    public Vector3 FXPoint => (fxPoint ?? Transform).Position;

    public ScaleMorph? ScaleMorph => _scaleMorph;

    public ClothProvider? ClothProvider => _clothProvider;

    public ColorMorph? ColorMorph => _colorMorph;

    public PartsAddMorph? PartsAddMorph => partsAddMorph;

    public AspectMorph? AspectMorph => aspectMorph;

    public Transform? Model => model;

    /// <summary>Whether the latest gate changed the look.</summary>
    public bool TransformHappened => _transformHappened;

    /// <summary>Sets the template's parts (the runner templates call it while they build her).</summary>
    public void Setup(Transform? runnerModel, Transform? effectPoint, Transform? holder)
    {
        // Call this before Initialize, which reads the holder. A null model, effect point or
        // holder is allowed: each use falls back to this object's own Transform.
        model = runnerModel;
        fxPoint = effectPoint;
        componentsHolder = holder;
    }

    public virtual void Initialize(IRunPause? movement)
    {
        _movement = movement;
        var holder = componentsHolder ?? Transform;
        // The ??= keeps a morph that is already set, by the template or by an earlier call, and
        // searches the holder only for the missing ones.
        _colorMorph ??= holder.GameObject.GetComponent<ColorMorph>();
        _scaleMorph ??= holder.GameObject.GetComponent<ScaleMorph>();
        partsAddMorph ??= holder.GameObject.GetComponent<PartsAddMorph>();
        _clothProvider ??= holder.GameObject.GetComponent<ClothProvider>();
        aspectMorph ??= holder.GameObject.GetComponent<AspectMorph>();
        // Wiring comes after all the lookups because each morph is handed others found above; a
        // null one is passed on as null. Repeating it does not double the scale subscription,
        // since PartsAddMorph drops its old one first.
        aspectMorph?.Initialize(_colorMorph, _clothProvider);
        _clothProvider?.Initialize(partsAddMorph, _colorMorph);
        partsAddMorph?.Initialize(_scaleMorph);
        _fxService = AllServices.Container.Single<IFXService>();
        _customizersData = AllServices.Container.Single<ILookConfiguration>()?.ForCustomizersData() ?? new CustomizersData();
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "Customizer":
                if (other.GameObject.GetComponent<ICustomizer>() is { } customizer)
                    OnCustomizerCollide(customizer);
                break;
            case "Obstacle":
                // Searches upwards too, so an obstacle's collider may sit on a child of the object
                // that holds the customizer.
                if (other.GameObject.GetComponentInParent<ICustomizer>() is { } spoiler)
                    OnCustomizerCollide(spoiler);
                break;
            case "MakeupMirror":
                if (other.GameObject.GetComponent<IMakeupMirror>() is { } mirror)
                    OnMakeupMirrorCollide(mirror);
                break;
            case "OutfitUpgrader":
                other.GameObject.SetActive(false);
                OnOutfitUpgraderCollide();
                break;
        }
    }

    /// <summary>Selects the gate and applies it now, or once its collect animation has ended.</summary>
    public void OnCustomizerCollide(ICustomizer customizer)
    {
        customizer.Select(model ?? Transform);
        if (customizer.ImmediatelyCustomize)
        {
            Customize(customizer);
            return;
        }

        // Unsubscribes before applying, so a gate that raises the event again does not customize
        // twice. The runner may be destroyed while the animation plays, hence the check.
        void Ready()
        {
            customizer.OnCollectReady -= Ready;
            if (!IsDestroyed)
                Customize(customizer);
        }

        customizer.OnCollectReady += Ready;
    }

    /// <summary>
    /// Only stops the run; nothing in this class calls StartMove, so an override or other code has
    /// to let her go on.
    /// </summary>
    public virtual void OnMakeupMirrorCollide(IMakeupMirror mirror) => _movement?.StopMove(true);

    public virtual void Customize(ICustomizer customizer)
    {
        // The blink starts before the look changes, so a colour gate finds the blink's tween
        // running: ColorMorph then delays the new paint by 0.2 s, the length of the flash there
        // and back (2 x 0.1 s).
        if (customizer.TriggerBlick)
            _colorMorph?.DoBlick(customizer.Right);
        CollectFX(customizer.CollectFX, customizer.FXPoint);
        // The first matching case wins, so a gate that is both a body and a cloth customizer is
        // treated as a body gate only.
        switch (customizer)
        {
            case IBodyCustomizer body:
                BodyTransform(body);
                break;
            case IClothCustomizer cloth:
                ClothesTransform(cloth, customizer.Action);
                break;
            case IAspectCustomizer aspect:
                AspectTransform(aspect.AspectType);
                break;
        }
    }

    /// <summary>
    /// Does nothing here; subclasses override it to react, and the upgrader's object is already
    /// inactive by then.
    /// </summary>
    public virtual void OnOutfitUpgraderCollide()
    {
    }

    public bool CheckCloth(ClothCategory category, OutfitType type) => _clothProvider?.HasCloth(category, type) ?? false;

    public bool CheckColor(SkinColorType colorType) => _colorMorph is { } color && color.IsColor(colorType);

    /// <summary>
    /// The torso is judged by presence, other parts by scale. With no morph to ask, the part counts
    /// as regular, whereas the cloth, colour and upgrade checks answer false in that case.
    /// </summary>
    public bool CheckBodyPart(BodyPart part) => part == BodyPart.Torso
        ? partsAddMorph?.HasPart(BodyPart.Torso) ?? true
        : _scaleMorph?.IsRegularScale(part) ?? true;

    public bool WasOutfitUpgraded() => _clothProvider?.WasUpgraded ?? false;

    protected void CollectFX(FxEnum fx, Vector3 position)
    {
        if (fx == FxEnum.None)
            return;
        // A position within 0.00001 of the world origin counts as not given and is replaced by the
        // runner's own point. For example (0, 0, 0) is replaced, while (0, 0.001, 0) has a squared
        // length of 0.000001 and is kept.
        if (position.LengthSquared() < 1e-10f)
            position = FXPoint;
        _fxService?.SpawnFX(fx, position, 1f);
    }

    private void BodyTransform(IBodyCustomizer gate)
    {
        // Starts true, unlike in the other two transforms, because the scale and part morphs
        // return no result. Only the colour case overwrites it, with false when she already has
        // that colour.
        _transformHappened = true;
        switch (gate.Action)
        {
            case ActionType.Unset:
                World.Log.Warning(UnsetMessage);
                break;
            case ActionType.Color when _colorMorph is not null:
                _colorMorph.DoMorph(gate.ColorType, out _transformHappened);
                break;
            case ActionType.Add:
                _scaleMorph?.Add(gate.BodyPartType, gate.Value, _customizersData.convertAddValuesTo);
                break;
            case ActionType.Multiply:
                _scaleMorph?.Multiply(gate.BodyPartType, gate.Value);
                break;
            case ActionType.PartAdd:
                partsAddMorph?.DoMorph(gate.BodyPartType, gate.SexType);
                break;
        }
    }

    private void ClothesTransform(IClothCustomizer gate, ActionType action)
    {
        // Starts false, so it turns true only if the provider runs and reports a change through
        // its out argument.
        _transformHappened = false;
        switch (action)
        {
            case ActionType.Unset:
                World.Log.Warning(UnsetMessage);
                break;
            case ActionType.Change when _clothProvider is not null:
                _clothProvider.ChangeCloth(gate.ClothCategory, gate.OutfitType, gate.IndexInCategory, out _transformHappened);
                break;
            case ActionType.Remove when _clothProvider is not null:
                _clothProvider.RemoveCurrentCloth(gate.ClothCategory, out _transformHappened);
                break;
        }
    }

    private void AspectTransform(AspectType aspect)
    {
        _transformHappened = false;
        // Without an aspect morph the flag stays false, but an unset gate is still logged.
        if (aspectMorph is null)
        {
            if (aspect == AspectType.Unset)
                World.Log.Warning(UnsetMessage);
            return;
        }

        switch (aspect)
        {
            case AspectType.Unset:
                World.Log.Warning(UnsetMessage);
                break;
            case AspectType.Clean:
                aspectMorph.Clean(out _transformHappened);
                break;
            case AspectType.Dirt:
                aspectMorph.AddDirt(out _transformHappened);
                break;
            case AspectType.Stink:
                aspectMorph.AddStink(out _transformHappened);
                break;
        }
    }
}
