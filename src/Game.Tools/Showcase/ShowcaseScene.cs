/*
 * Assembles a demo scene from generated meshes, a camera, a light, music and particle systems.
 * Register hands a build callback to the world under the scene's name; Build then sets sky, fog,
 * camera and light and calls one helper for each group of objects. The helpers share no fields but
 * repeat numbers: the road, the trees and the coins each compute the same sine curve, so a change
 * to the bend belongs in all three. The mesh renderers are created in Place, which returns the new
 * object so that callers can turn, scale or extend it.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Rendering.Particles;
using UI.Style;

namespace Game.Tools.Showcase;

/// <summary>
/// A look at the renderer until the game has its scenes: a curved pastel road through a meadow with trees
/// fading into the fog, a chunky runner with a blob shadow, spinning coins, a gate and a star prop, a confetti
/// burst, and rounded UI panels with text.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Registers the scene; without <paramref name="withInterface"/> it has no showcase panels (a sample screen goes over it).</summary>
    public static void Register(World world, bool withInterface = true) => world.Scenes.Register(Name, w => Build(w, withInterface));

    private static void Build(World world, bool withInterface)
    {
        var settings = RenderSettings.Of(world);
        settings.SetSky(Color.FromHex("#6DB8F2"), Color.FromHex("#DDF0FF"), Color.FromHex("#FCE9F3"));
        // Seen from the camera at z -7.5, the road's last point at z 86 is over 93 units away,
        // past the fog's end at 85, so the cut edge stays hidden. A longer fog range would uncover
        // it.
        settings.FogStart = 25f;
        settings.FogEnd = 85f;

        var camera = world.CreateObject("Main Camera", new Vector3(0f, 4.4f, -7.5f), MathUtil.Euler(16f, 0f, 0f));
        camera.Tag = "MainCamera";
        camera.AddComponent(new Camera { FieldOfView = 55f, NearClip = 0.2f, FarClip = 200f });

        world.CreateObject("Key Light", Vector3.Zero, MathUtil.Euler(50f, 35f, 0f)).AddComponent(new Light { Intensity = 0.78f });

        // The meadow lies 0.05 below the road's height of 0, which keeps the two flat surfaces
        // from flickering through each other.
        var meadow = new Material("Meadow", Color.FromHex("#9BE3A6"));
        Place(world, "Meadow", Primitives.Plane(200f, 200f), meadow, new Vector3(0f, -0.05f, 40f));
        BuildRoad(world);
        BuildTrees(world);
        BuildRunner(world, new Vector3(0f, 0f, 2.5f));
        BuildCoins(world);
        BuildProps(world);
        BuildConfetti(world);
        BuildPreview(world);

        var speaker = world.CreateObject("Music").AddComponent(new AudioSource { Clip = ShowcaseSounds.Tune(), Loop = true, Volume = 0.6f, PlayOnAwake = true });
        // The panels share the music's object, and their chime is made only when they are wanted;
        // the tune plays either way.
        if (withInterface)
            speaker.GameObject.AddComponent(new ShowcaseUi(ShowcaseSounds.Chime()));
    }

    /// <summary>
    /// Runs the surface, both kerbs and the centre stripe along one list of path frames, so they
    /// bend together.
    /// </summary>
    private static void BuildRoad(World world)
    {
        var points = new List<Vector3>();
        for (var i = 0; i <= 60; i++)
        {
            // Sixty steps of 1.5 take z from -4 to 86. Subtracting the sine's value at z = -4
            // makes the road start at x = 0 and shifts it by about +1.07; at z = 6, x is 1.6 +
            // 1.07, about 2.67.
            var z = -4f + i * 1.5f;
            points.Add(new Vector3(MathF.Sin(z * 0.045f) * 6f - MathF.Sin(-4f * 0.045f) * 6f, 0f, z));
        }

        var frames = PathFrame.FromPoints(points, Vector3.UnitY);
        Place(world, "Road", Primitives.Ribbon(frames, 4.2f), new Material("Road", Color.FromHex("#F4AFCF")), Vector3.Zero);
        Vector2[] kerb = [new(0f, 0f), new(0f, 0.12f), new(0.35f, 0.12f), new(0.35f, 0f)];
        var trim = new Material("Trim", UiPalette.Cream);
        // Both profiles are shifted copies, not mirror images, so their points keep the same
        // winding. They span -2.45 to -2.1 and 2.1 to 2.45, meeting the edges of the 4.2 wide
        // road.
        var leftKerb = kerb.Select(p => new Vector2(p.X - 2.45f, p.Y)).ToArray();
        var rightKerb = kerb.Select(p => new Vector2(p.X + 2.1f, p.Y)).ToArray();
        Place(world, "Kerb L", Primitives.Sweep(leftKerb, frames, closedProfile: true), trim, Vector3.Zero);
        Place(world, "Kerb R", Primitives.Sweep(rightKerb, frames, closedProfile: true), trim, Vector3.Zero);
        var lane = new Material("Lane", Color.White.WithAlpha(0.7f), RenderMode.TransparentUnlit);
        // The stripe is the road's own path lifted by 0.01; at equal height the two surfaces would
        // compete for the same pixels.
        Place(world, "Lane", Primitives.Ribbon([.. frames.Select(f => f with { Position = f.Position + new Vector3(0f, 0.01f, 0f) })], 0.18f), lane, Vector3.Zero);
    }

    private static void BuildTrees(World world)
    {
        var leaves = new Material("Leaves", Color.FromHex("#4FC98E"));
        var snowy = new Material("Leaves Light", Color.FromHex("#8EE0B5"));
        var trunk = new Material("Trunk", Color.FromHex("#B07A5A"));
        var crown = Primitives.Sphere(1f, 16, 10);
        var cone = Primitives.Cone(1f, 2.4f, 14);
        var stem = Primitives.Cylinder(0.18f, 1.2f, 10);
        for (var i = 0; i < 18; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = 2f + i * 4.5f;
            // The remainder scatters the trees without random numbers: i * 37 % 5 runs 0, 2, 4, 1,
            // 3 and repeats, giving distances of 6.5 to 10.5 from the curve. The curve is used
            // without the road's 1.07 shift, so the nearest right-hand tree stands about 5.4 from
            // the road's middle, still outside the kerb at 2.45.
            var x = side * (6.5f + (i * 37 % 5)) + MathF.Sin(z * 0.045f) * 6f;
            var tree = world.CreateObject($"Tree {i}", new Vector3(x, 0f, z), Quaternion.Identity);
            Place(world, "Trunk", stem, trunk, new Vector3(0f, 0.6f, 0f), tree.Transform);
            // Shape and colour follow separate counts, cones on multiples of 3 and pale leaves on
            // multiples of 4, so only trees 0 and 12 are pale cones.
            var round = i % 3 != 0;
            var top = Place(world, "Crown", round ? crown : cone, i % 4 == 0 ? snowy : leaves, new Vector3(0f, round ? 1.9f : 2.2f, 0f), tree.Transform);
            top.Transform.LocalScale = round ? new Vector3(1.1f, 1f, 1.1f) : Vector3.One;
            tree.AddComponent(new BlobShadow { Radius = 1.2f, Opacity = 0.25f });
        }
    }

    /// <summary>
    /// Two nested objects carry the runner: the outer one keeps the shadow on the ground while the
    /// inner body bobs above it. She faces -Z, towards the camera, hence the shoes pushed to -0.03
    /// and the bun set back at +0.1.
    /// </summary>
    private static void BuildRunner(World world, Vector3 position)
    {
        var runner = world.CreateObject("Runner", position, Quaternion.Identity);
        runner.AddComponent(new BlobShadow { Radius = 0.6f, Opacity = 0.45f });
        var body = world.CreateObject("Body", runner.Transform);
        // Bobber uses the absolute value of a sine, so the body rises up to 0.12 and never dips
        // below its start, which keeps the shoes out of the road. At speed 6 one hop takes pi / 6,
        // about 0.52 seconds.
        body.AddComponent(new Bobber { Height = 0.12f, Speed = 6f });
        var skin = new Material("Skin", Color.FromHex("#FFD7C2"));
        var dress = new Material("Dress", UiPalette.Pink);
        var hair = new Material("Hair", Color.FromHex("#6B3A2E"));
        var shoes = new Material("Shoes", UiPalette.Magenta);
        Place(world, "Torso", Primitives.Capsule(0.32f, 1.0f, 20, 6), dress, new Vector3(0f, 1.05f, 0f), body.Transform);
        Place(world, "Skirt", Primitives.Frustum(0.52f, 0.3f, 0.45f, 20), dress, new Vector3(0f, 0.72f, 0f), body.Transform);
        Place(world, "Head", Primitives.Sphere(0.3f, 20, 14), skin, new Vector3(0f, 1.78f, 0f), body.Transform);
        var bun = Place(world, "Hair", Primitives.Sphere(0.33f, 20, 14), hair, new Vector3(0f, 1.84f, 0.06f), body.Transform);
        bun.Transform.LocalScale = new Vector3(1f, 0.9f, 1f);
        Place(world, "Bun", Primitives.Sphere(0.14f, 12, 8), hair, new Vector3(0f, 2.12f, 0.1f), body.Transform);
        // The sign mirrors each limb; for the arms it must flip the roll as well as the x offset,
        // or both would lean the same way.
        foreach (var side in new[] { -1f, 1f })
        {
            Place(world, "Leg", Primitives.Capsule(0.09f, 0.6f, 12, 4), skin, new Vector3(side * 0.14f, 0.3f, 0f), body.Transform);
            Place(world, "Shoe", Primitives.RoundedBox(new Vector3(0.16f, 0.1f, 0.26f), 0.04f), shoes, new Vector3(side * 0.14f, 0.05f, -0.03f), body.Transform);
            var arm = Place(world, "Arm", Primitives.Capsule(0.075f, 0.6f, 12, 4), skin, new Vector3(side * 0.42f, 1.15f, 0f), body.Transform);
            arm.Transform.LocalRotation = MathUtil.Euler(0f, 0f, side * 18f);
        }
    }

    private static void BuildCoins(World world)
    {
        var gold = new Material("Gold", UiPalette.Yellow);
        gold.SetFloat(Material.EmissionProperty, 0.15f);
        var coin = Primitives.Cylinder(0.35f, 0.08f, 20);
        for (var i = 0; i < 8; i++)
        {
            var z = 6f + i * 1.6f;
            // This is the road's centre line, shift included, less 1.2, so the row follows the
            // bend to the left of the middle, from z 6 to 17.2.
            var holder = world.CreateObject($"Coin {i}", new Vector3(MathF.Sin(z * 0.045f) * 6f - MathF.Sin(-4f * 0.045f) * 6f - 1.2f, 0.8f, z), Quaternion.Identity);
            var face = Place(world, "Face", coin, gold, Vector3.Zero, holder.Transform);
            // The tilt stands the coin on edge, while the spin belongs to the upright holder.
            // Spinner turns an object about its own Y axis, so on the tilted face it would only
            // roll the coin around its axle.
            face.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
            holder.AddComponent(new Spinner { DegreesPerSecond = 120f });
        }
    }

    private static void BuildProps(World world)
    {
        // The star prop stands on the right (+X), the gate's wrong half on the left: a mirrored view would swap them.
        var star = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up, alternate between tips at radius
            // 0.8 and notches at 0.36: point 0 is (0, 0.8), and point 1 lies at 126 degrees on the
            // inner radius.
            var angle = MathF.PI / 2f + MathF.PI * i / 5f;
            star.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 0.8f : 0.36f));
        }

        var starObject = Place(world, "Star", Primitives.Extrude(star, 0.25f), new Material("Star", UiPalette.Yellow), new Vector3(2.9f, 1.4f, 4f));
        starObject.AddComponent(new Spinner { DegreesPerSecond = 45f });
        starObject.AddComponent(new BlobShadow { Radius = 0.6f, GroundHeight = 0f });

        var frame = new Material("Gate Frame", Color.White);
        var right = new Material("Gate Right", UiPalette.Mint.WithAlpha(0.75f), RenderMode.Transparent);
        var wrong = new Material("Gate Wrong", Color.FromHex("#FF4D5E").WithAlpha(0.75f), RenderMode.Transparent);
        // The gate's parts take their positions relative to this object, so moving it moves them
        // all.
        var gate = world.CreateObject("Gate", new Vector3(0.9f, 0f, 11f), Quaternion.Identity);
        Place(world, "Post L", Primitives.RoundedBox(new Vector3(0.22f, 2.4f, 0.22f), 0.08f), frame, new Vector3(-2.1f, 1.2f, 0f), gate.Transform);
        Place(world, "Post M", Primitives.RoundedBox(new Vector3(0.22f, 2.4f, 0.22f), 0.08f), frame, new Vector3(0f, 1.2f, 0f), gate.Transform);
        Place(world, "Post R", Primitives.RoundedBox(new Vector3(0.22f, 2.4f, 0.22f), 0.08f), frame, new Vector3(2.1f, 1.2f, 0f), gate.Transform);
        Place(world, "Beam", Primitives.RoundedBox(new Vector3(4.5f, 0.24f, 0.24f), 0.08f), frame, new Vector3(0f, 2.4f, 0f), gate.Transform);
        // Each panel reaches from 0.1 to 2.0 off the middle, which tucks its ends 0.01 into the
        // posts and leaves no gap.
        Place(world, "Panel Wrong", Primitives.Box(new Vector3(1.9f, 1.7f, 0.04f)), wrong, new Vector3(-1.05f, 1.35f, 0f), gate.Transform);
        Place(world, "Panel Right", Primitives.Box(new Vector3(1.9f, 1.7f, 0.04f)), right, new Vector3(1.05f, 1.35f, 0f), gate.Transform);

        var lilac = new Material("Lilac", UiPalette.Lilac);
        Place(world, "Ring", Primitives.Torus(0.6f, 0.16f, 28, 12), lilac, new Vector3(-3.6f, 0.9f, 6f)).Transform.LocalRotation = MathUtil.Euler(70f, 20f, 0f);
        // The ball's centre height equals its radius, so it rests on the ground; a new radius
        // needs a new height.
        var ball = Place(world, "Ball", Primitives.Sphere(0.55f, 20, 14), new Material("Sky Ball", UiPalette.Sky), new Vector3(-3.2f, 0.55f, 3.2f));
        ball.AddComponent(new BlobShadow { Radius = 0.6f });
        Place(world, "Block", Primitives.RoundedBox(new Vector3(1.2f, 1f, 1.2f), 0.22f), new Material("Coral", UiPalette.Coral), new Vector3(3.5f, 0.5f, 9f))
            .AddComponent(new BlobShadow { Radius = 0.9f });
    }

    private static void BuildConfetti(World world)
    {
        // The steady rate is zero, so the pieces come from the burst alone, repeated by the 2.5
        // second loop. The longest life is 2.4 seconds, so one burst is gone before the next.
        // ShowcaseUi repeats its chime at the same interval; change both together.
        var burst = world.CreateObject("Confetti", new Vector3(0f, 1.6f, 5.5f), Quaternion.Identity);
        var confetti = burst.AddComponent(new ParticleSystem
        {
            Seed = 11,
            Loop = true,
            Duration = 2.5f,
            RateOverTime = 0f,
            StartLifetime = new FloatRange(1.6f, 2.4f),
            StartSpeed = new FloatRange(3f, 6f),
            StartSize = new FloatRange(0.12f, 0.22f),
            StartSpin = new FloatRange(-360f, 360f),
            StartColor = UiPalette.Pink,
            StartColorAlternative = UiPalette.Yellow,
            Gravity = new Vector3(0f, -6f, 0f),
            Drag = 0.6f,
            Shape = ParticleShape.Cone,
            ConeAngle = 40f,
            RenderMode = ParticleRenderMode.Mesh,
            Mesh = Primitives.Box(new Vector3(1f, 0.15f, 0.6f)),
            Material = new Material("Confetti", Color.White, RenderMode.Unlit) { DoubleSided = true },
            ColorOverLifetime = ColorGradient.FadeOut(0.8f),
        });
        confetti.Bursts.Add(new ParticleBurst(0f, 70));

        // The position repeats that of the star prop, so moving the star means moving this too. At
        // 14 a second and 0.9 seconds of average life, about 13 sparkles show at once.
        var sparkles = world.CreateObject("Sparkles", new Vector3(2.9f, 1.4f, 4f), Quaternion.Identity).AddComponent(new ParticleSystem
        {
            Seed = 5,
            RateOverTime = 14f,
            StartLifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(0.3f, 0.9f),
            StartSize = new FloatRange(0.15f, 0.3f),
            StartColor = UiPalette.Yellow,
            StartColorAlternative = Color.White,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.7f,
            Additive = true,
            SizeOverLifetime = FloatCurve.Linear(1f, 0f),
        });
        sparkles.Texture = SpritePainter.Icon("Sparkle", 32, p => p.Star(new Vector2(16f), 15f, 4f, 4, Color.White)).Texture;
    }

    /// <summary>A 3D heart drawn by the UI camera over the view, the way screens show 3D previews.</summary>
    private static void BuildPreview(World world)
    {
        var ui = Engine.Physics.LayerMask.NameToLayer("UI");
        // Heart and camera sit 100 units down, outside the main camera's view. The mask admits
        // only the UI layer, so the heart must carry that layer to be drawn here.
        var origin = new Vector3(0f, -100f, 0f);
        world.CreateObject("UI Camera", origin, Quaternion.Identity).AddComponent(new Camera { IsUiCamera = true, FieldOfView = 30f, CullingMask = 1 << ui });
        var outline = new List<Vector2>();
        for (var i = 0; i < 64; i++)
        {
            // The heart is a parametric curve, divided by 17 so that its lowest point, at t = pi,
            // is (-13 - 5 + 2 - 1) / 17 = -1. The loop stops short of t = 2 pi, which would repeat
            // the first point.
            var t = MathF.PI * 2f * i / 64;
            outline.Add(new Vector2(16f * MathF.Pow(MathF.Sin(t), 3f), 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t)) / 17f);
        }

        var heart = Place(world, "Preview Heart", Primitives.Extrude(outline, 0.35f), new Material("Heart", UiPalette.Pink), origin + new Vector3(1.05f, 0.35f, 10f));
        heart.Transform.LocalScale = new Vector3(0.45f);
        heart.Layer = ui;
        heart.AddComponent(new Spinner { DegreesPerSecond = 70f });
    }

    /// <summary>
    /// Without a parent the local position is also the world position. Rotation and scale are left
    /// to the caller.
    /// </summary>
    private static GameObject Place(World world, string name, Mesh mesh, Material material, Vector3 localPosition, Transform? parent = null)
    {
        var gameObject = world.CreateObject(name, parent);
        gameObject.Transform.LocalPosition = localPosition;
        gameObject.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return gameObject;
    }
}
