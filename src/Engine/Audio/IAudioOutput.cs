namespace Engine.Audio;

/// <summary>
/// Where sound goes: the backend's device, or silence. Voices are numbered by the output; 0 means none could
/// start (no device), which callers treat like a voice that plays silently.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> from its beginning; returns the voice or 0.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Stops a voice and frees it; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Called once per frame (feeds streamed voices).</summary>
    void Update();
}

/// <summary>The output of runs without a sound device: nothing is heard, everything else behaves the same.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public int Play(AudioClip clip, float volume, float pitch, bool loop) => 0;

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Update()
    {
    }
}
