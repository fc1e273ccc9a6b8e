/*
 * Plays each win dance on a built runner and measures how near her arms come to the space a wide
 * hat would fill. Every frame, points along both forearms are converted into the head bone's
 * space, and the smallest distance from the hat's axis is kept. No hat is built; the constants
 * describe its size.
 */
using System.Numerics;
using Content.Characters;
using Content.Characters.Animation;
using Content.Materials;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Entities.Clothes;
using Runner.Rig;

namespace Game.Tests.Characters;

public sealed class DanceClearanceTests
{
    // The widest brim of the wardrobe (the sun hat): its radius and the band of head heights a hat takes, brim to crown.
    private const float Brim = 0.34f;
    private const float Margin = 0.02f;
    private const float BrimHeight = 0.33f;
    /// <summary>
    /// With the brim at 0.33 the band of heights runs from 0.28 to 0.47 above the head bone.
    /// </summary>
    private const float HatBottom = BrimHeight - 0.05f;
    private const float HatTop = BrimHeight + 0.14f;

    public static TheoryData<string> Dances => [.. RunnerAnimatorController.Dances];

    [Theory]
    [MemberData(nameof(Dances))]
    public void Through_a_whole_win_dance_her_hands_and_forearms_stay_outside_a_hat_on_her_head(string dance)
    {
        var world = new World(1) { RethrowComponentExceptions = true };
        GameMaterials.Register(world);
        using var host = new EngineHost(world, new HeadlessBackend());
        var runner = RunnerModel.Build(world, "Runner", RunnerModel.PlayerLook);
        runner.AddComponent(new Animator { Controller = RunnerAnimatorController.Instance }).Play(dance);
        var head = SkinItem.FindBone(runner.Transform, RunnerBones.Head)!;
        var arms = new[] { RunnerBones.LowerArmL, RunnerBones.LowerArmR }.Select(n => SkinItem.FindBone(runner.Transform, n)!).ToArray();

        // Stays at this value when no arm ever enters the band, and the dance then passes.
        var worst = float.MaxValue;
        // At 60 frames a second, 200 frames are about 3.3 s of dancing.
        for (var frame = 0; frame < 200; frame++)
        {
            host.Step();
            foreach (var lower in arms)
            {
                // From the elbow down the forearm to the wrist, and on to the fingertips.
                foreach (var along in new[] { 0f, -0.12f, -0.245f, -0.33f, -0.41f })
                {
                    // Goes through world space into the head's own space, so the measurement
                    // follows the head as it tilts and turns.
                    var local = head.InverseTransformPoint(lower.TransformPoint(new Vector3(0f, along, 0f)));
                    if (local.Y < HatBottom || local.Y > HatTop)
                        continue;
                    // The hat's axis lies at z = -0.02 in head space. A point at x = 0.3, z = 0.2
                    // is √(0.3² + 0.22²) ≈ 0.37 away, outside the 0.36 that brim and margin need.
                    worst = MathF.Min(worst, new Vector2(local.X, local.Z + 0.02f).Length());
                }
            }
        }

        Assert.True(worst > Brim + Margin, $"{dance}: an arm comes within {worst:0.000} of the hat's axis, inside its {Brim} brim");
    }
}
