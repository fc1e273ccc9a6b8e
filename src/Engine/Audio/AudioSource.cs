using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object: play restarts it, pause and resume keep the position, stop rewinds.
/// A looping source plays until stopped (music); a one-shot one stops by itself at the clip's end. Several
/// sources playing the same clip overlap, as do <see cref="PlayOneShot"/> calls.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _voice;
    private AudioSystem? _system;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0)
                System.Output.SetVolume(_voice, EffectiveVolume);
        }
    }

    /// <summary>Playback speed; 1 is normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.05f, 4f);
            if (_voice != 0)
                System.Output.SetPitch(_voice, _pitch);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    private AudioSystem System => _system ??= AudioSystem.Of(World);

    private float EffectiveVolume => _volume * System.MasterVolume;

    /// <summary>Starts the clip from the beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        StopVoice();
        _voice = System.Output.Play(Clip, EffectiveVolume, _pitch, Loop);
        Time = 0f;
        IsPlaying = true;
        IsPaused = false;
        System.Started(this);
    }

    /// <summary>Keeps the position; <see cref="UnPause"/> continues from it.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
        System.Output.Pause(_voice);
        System.Ended(this);
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        IsPlaying = true;
        System.Output.Resume(_voice);
        System.Started(this);
    }

    public void Stop()
    {
        StopVoice();
        Time = 0f;
        if (IsPlaying)
            System.Ended(this);
        IsPlaying = false;
        IsPaused = false;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is doing, scaled by this source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        System.PlayOneShot(clip, _volume * Math.Clamp(volumeScale, 0f, 1f), _pitch);

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null)
            return;
        Time += seconds * _pitch;
        if (Time < Clip.Length)
            return;
        if (Loop)
        {
            Time = Clip.Length > 0f ? Time % Clip.Length : 0f;
            return;
        }

        Stop();
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !IsPlaying)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private void StopVoice()
    {
        if (_voice != 0)
            System.Output.Stop(_voice);
        _voice = 0;
    }
}
