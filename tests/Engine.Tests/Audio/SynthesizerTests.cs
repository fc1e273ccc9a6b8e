/*
 * Checks the path from note text to finished samples: note names become frequencies, a sequence
 * string becomes timed tones, and tones are mixed into a clip under an envelope. Results are
 * measured from the samples themselves, by peak level, zero crossings and exact comparison. Other
 * tests cover clips whose mixing is put off until first use, which must match a direct render and
 * be mixed only once.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    /// <summary>
    /// The attack and decay take 0.3 s together, so a hold of 1 s reaches the sustain level well
    /// before release starts.
    /// </summary>
    private static readonly Envelope Adsr = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    /// <summary>
    /// The hold value is the moment of release, so with a hold of 1 the sound ends at 1.4 s. In the
    /// last case release starts at 0.05 s from level 0.5, and at 0.25 s half of the 0.4 s release
    /// is over, leaving 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)] // half way up the attack
    [InlineData(0.1f, 1f, 1f)] // peak
    [InlineData(0.2f, 1f, 0.75f)] // half way down the decay to 0.5
    [InlineData(0.8f, 1f, 0.5f)] // sustained
    [InlineData(1.2f, 1f, 0.25f)] // half way through the release from 0.5
    [InlineData(1.4f, 1f, 0f)]
    [InlineData(0.25f, 0.05f, 0.25f)] // released during the attack: fades from 0.5 over 0.4 s
    public void Envelope_rises_decays_sustains_and_releases(float time, float hold, float expected) =>
        Assert.Equal(expected, Adsr.Evaluate(time, hold), 4);

    [Fact]
    public void A_tone_has_its_pitch_length_and_envelope()
    {
        var clip = Synthesizer.Render("A4", new Tone(Waveform.Sine, 440f, 0.5f, new Envelope(0f, 0f, 1f, 0.1f)) { Volume = 0.5f });

        // The release is added after the held 0.5 s, giving 0.6 s in all.
        Assert.Equal(0.6f, clip.Length, 3);
        var rising = 0;
        var samples = clip.Samples;
        for (var i = 1; i < (int)(0.5f * clip.SampleRate); i++)
        {
            // Counts upward zero crossings, one for each cycle. A wave that begins at zero has no
            // negative sample before it, so the count may be one off.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                rising++;
        }

        Assert.InRange(rising, 219, 221); // 440 Hz for 0.5 s
        Assert.Equal(0.5f, Peak(samples[..(clip.SampleRate / 2)]), 2);
        // Half way through the 0.1 s release the level is half of the 0.5 volume, about 0.25.
        Assert.InRange(Peak(samples[(int)(0.55f * clip.SampleRate)..(int)(0.56f * clip.SampleRate)]), 0.2f, 0.3f);
    }

    [Fact]
    public void Loud_mixes_are_scaled_below_clipping_and_noise_is_reproducible()
    {
        // Four equal square waves at volume 0.9 add up in phase to as much as 3.6 before scaling,
        // so the mix has to be brought down to the 0.95 peak.
        var tones = Enumerable.Range(0, 4).Select(i => new Tone(Waveform.Square, 220f, 0.2f, Envelope.Soft) { Volume = 0.9f }).ToList();
        tones.Add(new Tone(Waveform.Noise, 0f, 0.1f, Envelope.Pluck));

        var first = Synthesizer.Render("Loud", tones, null);
        var second = Synthesizer.Render("Loud", tones, null);

        Assert.Equal(0.95f, Peak(first.Samples), 3);
        Assert.True(first.Samples.SequenceEqual(second.Samples));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1.5f)] // looped: tails wrap to the start
    public void A_clip_mixed_later_is_the_same_clip_and_is_mixed_once_on_whichever_thread_asks_first(float? loop)
    {
        var tones = Synthesizer.Sequence("C5:1 E5:0.5 G5:2", 240f, Waveform.Triangle, Envelope.Soft);
        tones.Add(new Tone(Waveform.Noise, 0f, 0.3f, Envelope.Pluck) { Start = 0.2f, LowPass = 900f });
        var now = Synthesizer.Render("Tune", tones, loop);

        var later = Synthesizer.RenderLater("Tune", tones, loop);

        Assert.False(later.IsReady);
        // Count and length must be known from the tones alone; the second IsReady check shows that
        // reading them did not start the mix.
        Assert.Equal(now.SampleCount, later.SampleCount);
        Assert.Equal(now.Length, later.Length);
        Assert.False(later.IsReady);
        var arrays = new float[8][];
        // Eight concurrent callers must all receive the same array instance, which proves that a
        // single mix was kept.
        Parallel.For(0, arrays.Length, i => arrays[i] = later.Prepare());
        Assert.True(later.IsReady);
        Assert.All(arrays, a => Assert.Same(arrays[0], a));
        Assert.True(now.Samples.SequenceEqual(later.Samples));
    }

    [Fact]
    public void A_recipe_that_makes_another_count_than_it_promised_is_refused_when_used()
    {
        // The clip promises 10 samples but the recipe returns 3. Construction succeeds because the
        // recipe has not run yet.
        var clip = new AudioClip("Short", 100, 10, () => new float[3]);

        var error = Assert.Throws<InvalidOperationException>(() => clip.Prepare());
        Assert.Contains("\"Short\"", error.Message);
    }

    [Fact]
    public void Sequences_place_notes_on_beats_and_loops_have_exact_length()
    {
        // At 120 beats per minute a beat is 0.5 s. The notes start at 0 and 0.5 s, the rest fills
        // 0.75 to 1 s without making a tone, and G5 runs from 1 to 2 s.
        const string melody = "C5:1 E5:0.5 -:0.5 G5:2";
        var tones = Synthesizer.Sequence(melody, 120f, Waveform.Triangle, Envelope.Soft);
        var length = Synthesizer.SequenceLength(melody, 120f);
        var clip = Synthesizer.Render("Tune", tones, loopLength: length);

        Assert.Equal(3, tones.Count);
        Assert.Equal([0f, 0.5f, 1f], tones.Select(t => t.Start));
        Assert.Equal(Note.Frequency("G5"), tones[2].Frequency);
        Assert.Equal(2f, length);
        // The loop length fixes the sample count, so the release of the last note must not
        // lengthen the clip.
        Assert.Equal(2f * Synthesizer.DefaultSampleRate, clip.SampleCount);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#5", 739.989f)]
    [InlineData("Bb3", 233.082f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hertz) =>
        Assert.Equal(hertz, Note.Frequency(name), 2);

    /// <summary>
    /// These fail for different reasons: a letter that is no note, a missing octave, and an octave
    /// that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Bad_note_names_fail_with_the_name(string name) =>
        Assert.Contains(name, Assert.Throws<FormatException>(() => Note.Frequency(name)).Message, StringComparison.Ordinal);

    /// <summary>
    /// Takes absolute values so that negative swings count as well. An empty span gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
