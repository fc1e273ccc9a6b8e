namespace Engine.Animation;

/// <summary>
/// A procedural animation: a function of clip time that poses transforms (found by name under the animator's
/// object) and drives float channels through a <see cref="ClipPose"/>. Clips are shared data; they keep no
/// per-animator state. Events at clip times are raised once per pass of playback.
/// </summary>
public class AnimationClip
{
    private readonly Action<ClipPose, float>? _pose;
    private readonly List<AnimationEvent> _events = [];

    /// <param name="name">Name for logs.</param>
    /// <param name="length">Length of one pass in seconds, above zero.</param>
    /// <param name="isLooping">Whether states playing the clip wrap around by default.</param>
    /// <param name="pose">
    /// Called every animator step with the pose and the clip time in seconds (0..length; wrapped for looping
    /// playback, held at length once a non-looping pass has ended). Give a static lambda so it captures nothing.
    /// </param>
    public AnimationClip(string name, float length, bool isLooping, Action<ClipPose, float>? pose = null)
    {
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a length above zero seconds.");
        Name = name;
        Length = length;
        IsLooping = isLooping;
        _pose = pose;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event at <paramref name="time"/> seconds (0..length). An event at 0 fires as a pass starts, one at the length as it ends.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event \"{name}\" of clip \"{Name}\" must lie within 0..{Length} s.");
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
            index--;
        _events.Insert(index, new AnimationEvent(time, name));
        return this;
    }

    /// <summary>Writes this clip's pose at <paramref name="time"/> seconds; the default calls the pose callback.</summary>
    public virtual void Sample(ClipPose pose, float time) => _pose?.Invoke(pose, time);

    public override string ToString() => Name;
}
