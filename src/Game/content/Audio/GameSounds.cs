/*
 * Keeps one table from clip name to audio clip, built on first use and then copied into the audio
 * library of each world that asks. Names and Register both read that table, so whichever is called
 * first triggers Make. Make writes the effects through its local helpers and the two tunes through
 * Tune; each clip starts as a list of tones given to the synthesiser, not as finished samples.
 * Once the table is full, a background task prepares the clips while the table is already in use.
 */
using Engine.Audio;
using Engine.Core;

namespace Content.Audio;

/// <summary>
/// Every sound of the game, made by the synthesiser under the clip names the sounds table uses: short bright effects
/// and two looping tunes. Clips are immutable, so they are made once per process and shared by every world. Their
/// samples are mixed on a worker thread after the recipes are registered, so start-up does not wait for them; a
/// sound played before its turn is mixed right then (the same samples either way).
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Lazy runs Make once even when several threads ask together. An exception thrown by Make
    /// would be kept and rethrown on later reads.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Make);

    /// <summary>
    /// Full library keys, prefix included, such as "Sfx/Click"; reading them builds the table if
    /// nothing has yet.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Clips.Value.Keys;

    public static void Register(World world)
    {
        var library = AssetLibrary<AudioClip>.Of(world);
        foreach (var (name, clip) in Clips.Value)
            library.Add(name, clip);
    }

    private static Dictionary<string, AudioClip> Make()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        // Assigning through the indexer means a repeated name replaces the earlier recipe without
        // an error. A null loop makes no looping request.
        void Add(string name, IEnumerable<Tone> tones, float? loop = null) => clips["Sfx/" + name] = Synthesizer.RenderLater(name, tones, loop);
        // Callers that pass everything by position rely on the order volume, start, end frequency,
        // low pass. Vibrato has no parameter here, so recipes add it using a with expression.
        Tone T(Waveform w, float f, float d, Envelope e, float v = 0.5f, float start = 0f, float? to = null, float lowPass = 0f) =>
            new(w, f, d, e) { Volume = v, Start = start, EndFrequency = to, LowPass = lowPass };
        // Each melody entry is a note and its length in beats: "C5:0.5" at 420 bpm lasts 0.5 * 60
        // / 420, about 0.07 seconds.
        List<Tone> Seq(string melody, float bpm, Waveform w, Envelope e, float v = 0.4f) => Synthesizer.Sequence(melody, bpm, w, e, v);

        Add("Click", [T(Waveform.Triangle, 1400f, 0.025f, Envelope.Pluck, 0.45f, to: 900f)]);
        Add("Achieve", Seq("C5:0.5 E5:0.5 G5:0.5 C6:1.5", 420f, Waveform.Triangle, Envelope.Chime));
        Add("Whoosh", [T(Waveform.Noise, 0f, 0.35f, new Envelope(0.08f, 0.1f, 0.5f, 0.15f), 0.35f, lowPass: 1800f)]);
        Add("Collect", Seq("E6:0.5 B6:1", 600f, Waveform.Sine, Envelope.Chime, 0.35f));
        Add("Win", Seq("G5:0.5 C6:0.5 E6:0.5 G6:0.5 E6:0.5 G6:2", 360f, Waveform.Triangle, Envelope.Chime));
        Add("MoneyGot", Seq("B5:0.5 E6:1.5", 480f, Waveform.Square, Envelope.Pluck, 0.25f));
        Add("Explode", [T(Waveform.Noise, 0f, 0.45f, new Envelope(0.005f, 0.3f, 0.2f, 0.2f), 0.6f, lowPass: 900f), T(Waveform.Sine, 140f, 0.3f, Envelope.Pluck, 0.5f, to: 50f)]);
        Add("RateStep", [T(Waveform.Triangle, 880f, 0.08f, Envelope.Pluck, 0.4f, to: 1100f)]);
        Add("Lose", Seq("G4:1 F4:1 E4:1 C4:3", 200f, Waveform.Triangle, Envelope.Soft, 0.35f));
        Add("WalkStep", [T(Waveform.Noise, 0f, 0.04f, Envelope.Pluck, 0.4f, lowPass: 700f)]);
        Add("RouletteTick", [T(Waveform.Square, 2000f, 0.012f, Envelope.Pluck, 0.25f)]);
        Add("CuteAchieve", Seq("E6:0.5 G#6:0.5 B6:0.5 E7:1.5", 480f, Waveform.Sine, Envelope.Chime, 0.35f));
        Add("CoinsCollect", Seq("B6:0.25 E7:0.75", 720f, Waveform.Square, Envelope.Pluck, 0.2f));
        // The second bark starts at 0.16, which is 0.07 after the first one's 0.09 length runs
        // out, so two barks are heard.
        Add("Dog", [T(Waveform.Sawtooth, 520f, 0.09f, Envelope.Pluck, 0.35f, to: 380f, lowPass: 2000f), T(Waveform.Sawtooth, 560f, 0.09f, Envelope.Pluck, 0.35f, 0.16f, 400f, 2000f)]);
        Add("CuteMonster", [T(Waveform.Triangle, 300f, 0.3f, Envelope.Soft, 0.4f, to: 700f) with { VibratoDepth = 30f, VibratoRate = 12f }]);
        Add("Ferret", [T(Waveform.Square, 1500f, 0.05f, Envelope.Pluck, 0.2f, to: 2200f), T(Waveform.Square, 1600f, 0.05f, Envelope.Pluck, 0.2f, 0.09f, 2400f)]);
        Add("Reindeer", [T(Waveform.Sawtooth, 220f, 0.4f, Envelope.Soft, 0.3f, to: 180f, lowPass: 1200f) with { VibratoDepth = 8f }]);
        Add("Turtle", [T(Waveform.Sine, 330f, 0.25f, Envelope.Soft, 0.4f, to: 260f)]);
        Add("Ascending", Seq("C5:0.25 D5:0.25 E5:0.25 F5:0.25 G5:0.25 A5:0.25 B5:0.25 C6:0.75", 480f, Waveform.Sine, Envelope.Pluck, 0.3f));
        Add("WaterSplash", [T(Waveform.Noise, 0f, 0.5f, new Envelope(0.01f, 0.35f, 0.1f, 0.2f), 0.5f, lowPass: 2500f)]);
        // A wrong gate: a low falling buzz, told apart from the right gate's bright chime at once.
        Add("WrongGate", [T(Waveform.Square, 330f, 0.14f, Envelope.Pluck, 0.4f, to: 220f, lowPass: 1600f), T(Waveform.Square, 250f, 0.2f, Envelope.Pluck, 0.4f, 0.12f, 160f, 1600f)]);
        Add("Trick", [T(Waveform.Triangle, 300f, 0.22f, Envelope.Pluck, 0.6f, to: 900f) with { VibratoDepth = 20f, VibratoRate = 18f }]);
        Add("Flight", Seq("G5:0.5 C6:0.5 E6:0.5 C7:1", 720f, Waveform.Sine, Envelope.Pluck, 0.45f));
        // The loop length equals the tone's 1.5 length; change both together, or the repeat gains
        // a gap or cuts the tone.
        Add("Swim", [T(Waveform.Noise, 0f, 1.5f, new Envelope(0.3f, 0.2f, 0.6f, 0.3f), 0.25f, lowPass: 900f)], loop: 1.5f);
        clips["Music/RunnerBGM"] = Tune("RunnerBGM",
            "C5:1 E5:1 G5:1 E5:1 F5:1 A5:1 G5:2 E5:1 G5:1 C6:1 B5:1 A5:1 F5:1 G5:2", "C3:4 F3:4 A2:4 G2:4", 124f);
        clips["Music/HomeBGM"] = Tune("HomeBGM",
            "E5:2 D5:1 C5:1 D5:2 G4:2 A4:1 B4:1 C5:1 D5:1 E5:2 C5:2", "C3:4 G2:4 A2:4 F2:4", 96f);
        // The worker walks its own array, so it never enumerates the dictionary handed to callers.
        var recipes = clips.Values.ToArray();
        _ = Task.Run(() =>
        {
            foreach (var clip in recipes)
                clip.Prepare();
        });
        return clips;
    }

    /// <summary>
    /// Mixes melody and bass into one looping clip. The bass must add up to the melody's beats,
    /// because the melody alone sets the loop: in RunnerBGM both total 16 beats, about 7.7 seconds
    /// at 124 bpm.
    /// </summary>
    private static AudioClip Tune(string name, string melody, string bass, float bpm)
    {
        var tones = Synthesizer.Sequence(melody, bpm, Waveform.Triangle, Envelope.Soft, volume: 0.22f, lowPass: 2400f);
        tones.AddRange(Synthesizer.Sequence(bass, bpm, Waveform.Sine, Envelope.Soft, volume: 0.2f));
        return Synthesizer.RenderLater(name, tones, loopLength: Synthesizer.SequenceLength(melody, bpm));
    }
}
