/*
 * Checks the runner model built in code: its bone hierarchy, proportions, materials, default
 * garments and the contact box of the registered templates. Most tests call Build for a fresh
 * world and model, then use Find to reach a part by object name and Heights to measure its meshes
 * in world space. Part names are therefore what ties these tests to the model, and renaming a part
 * breaks the lookups. The last test instantiates the registered player and opponent templates
 * instead of building the model directly.
 */
using System.Numerics;
using Content.Characters;
using Content.Materials;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Runner.Rig;

namespace Game.Tests.Characters;

public sealed class RunnerRigTests
{
    /// <summary>
    /// Pairs of child and expected direct parent, one test case each. A bone added to the rig is
    /// checked only once it has a pair here.
    /// </summary>
    public static TheoryData<string, string> Parents => new()
    {
        { RunnerBones.Hips, RunnerBones.Body }, { RunnerBones.Spine, RunnerBones.Hips }, { RunnerBones.Chest, RunnerBones.Spine },
        { RunnerBones.Neck, RunnerBones.Chest }, { RunnerBones.Head, RunnerBones.Neck }, { RunnerBones.HairSlot, RunnerBones.Head },
        { RunnerBones.ShoulderL, RunnerBones.Chest }, { RunnerBones.UpperArmL, RunnerBones.ShoulderL }, { RunnerBones.LowerArmL, RunnerBones.UpperArmL },
        { RunnerBones.HandL, RunnerBones.LowerArmL }, { RunnerBones.ShoulderR, RunnerBones.Chest }, { RunnerBones.UpperArmR, RunnerBones.ShoulderR },
        { RunnerBones.LowerArmR, RunnerBones.UpperArmR }, { RunnerBones.HandR, RunnerBones.LowerArmR },
        { RunnerBones.UpperLegL, RunnerBones.Hips }, { RunnerBones.LowerLegL, RunnerBones.UpperLegL }, { RunnerBones.FootL, RunnerBones.LowerLegL },
        { RunnerBones.UpperLegR, RunnerBones.Hips }, { RunnerBones.LowerLegR, RunnerBones.UpperLegR }, { RunnerBones.FootR, RunnerBones.LowerLegR },
        { RunnerBones.EyeL, RunnerBones.Head }, { RunnerBones.EyeR, RunnerBones.Head }, { RunnerBones.EyelidL, RunnerBones.Head },
        { RunnerBones.EyelidR, RunnerBones.Head }, { RunnerBones.Lips, RunnerBones.Head },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void Every_bone_and_face_part_hangs_under_its_parent_at_rest_scale_one_in_both_looks(string bone, string parent)
    {
        foreach (var look in new[] { RunnerModel.PlayerLook, RunnerModel.OpponentLook })
        {
            var root = Build(look);
            var found = Find(root.Transform, bone);
            Assert.NotNull(found);
            Assert.Equal(parent, found.Parent!.GameObject.Name);
            // Eyes, eyelids and lips, whose parent is the head, may have a scale of their own. The
            // hair slot is also under the head but must stay at one, since whatever hangs there
            // inherits its scale.
            if (parent != RunnerBones.Head || bone == RunnerBones.HairSlot)
                Assert.Equal(Vector3.One, found.LocalScale);
        }
    }

    [Fact]
    public void The_body_is_tagged_and_about_one_point_eight_tall_with_a_head_a_fifth_of_that()
    {
        var root = Build(RunnerModel.PlayerLook);
        Assert.Equal("Body", Find(root.Transform, RunnerBones.Body)!.GameObject.Tag);
        var (bottom, top) = Heights(root.Transform);
        // The feet must stand on y = 0 within 0.02. At a height of 1.8, the head share below
        // allows a skull between about 0.32 and 0.40 tall.
        Assert.InRange(bottom, -0.02f, 0.02f);
        Assert.InRange(top, 1.75f, 1.85f);
        var (headBottom, headTop) = Heights(Find(root.Transform, "Skull")!);
        Assert.InRange((headTop - headBottom) / (top - bottom), 0.18f, 0.22f);
    }

    [Fact]
    public void Eyelids_and_lips_draw_with_materials_of_their_own_so_makeup_paints_only_them()
    {
        var root = Build(RunnerModel.PlayerLook);
        var skin = Material(root, "Skull");
        var eyelid = Material(root, RunnerBones.EyelidL);
        Assert.Same(eyelid, Material(root, RunnerBones.EyelidR));
        var lips = Material(root, RunnerBones.Lips);
        // Four distinct entries mean that skin, eyelids, lips and eyes share no material with one
        // another, so recolouring one leaves the others alone. The eyelids do share one between
        // them, as checked above.
        Assert.Equal(4, new HashSet<Material> { skin, eyelid, lips, Material(root, RunnerBones.EyeL) }.Count);
    }

    [Fact]
    public void Default_garments_hang_under_the_bones_they_dress_and_the_two_looks_differ()
    {
        var player = Build(RunnerModel.PlayerLook);
        var opponent = Build(RunnerModel.OpponentLook);
        Assert.Equal(RunnerBones.HairSlot, Find(player.Transform, RunnerGarments.Hair)!.Parent!.GameObject.Name);
        Assert.Equal(RunnerBones.Chest, Find(player.Transform, RunnerGarments.UnderwearTop)!.Parent!.GameObject.Name);
        Assert.Equal(RunnerBones.Hips, Find(player.Transform, RunnerGarments.UnderwearBottom)!.Parent!.GameObject.Name);
        // Find returns the first match depth first, so this looks at a single sneaker, the one
        // under the left foot.
        Assert.Equal(RunnerBones.FootL, Find(player.Transform, RunnerGarments.Sneakers)!.Parent!.GameObject.Name);
        Assert.NotSame(Material(player, "Cap"), Material(opponent, "Cap"));
        Assert.NotSame(Material(player, RunnerGarments.UnderwearTop), Material(opponent, RunnerGarments.UnderwearTop));
    }

    [Fact]
    public void Scaling_a_bone_scales_what_hangs_under_it()
    {
        var root = Build(RunnerModel.PlayerLook);
        var (bottom, top) = Heights(Find(root.Transform, "Skull")!);
        Find(root.Transform, RunnerBones.Head)!.LocalScale = new Vector3(2f);
        var (grownBottom, grownTop) = Heights(Find(root.Transform, "Skull")!);
        // Scaling moves points away from the bone's origin, so the lowest point stays put only if
        // the skull's bottom lies level with the head bone. A skull 0.36 tall would grow to 0.72
        // upwards. The last argument is the number of decimals compared.
        Assert.Equal(bottom, grownBottom, 3);
        Assert.Equal((top - bottom) * 2f, grownTop - grownBottom, 3);
    }

    [Fact]
    public void The_runner_templates_carry_a_trigger_contact_box_that_moves_with_the_body_and_tells_the_root()
    {
        var world = new World();
        // Materials are registered before the character templates, the same order Build keeps for
        // a bare model.
        GameMaterials.Register(world);
        CharacterTemplates.Register(world);
        foreach (var template in new[] { CharacterTemplates.Player, CharacterTemplates.Opponent })
        {
            var root = world.Templates.Instantiate(template);
            var box = root.GetComponentInChildren<BoxCollider>();
            Assert.NotNull(box);
            Assert.True(box.IsTrigger);
            Assert.Equal(RunnerBones.Body, box.Transform.Parent!.GameObject.Name);
            // The box sits on a child object but carries the root's tag, so code that checks the
            // tag of the touched collider sees the same tag as on the runner itself.
            Assert.Equal(root.Tag, box.GameObject.Tag);
            Assert.NotNull(root.GetComponent<Rigidbody>());
            Assert.Equal(RunnerModel.ContactSize, box.Size);
        }
    }

    /// <summary>
    /// Each call makes its own world, so changing one model, such as scaling a bone, can't affect
    /// another.
    /// </summary>
    private static GameObject Build(RunnerLook look)
    {
        var world = new World();
        GameMaterials.Register(world);
        return RunnerModel.Build(world, "Runner", look);
    }

    /// <summary>
    /// A wrong part name or a part without a MeshRenderer ends in a null reference exception here,
    /// not in a failed assertion.
    /// </summary>
    private static Material Material(GameObject root, string part) => Find(root.Transform, part)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!;

    /// <summary>
    /// Searches depth first, starting with the given transform itself, and matches the whole name.
    /// When names repeat, child order decides which one is returned; null means no match.
    /// </summary>
    private static Transform? Find(Transform from, string name)
    {
        if (from.GameObject.Name == name)
            return from;
        for (var i = 0; i < from.ChildCount; i++)
        {
            if (Find(from.GetChild(i), name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Lowest and highest world y of every mesh under <paramref name="from"/>.</summary>
    private static (float Bottom, float Top) Heights(Transform from)
    {
        // Starting from the opposite extremes lets the first vertex set both values. If there are
        // no meshes, these extremes come back unchanged, with bottom above top.
        var bottom = float.MaxValue;
        var top = float.MinValue;
        foreach (var renderer in from.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var matrix = renderer.Transform.LocalToWorldMatrix;
            foreach (var v in renderer.Mesh!.Vertices)
            {
                // Transforms each vertex instead of a bounding box, so rotated and scaled parts
                // give their exact height.
                var y = Vector3.Transform(v, matrix).Y;
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        }

        return (bottom, top);
    }
}
