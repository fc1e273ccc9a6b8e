using System.Numerics;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// A virtual camera: a pose the <see cref="CameraRig"/> hands to the world's main camera while this camera is
/// live. Enabling one makes it live (the most recently enabled enabled camera wins); the previous one blends
/// into it over this camera's <see cref="BlendTime"/>. Each evaluated frame it computes its pose in stages and
/// stores it on its own transform:
/// <list type="number">
/// <item>body: the follow target's position plus <see cref="FollowOffset"/>, approached per axis with
/// <see cref="Damping"/> (without a follow target the camera stays where its transform is);</item>
/// <item>the <see cref="CameraExtension.AfterBody"/> stage of its extensions;</item>
/// <item>aim: facing the look-at target plus <see cref="LookAtOffset"/>, approached with
/// <see cref="LookDamping"/>; without a look-at target, a target-space camera takes the follow target's rotation
/// times <see cref="MountRotation"/> and any other keeps its transform's rotation;</item>
/// <item>the <see cref="CameraExtension.AfterAim"/> stage.</item>
/// </list>
/// A camera that was not evaluated in the previous frame (it just went live) starts rigid, without damping lag.
/// </summary>
public class RigCamera : Component
{
    private bool _snapNext = true;

    public Transform? FollowTarget { get; set; }

    public Transform? LookAtTarget { get; set; }

    /// <summary>Camera position relative to the follow target, in <see cref="OffsetSpace"/>.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Point looked at relative to the look-at target, in <see cref="OffsetSpace"/> (the look-at target's axes).</summary>
    public Vector3 LookAtOffset { get; set; }

    public CameraOffsetSpace OffsetSpace { get; set; } = CameraOffsetSpace.Target;

    /// <summary>
    /// Lag per axis of <see cref="OffsetSpace"/>, in seconds: the time constant in which the remaining gap to the
    /// wanted position shrinks to about 37 %. 0 is rigid.
    /// </summary>
    public Vector3 Damping { get; set; }

    /// <summary>Lag of the aim in seconds (time constant, as <see cref="Damping"/>); 0 is rigid.</summary>
    public float LookDamping { get; set; }

    /// <summary>Rotation relative to the follow target used when there is no look-at target (target space only).</summary>
    public Quaternion MountRotation { get; set; } = Quaternion.Identity;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Seconds the blend into this camera takes when it goes live; 0 cuts.</summary>
    public float BlendTime { get; set; } = 1f;

    public CameraBlendEase BlendEase { get; set; } = CameraBlendEase.EaseInOut;

    /// <summary>Whether this camera is the one the rig shows (or blends towards).</summary>
    public bool IsLiveCamera => CameraRig.Of(World).Live == this;

    /// <summary>The pose of the last evaluated frame.</summary>
    public CameraPose Pose { get; private set; }

    internal int LastEvaluatedFrame { get; set; } = int.MinValue;

    /// <summary>Drops the damping lag once: the next evaluation places the camera exactly (after teleporting a target).</summary>
    public void CancelDamping() => _snapNext = true;

    protected internal override void OnEnable() => CameraRig.Of(World).Register(this);

    protected internal override void OnDisable() => CameraRig.Of(World).Unregister(this);

    /// <summary>Computes this frame's pose; <paramref name="rigid"/> skips damping.</summary>
    internal CameraPose Evaluate(float deltaTime, bool rigid)
    {
        rigid |= _snapNext;
        _snapNext = false;
        var pose = new CameraPose(Body(deltaTime, rigid), Transform.Rotation, FieldOfView);
        RunExtensions(ref pose, deltaTime, afterAim: false);
        pose.Rotation = Aim(pose, deltaTime, rigid);
        RunExtensions(ref pose, deltaTime, afterAim: true);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        Pose = pose;
        return pose;
    }

    private Vector3 Body(float deltaTime, bool rigid)
    {
        var current = Transform.Position;
        if (FollowTarget is not { } target)
            return current;
        var axes = OffsetSpace == CameraOffsetSpace.Target ? target.Rotation : Quaternion.Identity;
        var wanted = target.Position + Vector3.Transform(FollowOffset, axes);
        if (rigid || Damping == Vector3.Zero)
            return wanted;
        var gap = Vector3.Transform(wanted - current, Quaternion.Conjugate(axes));
        gap *= new Vector3(Approach(Damping.X, deltaTime), Approach(Damping.Y, deltaTime), Approach(Damping.Z, deltaTime));
        return current + Vector3.Transform(gap, axes);
    }

    private Quaternion Aim(in CameraPose pose, float deltaTime, bool rigid)
    {
        Quaternion wanted;
        if (LookAtTarget is { } look)
        {
            var axes = OffsetSpace == CameraOffsetSpace.Target ? look.Rotation : Quaternion.Identity;
            var direction = look.Position + Vector3.Transform(LookAtOffset, axes) - pose.Position;
            if (direction.LengthSquared() < 1e-10f)
                return pose.Rotation;
            wanted = MathUtil.LookRotation(direction, Vector3.UnitY);
        }
        else if (FollowTarget is { } follow && OffsetSpace == CameraOffsetSpace.Target)
        {
            wanted = follow.Rotation * MountRotation;
        }
        else
        {
            return pose.Rotation;
        }

        return rigid || LookDamping <= 0f
            ? wanted
            : Quaternion.Normalize(Quaternion.Slerp(pose.Rotation, wanted, Approach(LookDamping, deltaTime)));
    }

    private void RunExtensions(ref CameraPose pose, float deltaTime, bool afterAim)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CameraExtension { IsActiveAndEnabled: true } extension)
                continue;
            if (afterAim)
                extension.AfterAim(this, ref pose, deltaTime);
            else
                extension.AfterBody(this, ref pose, deltaTime);
        }
    }

    /// <summary>Share of the remaining gap to cover this frame for a time constant, independent of the frame rate.</summary>
    private static float Approach(float timeConstant, float deltaTime) =>
        timeConstant <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / timeConstant);
}
