namespace Engine.Audio;

/// <summary>
/// One synthesised note: a waveform at <see cref="Frequency"/> Hz (gliding to <see cref="EndFrequency"/> when set)
/// held for <see cref="Duration"/> seconds from <see cref="Start"/>, shaped by <see cref="Envelope"/> and softened
/// by a low-pass filter at <see cref="LowPass"/> Hz (0 for none).
/// </summary>
public sealed record Tone(Waveform Waveform, float Frequency, float Duration, Envelope Envelope)
{
    public float Start { get; init; }

    public float Volume { get; init; } = 0.6f;

    public float? EndFrequency { get; init; }

    public float LowPass { get; init; }

    /// <summary>Vibrato depth in semitones and rate in Hz (0 depth for none).</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5f;

    /// <summary>Seconds from the start of the clip until the tone is silent.</summary>
    public float End => Start + Duration + Envelope.Release;
}
