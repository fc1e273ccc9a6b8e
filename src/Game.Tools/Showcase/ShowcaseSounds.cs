/*
 * Turns note strings into two rendered clips: a short run of rising notes, and a two-voice piece
 * that is given a loop length.
 */
using Engine.Audio;

namespace Game.Tools.Showcase;

/// <summary>A sparkly chime and a gentle looping tune, made by the synthesiser.</summary>
internal static class ShowcaseSounds
{
    public static AudioClip Chime() =>
        Synthesizer.Render("Chime", [.. Synthesizer.Sequence("E6:0.5 G6:0.5 B6:0.5 E7:1.5", 480f, Waveform.Sine, Envelope.Chime, volume: 0.35f)]);

    public static AudioClip Tune()
    {
        const string melody = "C5:1 E5:1 G5:1 E5:1 F5:1 A5:1 G5:2 E5:1 D5:1 C5:2 -:4";
        const string bass = "C3:4 F3:4 C3:4 G3:4";
        var tones = Synthesizer.Sequence(melody, 112f, Waveform.Triangle, Envelope.Soft, volume: 0.22f, lowPass: 2400f);
        tones.AddRange(Synthesizer.Sequence(bass, 112f, Waveform.Sine, Envelope.Soft, volume: 0.18f));
        // The loop length is measured on the melody alone, so the bass has to fill the same 16
        // beats; the melody reaches 16 with its closing four-beat rest.
        return Synthesizer.Render("Tune", tones, loopLength: Synthesizer.SequenceLength(melody, 112f));
    }
}
