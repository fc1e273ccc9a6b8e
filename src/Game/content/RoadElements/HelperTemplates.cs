/*
 * Builds the four creature and mirror models from primitive meshes and registers a builder for
 * each under its template key. Each builder makes a root object, hangs child objects and mesh
 * parts below it, adds the components that move it or react to the runner, and returns the root.
 * Meshes are fetched by name through one helper, so equal parts share a mesh. Swaying and bobbing
 * happen on inner objects, while trigger boxes hang above them and stay steady. Some steps depend
 * on order: the horse's renderers are collected after its parts exist, and the mirror's collider
 * is added before its painting side is attached.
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

/// <summary>The creatures of the track: the winged white horse of the bonus road, the fairy helper, the dirt zombie and the makeup mirror.</summary>
public static class HelperTemplates
{
    public const string WingedHorse = "Track/Winged Horse";
    public const string Fairy = "Runner/Fairy Helper";
    public const string DirtZombie = "Track/Obstacle Dirt Zombie";
    public const string MakeupMirror = "Track/Makeup Mirror";

    /// <summary>
    /// Hands over builders, not finished objects. The lambdas are static and so cannot capture the
    /// outer world; each builder works in the world passed to it.
    /// </summary>
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register(WingedHorse, static w => Horse(w));
        t.Register(Fairy, static w => BuildFairy(w));
        t.Register(DirtZombie, static w => Zombie(w));
        t.Register(MakeupMirror, static w => Mirror(w));
    }

    /// <summary>
    /// The bonus road's mount: a chunky white horse with a pink mane and tail, golden hooves and two big flapping
    /// wings; a pet the rider sits on, her hips on its back.
    /// </summary>
    private static GameObject Horse(World world)
    {
        var root = world.CreateObject("Winged Horse");
        var body = world.CreateObject("Body", root.Transform).Transform;
        body.LocalPosition = new Vector3(0f, 1.25f, 0f);
        ModelKit.Part(body, "Barrel", Mesh(world, "Horse Barrel", () => Primitives.Capsule(0.45f, 1.7f, 18, 8)), RoadMaterials.Horse, Vector3.Zero, new Vector3(90f, 0f, 0f));
        var neck = world.CreateObject("Neck", body).Transform;
        neck.LocalPosition = new Vector3(0f, 0.35f, 0.75f);
        neck.LocalRotation = MathUtil.Euler(new Vector3(30f, 0f, 0f));
        ModelKit.Part(neck, "Neck", Mesh(world, "Horse Neck", () => Primitives.Capsule(0.24f, 0.9f, 14, 6)), RoadMaterials.Horse, new Vector3(0f, 0.35f, 0f));
        var head = world.CreateObject("Head", neck).Transform;
        head.LocalPosition = new Vector3(0f, 0.8f, 0.05f);
        // The neck's 30 degrees and the head's 60 add up to 90 about x, so in head space +y points
        // forward and -z points up. That is why the muzzle sits at y 0.5 and the ears at z -0.2.
        head.LocalRotation = MathUtil.Euler(new Vector3(60f, 0f, 0f));
        ModelKit.Part(head, "Skull", Mesh(world, "Horse Head", () => Primitives.Capsule(0.22f, 0.75f, 14, 6)), RoadMaterials.Horse, new Vector3(0f, 0.2f, 0f));
        ModelKit.Part(head, "Muzzle", Mesh(world, "Horse Muzzle", () => Primitives.Sphere(0.2f, 12, 10)), RoadMaterials.Mane, new Vector3(0f, 0.5f, 0f), scale: new Vector3(1f, 0.8f, 0.9f));
        var eye = Mesh(world, "Horse Eye", () => Primitives.Sphere(0.06f, 8, 6));
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Part(head, "Eye", eye, RoadMaterials.Eye, new Vector3(side * 0.19f, 0.05f, -0.1f));
            ModelKit.Part(head, "Ear", Mesh(world, "Horse Ear", () => Primitives.Cone(0.07f, 0.22f, 8)), RoadMaterials.Horse, new Vector3(side * 0.1f, -0.12f, -0.2f), new Vector3(-100f, 0f, 0f));
        }

        var mane = Mesh(world, "Mane", () => Primitives.Sphere(0.14f, 10, 8));
        for (var i = 0; i < 5; i++)
            ModelKit.Part(neck, "Mane", mane, RoadMaterials.Mane, new Vector3(0f, 0.1f + i * 0.17f, -0.2f), scale: new Vector3(0.8f, 1.2f, 1f));
        var tail = world.CreateObject("Tail", body).Transform;
        tail.LocalPosition = new Vector3(0f, 0.2f, -1.1f);
        // Turning -140 degrees about x points the tail's own y axis down and backwards, so a
        // capsule placed 0.35 along it hangs behind the horse.
        tail.LocalRotation = MathUtil.Euler(new Vector3(-140f, 0f, 0f));
        ModelKit.Part(tail, "Tail", Mesh(world, "Horse Tail", () => Primitives.Capsule(0.16f, 0.8f, 12, 6)), RoadMaterials.Mane, new Vector3(0f, 0.35f, 0f));
        tail.GameObject.AddComponent(new Scaler { targetScale = new Vector3(1.2f, 0.9f, 1.2f), duration = 0.5f });
        var leg = Mesh(world, "Horse Leg", () => Primitives.Capsule(0.12f, 0.9f, 10, 5));
        var hoof = Mesh(world, "Hoof", () => Primitives.Cylinder(0.14f, 0.14f, 12));
        foreach (var (x, z) in new[] { (-0.25f, 0.6f), (0.25f, 0.6f), (-0.25f, -0.6f), (0.25f, -0.6f) })
        {
            ModelKit.Part(body, "Leg", leg, RoadMaterials.Horse, new Vector3(x, -0.65f, z));
            // The body is 1.25 above the root, so a hoof's centre ends up at 1.25 - 1.12 = 0.13
            // above the ground.
            ModelKit.Part(body, "Hoof", hoof, RoadMaterials.Hoof, new Vector3(x, -1.12f, z));
        }

        // An empty object that moves only 0.001, so nothing visible shifts. Its Mover is given to
        // both wings' LookAtMover as their common clock; keep the 0.45 duration the same in all
        // three.
        var clock = world.CreateObject("Flap Clock", root.Transform).AddComponent(new Mover { direction = new Vector3(0f, 0.001f, 0f), duration = 0.45f });
        foreach (var side in new[] { -1f, 1f })
        {
            var pivot = world.CreateObject("Wing Pivot", body).Transform;
            pivot.LocalPosition = new Vector3(side * 0.35f, 0.3f, 0.15f);
            // The two sides have different outlines and therefore need different mesh names. The
            // outline is drawn in x and y, and the 90 degree turn below lays it flat.
            var wing = Mesh(world, side < 0f ? "Wing Left" : "Wing Right", () => Primitives.Extrude(WingOutline(side), 0.07f));
            ModelKit.Part(pivot, "Wing", wing, RoadMaterials.Wing, Vector3.Zero, new Vector3(90f, 0f, 0f));
            // Slightly thicker than the wing (0.08 against 0.07) and raised by 0.01, so its top
            // face is not level with the wing's and the two do not flicker.
            ModelKit.Part(pivot, "Wing Tips", Mesh(world, side < 0f ? "Wing Tips Left" : "Wing Tips Right", () => Primitives.Extrude(WingOutline(side, 0.55f), 0.08f)),
                RoadMaterials.Mane, new Vector3(0f, 0.01f, 0f), new Vector3(90f, 0f, 0f));
            // Multiplying the angles by side mirrors them: the left wing rests at +20 and gets
            // -25, the right rests at -20 and gets +25, so both beat up and down together.
            pivot.LocalRotation = MathUtil.Euler(new Vector3(0f, 0f, side * -20f));
            pivot.GameObject.AddComponent(new LookAtMover { mover = clock, direction = new Vector3(0f, 0f, side * 25f), duration = 0.45f });
        }

        // The holder is lowered by the height of the rider's hips above it, which brings the hips
        // to 0.42 over the body's centre, just inside the barrel's 0.45 radius.
        var seat = ModelKit.Point(body, "Rider Holder", new Vector3(0f, 0.42f - Content.Pets.PetModels.RiderHipsAbove, -0.1f));
        // Taken once all the body parts are in place; a part added after this call would be
        // missing from the array the Pet receives.
        var renderers = body.GameObject.GetComponentsInChildren<MeshRenderer>();
        root.AddComponent(new Runner.Pets.Pet { riderHolder = seat, hasMultipleAnims = false, root = body, renderers = renderers });
        root.AddComponent(new BlobShadow { Radius = 1f });
        PickupTemplates.Sparkle(body, UiPalette.Lilac, 6f, 1.2f);
        return root;
    }

    /// <summary>A tiny lilac fairy with fluttering wings and a star wand trailing sparkles; she clears wrong gates ahead of the player.</summary>
    private static GameObject BuildFairy(World world)
    {
        var root = world.CreateObject("Fairy Helper");
        root.Transform.LocalPosition = new Vector3(1.1f, 1.9f, 0.8f);
        // Added before the wand and the reach box exist; its stick and notifier are filled in
        // further down, before the root is returned.
        var fairy = root.AddComponent(new FairyHelper { moneyTemplate = PickupTemplates.Money });
        var body = world.CreateObject("Body", root.Transform);
        body.AddComponent(new Mover { direction = new Vector3(0f, 0.2f, 0f), duration = 0.8f });
        var b = body.Transform;
        ModelKit.Part(b, "Head", Mesh(world, "Fairy Head", () => Primitives.Sphere(0.16f, 14, 10)), RoadMaterials.FairySkin, new Vector3(0f, 0.3f, 0f));
        // A little larger than the head but shifted up and towards +z, so the skin stays uncovered
        // on the -z side, her face.
        ModelKit.Part(b, "Hair", Mesh(world, "Fairy Hair", () => Primitives.Sphere(0.17f, 14, 10)), RoadMaterials.Mane, new Vector3(0f, 0.35f, 0.04f), scale: new Vector3(1.05f, 0.9f, 1f));
        ModelKit.Part(b, "Dress", Mesh(world, "Fairy Dress", () => Primitives.Cone(0.2f, 0.42f, 14)), RoadMaterials.FairyDress, new Vector3(0f, -0.05f, 0f));
        var wing = Mesh(world, "Fairy Wing", () => Primitives.Sphere(0.22f, 12, 8));
        var clock = world.CreateObject("Flutter Clock", root.Transform).AddComponent(new Mover { direction = new Vector3(0f, 0.001f, 0f), duration = 0.12f });
        foreach (var side in new[] { -1f, 1f })
        {
            var pivot = world.CreateObject("Wing Pivot", b).Transform;
            pivot.LocalPosition = new Vector3(side * 0.05f, 0.12f, 0.08f);
            // The sphere is squashed into a thin leaf and moved 0.2 out from the pivot, nearly its
            // 0.22 half width, so it turns about its inner edge like a hinge.
            ModelKit.Part(pivot, "Wing", wing, RoadMaterials.FairyWing, new Vector3(side * 0.2f, 0.08f, 0f), new Vector3(0f, 0f, side * 20f), new Vector3(1f, 1.4f, 0.15f));
            pivot.GameObject.AddComponent(new LookAtMover { mover = clock, direction = new Vector3(0f, side * 30f, 0f), duration = 0.12f });
        }

        var wand = world.CreateObject("Wand", b).Transform;
        wand.LocalPosition = new Vector3(-0.18f, 0.1f, -0.05f);
        wand.LocalRotation = MathUtil.Euler(new Vector3(-30f, 0f, 30f));
        ModelKit.Part(wand, "Stick", Mesh(world, "Wand Stick", () => Primitives.Cylinder(0.015f, 0.35f, 6)), RoadMaterials.Frame, new Vector3(0f, 0.17f, 0f));
        ModelKit.Part(wand, "Star", Mesh(world, "Wand Star", () => Primitives.Extrude(PickupTemplates.StarOutline(0.08f, 0.035f), 0.02f)), RoadMaterials.Gold, new Vector3(0f, 0.37f, 0f));
        fairy.stick = ModelKit.Point(wand, "Tip", new Vector3(0f, 0.37f, 0f));
        // At 30 particles a second living at most 0.9 seconds, about 27 are alive at once, below
        // the cap of 40, so the trail is not cut off.
        fairy.stick.GameObject.AddComponent(new ParticleSystem
        {
            Loop = true,
            RateOverTime = 30f,
            StartSpeed = new FloatRange(0.05f, 0.2f),
            StartSize = new FloatRange(0.05f, 0.1f),
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartColor = UiPalette.Yellow,
            StartColorAlternative = UiPalette.Lilac,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.03f,
            Additive = true,
            Gravity = new Vector3(0f, -0.4f, 0f),
            ColorOverLifetime = ColorGradient.FadeOut(),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.2f),
            MaxParticles = 40,
        });
        var reach = world.CreateObject("Reach", root.Transform);
        // Cancels the root's own 1.1 sideways offset, so the box is centred on the lane. With the
        // root at its starting place it spans x -1.1 to 1.1, y 0 to 3 and z 1.8 to 9.8. It hangs
        // from the root, not the bobbing body.
        reach.Transform.LocalPosition = new Vector3(-1.1f, -0.4f, 5f);
        reach.AddComponent(new BoxCollider { Size = new Vector3(2.2f, 3f, 8f) });
        reach.AddComponent<Rigidbody>();
        fairy.notifier = reach.AddComponent<CollisionNotifier>();
        return root;
    }

    /// <summary>A lurching green zombie with a muddy coat: it shuffles at runners that come near and makes them dirty.</summary>
    private static GameObject Zombie(World world)
    {
        var root = world.CreateObject("Obstacle Dirt Zombie");
        root.Tag = RoadTags.Obstacle;
        root.AddComponent(new Obstacle { obstacleType = ObstacleType.Customizer, collideFX = FxEnum.Dirt });
        var dirt = root.AddComponent<AspectCustomizer>();
        dirt.AspectType = AspectType.Dirt;
        dirt.Right = false;
        dirt.SetCollectFX(FxEnum.Dirt);
        var zombie = root.AddComponent(new Zombie { speed = 1.6f });
        var model = world.CreateObject("Model", root.Transform);
        // The parts below are modelled with the face towards +z; this half turn makes the zombie
        // look towards -z, where its aggro zone lies.
        model.Transform.LocalRotation = MathUtil.Euler(new Vector3(0f, 180f, 0f));
        zombie.model = model.Transform;
        var lurch = world.CreateObject("Lurch", model.Transform);
        var m = lurch.Transform;
        var clock = lurch.AddComponent(new Mover { direction = new Vector3(0f, 0.08f, 0f), duration = 0.45f });
        // Uses the Mover on the same object as its clock, so the tilt and the 0.08 bob share one
        // 0.45 beat.
        lurch.AddComponent(new LookAtMover { mover = clock, direction = new Vector3(4f, 0f, 9f), duration = 0.45f });
        ModelKit.Part(m, "Coat", Mesh(world, "Zombie Coat", () => Primitives.Capsule(0.32f, 1f, 14, 6)), RoadMaterials.ZombieRags, new Vector3(0f, 0.95f, 0f));
        ModelKit.Part(m, "Mud", Mesh(world, "Zombie Mud", () => Primitives.Sphere(0.2f, 10, 8)), RoadMaterials.Mud, new Vector3(0.15f, 0.7f, 0.27f), scale: new Vector3(1.3f, 0.8f, 0.5f));
        ModelKit.Part(m, "Head", Mesh(world, "Zombie Head", () => Primitives.Sphere(0.3f, 16, 12)), RoadMaterials.ZombieSkin, new Vector3(0.05f, 1.65f, 0.05f), new Vector3(0f, 0f, 12f));
        var eye = Mesh(world, "Zombie Eye", () => Primitives.Sphere(0.08f, 10, 8));
        ModelKit.Part(m, "Eye", eye, RoadMaterials.Frame, new Vector3(-0.07f, 1.72f, 0.3f));
        ModelKit.Part(m, "Eye", eye, RoadMaterials.Frame, new Vector3(0.17f, 1.68f, 0.28f), scale: new Vector3(0.7f));
        ModelKit.Part(m, "Mouth", Mesh(world, "Zombie Mouth", () => Primitives.RoundedBox(new Vector3(0.2f, 0.05f, 0.05f), 0.02f)), RoadMaterials.Dark, new Vector3(0.05f, 1.52f, 0.32f), new Vector3(0f, 0f, -8f));
        var arm = Mesh(world, "Zombie Arm", () => Primitives.Capsule(0.09f, 0.6f, 10, 4));
        foreach (var side in new[] { -1f, 1f })
        {
            // Gives 74 degrees on one side and 86 on the other, so the outstretched arms are
            // uneven.
            ModelKit.Part(m, "Arm", arm, RoadMaterials.ZombieSkin, new Vector3(side * 0.3f, 1.3f, 0.35f), new Vector3(80f + side * 6f, 0f, 0f));
            ModelKit.Part(m, "Leg", Mesh(world, "Zombie Leg", () => Primitives.Capsule(0.11f, 0.55f, 10, 4)), RoadMaterials.ZombieRags, new Vector3(side * 0.14f, 0.3f, 0f));
        }

        // The collider sits on the model, not the root, so the tag is repeated here. Both are
        // above the lurch object, so the swaying does not rock the box.
        model.Tag = RoadTags.Obstacle;
        model.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1.9f, 0.7f), Center = new Vector3(0f, 0.95f, 0f) });
        model.AddComponent(new BlobShadow { Radius = 0.45f });
        var zone = world.CreateObject("Aggro Zone", root.Transform);
        // Half of the 12 long box, so the zone runs from the zombie's root to 12 in front of it, 3
        // to each side.
        zone.Transform.LocalPosition = new Vector3(0f, 1f, -6f);
        zone.AddComponent(new BoxCollider { Size = new Vector3(6f, 2f, 12f) });
        zombie.notifier = zone.AddComponent<CollisionNotifier>();
        return root;
    }

    /// <summary>A vanity mirror on a pink stand ringed with warm bulbs, where the runner stops for makeup.</summary>
    private static GameObject Mirror(World world)
    {
        var root = world.CreateObject("Makeup Mirror");
        root.Tag = RoadTags.MakeupMirror;
        var t = root.Transform;
        ModelKit.Part(t, "Stand", Mesh(world, "Mirror Stand", () => Primitives.Cylinder(0.1f, 1.2f, 10)), RoadMaterials.Pink, new Vector3(0f, 0.6f, 0.3f));
        ModelKit.Part(t, "Base", Mesh(world, "Mirror Base", () => Primitives.Cylinder(0.6f, 0.12f, 20)), RoadMaterials.Pink, new Vector3(0f, 0.06f, 0.3f));
        // Scale applies before the turn, so 1.2 on z becomes height: an upright oval 1 wide and
        // 1.2 tall, measured from its centre. The glass gets the same scale.
        ModelKit.Part(t, "Frame", Mesh(world, "Mirror Frame", () => Primitives.Cylinder(1f, 0.14f, 32)), RoadMaterials.Pink, new Vector3(0f, 2.2f, 0.3f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 1.2f));
        ModelKit.Part(t, "Glass", Mesh(world, "Mirror Glass", () => Primitives.Cylinder(0.85f, 0.16f, 32)), RoadMaterials.Glass, new Vector3(0f, 2.2f, 0.29f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 1.2f));
        var bulb = Mesh(world, "Bulb", () => Primitives.Sphere(0.09f, 10, 8));
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees round an oval midway between the glass (0.85 by 1.02) and the
            // frame's edge (1 by 1.2). For i = 3 the bulb is at the top, y 2.2 + 1.12 = 3.32.
            var a = i * MathF.PI / 6f;
            ModelKit.Part(t, "Bulb", bulb, RoadMaterials.Bulb, new Vector3(MathF.Cos(a) * 0.93f, 2.2f + MathF.Sin(a) * 1.12f, 0.2f));
        }

        ModelKit.Point(t, "Camera Point", new Vector3(0f, 1.7f, -1.2f));
        root.AddComponent(new BoxCollider { Size = new Vector3(2.4f, 2.5f, 0.6f), Center = new Vector3(0f, 1.25f, -0.3f) });
        root.AddComponent(new BlobShadow { Radius = 0.7f });
        // Must follow the BoxCollider: Attach looks up the root's collider and stores it in the
        // MakeupMirror component.
        MakeupMirrorSetup.Attach(root);
        return root;
    }

    /// <summary>A feathered wing spreading along x towards <paramref name="side"/>, its trailing edge scalloped; <paramref name="scale"/> shrinks it towards the tip for the coloured tips.</summary>
    private static Vector2[] WingOutline(float side, float scale = 1f)
    {
        // Runs from the body along the leading edge to the tip, then back along the scalloped
        // trailing edge. The first and last points share x 0, which closes the wing with a
        // straight edge at the body.
        Vector2[] half =
        [
            new(0f, 0.22f), new(0.4f, 0.36f), new(0.8f, 0.48f), new(1.15f, 0.56f), new(1.35f, 0.48f), new(1.25f, 0.28f),
            new(1.1f, 0.06f), new(0.98f, 0.16f), new(0.86f, -0.08f), new(0.72f, 0.04f), new(0.58f, -0.18f), new(0.44f, -0.06f),
            new(0.3f, -0.24f), new(0f, -0.18f),
        ];
        var outline = new Vector2[half.Length];
        for (var i = 0; i < half.Length; i++)
        {
            // Shrinks towards x 1.35, the largest x in the table, so the tip stays put; change
            // both together. With scale 0.55, (0.4, 0.36) becomes (0.8275, 0.198), and side -1
            // then flips x to -0.8275. A scale of 1 or more leaves the points as they are.
            var p = scale < 1f ? new Vector2(1.35f - (1.35f - half[i].X) * scale, half[i].Y * scale) : half[i];
            outline[i] = p with { X = p.X * side };
        }

        return outline;
    }

    /// <summary>
    /// The name is the cache key, so every different shape needs its own. The prefix keeps these
    /// names apart from those of the obstacles and the makeup tools.
    /// </summary>
    private static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Helper/" + name, build);
}
