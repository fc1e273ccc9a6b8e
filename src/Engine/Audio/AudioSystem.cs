using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The world's audio: the output sounds go to (silence until a backend attaches its device), the master volume,
/// and the clocks of playing sources and one-shots, advanced in real time so a paused game keeps its music.
/// Playback state is kept here, not read back from the device, so runs with and without sound behave alike.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _playing = [];
    private readonly List<(int Voice, float Remaining)> _oneShots = [];
    private readonly List<AudioSource> _held = [];
    private readonly List<int> _heldOneShots = [];
    private IAudioOutput _output = new SilentAudioOutput();

    public static AudioSystem Of(World world) => world.Systems.GetOrAdd(static () => new AudioSystem(), FrameStage.AfterLateUpdate);

    public IAudioOutput Output
    {
        get => _output;
        set => _output = value ?? new SilentAudioOutput();
    }

    /// <summary>Multiplies every voice's volume, 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Sources currently playing (not paused), in the order they started.</summary>
    public IReadOnlyList<AudioSource> Playing => _playing;

    public int OneShotCount => _oneShots.Count;

    /// <summary>True between <see cref="PauseAll"/> and <see cref="ResumeAll"/>.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>
    /// Pauses every sound playing now, sources and one-shots, music included (a pause menu); sounds started afterwards
    /// play as usual. <see cref="ResumeAll"/> lets the held ones go on from where they stopped.
    /// </summary>
    public void PauseAll()
    {
        if (IsHeld)
            return;
        IsHeld = true;
        _held.AddRange(_playing);
        foreach (var source in _held)
            source.Pause();
        foreach (var (voice, _) in _oneShots)
        {
            _output.Pause(voice);
            _heldOneShots.Add(voice);
        }
    }

    public void ResumeAll()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        foreach (var source in _held)
        {
            if (!source.IsDestroyed)
                source.UnPause();
        }

        foreach (var voice in _heldOneShots)
            _output.Resume(voice);
        _held.Clear();
        _heldOneShots.Clear();
    }

    /// <summary>Leaves <paramref name="source"/> paused when <see cref="ResumeAll"/> lets the others go on.</summary>
    public void Forget(AudioSource source) => _held.Remove(source);

    public void Step(World world)
    {
        var seconds = world.Time.UnscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
            _playing[i].Advance(seconds);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, remaining) = _oneShots[i];
            if (_heldOneShots.Contains(voice))
                continue;
            remaining -= seconds;
            if (remaining > 0f)
            {
                _oneShots[i] = (voice, remaining);
                continue;
            }

            _output.Stop(voice);
            _oneShots.RemoveAt(i);
        }

        _output.Update();
    }

    /// <summary>Plays a clip once without a source; overlapping calls overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        var voice = _output.Play(clip, volume * MasterVolume, pitch, loop: false);
        _oneShots.Add((voice, clip.Length / MathF.Max(pitch, 0.01f)));
    }

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source))
            _playing.Add(source);
    }

    internal void Ended(AudioSource source) => _playing.Remove(source);
}
