namespace Engine.Audio;

/// <summary>
/// An ADSR amplitude envelope in seconds: rise to 1 over <see cref="Attack"/>, fall to <see cref="Sustain"/>
/// over <see cref="Decay"/>, hold while the note is held, then fade to 0 over <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short plucked sound: instant attack, quick decay to silence.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.12f, 0f, 0.05f);

    /// <summary>A soft organ-like tone for tunes.</summary>
    public static readonly Envelope Soft = new(0.02f, 0.1f, 0.7f, 0.12f);

    /// <summary>Bell-like: instant attack, long decay.</summary>
    public static readonly Envelope Chime = new(0.003f, 0.35f, 0.15f, 0.35f);

    /// <summary>Amplitude 0..1 at <paramref name="time"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public float Evaluate(float time, float hold)
    {
        if (time < 0f)
            return 0f;
        if (time < hold)
            return Held(time);
        var release = time - hold;
        if (Release <= 0f || release >= Release)
            return 0f;
        return Held(hold) * (1f - release / Release);
    }

    private float Held(float time)
    {
        if (time < Attack)
            return Attack <= 0f ? 1f : time / Attack;
        var decayed = time - Attack;
        if (decayed < Decay)
            return 1f - (1f - Sustain) * (decayed / Decay);
        return Sustain;
    }
}
