namespace Engine.Animation;

/// <summary>One pass of a state playing on an animator: its time within the clip and the passes completed.</summary>
internal struct StatePlayback
{
    public AnimatorState? State;

    /// <summary>Seconds into the current pass; wraps on looping states, keeps growing past the length otherwise.</summary>
    public float Time;

    /// <summary>Completed passes of a looping state.</summary>
    public int Loops;

    /// <summary>Normalised time before the latest advance, for exit times that a step jumps over.</summary>
    public float PreviousNormalized;

    /// <summary>Set once the state's exit has been delivered for this pass.</summary>
    public bool Exited;

    public readonly bool IsPlaying => State is not null;

    public readonly float Normalized => State is null ? 0f : Loops + Time / State.Length;

    /// <summary>The clip time to pose at: wrapped for looping states, held at the end otherwise.</summary>
    public readonly float ClipTime => State is null ? 0f : State.Loop ? Time : MathF.Min(Time, State.Length);

    public static StatePlayback Start(AnimatorState state, float normalizedTime)
    {
        var playback = new StatePlayback { State = state, PreviousNormalized = normalizedTime };
        if (state.Loop)
        {
            var loops = MathF.Floor(normalizedTime);
            playback.Loops = (int)loops;
            playback.Time = (normalizedTime - loops) * state.Length;
        }
        else
        {
            playback.Time = normalizedTime * state.Length;
        }

        return playback;
    }
}
