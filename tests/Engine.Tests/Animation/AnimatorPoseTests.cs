/*
 * Checks what clips write to transforms and float channels, alone, during a cross-fade and after
 * Rebind. The values present before the first frame serve as the rest pose: a state that does not
 * write a property contributes its rest value to the blend. Each test sets up its bones first,
 * then attaches the animator, steps, and compares the local transforms.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimatorPoseTests
{
    [Fact]
    public void Cross_fade_blends_both_poses_and_channels_written_by_one_state_from_or_to_their_bind_pose()
    {
        using var fixture = new AnimatorFixture();
        var hips = fixture.AddBone("Hips").Transform;
        hips.LocalPosition = new Vector3(0f, 1f, 0f);
        var arm = fixture.AddBone("Arm", hips).Transform;
        var head = fixture.AddBone("Head", hips).Transform;
        head.LocalPosition = new Vector3(0f, 2f, 0f);
        var controller = new AnimatorController("Blend");
        controller.AddState("A", new AnimationClip("A", 1f, isLooping: true, static (pose, _) =>
        {
            // Only A writes the hips' scale and Alpha, and only B writes the head, so the blend
            // must fill the missing side from rest values.
            pose.SetLocalPosition("Hips", new Vector3(2f, 1f, 0f));
            pose.SetLocalScale("Hips", new Vector3(2f));
            pose.SetLocalEulerAngles("Arm", Vector3.Zero);
            pose.SetFloat("Alpha", 1f);
        }));
        controller.AddState("B", new AnimationClip("B", 1f, isLooping: true, static (pose, _) =>
        {
            pose.SetLocalPosition("Hips", new Vector3(4f, 1f, 0f));
            pose.SetLocalEulerAngles("Arm", new Vector3(0f, 90f, 0f));
            // Built on the rest position, so it gives (0, 3, 0) whatever pose the head is in at
            // the time.
            pose.SetLocalPosition("Head", pose.BindPosition("Head") + Vector3.UnitY);
        }));
        controller.AddState("Empty");
        var alpha = 0f;
        var animator = fixture.AddAnimator(controller);
        animator.AddFloatChannel("Alpha", () => alpha, value => alpha = value);
        fixture.Frames();

        animator.CrossFade("B", 1f);
        fixture.Frames(3); // the fade starts at weight 0, then two quarter seconds pass

        Assert.True(animator.IsInTransition);
        Assert.Equal(("B", "A", 0.5f), (animator.CurrentStateName, animator.FadingState?.Name, animator.TransitionProgress));
        // At weight 0.5 the hips lie midway between x 2 and 4, their scale between A's 2 and the
        // rest 1, the head between the rest 2 and B's 3, and the arm between 0 and 90 degrees.
        AssertNear(new Vector3(3f, 1f, 0f), hips.LocalPosition);
        AssertNear(new Vector3(1.5f), hips.LocalScale);
        AssertNear(new Vector3(0f, 2.5f, 0f), head.LocalPosition);
        AssertNear(MathUtil.Euler(0f, 45f, 0f), arm.LocalRotation);
        Assert.Equal(0.5f, alpha, 5);

        // Two more quarter seconds complete the one-second fade. B then poses alone, and what only
        // A wrote is back at rest.
        fixture.Frames(2);

        Assert.False(animator.IsInTransition);
        AssertNear(new Vector3(4f, 1f, 0f), hips.LocalPosition);
        AssertNear(Vector3.One, hips.LocalScale);
        AssertNear(new Vector3(0f, 3f, 0f), head.LocalPosition);
        Assert.Equal(0f, alpha);

        // Empty has no clip, so what B wrote must return to rest and not freeze.
        animator.Play("Empty");
        fixture.Frames();

        AssertNear(new Vector3(0f, 1f, 0f), hips.LocalPosition);
        AssertNear(new Vector3(0f, 2f, 0f), head.LocalPosition);
        AssertNear(Quaternion.Identity, arm.LocalRotation);
    }

    [Fact]
    public void Clip_poses_its_own_object_and_bones_found_by_path_and_rebind_restores_them()
    {
        using var fixture = new AnimatorFixture();
        var spine = fixture.AddBone("Spine").Transform;
        var neck = fixture.AddBone("Neck", spine).Transform;
        var controller = new AnimatorController("Paths").AddBool("Flag");
        controller.AddState("Bob", new AnimationClip("Bob", 1f, isLooping: true, static (pose, time) =>
        {
            // This write lands on the animated object itself, while Spine/Neck walks down by name.
            // After two frames time is 0.5, giving y 0.5 and scale 1.5.
            pose.SetLocalPosition(string.Empty, new Vector3(0f, time, 0f));
            pose.SetLocalScale("Spine/Neck", new Vector3(1f + time));
        }));
        var animator = fixture.AddAnimator(controller);
        animator.SetBool("Flag", true);
        fixture.Frames(2);

        AssertNear(new Vector3(0f, 0.5f, 0f), fixture.Root.Transform.LocalPosition);
        AssertNear(new Vector3(1.5f), neck.LocalScale);

        // Takes effect without another frame: the pose returns to rest, Flag to its default, and
        // no state is current.
        animator.Rebind();

        AssertNear(Vector3.Zero, fixture.Root.Transform.LocalPosition);
        AssertNear(Vector3.One, neck.LocalScale);
        Assert.False(animator.GetBool("Flag"));
        Assert.Null(animator.CurrentState);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. For unit
    /// quaternions a dot product of 0.99999 allows about half a degree.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
}
