/*
 * Turns clip samples into one pose per step and keeps enough state to undo it. Each Apply clears
 * the per-layer written flags, samples the fading state and then the current one through a shared
 * ClipPose, and only afterwards touches transforms and float callbacks. The resolve methods map
 * names to slots, and the write methods store values in one layer of a slot. ResetBindings must
 * size the per-state cache before a state with a clip is applied, and again after RestoreBindPose,
 * which makes earlier bone slots invalid.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// An animator's pose mixing: the transforms and float channels its clips drive, what the fading-out and the current
/// state wrote this step, and the blend written back to them. Channels no state writes settle on their bind pose.
/// </summary>
internal sealed class AnimatorPoseMixer(Animator animator)
{
    private const int FadingLayer = 0;
    private const int CurrentLayer = 1;

    /// <summary>
    /// Holds -1 for a name whose transform was not found, so a missing bone is searched for once
    /// until RestoreBindPose clears the map.
    /// </summary>
    private readonly Dictionary<string, int> _boneLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _floatLookup = new(StringComparer.Ordinal);
    private BoneSlot[] _bones = new BoneSlot[8];
    private int _boneCount;
    private FloatSlot[] _floats = new FloatSlot[4];
    private int _floatCount;
    /// <summary>
    /// Indexed by AnimatorState.Index and filled by Sample on first use; entries of states without
    /// a clip stay null.
    /// </summary>
    private ClipBinding?[] _bindings = [];
    private ClipPose? _pose;

    public Animator Animator => animator;

    /// <summary>Forgets the clips' cached names, one cache per state of the controller now played.</summary>
    public void ResetBindings(int stateCount) => _bindings = new ClipBinding?[stateCount];

    /// <summary>Adds or replaces the float channel <paramref name="name"/> (see <see cref="Animator.AddFloatChannel"/>).</summary>
    public void AddFloatChannel(string name, Func<float> read, Action<float> write)
    {
        if (_floatLookup.TryGetValue(name, out var existing))
        {
            // Swapping the callbacks in place keeps the slot number, so slots already handed out
            // stay valid and no bindings need resetting.
            _floats[existing].Read = read;
            _floats[existing].Write = write;
            return;
        }

        if (_floatCount == _floats.Length)
            Array.Resize(ref _floats, _floatCount * 2);
        _floats[_floatCount] = new FloatSlot { Read = read, Write = write };
        _floatLookup.Add(name, _floatCount++);
        // Clips that met this name before it existed cached it as missing.
        if (animator.Controller is { } controller)
            ResetBindings(controller.States.Count);
    }

    /// <summary>
    /// Returns the bone's slot, or -1 when the transform is missing. Needs a controller, which
    /// limits the warnings.
    /// </summary>
    internal int ResolveBone(string name, AnimatorState state)
    {
        if (_boneLookup.TryGetValue(name, out var slot))
            return slot;
        // An empty name stands for the animator's own transform.
        var target = name.Length == 0 ? animator.Transform : animator.Transform.Find(name);
        if (target is null)
        {
            if (animator.Controller!.ShouldWarn(AnimatorController.WarningTopic.Bone, name))
                animator.Warn($"clip \"{state.Clip}\" of state \"{state.Name}\" poses \"{name}\", which is not found under the object.");
            slot = -1;
        }
        else
        {
            if (_boneCount == _bones.Length)
                Array.Resize(ref _bones, _boneCount * 2);
            slot = _boneCount++;
            // The bind pose is the local pose at first resolution. Apply finishes sampling before
            // it writes, so nothing has been posed through this slot yet.
            _bones[slot] = new BoneSlot
            {
                Target = target,
                BindPosition = target.LocalPosition,
                BindRotation = target.LocalRotation,
                BindScale = target.LocalScale,
            };
        }

        _boneLookup.Add(name, slot);
        return slot;
    }

    internal int ResolveFloat(string name, AnimatorState state)
    {
        if (_floatLookup.TryGetValue(name, out var slot))
            return slot;
        if (animator.Controller!.ShouldWarn(AnimatorController.WarningTopic.FloatChannel, name))
            animator.Warn($"clip \"{state.Clip}\" of state \"{state.Name}\" drives float channel \"{name}\", which was never added.");
        // The miss stays out of _floatLookup: a stored -1 would make a later AddFloatChannel treat
        // the name as existing and index the array with it.
        return -1;
    }

    internal void WriteBonePosition(int slot, int layer, Vector3 value)
    {
        // Slots and layers are structs, so the write must go through a ref; a copy would be lost.
        ref var pose = ref Layer(ref _bones[slot], layer);
        pose.Position = value;
        pose.Written |= PoseChannels.Position;
    }

    internal void WriteBoneRotation(int slot, int layer, Quaternion value)
    {
        ref var pose = ref Layer(ref _bones[slot], layer);
        pose.Rotation = value;
        pose.Written |= PoseChannels.Rotation;
    }

    internal void WriteBoneScale(int slot, int layer, Vector3 value)
    {
        ref var pose = ref Layer(ref _bones[slot], layer);
        pose.Scale = value;
        pose.Written |= PoseChannels.Scale;
    }

    internal void WriteFloat(int slot, int layer, float value)
    {
        ref var channel = ref _floats[slot];
        // Blending may fall back on the bind value, so it is read now, while the channel still has
        // its value from before this step's output.
        CaptureBind(ref channel);
        if (layer == FadingLayer)
        {
            channel.Fading = value;
            channel.FadingWritten = true;
        }
        else
        {
            channel.Current = value;
            channel.CurrentWritten = true;
        }
    }

    internal Vector3 BoneBindPosition(int slot) => _bones[slot].BindPosition;

    internal Quaternion BoneBindRotation(int slot) => _bones[slot].BindRotation;

    internal Vector3 BoneBindScale(int slot) => _bones[slot].BindScale;

    /// <summary>
    /// May be the first use of the channel, so it captures the bind value itself instead of relying
    /// on an earlier WriteFloat.
    /// </summary>
    internal float FloatBindValue(int slot)
    {
        ref var channel = ref _floats[slot];
        CaptureBind(ref channel);
        return channel.Bind;
    }

    /// <summary>
    /// Every layer number other than FadingLayer selects the current layer.
    /// </summary>
    private static ref BonePose Layer(ref BoneSlot bone, int layer) =>
        ref layer == FadingLayer ? ref bone.Fading : ref bone.Current;

    /// <summary>
    /// Reads the channel once until RestoreBindPose clears Captured; reading again later would take
    /// an animated value for the bind value.
    /// </summary>
    private static void CaptureBind(ref FloatSlot channel)
    {
        if (channel.Captured)
            return;
        channel.Bind = channel.Read();
        channel.Captured = true;
    }

    /// <summary>
    /// Samples the playing states and writes the blend (<paramref name="weight"/> of <paramref name="current"/> while
    /// <paramref name="fading"/> plays): a channel only one state writes blends from or to its bind value.
    /// </summary>
    public void Apply(in StatePlayback fading, in StatePlayback current, float weight)
    {
        // Only the flags are cleared. Old values remain in the layers, so a value counts only
        // while its flag is set.
        for (var i = 0; i < _boneCount; i++)
        {
            _bones[i].Fading.Written = PoseChannels.None;
            _bones[i].Current.Written = PoseChannels.None;
        }

        for (var i = 0; i < _floatCount; i++)
        {
            _floats[i].FadingWritten = false;
            _floats[i].CurrentWritten = false;
        }

        var blending = fading.IsPlaying;
        if (blending)
            Sample(fading, FadingLayer, 1f - weight);
        Sample(current, CurrentLayer, weight);

        // Runs after both samples, so the count includes bones they have just resolved.
        for (var i = 0; i < _boneCount; i++)
            ApplyBone(ref _bones[i], blending, weight);
        for (var i = 0; i < _floatCount; i++)
            ApplyFloat(ref _floats[i], blending, weight);
    }

    private void Sample(in StatePlayback playback, int layer, float weight)
    {
        var state = playback.State!;
        // Such a state writes nothing: during a fade the other state's channels blend with their
        // bind values, otherwise they settle on them.
        if (state.Clip is null)
            return;
        var binding = _bindings[state.Index] ??= new ClipBinding();
        _pose ??= new ClipPose(this);
        var time = playback.ClipTime;
        // One ClipPose serves both layers, so it has to be pointed at this state's binding and
        // layer before each sample.
        _pose.Begin(binding, layer, state, time, weight);
        state.Clip.Sample(_pose, time);
    }

    /// <summary>
    /// Blends each channel separately, with the bind value standing in for a layer that did not
    /// write it. With bind position 0, a fading position of 4 on one axis, none from the current
    /// state and weight 0.25, the result is 3; it reaches 0 at weight 1.
    /// </summary>
    private static void ApplyBone(ref BoneSlot bone, bool blending, float weight)
    {
        var from = blending ? bone.Fading.Written : PoseChannels.None;
        var to = bone.Current.Written;
        var written = from | to;
        var target = bone.Target;
        if ((written & PoseChannels.Position) != 0)
        {
            var b = (to & PoseChannels.Position) != 0 ? bone.Current.Position : bone.BindPosition;
            target.LocalPosition = blending
                ? Vector3.Lerp((from & PoseChannels.Position) != 0 ? bone.Fading.Position : bone.BindPosition, b, weight)
                : b;
        }

        if ((written & PoseChannels.Rotation) != 0)
        {
            var b = (to & PoseChannels.Rotation) != 0 ? bone.Current.Rotation : bone.BindRotation;
            target.LocalRotation = blending
                ? Quaternion.Slerp((from & PoseChannels.Rotation) != 0 ? bone.Fading.Rotation : bone.BindRotation, b, weight)
                : b;
        }

        if ((written & PoseChannels.Scale) != 0)
        {
            var b = (to & PoseChannels.Scale) != 0 ? bone.Current.Scale : bone.BindScale;
            target.LocalScale = blending
                ? Vector3.Lerp((from & PoseChannels.Scale) != 0 ? bone.Fading.Scale : bone.BindScale, b, weight)
                : b;
        }

        // Channels no state writes any more settle back on their bind pose once.
        RestoreChannels(ref bone, bone.Applied & ~written);
        // Remembered for the next step: if Position and Rotation were applied and then only
        // Position is written, Rotation alone is restored.
        bone.Applied = written;
    }

    private static void ApplyFloat(ref FloatSlot channel, bool blending, float weight)
    {
        var fromWritten = blending && channel.FadingWritten;
        var written = fromWritten || channel.CurrentWritten;
        if (written)
        {
            // Bind is valid here, because a written flag is set only by WriteFloat, which captures
            // it first.
            var b = channel.CurrentWritten ? channel.Current : channel.Bind;
            channel.Write(blending ? MathUtil.Lerp(fromWritten ? channel.Fading : channel.Bind, b, weight) : b);
        }
        else if (channel.Applied)
        {
            // Happens once, since Applied turns false below; after that the channel is left alone
            // until a state writes it again.
            channel.Write(channel.Bind);
        }

        channel.Applied = written;
    }

    private static void RestoreChannels(ref BoneSlot bone, PoseChannels channels)
    {
        if ((channels & PoseChannels.Position) != 0)
            bone.Target.LocalPosition = bone.BindPosition;
        if ((channels & PoseChannels.Rotation) != 0)
            bone.Target.LocalRotation = bone.BindRotation;
        if ((channels & PoseChannels.Scale) != 0)
            bone.Target.LocalScale = bone.BindScale;
    }

    /// <summary>Puts everything this animator posed back to its bind pose and forgets the bones found so far.</summary>
    public void RestoreBindPose()
    {
        // Must come before the clearing below, which drops the targets and bind poses it needs.
        for (var i = 0; i < _boneCount; i++)
            RestoreChannels(ref _bones[i], _bones[i].Applied);
        Array.Clear(_bones, 0, _boneCount);
        _boneCount = 0;
        _boneLookup.Clear();
        // Float slots survive because their callbacks come from AddFloatChannel; clearing Captured
        // makes the next use read a fresh bind value.
        for (var i = 0; i < _floatCount; i++)
        {
            ref var channel = ref _floats[i];
            if (channel.Applied)
                channel.Write(channel.Bind);
            channel.Applied = false;
            channel.Captured = false;
        }
    }

    /// <summary>A transform posed by this animator: its bind pose and what each layer wrote this step.</summary>
    private struct BoneSlot
    {
        public Transform Target;
        public Vector3 BindPosition;
        public Quaternion BindRotation;
        public Vector3 BindScale;
        public BonePose Fading;
        public BonePose Current;
        /// <summary>
        /// Channels the last Apply wrote to the target, and so the ones that still need restoring.
        /// </summary>
        public PoseChannels Applied;
    }

    private struct BonePose
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        /// <summary>
        /// Tells which of the three values above belong to this step.
        /// </summary>
        public PoseChannels Written;
    }

    /// <summary>A float channel: its callbacks, bind value and what each layer wrote this step.</summary>
    private struct FloatSlot
    {
        public Func<float> Read;
        public Action<float> Write;
        public float Bind;
        public bool Captured;
        public float Fading;
        public float Current;
        public bool FadingWritten;
        public bool CurrentWritten;
        /// <summary>
        /// Whether the last Apply sent a state's value to Write, so that the bind value is still
        /// owed.
        /// </summary>
        public bool Applied;
    }
}
