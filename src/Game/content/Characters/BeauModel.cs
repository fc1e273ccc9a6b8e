using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Characters;

/// <summary>
/// The companion: a young man of the runner's style, about 1.85 units tall, on the runner's bone tree (the same bone
/// names), with broad shoulders, short hair and a face with eyes, eyelids and lips. His skin is skinned over the bones
/// (see <see cref="BeauBody"/>), his head, eyes and hair hang under them; his clothes come from <see cref="BeauOutfits"/>.
/// </summary>
public static class BeauModel
{
    /// <summary>
    /// These names are keys into the world's material library. Their colours sit in the table in
    /// BeauOutfits, so a new key needs an entry there as well.
    /// </summary>
    public const string Skin = "Beau/Skin";
    public const string Hair = "Beau/Hair";
    public const string Eye = "Beau/Eye";
    public const string Lips = "Beau/Lips";
    public const string EyeWhite = "Beau/Eye White";

    /// <summary>Builds the body under a new object named <paramref name="name"/>; returns the root.</summary>
    public static GameObject Build(World world, string name)
    {
        BeauOutfits.RegisterMaterials(world);
        var root = world.CreateObject(name);
        root.AddComponent(new BlobShadow { Radius = 0.55f, Opacity = 0.4f });
        var body = world.CreateObject("Body", root.Transform);
        body.Tag = "Body";
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal) { ["Body"] = body.Transform };
        foreach (var (bone, parent, position) in Rig)
            bones[bone] = Bone(bones[parent], bone, position);
        var head = bones["Head"];

        Part(head, "Head Skin", Mesh(world, "Head", static () => Primitives.Sphere(0.25f, 20, 14)), Skin, new Vector3(0f, 0.2f, 0f), scale: new Vector3(0.96f, 1.04f, 1f));
        Part(head, "Ear L", Mesh(world, "Ear", static () => Primitives.Sphere(0.055f, 8, 6)), Skin, new Vector3(-0.245f, 0.19f, 0f));
        Part(head, "Ear R", Mesh(world, "Ear", static () => Primitives.Sphere(0.055f, 8, 6)), Skin, new Vector3(0.245f, 0.19f, 0f));
        Part(head, "Nose", Mesh(world, "Nose", static () => Primitives.Sphere(0.035f, 8, 6)), Skin, new Vector3(0f, 0.16f, 0.245f));
        foreach (var (side, label) in Sides)
        {
            var eye = Part(head, "Eye " + label, Mesh(world, "Eye", static () => Primitives.Sphere(0.045f, 12, 8)), EyeWhite, new Vector3(side * 0.09f, 0.22f, 0.215f));
            Part(eye.Transform, "Pupil", Mesh(world, "Pupil", static () => Primitives.Sphere(0.027f, 10, 6)), Eye, new Vector3(0f, -0.004f, 0.03f));
            Part(head, "Eyelid " + label, Mesh(world, "Eyelid", static () => Primitives.Sphere(0.05f, 10, 6)), Skin, new Vector3(side * 0.09f, 0.255f, 0.21f), scale: new Vector3(1.1f, 0.45f, 0.8f));
            Part(head, "Brow " + label, Mesh(world, "Brow", static () => Primitives.RoundedBox(new Vector3(0.09f, 0.022f, 0.03f), 0.01f)), Hair, new Vector3(side * 0.095f, 0.3f, 0.225f), new Vector3(0f, 0f, -side * 8f));
        }

        Part(head, "Lips", Mesh(world, "Lips", static () => Primitives.Capsule(0.018f, 0.1f, 8, 3)), Lips, new Vector3(0f, 0.085f, 0.225f), new Vector3(0f, 0f, 90f));
        Part(head, "Hair Top", Mesh(world, "Hair Top", static () => Primitives.Sphere(0.27f, 18, 12)), Hair, new Vector3(0f, 0.27f, -0.025f), scale: new Vector3(1.02f, 0.72f, 1.04f));
        Part(head, "Hair Quiff", Mesh(world, "Hair Quiff", static () => Primitives.Capsule(0.08f, 0.3f, 10, 4)), Hair, new Vector3(0.02f, 0.39f, 0.13f), new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 0.9f));

        BeauBody.Build(body.Transform, world);
        return root;
    }

    /// <summary>
    /// The factor for x and the suffix of the bone names. The suffixes must match the names
    /// BeauOutfits looks up, such as "UpperArm L".
    /// </summary>
    private static readonly (float Side, string Label)[] Sides = [(-1f, "L"), (1f, "R")];

    /// <summary>His bones, parents first: name, parent and place in the parent at rest, where no bone is turned or scaled.</summary>
    private static readonly (string Bone, string Parent, Vector3 Position)[] Rig =
    [
        ("Hips", "Body", new(0f, 0.96f, 0f)), ("Spine", "Hips", new(0f, 0.08f, 0f)), ("Chest", "Spine", new(0f, 0.3f, 0f)),
        ("Neck", "Chest", new(0f, 0.26f, 0f)), ("Head", "Neck", new(0f, 0.11f, 0f)), ("HairSlot", "Head", new(0f, 0.2f, 0f)),
        .. Sides.SelectMany(s => new (string, string, Vector3)[]
        {
            ("Shoulder " + s.Label, "Chest", new(s.Side * 0.17f, 0.2f, 0f)), ("UpperArm " + s.Label, "Shoulder " + s.Label, new(s.Side * 0.1f, 0f, 0f)),
            ("LowerArm " + s.Label, "UpperArm " + s.Label, new(0f, -0.3f, 0f)), ("Hand " + s.Label, "LowerArm " + s.Label, new(0f, -0.27f, 0f)),
            ("UpperLeg " + s.Label, "Hips", new(s.Side * 0.11f, -0.04f, 0f)), ("LowerLeg " + s.Label, "UpperLeg " + s.Label, new(0f, -0.42f, 0f)),
            ("Foot " + s.Label, "LowerLeg " + s.Label, new(0f, -0.42f, 0f)),
        }),
    ];

    /// <summary>Where bone <paramref name="name"/> stands at rest in his body's space, whatever pose he is in now.</summary>
    public static Matrix4x4 Rest(string name)
    {
        var at = Vector3.Zero;
        for (var bone = name; bone != "Body";)
        {
            var (_, parent, position) = Array.Find(Rig, r => r.Bone == bone);
            if (parent is null)
                return Matrix4x4.Identity;
            at += position;
            bone = parent;
        }

        return Matrix4x4.CreateTranslation(at);
    }

    /// <summary>A bone: an empty object at rest scale 1 that the clips pose by name.</summary>
    public static Transform Bone(Transform parent, string name, Vector3 localPosition)
    {
        var bone = parent.GameObject.World.CreateObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        return bone.Transform;
    }

    public static GameObject Part(Transform parent, string name, Mesh mesh, string material, Vector3 localPosition, Vector3? eulerDegrees = null, Vector3? scale = null) =>
        ModelKit.Part(parent, name, mesh, material, localPosition, eulerDegrees, scale);

    /// <summary>
    /// The key alone identifies a mesh within a world; the sizes inside the build function are not
    /// part of it. Two shapes therefore need two part names.
    /// </summary>
    public static Mesh Mesh(World world, string part, Func<Mesh> build) => MeshCache.Get(world, "Beau/" + part, build);
}
