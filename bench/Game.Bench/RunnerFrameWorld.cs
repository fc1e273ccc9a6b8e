/*
 * Fills a world with one fixed scene that the frame scenarios then hand to a backend, so different
 * renderers can be timed on the same content. Build lays out road, boxes and coins through the
 * Renderer helper, then adds camera, light, characters and HUD; the skinned flag changes only the
 * characters and registers the game's materials. After that the small private components drive
 * everything from the world's clock, setting each pose outright rather than adding to the last
 * one. The picture therefore depends on elapsed time and not on how many frames were drawn.
 */
using System.Numerics;
using Content.Characters;
using Content.Characters.Animation;
using Content.Materials;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Runner.Companion;

namespace Game.Bench;

/// <summary>
/// A typical runner frame: a road of 60 segments, 40 boxes, 30 spinning coins, two characters of 20 parts each
/// running forward with the camera following, and a HUD of 20 rounded rectangles and 10 labels. Skinned, the
/// characters are the game's own: the runner and the opponent (skinned body, legs, lips and rigid face, hair and
/// sneakers) playing the run, and Beau in his casual clothes (skinned body, top, sleeves and trouser legs) waiting.
/// </summary>
internal static class RunnerFrameWorld
{
    /// <summary>
    /// Adds up to 170 and must be kept in step with the loops in Build and Character. The last term
    /// counts the 20 parts of each of the two unskinned figures, so it does not describe the
    /// skinned characters.
    /// </summary>
    public const int LitRenderers = 60 + 40 + 30 + 2 * 20;

    public static void Build(World world, bool skinned = false)
    {
        // Segments are 2 units long and placed 2 apart, so they meet without gaps from z = -1 to
        // 119. Centring the 0.2-thick box at y = -0.1 puts the road's surface at y = 0, where the
        // characters stand.
        var segment = Primitives.Box(new Vector3(4f, 0.2f, 2f));
        var road = new Material("Road", Color.FromHex("#F4AFCF"));
        for (var i = 0; i < 60; i++)
            Renderer(world, $"Road {i}", segment, road, new Vector3(0f, -0.1f, i * 2f));

        var box = Primitives.RoundedBox(Vector3.One, 0.15f, 3);
        var colours = new[] { Color.FromHex("#FF7A6B"), Color.FromHex("#B69CFF"), Color.FromHex("#6FE3C1"), Color.FromHex("#7CC8FF") };
        // All boxes share one mesh but each gets its own material, although there are only four
        // colours, so the scene holds 40 distinct box materials. The lanes are x = -1.3, 0 and
        // 1.3.
        for (var i = 0; i < 40; i++)
            Renderer(world, $"Box {i}", box, new Material($"Box {i}", colours[i % 4]), new Vector3((i % 3 - 1) * 1.3f, 0.5f, 6f + i * 2.7f));

        var coin = Primitives.Cylinder(0.35f, 0.08f, 20);
        var gold = new Material("Gold", Color.FromHex("#FFD34D"));
        // Coins share both mesh and material, unlike the boxes, and alternate between x = -0.8 and
        // 0.8.
        for (var i = 0; i < 30; i++)
        {
            var holder = Renderer(world, $"Coin {i}", coin, gold, new Vector3((i % 2 == 0 ? -1f : 1f) * 0.8f, 0.8f, 4f + i * 3.5f));
            holder.AddComponent<Spin>();
        }

        var camera = world.CreateObject("Camera", new Vector3(0f, 4.4f, -7.5f), MathUtil.Euler(16f, 0f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 55f, FarClip = 200f });
        // The camera uses the same motion as the characters, so its distance to them stays
        // constant while the road, boxes and coins slide past.
        camera.AddComponent<RunForward>();
        world.CreateObject("Sun", Vector3.Zero, MathUtil.Euler(50f, 35f, 0f)).AddComponent<Light>();
        if (skinned)
        {
            GameMaterials.Register(world);
            // The third value picks the figure in SkinnedCharacter: 0 the player's look, 1 the
            // opponent's, 2 Beau.
            foreach (var (x, z, which) in new[] { (-0.8f, 2f, 0), (0.9f, 1.5f, 1), (0f, 3.5f, 2) })
                SkinnedCharacter(world, new Vector3(x, 0f, z), which);
        }
        else
        {
            Character(world, new Vector3(-0.8f, 0f, 2f));
            Character(world, new Vector3(0.9f, 0f, 1.5f));
        }

        world.CreateObject("HUD").AddComponent<Hud>();
    }

    private static void Character(World world, Vector3 position)
    {
        var root = world.CreateObject("Runner", position, Quaternion.Identity);
        root.AddComponent<RunForward>();
        root.AddComponent(new BlobShadow());
        var skin = new Material("Skin", Color.FromHex("#FFD7C2"));
        var dress = new Material("Dress", Color.FromHex("#FF5FA2"));
        var limb = Primitives.Capsule(0.08f, 0.5f, 12, 4);
        var ball = Primitives.Sphere(0.3f, 16, 10);
        // Every third part is a ball (7 of 20) and the rest are limbs, while the colour alternates
        // on even and odd. Heights run from 0.2 to 1.91 in steps of 0.09, and Swing later reads
        // that height to offset each part's motion.
        for (var i = 0; i < 20; i++)
        {
            var part = Renderer(world, $"Part {i}", i % 3 == 0 ? ball : limb, i % 2 == 0 ? skin : dress, new Vector3((i % 4 - 1.5f) * 0.2f, 0.2f + i * 0.09f, 0f), root.Transform);
            part.Transform.LocalScale = new Vector3(i % 3 == 0 ? 0.5f : 1f);
            part.AddComponent<Swing>();
        }
    }

    private static void SkinnedCharacter(World world, Vector3 position, int which)
    {
        var root = which == 2 ? BeauModel.Build(world, "Beau") : RunnerModel.Build(world, "Runner", which == 0 ? RunnerModel.PlayerLook : RunnerModel.OpponentLook);
        // The position has to be in place before RunForward starts, because that component takes
        // it as the origin of its loop.
        root.Transform.Position = position;
        root.AddComponent<RunForward>();
        if (which == 2)
        {
            BeauOutfits.Dress(root.Transform, BeauOutfits.Casual);
            // No clip is requested here, so Beau stays in whatever state his controller begins
            // with, whereas the runners are told to play "Run".
            root.AddComponent(new Animator { Controller = BeauClips.Controller });
        }
        else
        {
            root.AddComponent(new Animator { Controller = RunnerAnimatorController.Instance }).Play("Run");
        }
    }

    private static GameObject Renderer(World world, string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null)
    {
        var gameObject = world.CreateObject(name, parent);
        // This is a local position: for the road, boxes and coins, which have no parent, it equals
        // the world position, and for body parts it is relative to the figure's root.
        gameObject.Transform.LocalPosition = position;
        gameObject.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return gameObject;
    }

    private sealed class Spin : Component
    {
        /// <summary>
        /// Half a turn per second about Y, computed from total time so no error builds up; the
        /// fixed 90° tilt stands the coin on its edge.
        /// </summary>
        protected internal override void Update() =>
            Transform.LocalRotation = MathUtil.Euler(90f, (float)World.Time.TimeSinceStart * 180f, 0f);
    }

    /// <summary>Moves forward and loops back, so the view keeps changing but the scene stays the same.</summary>
    private sealed class RunForward : Component
    {
        private Vector3 _start;

        protected internal override void Start() => _start = Transform.Position;

        /// <summary>
        /// Runs at 6 units per second and wraps every 40 units, about 6.7 s. At 7 s the distance is
        /// 42, so the object is 2 units past its start. The remainder is taken in double before the
        /// cast to float.
        /// </summary>
        protected internal override void Update() =>
            Transform.Position = _start + new Vector3(0f, 0f, (float)(World.Time.TimeSinceStart * 6.0 % 40.0));
    }

    private sealed class Swing : Component
    {
        /// <summary>
        /// Swings 30° either way. The height term shifts neighbouring parts, 0.09 apart, by 0.45
        /// radians, and it stays constant because only the rotation changes.
        /// </summary>
        protected internal override void Update() =>
            Transform.LocalRotation = MathUtil.Euler(MathF.Sin((float)World.Time.TimeSinceStart * 8f + Transform.LocalPosition.Y * 5f) * 30f, 0f, 0f);
    }

    private sealed class Hud : Component, IUiDrawSource
    {
        private static readonly string[] Labels = ["LEVEL 12", "1,250", "x2", "GO!", "+10", "Best 9", "Combo", "3/5", "Gems", "Pause"];
        private static readonly Color Card = Color.FromHex("#FFF4E8").WithAlpha(0.9f);
        private static readonly Color Ink = Color.FromHex("#3A2340");

        public int SortingOrder => 0;

        public void Draw(UiDrawList list)
        {
            // Four rows of five cards. The integer division i / 5 happens before the float
            // multiplication, so card 7 lands in column 2, row 1, at x = 220, y = 760.
            for (var i = 0; i < 20; i++)
                list.Rectangle(new Rect(10f + i % 5 * 105f, 700f + i / 5 * 60f, 96f, 48f), Card, 14f);
            for (var i = 0; i < 10; i++)
            {
                // The rectangle formula is the same as for the cards, so each label centres on one
                // of the first ten. The fields are written through the reference, straight into
                // the list's entry. The loop's bound must not exceed the length of Labels.
                ref var text = ref list.Add(UiDrawKind.Text);
                text.Rect = new Rect(10f + i % 5 * 105f, 700f + i / 5 * 60f, 96f, 48f);
                text.Text = Labels[i];
                text.FontSize = 22f;
                text.Color = Ink;
                text.Alignment = TextAnchor.MiddleCenter;
            }
        }

        /// <summary>
        /// Registration follows the enabled state, so OnDisable has to undo exactly what this adds
        /// or the HUD would go on being drawn.
        /// </summary>
        protected internal override void OnEnable() => UiDrawSources.Of(World).Add(this);

        protected internal override void OnDisable() => UiDrawSources.Of(World).Remove(this);
    }
}
