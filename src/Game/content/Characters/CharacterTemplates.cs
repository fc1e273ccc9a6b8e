using System.Numerics;
using Content.Characters.Animation;
using Content.Effects;
using Content.RoadElements;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Particles;
using Engine.Splines;
using Entities.Clothes;
using Entities.Makeup;
using Infrastructure.Services.Shop;
using Runner.Animation;
using Runner.Movement;
using Runner.Opponent;
using Runner.Pets;
using Runner.Player;
using Runner.Rig;
using UI.Screens.Goal;
using UI.Screens.Shop;

namespace Content.Characters;

/// <summary>
/// The runner templates level loading creates: the rigged body with its animator, a path follower, track movement,
/// the trick helper and the controller. The player and the opponent share the body and the animations.
/// </summary>
public static class CharacterTemplates
{
    public const string Player = "Runner/Player";
    public const string Opponent = "Runner/Opponent";
    public const string HomePlayer = "Home/Player";
    public const string PetRider = "Runner/Pet Rider";

    /// <summary>How fast the runners reach full speed and slow to a stop: about 0.8 s either way.</summary>
    public const float ForwardInertiaSpeed = 1.25f;

    public static void Register(World world)
    {
        // The player records what she wears whenever progress is saved; at home she comes back in it.
        world.Templates.Register(Player, static w => BuildPlayer(w, "Player", SaverType.Writer));
        // In pet-dressing levels she rides her pet, and the garment gates dress the pet instead of her.
        world.Templates.Register(PetRider, static w => BuildPlayer(w, "Player", null, petRider: true));
        world.Templates.Register(Opponent, static w => BuildOpponent(w));
        world.Templates.Register(HomePlayer, static w => BuildHomeWalker(w));
        world.Templates.Register(GoalTemplate.FigureTemplate, static w => GoalFigure(w));
        world.Templates.Register(ShopTemplate.PreviewRunner, static w => ShopPreviewRunner(w));
    }

    /// <summary>
    /// The goal card's figure: a runner in the player's look that dresses as the goal, saving nothing, with an egg
    /// holder in front of her chest for egg levels (as the player holds it).
    /// </summary>
    private static GameObject GoalFigure(World world)
    {
        var model = RunnerModel.Build(world, "Goal Figure", RunnerModel.PlayerLook);
        RunnerLookRig.Attach(model, player: false, saver: null);
        // Seen from the front, a smaller egg held lower leaves her face in view.
        var eggHolder = world.CreateObject(GoalTemplate.FigureEggHolder, Model(model)).Transform;
        eggHolder.LocalPosition = new Vector3(0f, 0.5f, 0.45f);
        eggHolder.LocalScale = new Vector3(0.55f);
        return model;
    }

    /// <summary>
    /// The player of home levels: the same body walking the rooms with the joystick (no track, no path follower),
    /// paying into the markers she stands on; her walk steps are the animator's.
    /// </summary>
    private static GameObject BuildHomeWalker(World world)
    {
        var root = RunnerModel.Build(world, "Home Player", RunnerModel.PlayerLook);
        root.Tag = "Player";
        RunnerModel.AddContactBox(root, RunnerModel.HomeContactSize);
        // At home she comes back in what she last wore.
        RunnerLookRig.Attach(root, player: true, SaverType.Reader);
        root.AddComponent(new Animator { Controller = HomeWalkAnimation.Controller });
        var animator = root.AddComponent<EntityAnimator>();
        root.AddComponent<PlayerBase>();
        root.AddComponent(new PlayerHome { animator = animator });
        return root;
    }

    private static GameObject BuildPlayer(World world, string name, SaverType? saver, bool petRider = false)
    {
        var root = Body(world, name, RunnerModel.PlayerLook, "Player", out var box);
        RunnerLookRig.Attach(root, player: true, saver, petRider);
        // Her win dance is the one chosen in the shop.
        root.AddComponent(new SkinProvider { category = ShopCategory.DanceAnimation, animator = root.GetComponent<EntityAnimator>() });
        root.AddComponent(new PlayerMovement { target = Model(root), forwardInertiaSpeed = ForwardInertiaSpeed });
        AddHelper(root, box);
        AddPets(root);
        var head = Head(root);
        root.AddComponent(new PlayerBase { mainHolder = head, helperTemplate = HelperTemplates.Fairy, cryFX = AddTears(world, root) });
        // Beside her other look components, where her builder finds it.
        var look = root.Transform.Find(RunnerLookRig.ComponentsHolder)?.GameObject ?? root;
        look.AddComponent(new MakeupMorph
        {
            makeupParts =
            [
                FacePart(head, RunnerBones.Lips, MakeupType.Lipstick),
                FacePart(head, RunnerBones.EyelidL, MakeupType.Eyeshadow),
                FacePart(head, RunnerBones.EyelidR, MakeupType.Eyeshadow),
            ],
        });
        return root;
    }

    /// <summary>A part of her face that shows a makeup painted at the mirror.</summary>
    private static MakeupFacePart FacePart(Transform head, string part, MakeupType type) =>
        new() { type = type, renderer = head.Find(part)?.GameObject.GetComponent<MeshRenderer>(), materialIndex = 0 };

    /// <summary>Her pet in pet levels: the egg held in front of her chest, or the pet she rides, with its colour and garments.</summary>
    private static void AddPets(GameObject root)
    {
        var body = Model(root);
        var eggHolder = root.World.CreateObject("Egg Holder", body).Transform;
        eggHolder.LocalPosition = EggHolderPosition;
        root.AddComponent(new PetRider { model = body, riderTarget = body.Find(RunnerBones.Hips) });
        // Set up once the save is read, so the pet comes dressed as it was last saved.
        root.AddComponent(new PetController { eggHolder = eggHolder, mainHolder = body, startOnInitialize = false });
    }

    /// <summary>Where she holds the egg of an egg level, in front of her chest.</summary>
    private static readonly Vector3 EggHolderPosition = new(0f, 0.82f, 0.5f);

    private static GameObject BuildOpponent(World world)
    {
        var root = Body(world, "Opponent", RunnerModel.OpponentLook, "Opponent", out var box);
        RunnerLookRig.Attach(root, player: false, saver: null);
        root.AddComponent(new OpponentMovement { target = Model(root), forwardInertiaSpeed = ForwardInertiaSpeed, forwardSpeed = 9.6f });
        AddHelper(root, box);
        // Her own route, written when the level is built; detached from her then, so it stays in place.
        var path = world.CreateObject("Opponent Path", root.Transform).AddComponent<SplinePath>();
        root.AddComponent(new AIChoiceHandler { spline = path });
        root.AddComponent(new OpponentBase { cryFX = AddTears(world, root) });
        return root;
    }

    private static GameObject Body(World world, string name, RunnerLook look, string tag, out BoxCollider box)
    {
        var root = RunnerModel.Build(world, name, look);
        root.Tag = tag;
        box = RunnerModel.AddContactBox(root);
        root.AddComponent(new Animator { Controller = RunnerAnimatorController.Instance });
        root.AddComponent<EntityAnimator>();
        root.AddComponent(new PathFollower { AlignRotation = true });
        return root;
    }

    private static Transform Head(GameObject root) =>
        root.Transform.Find($"{RunnerBones.Body}/{RunnerBones.Hips}/{RunnerBones.Spine}/{RunnerBones.Chest}/{RunnerBones.Neck}/{RunnerBones.Head}")!;

    private static ParticleSystem? AddTears(World world, GameObject root)
    {
        if (EffectTemplates.Recipe(world, "Tears") is not { } recipe)
            return null;
        var tears = EffectTemplates.Build(world, recipe);
        tears.Transform.SetParent(Head(root), worldPositionStays: false);
        tears.Transform.LocalPosition = new Vector3(0f, 0.13f, 0.16f);
        return tears.GetComponent<ParticleSystem>();
    }

    private static void AddHelper(GameObject root, BoxCollider box) => root.AddComponent(new MoveHelper { model = Model(root), collider = box });

    /// <summary>The child that carries her steering and the tricks' sideways moves: the body.</summary>
    private static Transform Model(GameObject root) => root.Transform.Find(RunnerBones.Body)!;

    /// <summary>The shop's preview of her: the body and animator only, dancing the dance selected in the shop.</summary>
    private static GameObject ShopPreviewRunner(World world)
    {
        var root = RunnerModel.Build(world, "Shop Runner", RunnerModel.PlayerLook);
        root.AddComponent(new Animator { Controller = RunnerAnimatorController.Instance });
        var animator = root.AddComponent<EntityAnimator>();
        root.AddComponent(new SkinProvider { category = ShopCategory.DanceAnimation, animator = animator, instantAnimate = true, checkIfDefault = false });
        return root;
    }
}
