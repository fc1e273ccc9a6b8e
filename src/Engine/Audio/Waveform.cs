namespace Engine.Audio;

/// <summary>Oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Sawtooth,

    /// <summary>White noise (pops, whooshes, splashes); frequency is ignored.</summary>
    Noise,
}
