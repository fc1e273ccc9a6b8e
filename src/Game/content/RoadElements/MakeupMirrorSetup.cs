using System.Numerics;
using Content.Characters;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Rendering.Painting;
using Entities.Makeup;
using Runner.Rig;

namespace Content.RoadElements;

/// <summary>
/// The painting side of the makeup mirror: her face in the glass (three times her size, the same lips and eyelids as
/// her own, so what is painted here fits her face exactly), one copy per makeup with a paint surface on the lips or
/// the left eyelid, a lipstick and an eyeshadow brush on the moving tool holder with the paint sphere at their tips,
/// and a close camera point for each.
/// </summary>
internal static class MakeupMirrorSetup
{
    public const float FaceScale = 3f;

    /// <summary>The head's origin in the mirror: its face sits in the middle of the glass, facing the runner.</summary>
    public static readonly Vector3 HeadOrigin = new(0f, 1.8f, 0.5f);

    /// <summary>How far in front of the painted part the brush's centre moves.</summary>
    public const float ToolGap = 0.012f;

    public const int PaintResolution = 128;

    /// <summary>The painted share of the part's side facing the glass that completes it.</summary>
    public const float CompleteShare = 0.85f;

    private const string NeckPart = "Neck Skin";
    private const string Glint = "Glint";

    public static readonly Vector3 ToolTilt = new(-35f, -30f, 0f);

    /// <summary>How far the lids come down over the eyes in the eyeshadow face, in degrees.</summary>
    public const float LidLowered = 28f;

    public static void Attach(GameObject root)
    {
        var world = root.World;
        var t = root.Transform;
        var (defaultFace, _) = Face(t, "Default Face", null);
        var (lipsFace, lips) = Face(t, "Lipstick Face", RunnerBones.Lips);
        var (eyesFace, eyelid) = Face(t, "Eyeshadow Face", RunnerBones.EyelidL);
        var lipsPart = Part(t, MakeupType.Lipstick, lipsFace, lips!, lipstick: true);
        var eyesPart = Part(t, MakeupType.Eyeshadow, eyesFace, eyelid!, lipstick: false);
        lipsFace.SetActive(false);
        eyesFace.SetActive(false);

        var lipsPoint = FacePoint(RunnerBones.Lips, lips!);
        var eyePoint = FacePoint(RunnerBones.EyelidL, eyelid!);
        var holder = world.CreateObject("Tool Holder", t);
        holder.Transform.LocalPosition = lipsPoint with { Z = lipsPoint.Z - ToolGap };
        var move = holder.AddComponent(new MakeupToolMove
        {
            moveSpeed = 0.12f,
            inertiaFactor = 14f,
            horizontalLimits = new Vector2(-0.4f, 0.4f),
            verticalLimits = new Vector2(lipsPoint.Y - 0.12f, lipsPoint.Y + 0.12f),
        });
        var lipstick = Lipstick(holder.Transform, out var lipstickRenderer);
        var brush = EyeBrush(holder.Transform, out var brushRenderer);
        // Held from below and to the side, so the tip on her face and the tool both show.
        lipstick.Transform.LocalRotation = MathUtil.Euler(ToolTilt);
        brush.Transform.LocalRotation = MathUtil.Euler(ToolTilt);
        lipstick.SetActive(false);
        brush.SetActive(false);
        var sphere = world.CreateObject("Paint Sphere", holder.Transform);
        var paint = sphere.AddComponent(new PaintBrush { Radius = 0.045f, Hardness = 0.55f });

        // Done, the mirror sinks into the road out of her way.
        var leave = ModelKit.Point(t, "Deactivate Point", new Vector3(0f, -4f, 0f));
        root.AddComponent(new MakeupMirror
        {
            paintSphere = paint,
            toolHolder = holder,
            toolMove = move,
            defaultFace = defaultFace,
            restingFace = new MakeupPart { face = defaultFace, faceHead = defaultFace.Transform.Find(RunnerBones.Head), neck = Neck(defaultFace) },
            collider = root.GetComponent<Engine.Physics.Collider>(),
            deactivatePoint = leave,
            parts =
            [
                Tooled(lipsPart, lipstick, lipstickRenderer, lipsPoint, 0.06f),
                Tooled(eyesPart, brush, brushRenderer, eyePoint, 0.09f),
            ],
        });
    }

    /// <summary>
    /// The painting setup of one makeup, without its tool: its face (which keeps only the painted part and, for
    /// eyeshadow, both lowered lids of its own when her head is copied in), the counter and the goal. The counter counts
    /// only the side of the part that faces the glass, the side the brush can reach, and most of it completes the part.
    /// </summary>
    private static MakeupPart Part(Transform mirror, MakeupType type, GameObject face, PaintSurface surface, bool lipstick) => new()
    {
        type = type,
        face = face,
        faceHead = face.Transform.Find(RunnerBones.Head),
        ownParts = lipstick ? [RunnerBones.Lips] : [RunnerBones.EyelidL, RunnerBones.EyelidR],
        leftOutParts = lipstick ? [] : [Glint],
        neck = Neck(face),
        paintable = surface,
        counter = surface.GetComponent<PaintCoverage>(),
        toolMaterialIndex = 0,
        maxRatio = CompleteShare,
        materialIndex = 0,
    };

    private static MeshRenderer? Neck(GameObject face) => face.Transform.Find(NeckPart)?.GameObject.GetComponent<MeshRenderer>();

    private static MakeupPart Tooled(MakeupPart part, GameObject tool, MeshRenderer toolRenderer, Vector3 point, float brushRadius)
    {
        var mirror = part.face!.Transform.Parent!;
        // The makeup camera looks 1.6 along its point's forward at the point 1.8 above it: turned to face the runner.
        var camera = ModelKit.Point(mirror, part.type + " Camera Point", point - new Vector3(0f, 1.8f, 0f));
        camera.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        part.cameraPoint = camera;
        // The tool waits beside the part, its brush clear of it: nothing is painted before she drags.
        part.toolPoint = ModelKit.Point(mirror, part.type + " Tool Point", new Vector3(point.X + brushRadius + 0.16f, point.Y + 0.02f, point.Z - ToolGap));
        part.tool = tool;
        part.toolRenderer = toolRenderer;
        part.brushRadius = brushRadius;
        return part;
    }

    /// <summary>Her head in the glass; when <paramref name="painted"/> names a face part, that part gets a paint surface and its counter.</summary>
    private static (GameObject Face, PaintSurface? Surface) Face(Transform mirror, string name, string? painted)
    {
        var world = mirror.GameObject.World;
        var face = world.CreateObject(name, mirror);
        face.Transform.LocalPosition = HeadOrigin;
        face.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        face.Transform.LocalScale = new Vector3(FaceScale);
        var look = RunnerModel.PlayerLook;
        ModelKit.Part(face.Transform, NeckPart, RunnerShapes.Neck(world), look.Skin, new Vector3(0f, -0.08f, 0f));
        var head = world.CreateObject(RunnerBones.Head, face.Transform).Transform;
        ModelKit.Part(head, "Skull", RunnerShapes.Head(world), look.Skin, Vector3.Zero);
        RunnerFace.Build(head, look);
        var hairSlot = world.CreateObject(RunnerBones.HairSlot, head).Transform;
        RunnerGarments.AddHair(hairSlot, look);
        if (painted is null || head.Find(painted) is not { } part)
            return (face, null);
        if (painted == RunnerBones.EyelidL)
        {
            // Eyes half closed for the brush, so the lids show and take the colour; the eyes' glints would poke through.
            foreach (var side in new[] { (RunnerBones.EyelidL, RunnerBones.EyeL), (RunnerBones.EyelidR, RunnerBones.EyeR) })
            {
                if (head.Find(side.Item1) is { } eyelid)
                    eyelid.LocalRotation *= MathUtil.Euler(LidLowered, 0f, 0f);
                head.Find(side.Item2 + "/Iris/" + Glint)?.GameObject.SetActive(false);
            }
        }

        var surface = part.GameObject.AddComponent(new PaintSurface { Width = PaintResolution, Height = PaintResolution, Front = Vector3.UnitZ });
        part.GameObject.AddComponent(new PaintCoverage { Surface = surface });
        return (face, surface);
    }

    /// <summary>Where a face part's front is, in the mirror's space.</summary>
    private static Vector3 FacePoint(string part, PaintSurface surface)
    {
        var local = surface.Transform.LocalPosition;
        var front = part == RunnerBones.Lips ? 0.016f : 0.03f;
        return HeadOrigin + new Vector3(-local.X, local.Y, -(local.Z + front)) * FaceScale;
    }

    /// <summary>A gold lipstick case with its bullet (material slot 0 of the bullet, tinted with the chosen colour) towards the face.</summary>
    private static GameObject Lipstick(Transform holder, out MeshRenderer tip)
    {
        var world = holder.GameObject.World;
        var tool = world.CreateObject("Lipstick", holder);
        var caseMesh = MeshCache.Get(world, "Makeup/Lipstick Case", static () => Primitives.Cylinder(0.035f, 0.22f, 16));
        ModelKit.Part(tool.Transform, "Case", caseMesh, RoadMaterials.GoldRim, new Vector3(0f, 0f, -0.16f), new Vector3(90f, 0f, 0f));
        var bulletMesh = MeshCache.Get(world, "Makeup/Lipstick Bullet", static () => Primitives.Capsule(0.028f, 0.1f, 14, 5));
        tip = ModelKit.Part(tool.Transform, "Bullet", bulletMesh, RoadMaterials.Frame, new Vector3(0f, 0f, -0.03f), new Vector3(90f, 0f, 0f)).GetComponent<MeshRenderer>()!;
        return tool;
    }

    /// <summary>An eyeshadow brush: a lilac handle, a silver ferrule and a soft round tip tinted with the chosen colour.</summary>
    private static GameObject EyeBrush(Transform holder, out MeshRenderer tip)
    {
        var world = holder.GameObject.World;
        var tool = world.CreateObject("Eyeshadow Brush", holder);
        var handle = MeshCache.Get(world, "Makeup/Brush Handle", static () => Primitives.Cylinder(0.018f, 0.3f, 12));
        ModelKit.Part(tool.Transform, "Handle", handle, RoadMaterials.Lilac, new Vector3(0f, 0f, -0.24f), new Vector3(90f, 0f, 0f));
        var ferrule = MeshCache.Get(world, "Makeup/Brush Ferrule", static () => Primitives.Cylinder(0.022f, 0.06f, 12));
        ModelKit.Part(tool.Transform, "Ferrule", ferrule, RoadMaterials.Metal, new Vector3(0f, 0f, -0.07f), new Vector3(90f, 0f, 0f));
        var bristles = MeshCache.Get(world, "Makeup/Brush Tip", static () => Primitives.Sphere(0.032f, 12, 8));
        tip = ModelKit.Part(tool.Transform, "Tip", bristles, RoadMaterials.Frame, new Vector3(0f, 0f, -0.02f), scale: new Vector3(1f, 1f, 1.5f)).GetComponent<MeshRenderer>()!;
        return tool;
    }
}
