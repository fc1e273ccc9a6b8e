/*
 * Builds the track's obstacles and the conveyor as object trees made of primitive meshes, named
 * materials, colliders and motion components. Register files one builder per template name, and a
 * builder runs when its template is made, not at registration. The obstacle builders start from
 * Root, directly for the bomb or through CustomizingRoot and AspectRoot, which attach the
 * component that changes the runner; the conveyor starts from a plain object. Moving parts hang on
 * child objects, so a motion component moves just its own branch while the root stays where the
 * track puts it. Meshes go through one cache per world, keyed by name.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Rendering.Particles;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Infrastructure.Services.FX;
using Runner.RoadElements;
using UI.Style;

namespace Content.RoadElements;

/// <summary>
/// Obstacles that read as danger: the bomb that ends the run, a spinning hammer bar, a swinging hammer, a saw fence,
/// a rolling saw log, a mud puddle, a stink cloud and the conveyor of sliding parcels (the dirt zombie lives with
/// the helpers).
/// </summary>
public static class ObstacleTemplates
{
    /// <summary>
    /// These strings are the lookup keys of the templates. The object a builder creates carries the
    /// same name without the "Track/" prefix, so search a built scene by the short name and the
    /// registry by the full one.
    /// </summary>
    public const string Bomb = "Track/Obstacle Bomb";
    public const string HammerHorizontal = "Track/Obstacle Hammer Horizontal";
    public const string HammerVertical = "Track/Obstacle Hammer Vertical";
    public const string Poop = "Track/Obstacle Poop";
    public const string SawArms = "Track/Obstacle Saw Arms";
    public const string SawLegs = "Track/Obstacle Saw Legs";
    public const string Skunk = "Track/Obstacle Skunk";
    public const string Conveyor = "Track/Conveyor";

    /// <summary>
    /// The lambdas are static and so cannot capture the world argument; each builder works on the
    /// world handed to it when the template is made.
    /// </summary>
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register(Bomb, static w => BuildBomb(w));
        t.Register(HammerHorizontal, static w => SpinningBar(w));
        t.Register(HammerVertical, static w => SwingingHammer(w));
        t.Register(Poop, static w => MudPuddle(w));
        t.Register(SawArms, static w => SawFence(w));
        t.Register(SawLegs, static w => SawLog(w));
        t.Register(Skunk, static w => StinkCloud(w));
        t.Register(Conveyor, static w => BuildConveyor(w));
    }

    /// <summary>A round black bomb with a lit fuse on a warning pad; it pulses as if about to go off.</summary>
    private static GameObject BuildBomb(World world)
    {
        var root = Root(world, "Obstacle Bomb", ObstacleType.Kill, FxEnum.BombExplosion);
        // The pad is 0.06 thick and centred at 0.03, so its underside lies on the road at y = 0.
        // The other parts resting on the ground follow the same rule of half their height.
        ModelKit.Part(root.Transform, "Pad", Mesh(world, "Warning Pad", () => Primitives.Cylinder(1f, 0.06f, 28)), RoadMaterials.Stripe, new Vector3(0f, 0.03f, 0f));
        ModelKit.Part(root.Transform, "Pad Ring", Mesh(world, "Warning Ring", () => Primitives.Torus(0.9f, 0.07f, 28, 6)), RoadMaterials.Dark, new Vector3(0f, 0.07f, 0f));
        // The body is a child of its own so that the pulse below scales the bomb and its spark
        // while the pad and the root's collider keep their size.
        var body = world.CreateObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        ModelKit.Part(body.Transform, "Shell", Mesh(world, "Bomb", () => Primitives.Sphere(0.7f, 24, 16)), RoadMaterials.Dark, Vector3.Zero);
        ModelKit.Part(body.Transform, "Cap", Mesh(world, "Bomb Cap", () => Primitives.Cylinder(0.22f, 0.2f, 16)), RoadMaterials.Metal, new Vector3(0f, 0.72f, 0f));
        // The -25 degree turn about z leans the top of the fuse toward +x. Its centre is at x
        // 0.08, and the spark below is placed by hand at about the raised tip, so move both
        // together.
        ModelKit.Part(body.Transform, "Fuse", Mesh(world, "Fuse", () => Primitives.Capsule(0.05f, 0.4f, 8, 3)), RoadMaterials.WoodEnd, new Vector3(0.08f, 0.95f, 0f), new Vector3(0f, 0f, -25f));
        // The offset is sqrt(0.3² + 0.3² + 0.52²) = 0.67 long, just inside the shell's radius of
        // 0.7, so the small sphere is mostly sunk and shows as a highlight on the -z side.
        ModelKit.Part(body.Transform, "Shine", Mesh(world, "Bomb Shine", () => Primitives.Sphere(0.14f, 10, 8)), RoadMaterials.Frame, new Vector3(-0.3f, 0.3f, -0.52f), scale: new Vector3(1f, 1.4f, 0.5f));
        Spark(body.Transform, new Vector3(0.2f, 1.18f, 0f));
        // Width and depth grow by 8% while height drops by 6%, so the bomb squashes as it swells
        // instead of just getting bigger.
        body.AddComponent(new Scaler { targetScale = new Vector3(1.08f, 0.94f, 1.08f), duration = 0.35f });
        // The collider is on the root, so its centre repeats the body's height of 0.75. Raising or
        // lowering the body means changing this value too.
        root.AddComponent(new SphereCollider { Radius = 0.75f, Center = new Vector3(0f, 0.75f, 0f) });
        root.AddComponent(new BlobShadow { Radius = 0.8f });
        return root;
    }

    /// <summary>A striped post with a bar spinning at head height, a mallet at each end: it squashes the head.</summary>
    private static GameObject SpinningBar(World world)
    {
        var root = CustomizingRoot(world, "Obstacle Hammer Horizontal", BodyPart.Head, -1.5f);
        StripedPost(root.Transform, 2f);
        // The bar turns about its own origin, which sits on the post's axis. Beam, mallets and
        // collider are all on this branch, so what can be hit turns together with what is seen.
        var bar = world.CreateObject("Bar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        ModelKit.Part(bar.Transform, "Beam", Mesh(world, "Beam", () => Primitives.RoundedBox(new Vector3(2.6f, 0.18f, 0.18f), 0.07f)), RoadMaterials.Metal, Vector3.Zero);
        // The beam is 2.6 long, so ±1.3 puts a mallet on each end. A mallet is built upright, and
        // the 90 degree turn about z lays it along the beam.
        foreach (var side in new[] { -1f, 1f })
            Mallet(bar.Transform, new Vector3(side * 1.3f, 0f, 0f), new Vector3(0f, 0f, 90f));
        // The collider is on the bar and not on the root, so the bar needs the obstacle tag as
        // well. The Obstacle and BodyCustomizer components stay on the root above it.
        bar.Tag = RoadTags.Obstacle;
        bar.AddComponent(new BoxCollider { Size = new Vector3(3.2f, 0.6f, 0.6f) });
        // A full 360 degrees ends in the pose it started from, so repeated turns join without a
        // jump.
        bar.AddComponent(new Rotator { direction = new Vector3(0f, 360f, 0f), duration = 2.2f });
        return root;
    }

    /// <summary>A gantry with a big mallet swinging side to side over the lane: it squashes the neck.</summary>
    private static GameObject SwingingHammer(World world)
    {
        var root = CustomizingRoot(world, "Obstacle Hammer Vertical", BodyPart.Neck, -1.5f);
        var post = Mesh(world, "Gantry Post", () => Primitives.RoundedBox(new Vector3(0.22f, 3.6f, 0.22f), 0.08f));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(root.Transform, "Gantry Post", post, RoadMaterials.Danger, new Vector3(side * 1.45f, 1.8f, 0f));
        ModelKit.Part(root.Transform, "Gantry Beam", Mesh(world, "Gantry Beam", () => Primitives.RoundedBox(new Vector3(3.1f, 0.24f, 0.26f), 0.09f)), RoadMaterials.Stripe, new Vector3(0f, 3.6f, 0f));
        // The pivot is the hinge near the beam. Handle and head hang below it at negative y, so
        // turning the pivot alone swings both; at rest the head is 3.5 - 2.3 = 1.2 above the road.
        var pivot = world.CreateObject("Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 3.5f, 0f);
        ModelKit.Part(pivot.Transform, "Handle", Mesh(world, "Hammer Handle", () => Primitives.Cylinder(0.08f, 2.2f, 10)), RoadMaterials.Wood, new Vector3(0f, -1.1f, 0f));
        var head = world.CreateObject("Head", pivot.Transform);
        head.Transform.LocalPosition = new Vector3(0f, -2.3f, 0f);
        Mallet(head.Transform, Vector3.Zero, Vector3.Zero);
        head.Tag = RoadTags.Obstacle;
        head.AddComponent(new BoxCollider { Size = new Vector3(1.1f, 0.7f, 0.7f) });
        // This empty object serves only as a timing source: its mover shifts it by an unseen
        // 0.001, and the pivot's LookAtMover refers to that mover. Keeping it apart from the pivot
        // means the hinge itself is not displaced. Both durations are 1.1 and should change
        // together.
        var clock = world.CreateObject("Swing Clock", root.Transform);
        var mover = clock.AddComponent(new Mover { direction = new Vector3(0f, 0.001f, 0f), duration = 1.1f });
        // The hammer is posed at one extreme before any motion runs. At -55 degrees the head is
        // 2.3 · sin 55 = 1.88 toward -x and 3.5 - 2.3 · cos 55 = 2.18 above the road.
        pivot.Transform.LocalRotation = MathUtil.Euler(new Vector3(0f, 0f, -55f));
        pivot.AddComponent(new LookAtMover { mover = mover, direction = new Vector3(0f, 0f, 55f), duration = 1.1f });
        return root;
    }

    /// <summary>A brown puddle of mud with a heap and slow bubbles: it makes the runner dirty.</summary>
    private static GameObject MudPuddle(World world)
    {
        var root = AspectRoot(world, "Obstacle Poop", AspectType.Dirt);
        ModelKit.Part(root.Transform, "Puddle", Mesh(world, "Puddle", () => Primitives.Cylinder(1.25f, 0.05f, 28)), RoadMaterials.Mud, new Vector3(0f, 0.03f, 0f), scale: new Vector3(1f, 1f, 0.75f));
        ModelKit.Part(root.Transform, "Puddle Edge", Mesh(world, "Puddle Edge", () => Primitives.Cylinder(0.95f, 0.07f, 24)), RoadMaterials.MudLight, new Vector3(0.2f, 0.04f, 0.05f), scale: new Vector3(1f, 1f, 0.7f));
        // One sphere mesh makes all three tiers of the heap. The x scales of 1.4, 0.9 and 0.45
        // give radii of 0.42, 0.27 and 0.135, tapering upward.
        var heap = Mesh(world, "Heap", () => Primitives.Sphere(0.3f, 14, 10));
        ModelKit.Part(root.Transform, "Heap", heap, RoadMaterials.Mud, new Vector3(-0.3f, 0.18f, 0.1f), scale: new Vector3(1.4f, 0.8f, 1.3f));
        ModelKit.Part(root.Transform, "Heap Top", heap, RoadMaterials.Mud, new Vector3(-0.3f, 0.42f, 0.1f), scale: new Vector3(0.9f, 0.7f, 0.85f));
        ModelKit.Part(root.Transform, "Heap Tip", heap, RoadMaterials.Mud, new Vector3(-0.28f, 0.6f, 0.1f), scale: new Vector3(0.45f, 0.5f, 0.45f));
        var bubble = Mesh(world, "Mud Bubble", () => Primitives.Sphere(0.12f, 10, 8));
        for (var i = 0; i < 3; i++)
        {
            var b = ModelKit.Part(root.Transform, "Bubble", bubble, RoadMaterials.MudLight, new Vector3(0.35f + i * 0.25f, 0.07f, -0.3f + i * 0.3f));
            // Period and delay both grow with the index, 0.7, 0.9 and 1.1 against 0, 0.25 and 0.5,
            // so the bubbles swell out of step with each other.
            b.AddComponent(new Scaler { targetScale = new Vector3(1.6f), duration = 0.7f + i * 0.2f, delay = i * 0.25f });
        }

        // The box is 0.8 high although the puddle is flat, and its centre at 0.4 puts its bottom
        // on the road. At 2.3 by 1.7 it is a little smaller than the puddle, which measures 2.5 by
        // 1.875.
        root.AddComponent(new BoxCollider { Size = new Vector3(2.3f, 0.8f, 1.7f), Center = new Vector3(0f, 0.4f, 0f) });
        return root;
    }

    /// <summary>A fence of three spinning saw blades at arm height that slides across the lane: it shortens the arms.</summary>
    private static GameObject SawFence(World world)
    {
        var root = CustomizingRoot(world, "Obstacle Saw Arms", BodyPart.Arms, -1.5f);
        // Posts, rail, blades and collider share this child so that they slide as one; the root
        // keeps the obstacle's place on the track.
        var fence = world.CreateObject("Fence", root.Transform);
        var post = Mesh(world, "Fence Post", () => Primitives.RoundedBox(new Vector3(0.16f, 1.5f, 0.16f), 0.06f));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(fence.Transform, "Fence Post", post, RoadMaterials.Danger, new Vector3(side * 1.1f, 0.75f, 0f));
        ModelKit.Part(fence.Transform, "Rail", Mesh(world, "Rail", () => Primitives.RoundedBox(new Vector3(2.4f, 0.14f, 0.14f), 0.05f)), RoadMaterials.Stripe, new Vector3(0f, 1.25f, 0f));
        // The blades stand at x -0.75, 0 and 0.75. With a radius of 0.38 their rims just meet, and
        // z -0.1 puts them in front of the rail, whose face is at -0.07.
        for (var i = -1; i <= 1; i++)
            Saw(fence.Transform, new Vector3(i * 0.75f, 1.25f, -0.1f), new Vector3(0f, 0f, 360f), 0.38f);
        fence.Tag = RoadTags.Obstacle;
        // The box spans y 0.7 to 1.7, around the blades at 1.25. The lower part of the posts is
        // outside it.
        fence.AddComponent(new BoxCollider { Size = new Vector3(2.4f, 1f, 0.5f), Center = new Vector3(0f, 1.2f, 0f) });
        // The offset is minus half of the travel: 1.2 of movement starting at -0.6 ends at 0.6,
        // which keeps the slide centred on the lane. Change the two values together.
        fence.AddComponent(new Mover { direction = new Vector3(1.2f, 0f, 0f), duration = 1.4f, startWithOffset = true, offset = new Vector3(-0.6f, 0f, 0f) });
        return root;
    }

    /// <summary>A spiked log rolling from side to side along the ground: it shortens the legs.</summary>
    private static GameObject SawLog(World world)
    {
        var root = CustomizingRoot(world, "Obstacle Saw Legs", BodyPart.Legs, -1.5f);
        var log = world.CreateObject("Log", root.Transform);
        log.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        // The visible wood and spikes sit on this inner object, which is the one that spins. The
        // outer log carries the box collider and the sideways movement, so the box stays level
        // while the log appears to roll.
        var roll = world.CreateObject("Roll", log.Transform);
        ModelKit.Part(roll.Transform, "Bark", Mesh(world, "Log", () => Primitives.Cylinder(0.42f, 1.3f, 18)), RoadMaterials.Wood, Vector3.Zero, new Vector3(90f, 0f, 0f));
        var end = Mesh(world, "Log End", () => Primitives.Cylinder(0.36f, 0.04f, 18));
        // The bark ends at z ±0.65. Discs 0.04 thick centred at ±0.66 overlap that face and stand
        // 0.03 proud of it, so the two surfaces do not coincide and flicker.
        ModelKit.Part(roll.Transform, "End Front", end, RoadMaterials.WoodEnd, new Vector3(0f, 0f, -0.66f), new Vector3(90f, 0f, 0f));
        ModelKit.Part(roll.Transform, "End Back", end, RoadMaterials.WoodEnd, new Vector3(0f, 0f, 0.66f), new Vector3(90f, 0f, 0f));
        var spike = Mesh(world, "Spike", () => Primitives.Cone(0.1f, 0.28f, 8));
        for (var ring = 0; ring < 3; ring++)
        {
            for (var k = 0; k < 6; k++)
            {
                // Six spikes go round each ring 60 degrees apart, and each ring is turned 30
                // degrees from the one before. Ring 1 starts at 30 degrees, with direction (0.87,
                // 0.5) and z 0; ring 2 starts at 60 and so lines up with ring 0 again.
                var angle = k * 60f + ring * 30f;
                var direction = new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0f);
                var s = ModelKit.Part(roll.Transform, "Spike", spike, RoadMaterials.Metal, direction * 0.4f + new Vector3(0f, 0f, -0.4f + ring * 0.4f));
                // An unturned cone points along +y, which is already 90 degrees, hence the
                // subtraction. A spike at angle 90 gets no turn, and one at angle 0 gets -90 and
                // points along +x.
                s.Transform.LocalRotation = MathUtil.Euler(new Vector3(0f, 0f, angle - 90f));
            }
        }

        log.Tag = RoadTags.Obstacle;
        log.AddComponent(new BoxCollider { Size = new Vector3(1.1f, 0.9f, 1.4f) });
        // The mover and the rotator have autoStart off, unlike the fence's mover, so the log
        // neither slides nor spins until something starts them.
        log.AddComponent(new Mover { autoStart = false, direction = new Vector3(2f, 0f, 0f), duration = 1.6f, startWithOffset = true, offset = new Vector3(1f, 0f, 0f) });
        // The rotator lives on the log but names the inner object as its target. Without the
        // target the collider's own object would be the one to turn.
        log.AddComponent(new Rotator { target = roll.Transform, autoStart = false, direction = new Vector3(0f, 0f, 360f), duration = 0.9f });
        log.AddComponent(new Motioner { motionType = MotionType.Dynamic, direction = Direction.Left });
        return root;
    }

    /// <summary>A lumpy green cloud that puffs and reeks: it makes the runner smell.</summary>
    private static GameObject StinkCloud(World world)
    {
        var root = AspectRoot(world, "Obstacle Skunk", AspectType.Stink);
        var cloud = world.CreateObject("Cloud", root.Transform);
        cloud.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var puff = Mesh(world, "Puff", () => Primitives.Sphere(0.55f, 16, 12));
        // Offsets from the cloud's centre. They are shorter than the sum of two puff radii (0.55
        // each), so the spheres overlap and read as one lump.
        Vector3[] puffs = [new(0f, 0f, 0f), new(-0.6f, -0.15f, 0.1f), new(0.6f, -0.1f, -0.05f), new(-0.25f, 0.35f, 0f), new(0.3f, 0.3f, 0.1f)];
        foreach (var p in puffs)
            ModelKit.Part(cloud.Transform, "Puff", puff, RoadMaterials.Stink, p, scale: new Vector3(1f, 0.85f, 0.9f));
        var eye = Mesh(world, "Cloud Eye", () => Primitives.Sphere(0.08f, 10, 8));
        // The middle puff reaches z -0.55 · 0.9 = -0.495, so eyes of radius 0.08 at -0.52 sit half
        // out of its front. As children of the cloud they follow its pulse.
        ModelKit.Part(cloud.Transform, "Eye", eye, RoadMaterials.Eye, new Vector3(-0.18f, 0.12f, -0.52f));
        ModelKit.Part(cloud.Transform, "Eye", eye, RoadMaterials.Eye, new Vector3(0.18f, 0.12f, -0.52f));
        cloud.AddComponent(new Scaler { targetScale = new Vector3(1.12f, 0.9f, 1.1f), duration = 0.8f });
        // A missing "Stink" recipe is tolerated: the cloud is then built without fumes and still
        // works as an obstacle.
        if (Effects.EffectTemplates.Recipe(world, "Stink") is { } stink)
        {
            var fumes = Effects.EffectTemplates.Build(world, stink);
            // Dropping the world position keeps the fumes' local pose, so they take their place
            // relative to the cloud, 1.2 above the root, rather than staying where they were
            // built.
            fumes.Transform.SetParent(cloud.Transform, worldPositionStays: false);
            // The particle system is required on the very object that Build returns; if it were
            // missing, this line would throw while the template is being made.
            fumes.GetComponent<ParticleSystem>()!.PlayOnAwake = true;
        }

        root.AddComponent(new BoxCollider { Size = new Vector3(2.2f, 2.2f, 1.4f), Center = new Vector3(0f, 1.1f, 0f) });
        root.AddComponent(new BlobShadow { Radius = 0.9f, Opacity = 0.25f });
        return root;
    }

    /// <summary>A belt across the lane with parcels sliding along it one after another: scenery that moves.</summary>
    private static GameObject BuildConveyor(World world)
    {
        // The conveyor skips Root: it gets no obstacle tag, Obstacle component or collider here,
        // so its parcels are only for show.
        var root = world.CreateObject("Conveyor");
        ModelKit.Part(root.Transform, "Belt", Mesh(world, "Belt", () => Primitives.RoundedBox(new Vector3(6.2f, 0.12f, 1.2f), 0.05f)), RoadMaterials.Belt, new Vector3(0f, 0.06f, 0f));
        var roller = Mesh(world, "Roller", () => Primitives.Cylinder(0.1f, 1.25f, 10));
        for (var i = 0; i < 7; i++)
            ModelKit.Part(root.Transform, "Roller", roller, RoadMaterials.Metal, new Vector3(-3f + i, 0.12f, 0f), new Vector3(90f, 0f, 0f));
        // Three parcels at an interval of 0.8 fill exactly one run of 2.4, which keeps them evenly
        // spread along the belt. A different number of parcels needs a new interval or duration.
        var rows = root.AddComponent(new InARowMovers { resetPoint = -2.6f, duration = 2.4f, interval = 0.8f });
        var parcel = Mesh(world, "Parcel", () => Primitives.RoundedBox(new Vector3(0.6f, 0.5f, 0.6f), 0.08f));
        // The ribbon is 0.02 larger than the parcel in width and height, so it shows as a band
        // around the box instead of vanishing inside it.
        var ribbon = Mesh(world, "Ribbon", () => Primitives.Box(new Vector3(0.62f, 0.52f, 0.12f)));
        for (var i = 0; i < 3; i++)
        {
            var box = world.CreateObject("Parcel Holder", root.Transform);
            // All holders start at the same spot, since their spacing comes from the row component
            // and not from here. The height is the belt's top, 0.12, plus half a parcel, 0.25.
            box.Transform.LocalPosition = new Vector3(0f, 0.37f, 0f);
            ModelKit.Part(box.Transform, "Parcel", parcel, RoadMaterials.Parcel, Vector3.Zero);
            ModelKit.Part(box.Transform, "Ribbon", ribbon, RoadMaterials.Pink, Vector3.Zero);
            rows.targets.Add(box.Transform);
        }

        return root;
    }

    /// <summary>
    /// Gives the root its tag and Obstacle component but no collider. The caller must add one, on
    /// the root or on a moving child that then needs the tag too.
    /// </summary>
    private static GameObject Root(World world, string name, ObstacleType type, FxEnum fx)
    {
        var root = world.CreateObject(name);
        root.Tag = RoadTags.Obstacle;
        root.AddComponent(new Obstacle { obstacleType = type, collideFX = fx });
        return root;
    }

    /// <summary>
    /// The collision effect on the obstacle is None because the effect is given to the customizer
    /// instead. Callers add the collider themselves and choose the body part and the factor.
    /// </summary>
    private static GameObject CustomizingRoot(World world, string name, BodyPart part, float value)
    {
        var root = Root(world, name, ObstacleType.Customizer, FxEnum.None);
        var customizer = root.AddComponent<BodyCustomizer>();
        customizer.Action = ActionType.Multiply;
        customizer.BodyPartType = part;
        customizer.Value = value;
        customizer.Right = false;
        customizer.SetCollectFX(FxEnum.GateExplosion);
        return root;
    }

    /// <summary>
    /// Works like CustomizingRoot but changes an aspect instead of a body part. Only Stink gets its
    /// own effect; any other aspect passed in falls back to the dirt effect.
    /// </summary>
    private static GameObject AspectRoot(World world, string name, AspectType aspect)
    {
        var root = Root(world, name, ObstacleType.Customizer, FxEnum.None);
        var customizer = root.AddComponent<AspectCustomizer>();
        customizer.AspectType = aspect;
        customizer.Right = false;
        customizer.SetCollectFX(aspect == AspectType.Stink ? FxEnum.Stink : FxEnum.Dirt);
        return root;
    }

    private static void StripedPost(Transform parent, float height)
    {
        var world = parent.GameObject.World;
        var band = Mesh(world, "Post Band", () => Primitives.Cylinder(0.16f, 0.25f, 14));
        // Bands are 0.25 high and one is added while its lower edge is below the height. A height
        // of 2 gives 8 bands and ends exactly at 2; 2.1 would give 9 and end at 2.25. Even bands
        // are red, and a height of zero leaves only the base.
        for (var i = 0; i * 0.25f < height; i++)
            ModelKit.Part(parent, "Band", band, i % 2 == 0 ? RoadMaterials.Danger : RoadMaterials.Frame, new Vector3(0f, 0.125f + i * 0.25f, 0f));
        ModelKit.Part(parent, "Base", Mesh(world, "Post Base", () => Primitives.Cylinder(0.45f, 0.12f, 18)), RoadMaterials.Dark, new Vector3(0f, 0.06f, 0f));
    }

    private static void Mallet(Transform parent, Vector3 position, Vector3 euler)
    {
        var world = parent.GameObject.World;
        var head = ModelKit.Part(parent, "Mallet", Mesh(world, "Mallet", () => Primitives.Cylinder(0.32f, 0.85f, 18)), RoadMaterials.Danger, position, euler);
        // The band is a child of the mallet head, so it takes over the head's turn. Its radius is
        // 0.015 larger, which lifts it clear of the head's surface.
        ModelKit.Part(head.Transform, "Mallet Band", Mesh(world, "Mallet Band", () => Primitives.Cylinder(0.335f, 0.14f, 18)), RoadMaterials.Frame, Vector3.Zero);
    }

    private static void Saw(Transform parent, Vector3 position, Vector3 spin, float radius)
    {
        var world = parent.GameObject.World;
        var saw = world.CreateObject("Saw", parent);
        saw.Transform.LocalPosition = position;
        ModelKit.Part(saw.Transform, "Blade", Mesh(world, "Saw Blade", () => Primitives.Extrude(SawOutline(radius), 0.05f)), RoadMaterials.Metal, Vector3.Zero);
        // The hub's axis is turned from y to z to match the blade's. It is 0.1 long against a
        // blade 0.05 thick, so it shows on both faces.
        ModelKit.Part(saw.Transform, "Hub", Mesh(world, "Saw Hub", () => Primitives.Cylinder(0.08f, 0.1f, 12)), RoadMaterials.Dark, new Vector3(0f, 0f, 0.02f), new Vector3(90f, 0f, 0f));
        saw.AddComponent(new Rotator { direction = spin, duration = 0.6f });
    }

    /// <summary>
    /// Returns 24 points counter-clockwise, 15 degrees apart, alternating between tip and notch.
    /// For radius 0.38 the first is (0.38, 0) and the second lies 0.304 from the centre. The first
    /// point is not repeated at the end.
    /// </summary>
    private static Vector2[] SawOutline(float radius)
    {
        const int teeth = 12;
        var points = new Vector2[teeth * 2];
        for (var i = 0; i < teeth * 2; i++)
        {
            var angle = i * MathF.PI / teeth;
            var r = i % 2 == 0 ? radius : radius * 0.8f;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }

    private static void Spark(Transform parent, Vector3 position)
    {
        var world = parent.GameObject.World;
        var spark = world.CreateObject("Fuse Spark", parent);
        spark.Transform.LocalPosition = position;
        // At 24 sparks a second living at most 0.4, about 10 exist at once, so the cap of 24 is
        // not reached in steady running. Raising the rate or the lifetime may call for a higher
        // cap.
        spark.AddComponent(new ParticleSystem
        {
            Loop = true,
            RateOverTime = 24f,
            StartSpeed = new FloatRange(0.6f, 1.6f),
            StartSize = new FloatRange(0.05f, 0.12f),
            StartLifetime = new FloatRange(0.2f, 0.4f),
            StartColor = UiPalette.Yellow,
            StartColorAlternative = UiPalette.Coral,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.05f,
            Additive = true,
            ColorOverLifetime = ColorGradient.FadeOut(),
            MaxParticles = 24,
        });
    }

    /// <summary>
    /// The key is the name alone, not the dimensions inside the build function. Each different
    /// shape therefore needs its own name here, while parts that use the same name share one mesh.
    /// </summary>
    private static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Obstacle/" + name, build);
}
