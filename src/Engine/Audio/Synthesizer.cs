using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// Builds clips in memory from tones, so every sound of the game is made in code: oscillators, noise, ADSR
/// envelopes, pitch glides, a gentle low-pass, and note sequences for short tunes. Output is mixed and, if it
/// would clip, scaled down to a peak of 0.95. Noise is seeded, so the same recipe always gives the same clip.
/// </summary>
public static class Synthesizer
{
    public const int DefaultSampleRate = 44_100;

    /// <summary>
    /// Mixes <paramref name="tones"/> into one clip. Its length is the end of the last tone, or exactly
    /// <paramref name="loopLength"/> seconds when given: tails past it wrap to the start so the clip loops without a seam.
    /// </summary>
    public static AudioClip Render(string name, IEnumerable<Tone> tones, float? loopLength = null, int sampleRate = DefaultSampleRate)
    {
        var list = tones.ToList();
        return new AudioClip(name, sampleRate, Mix(list, loopLength, SampleCount(list, loopLength, sampleRate), sampleRate));
    }

    /// <summary>
    /// The clip <see cref="Render(string, IEnumerable{Tone}, float?, int)"/> would make, with its samples mixed only
    /// when first needed (the same samples, on whichever thread asks first).
    /// </summary>
    public static AudioClip RenderLater(string name, IEnumerable<Tone> tones, float? loopLength = null, int sampleRate = DefaultSampleRate)
    {
        var list = tones.ToList();
        var count = SampleCount(list, loopLength, sampleRate);
        return new AudioClip(name, sampleRate, count, () => Mix(list, loopLength, count, sampleRate));
    }

    private static int SampleCount(List<Tone> tones, float? loopLength, int sampleRate)
    {
        var length = loopLength ?? (tones.Count == 0 ? 0f : tones.Max(static t => t.End));
        return Math.Max(1, (int)MathF.Ceiling(length * sampleRate));
    }

    private static float[] Mix(List<Tone> list, float? loopLength, int count, int sampleRate)
    {
        var samples = new float[count];
        var seed = 0x9E3779B9u;
        foreach (var tone in list)
        {
            seed = seed * 1664525u + 1013904223u;
            AddTone(samples, tone, sampleRate, seed, wrap: loopLength is not null);
        }

        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0.95f)
        {
            var scale = 0.95f / peak;
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= scale;
        }

        return samples;
    }

    public static AudioClip Render(string name, params Tone[] tones) => Render(name, tones, null);

    /// <summary>
    /// Tones of a melody written as space-separated "note:beats" items ("C5:1 E5:0.5 -:0.5 G5:2"; "-" is a rest,
    /// beats default to 1), at <paramref name="beatsPerMinute"/>, starting at <paramref name="start"/> seconds.
    /// </summary>
    public static List<Tone> Sequence(string melody, float beatsPerMinute, Waveform waveform, Envelope envelope, float volume = 0.5f, float start = 0f, float lowPass = 0f)
    {
        var beat = 60f / beatsPerMinute;
        var time = start;
        var tones = new List<Tone>();
        foreach (var item in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = item.IndexOf(':', StringComparison.Ordinal);
            var noteName = colon < 0 ? item : item[..colon];
            var beats = colon < 0 ? 1f : float.Parse(item.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            var seconds = beats * beat;
            if (noteName != "-")
            {
                var hold = MathF.Max(0.01f, seconds - envelope.Release * 0.5f);
                tones.Add(new Tone(waveform, Note.Frequency(noteName), hold, envelope) { Start = time, Volume = volume, LowPass = lowPass });
            }

            time += seconds;
        }

        return tones;
    }

    /// <summary>Total length in seconds of a melody written as for <see cref="Sequence"/>.</summary>
    public static float SequenceLength(string melody, float beatsPerMinute)
    {
        var beats = 0f;
        foreach (var item in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = item.IndexOf(':', StringComparison.Ordinal);
            beats += colon < 0 ? 1f : float.Parse(item.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        return beats * 60f / beatsPerMinute;
    }

    /// <summary>The raw oscillator value at <paramref name="phase"/> (cycles, any real number).</summary>
    public static float Oscillator(Waveform waveform, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(p * 2f * MathF.PI),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Sawtooth => 2f * p - 1f,
            _ => 0f,
        };
    }

    private static void AddTone(float[] samples, Tone tone, int sampleRate, uint seed, bool wrap)
    {
        var first = (int)MathF.Round(tone.Start * sampleRate);
        var count = (int)MathF.Ceiling((tone.Duration + tone.Envelope.Release) * sampleRate);
        var alpha = tone.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / sampleRate) : 1f;
        var filtered = 0f;
        var phase = 0.0;
        var noise = seed | 1u;
        var total = MathF.Max(tone.Duration, 1e-6f);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= samples.Length)
            {
                if (!wrap)
                    break;
                index %= samples.Length;
            }

            if (index < 0)
                continue;
            var t = (float)i / sampleRate;
            var frequency = tone.EndFrequency is { } end
                ? tone.Frequency * MathF.Pow(end / tone.Frequency, MathF.Min(t / total, 1f))
                : tone.Frequency;
            if (tone.VibratoDepth != 0f)
                frequency *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
            phase += frequency / sampleRate;
            float raw;
            if (tone.Waveform == Waveform.Noise)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                raw = noise / (float)uint.MaxValue * 2f - 1f;
            }
            else
            {
                raw = Oscillator(tone.Waveform, phase);
            }

            filtered += alpha * (raw - filtered);
            samples[index] += filtered * tone.Volume * tone.Envelope.Evaluate(t, tone.Duration);
        }
    }
}
