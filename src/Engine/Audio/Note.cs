using System.Globalization;

namespace Engine.Audio;

/// <summary>Musical pitches: note names such as "C4", "F#5" or "Bb3" (A4 = 440 Hz) and MIDI numbers.</summary>
public static class Note
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    public static float FromMidi(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The frequency of a note name; throws with the name on anything it cannot read.</summary>
    public static float Frequency(string name) => FromMidi(Midi(name));

    public static int Midi(string name)
    {
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
            throw new FormatException($"\"{name}\" is not a note name like C4, F#5 or Bb3.");
        var semitone = Semitones[char.ToUpperInvariant(name[0]) - 'A'];
        var index = 1;
        if (name[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (name[index] == 'b')
        {
            semitone--;
            index++;
        }

        if (!int.TryParse(name.AsSpan(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"\"{name}\" is not a note name like C4, F#5 or Bb3.");
        return (octave + 1) * 12 + semitone;
    }
}
