using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// What a clip writes into while it is sampled: local position, rotation and scale of transforms named under the
/// animator's object (the empty name is the animator's own object), and float channels the animator's owner has
/// added with <see cref="Animator.AddFloatChannel"/>. Names are resolved once per animator and cached; a name
/// without a target is ignored after one warning. Only valid during <see cref="AnimationClip.Sample"/>.
/// </summary>
public sealed class ClipPose
{
    private readonly AnimatorPoseMixer _mixer;
    private ClipBinding _binding = null!;
    private int _layer;

    internal ClipPose(AnimatorPoseMixer mixer) => _mixer = mixer;

    public Animator Animator => _mixer.Animator;

    /// <summary>The state being sampled.</summary>
    public AnimatorState State { get; private set; } = null!;

    /// <summary>Clip time in seconds, 0..<see cref="Length"/>.</summary>
    public float Time { get; private set; }

    public float Length => State.Length;

    /// <summary><see cref="Time"/> over <see cref="Length"/>, 0..1.</summary>
    public float NormalizedTime => Time / State.Length;

    /// <summary>Blend weight of this state in the final pose: 1 outside cross-fades.</summary>
    public float Weight { get; private set; }

    public void SetLocalPosition(string bone, Vector3 position)
    {
        var slot = BoneSlot(bone);
        if (slot >= 0)
            _mixer.WriteBonePosition(slot, _layer, position);
    }

    public void SetLocalRotation(string bone, Quaternion rotation)
    {
        var slot = BoneSlot(bone);
        if (slot >= 0)
            _mixer.WriteBoneRotation(slot, _layer, rotation);
    }

    /// <summary>Sets a local rotation from Euler degrees (applied Z, X, Y).</summary>
    public void SetLocalEulerAngles(string bone, Vector3 degrees) => SetLocalRotation(bone, MathUtil.Euler(degrees));

    public void SetLocalScale(string bone, Vector3 scale)
    {
        var slot = BoneSlot(bone);
        if (slot >= 0)
            _mixer.WriteBoneScale(slot, _layer, scale);
    }

    public void SetFloat(string channel, float value)
    {
        var slot = FloatSlot(channel);
        if (slot >= 0)
            _mixer.WriteFloat(slot, _layer, value);
    }

    /// <summary>The bone's local position when the animator first touched it (zero for a missing bone).</summary>
    public Vector3 BindPosition(string bone)
    {
        var slot = BoneSlot(bone);
        return slot >= 0 ? _mixer.BoneBindPosition(slot) : Vector3.Zero;
    }

    /// <summary>The bone's local rotation when the animator first touched it (identity for a missing bone).</summary>
    public Quaternion BindRotation(string bone)
    {
        var slot = BoneSlot(bone);
        return slot >= 0 ? _mixer.BoneBindRotation(slot) : Quaternion.Identity;
    }

    /// <summary>The bone's local scale when the animator first touched it (one for a missing bone).</summary>
    public Vector3 BindScale(string bone)
    {
        var slot = BoneSlot(bone);
        return slot >= 0 ? _mixer.BoneBindScale(slot) : Vector3.One;
    }

    /// <summary>The channel's value when the animator first touched it (zero for a missing channel).</summary>
    public float BindValue(string channel)
    {
        var slot = FloatSlot(channel);
        return slot >= 0 ? _mixer.FloatBindValue(slot) : 0f;
    }

    internal void Begin(ClipBinding binding, int layer, AnimatorState state, float time, float weight)
    {
        _binding = binding;
        _layer = layer;
        State = state;
        Time = time;
        Weight = weight;
        binding.Rewind();
    }

    private int BoneSlot(string bone)
    {
        var slot = _binding.Bones.Find(bone);
        if (slot != ClipBinding.Unknown)
            return slot;
        slot = _mixer.ResolveBone(bone, State);
        _binding.Bones.Add(bone, slot);
        return slot;
    }

    private int FloatSlot(string channel)
    {
        var slot = _binding.Floats.Find(channel);
        if (slot != ClipBinding.Unknown)
            return slot;
        slot = _mixer.ResolveFloat(channel, State);
        _binding.Floats.Add(channel, slot);
        return slot;
    }
}
