/*
 * Checks how ScaleMorph grows, shrinks and moves bones, and what depends on it: the model's
 * height, the contact box, the regular-scale test and the parts-add morph. Rule tests run on a
 * small rig built by the Morph helper, while tests of the interplay use a full player from
 * LookScene. Changes are tweened over half a second, so a test starts one, runs the scene past
 * that time and then compares.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Entities.MorphsBuilder;

namespace Game.Tests.Appearance;

public sealed class ScaleMorphTests : IDisposable
{
    private readonly LookScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Adding gives start + factor × value / 1000 per axis and stops at zero: 1 − 2000 / 1000 would
    /// be −1 and becomes 0. A negative multiplier divides, so −2 gives 0.5, and 0 leaves the scale
    /// alone. A growth over the limit is refused whole and not clamped: 1.4 + 0.2 = 1.6 exceeds
    /// 1.5, so 1.4 stays, whereas 1.4 + 0.05 = 1.45 is applied.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, bool, Vector3, Vector3> Rules => new()
    {
        // Case, factor, start scale, value (add: the gate's value / 1000), multiply, limit, end scale.
        { "add 100 along y", Vector3.UnitY, Vector3.One, 100f, false, ScaleMorph.ScaleStructure.NoLimit, new Vector3(1f, 1.1f, 1f) },
        { "add -2000 stops at zero", Vector3.One, Vector3.One, -2000f, false, ScaleMorph.ScaleStructure.NoLimit, Vector3.Zero },
        { "multiply by 2 doubles only y", Vector3.UnitY, Vector3.One, 2f, true, ScaleMorph.ScaleStructure.NoLimit, new Vector3(1f, 2f, 1f) },
        { "multiply by -2 halves only y", Vector3.UnitY, Vector3.One, -2f, true, ScaleMorph.ScaleStructure.NoLimit, new Vector3(1f, 0.5f, 1f) },
        { "multiply by 0 changes nothing", Vector3.One, Vector3.One, 0f, true, ScaleMorph.ScaleStructure.NoLimit, Vector3.One },
        { "a growth reaching the limit is refused", Vector3.UnitY, new Vector3(1f, 1.4f, 1f), 200f, false, new Vector3(1.5f), new Vector3(1f, 1.4f, 1f) },
        { "a growth below the limit is applied", Vector3.UnitY, new Vector3(1f, 1.4f, 1f), 50f, false, new Vector3(1.5f), new Vector3(1f, 1.45f, 1f) },
        { "no limit grows on", Vector3.One, new Vector3(5f), 5000f, false, ScaleMorph.ScaleStructure.NoLimit, new Vector3(10f) },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_part_tweens_its_bones_by_the_rule_within_the_limit_in_half_a_second(string rule, Vector3 factor, Vector3 start, float value, bool multiply, Vector3 limit, Vector3 end)
    {
        var (morph, bones) = Morph(BodyPart.Arms, factor, ScaleType.Scale, limit, start, start);
        var scaled = new List<float>();
        // Subscribed before the change starts, so the list holds the reports of both bones.
        morph.OnScale += (_, _, v) => scaled.Add(v);

        if (multiply)
            morph.Multiply(BodyPart.Arms, value);
        else
            morph.Add(BodyPart.Arms, value, 1000f);
        _scene.Run(0.25f);
        var changes = start != end;
        // Rows whose start equals their end have no halfway state to tell apart, so the check that
        // the tween is still running is skipped for them.
        if (changes)
            Assert.NotEqual(end, bones[0].LocalScale);
        _scene.Run(0.3f);

        Assert.All(bones, b => Assert.True(Vector3.Distance(end, b.LocalScale) < 1e-4f, $"{rule}: {b.LocalScale}"));
        // Every bone tweened reports the morph's value when it is done; a refused growth reports nothing.
        var reported = multiply ? value : value / 1000f;
        // The word "refused" in the row's name decides the expectation, so renaming that row
        // changes the test. Multiplying by 0 leaves the scale unchanged but is still reported once
        // per bone, as two zeros.
        Assert.Equal(rule.Contains("refused") ? [] : [reported, reported], scaled);
    }

    [Fact]
    public void A_bone_at_its_limit_stops_the_bones_after_it_and_a_part_without_structure_changes_nothing()
    {
        // The first bone has room, 1 + 0.1 = 1.1. The second would reach 1.45 + 0.1 = 1.55, over
        // the limit of 1.5, so it keeps its scale without undoing the first.
        var (morph, bones) = Morph(BodyPart.Hands, Vector3.One, ScaleType.Scale, new Vector3(1.5f), Vector3.One, new Vector3(1.45f));

        morph.Add(BodyPart.Hands, 100f, 1000f);
        // This rig has a structure for the hands alone, so the head request must pass without
        // effect or exception.
        morph.Add(BodyPart.Head, 100f, 1000f);
        _scene.Run(0.6f);

        Assert.Equal(new Vector3(1.1f), bones[0].LocalScale);
        Assert.Equal(new Vector3(1.45f), bones[1].LocalScale);
    }

    [Fact]
    public void Growing_the_legs_lifts_the_model_per_leg_bone_and_keeps_the_contact_box_bottom_at_the_soles()
    {
        var (morph, _) = Morph(BodyPart.Legs, Vector3.UnitY, ScaleType.Scale, ScaleMorph.ScaleStructure.NoLimit, Vector3.One, Vector3.One);
        var box = morph.mainCollider!;
        // The box starts with its bottom at 0 and its top at 2. Afterwards the bottom is at 0.3
        // and the top still at 2, which means a height of 1.7 around a centre of 1.15.
        var top = box.Center.Y + box.Size.Y * 0.5f;

        morph.Add(BodyPart.Legs, 200f, 1000f);
        _scene.Run(0.6f);

        // Two bones grow 0.2 each: the model rises 2 × 0.2 × 0.75.
        Assert.Equal(0.3f, morph.model!.Position.Y, 4);
        Assert.Equal(0.3f, box.Center.Y - box.Size.Y * 0.5f, 4);
        Assert.Equal(top, box.Center.Y + box.Size.Y * 0.5f, 4);
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(-200f)]
    public void On_the_runner_longer_or_shorter_legs_keep_her_soles_on_the_ground(float value)
    {
        var player = _scene.Player();
        var feet = player.ClothProvider!.legsRenderers.Take(2).Select(f => f.Transform).ToArray();
        var before = feet.Select(f => f.Position.Y).ToArray();

        player.ScaleMorph!.Add(BodyPart.Legs, value, 1000f);
        _scene.Run(0.6f);

        // Shows that the legs really changed; otherwise feet that stayed put would prove nothing.
        Assert.False(player.CheckBodyPart(BodyPart.Legs));
        for (var i = 0; i < feet.Length; i++)
            Assert.True(MathF.Abs(feet[i].Position.Y - before[i]) < 0.02f, $"foot {i} moved from {before[i]} to {feet[i].Position.Y}");
    }

    [Fact]
    public void Regular_scale_means_every_bone_at_one_or_a_moved_bone_back_at_its_start()
    {
        var (scaled, bones) = Morph(BodyPart.Arms, Vector3.One, ScaleType.Scale, ScaleMorph.ScaleStructure.NoLimit, Vector3.One, new Vector3(1f, 1.2f, 1f));
        // The two scale arguments are ignored for a positioned bone; it starts at y = 0.5 instead.
        var (moved, moving) = Morph(BodyPart.Neck, Vector3.UnitY, ScaleType.Positionate, ScaleMorph.ScaleStructure.NoLimit, Vector3.One, Vector3.One);
        _scene.Host.Step();

        Assert.False(scaled.IsRegularScale(BodyPart.Arms));
        bones[1].LocalScale = Vector3.One;
        Assert.True(scaled.IsRegularScale(BodyPart.Arms));
        Assert.True(moved.IsRegularScale(BodyPart.Neck));
        moved.Add(BodyPart.Neck, 100f, 1000f);
        _scene.Run(0.6f);
        Assert.False(moved.IsRegularScale(BodyPart.Neck));
        // 0.5 + 100 / 1000 = 0.6.
        Assert.Equal(new Vector3(0f, 0.6f, 0f), moving[0].LocalPosition, new Vec3Comparer());
        // Putting the bone back by hand is enough, as the answer depends on where the bone is now
        // and not on which changes were made.
        moving[0].LocalPosition = new Vector3(0f, 0.5f, 0f);
        Assert.True(moved.IsRegularScale(BodyPart.Neck));
    }

    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.1f, 1.1f)]
    public void The_parts_add_morph_follows_the_growth_of_a_shared_bone(float value, float stored)
    {
        var player = _scene.Player();
        var spine = player.PartsAddMorph!.bodyParts.Find(b => b.part == BodyPart.Torso)!.bones[0];
        var morph = player.ScaleMorph!;
        // Adds a structure that shares the torso's first bone with the parts-add morph, so scaling
        // through one morph must reach the other.
        morph.bodyParts.Add(new ScaleMorph.ScaleStructure { part = BodyPart.Unset, bones = [spine.transform], scaleFactor = Vector3.One });

        morph.Multiply(BodyPart.Unset, value);
        _scene.Run(0.6f);

        // The value compared is the one the parts-add morph stores for the bone, not the
        // transform's scale. The two differ for shrinking: a factor of 0.1 is stored as 1.1, while
        // 1.5 is stored as 1.5.
        Assert.Equal(new Vector3(stored), spine.scale, new Vec3Comparer());
    }

    [Fact]
    public void A_level_without_a_torso_starts_shrunk_with_the_head_kept_and_a_part_add_gate_brings_it_back()
    {
        // The torso is listed twice, and the bone must still end at missingPartScale, so a
        // repeated entry must not shrink it again.
        var player = _scene.Player(LookScene.Level with { bodySetup = new BodySetupData { missingParts = [BodyPart.Torso, BodyPart.Legs, BodyPart.Torso] } });
        var torso = player.PartsAddMorph!.bodyParts.Find(b => b.part == BodyPart.Torso)!;
        var spine = torso.bones[0].transform;
        var head = player.PartsAddMorph.bodyParts.Find(b => b.part == BodyPart.Head)!.bones[0].transform;

        Assert.Equal(torso.missingPartScale, spine.LocalScale);
        Assert.False(player.CheckBodyPart(BodyPart.Torso));
        // The head makes up for the shrunken spine: the product of both scales stays one on each
        // axis, so a spine at 0.5 would need a head at 2.
        Assert.Equal(Vector3.One, spine.LocalScale * head.LocalScale, new Vec3Comparer());

        player.Customize(new BodyGate { Action = ActionType.PartAdd, BodyPartType = BodyPart.Torso, SexType = SexType.Woman });
        _scene.Run(0.25f);
        // Checked halfway through the tween as well, since correcting the head just at the end
        // would make it visibly change size on the way.
        Assert.Equal(Vector3.One, spine.LocalScale * head.LocalScale, new Vec3Comparer());
        _scene.Run(0.3f);

        Assert.True(player.CheckBodyPart(BodyPart.Torso));
        Assert.Equal(Vector3.One, head.LocalScale, new Vec3Comparer());
    }

    /// <summary>
    /// Builds a root with a model, a ground marker and two sibling bones, so scaling one bone does
    /// not affect the other. For ScaleType.Scale, first and second are the starting scales; for
    /// other types they are unused and Bone A starts at y = 0.5.
    /// </summary>
    private (ScaleMorph Morph, Transform[] Bones) Morph(BodyPart part, Vector3 factor, ScaleType type, Vector3 limit, Vector3 first, Vector3 second)
    {
        var world = _scene.World;
        var root = world.CreateObject("Runner");
        var model = world.CreateObject("Model", root.Transform).Transform;
        var ground = world.CreateObject("Ground", model).Transform;
        var bones = new[] { world.CreateObject("Bone A", model).Transform, world.CreateObject("Bone B", model).Transform };
        if (type == ScaleType.Scale)
        {
            bones[0].LocalScale = first;
            bones[1].LocalScale = second;
        }
        else
        {
            bones[0].LocalPosition = new Vector3(0f, 0.5f, 0f);
        }

        var box = root.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1f, 2f, 1f) });
        var morph = root.AddComponent(new ScaleMorph { model = model, mainCollider = box, groundMarker = ground });
        morph.bodyParts.Add(new ScaleMorph.ScaleStructure { part = part, bones = bones, scaleFactor = factor, scaleType = type, maxScale = limit });
        return (morph, bones);
    }

    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and a distance tolerance cannot be
        /// hashed, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
