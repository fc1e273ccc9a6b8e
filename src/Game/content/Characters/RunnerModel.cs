using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Runner.Rig;

namespace Content.Characters;

/// <summary>
/// A stylised young woman about 1.8 units tall, head a fifth of her height: a tree of named bones (see
/// <see cref="RunnerBones"/>) with her skin skinned over them (see <see cref="RunnerBody"/>), the head, feet and a face
/// of separate parts hanging under them, and her default hair, underwear and sneakers as garments on those bones.
/// She faces +z.
/// </summary>
public static class RunnerModel
{
    public const string Skin = "Character/Skin";

    public static readonly RunnerLook PlayerLook = new(Skin, "Character/Iris Brown", "Character/Hair Brown", RunnerHairStyle.Ponytail,
        "Character/Pink", "Character/Magenta", "Character/White", "Character/Pink");

    public static readonly RunnerLook OpponentLook = new(Skin, "Character/Iris Blue", "Character/Hair Blonde", RunnerHairStyle.Buns,
        "Character/Mint", "Character/Denim", "Character/Lilac", "Character/White");

    /// <summary>The runner's contact box, around her body from the feet to the top of the head.</summary>
    public static readonly Vector3 ContactSize = new(0.6f, 1.8f, 0.5f);

    public const string ContactBox = "Contact Box";

    /// <summary>Builds the body under a new object named <paramref name="name"/> and returns the root.</summary>
    public static GameObject Build(World world, string name, RunnerLook look)
    {
        var root = world.CreateObject(name);
        var body = world.CreateObject(RunnerBones.Body, root.Transform);
        body.Tag = "Body";
        // On the body, so the shadow follows her steering.
        body.AddComponent(new BlobShadow { Radius = 0.45f, Opacity = 0.4f });
        var hips = Bone(body.Transform, RunnerBones.Hips, new Vector3(0f, 0.84f, 0f));
        BuildTorso(hips, look);
        foreach (var left in new[] { true, false })
        {
            BuildLeg(hips, look, left);
        }

        RunnerBody.Build(body.Transform, look.Skin);
        return root;
    }

    /// <summary>
    /// The runner's trigger box, standing on the ground: on a child of the body so it moves with her steering, tagged
    /// as the root is, with a rigidbody on the root so the root's components hear its contacts.
    /// </summary>
    /// <summary>The contact of the home walker: a thin post along her middle, so a floor marker counts her on it exactly while her feet are inside its ring.</summary>
    public static readonly Vector3 HomeContactSize = new(0.04f, 1.8f, 0.04f);

    public static BoxCollider AddContactBox(GameObject root) => AddContactBox(root, ContactSize);

    public static BoxCollider AddContactBox(GameObject root, Vector3 size)
    {
        root.AddComponent<Rigidbody>();
        var body = root.Transform.Find(RunnerBones.Body) ?? root.Transform;
        var holder = root.World.CreateObject(ContactBox, body);
        holder.Tag = root.Tag;
        return holder.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, size.Y * 0.5f, 0f), Size = size });
    }

    private static void BuildTorso(Transform hips, RunnerLook look)
    {
        var world = hips.GameObject.World;
        var spine = Bone(hips, RunnerBones.Spine, new Vector3(0f, 0.04f, 0f));
        var chest = Bone(spine, RunnerBones.Chest, new Vector3(0f, 0.22f, 0f));
        var neck = Bone(chest, RunnerBones.Neck, new Vector3(0f, 0.25f, 0f));
        var head = Bone(neck, RunnerBones.Head, new Vector3(0f, 0.08f, 0f));
        ModelKit.Part(head, "Skull", RunnerShapes.Head(world), look.Skin, Vector3.Zero);
        RunnerFace.Build(head, look);
        var hairSlot = Bone(head, RunnerBones.HairSlot, Vector3.Zero);
        RunnerGarments.AddHair(hairSlot, look);
        RunnerGarments.AddUnderwear(hips, chest, look);
        foreach (var left in new[] { true, false })
        {
            BuildArm(chest, left);
        }
    }

    private static void BuildArm(Transform chest, bool left)
    {
        var side = left ? -1f : 1f;
        // A slight A-pose at rest keeps the hands clear of the hips.
        var shoulder = Bone(chest, left ? RunnerBones.ShoulderL : RunnerBones.ShoulderR, new Vector3(side * 0.135f, 0.195f, 0f), new Vector3(0f, 0f, side * 7f));
        var upper = Bone(shoulder, left ? RunnerBones.UpperArmL : RunnerBones.UpperArmR, new Vector3(side * 0.03f, -0.015f, 0f));
        var lower = Bone(upper, left ? RunnerBones.LowerArmL : RunnerBones.LowerArmR, new Vector3(0f, -0.265f, 0f));
        Bone(lower, left ? RunnerBones.HandL : RunnerBones.HandR, new Vector3(0f, -0.245f, 0f));
    }

    private static void BuildLeg(Transform hips, RunnerLook look, bool left)
    {
        var world = hips.GameObject.World;
        var side = left ? -1f : 1f;
        var upper = Bone(hips, left ? RunnerBones.UpperLegL : RunnerBones.UpperLegR, new Vector3(side * 0.085f, -0.05f, 0f));
        var lower = Bone(upper, left ? RunnerBones.LowerLegL : RunnerBones.LowerLegR, new Vector3(0f, -0.38f, 0f));
        var foot = Bone(lower, left ? RunnerBones.FootL : RunnerBones.FootR, new Vector3(0f, -0.36f, 0f));
        ModelKit.Part(foot, "Bare Foot", RunnerShapes.BareFoot(world), look.Skin, new Vector3(0f, -0.01f, 0.03f), new Vector3(90f, 0f, 0f));
        RunnerGarments.AddSneaker(foot, look);
    }

    private static Transform Bone(Transform parent, string name, Vector3 localPosition, Vector3? eulerDegrees = null)
    {
        var bone = parent.GameObject.World.CreateObject(name, parent).Transform;
        bone.LocalPosition = localPosition;
        if (eulerDegrees is { } euler)
            bone.LocalRotation = MathUtil.Euler(euler);
        return bone;
    }
}
