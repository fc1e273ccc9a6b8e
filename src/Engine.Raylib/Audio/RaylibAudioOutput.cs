/*
 * Turns play requests into raylib voices, each known to the caller by an integer id. Play either
 * opens a music stream for a loop or takes a sound alias for a one-shot, and stores it in _voices;
 * the control methods look the id up there and do nothing if it is gone. Update has to be called
 * regularly, because it feeds the streams and retires one-shots that have ended. Retired aliases
 * go to a pool per clip for the next play, while streams are freed at once. Dispose releases
 * voices, aliases and base sounds, in that order.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays clips on raylib's audio device. One-shot voices are aliases of the clip's sound (so plays overlap,
/// sharing the samples); looping voices are music streams over the clip's WAV bytes, which loop without a gap.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// One loaded sound per clip, kept until Dispose. Clips are compared by reference, so two with
    /// equal contents are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, List<Sound>> _freeAliases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// Filled and emptied within Update; a field so that its storage is reused.
    /// </summary>
    private readonly List<int> _finished = [];
    /// <summary>
    /// Incremented before use, so the first id is 1. A stopped voice's id is not handed out again,
    /// so a late call with it does not reach a newer voice.
    /// </summary>
    private int _next;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++_next;
        Voice voice;
        if (loop)
        {
            var wav = WaveEncoder.Encode(clip);
            // The stream goes on reading these bytes while it plays, so they need a fixed address
            // that the garbage collector neither moves nor frees. The voice owns the block until
            // Release.
            var memory = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(memory, wav.Length));
            Music music;
            fixed (byte* type = ".wav\0"u8)
                music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, memory, wav.Length);
            // Music is a struct, so this must be set before the copy is stored in the voice;
            // Update later passes that copy to raylib.
            music.Looping = true;
            Raylib_cs.Raylib.SetMusicVolume(music, volume);
            Raylib_cs.Raylib.SetMusicPitch(music, pitch);
            Raylib_cs.Raylib.PlayMusicStream(music);
            voice = new Voice(clip, default, music, memory);
        }
        else
        {
            var alias = TakeAlias(clip);
            // A reused alias still has the volume and pitch of its last play, so both are set each
            // time.
            Raylib_cs.Raylib.SetSoundVolume(alias, volume);
            Raylib_cs.Raylib.SetSoundPitch(alias, pitch);
            Raylib_cs.Raylib.PlaySound(alias);
            voice = new Voice(clip, alias, default, null);
        }

        _voices.Add(id, voice);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        // Non-null memory marks a music stream, null a sound alias; the other methods tell them
        // apart in the same way.
        if (v.Memory != null)
            Raylib_cs.Raylib.SetMusicVolume(v.Music, volume);
        else
            Raylib_cs.Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.Memory != null)
            Raylib_cs.Raylib.SetMusicPitch(v.Music, pitch);
        else
            Raylib_cs.Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        // Raylib reports a paused sound as not playing; without this flag Update would take it for
        // finished and release it.
        v.Paused = true;
        if (v.Memory != null)
            Raylib_cs.Raylib.PauseMusicStream(v.Music);
        else
            Raylib_cs.Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        v.Paused = false;
        if (v.Memory != null)
            Raylib_cs.Raylib.ResumeMusicStream(v.Music);
        else
            Raylib_cs.Raylib.ResumeSound(v.Sound);
    }

    public void Stop(int voice)
    {
        // Removing the entry first makes a second Stop with the same id do nothing, so a voice is
        // released only once.
        if (!_voices.Remove(voice, out var v))
            return;
        Release(v);
    }

    public void Update()
    {
        foreach (var (id, voice) in _voices)
        {
            // Streams need their buffers refilled and, as they loop, end only through Stop.
            // One-shots are polled for their end.
            if (voice.Memory != null)
                Raylib_cs.Raylib.UpdateMusicStream(voice.Music);
            else if (!Raylib_cs.Raylib.IsSoundPlaying(voice.Sound) && !voice.Paused)
                _finished.Add(id);
        }

        // Stopping waits until the pass is over, so _voices is not changed while it is being
        // enumerated.
        foreach (var id in _finished)
            Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        // Release returns playing aliases to the pool, so the loop below unloads them too. Aliases
        // must go before the sounds whose samples they share.
        foreach (var voice in _voices.Values)
            Release(voice);
        _voices.Clear();
        foreach (var aliases in _freeAliases.Values)
        {
            foreach (var alias in aliases)
                Raylib_cs.Raylib.UnloadSoundAlias(alias);
        }

        foreach (var sound in _sounds.Values)
            Raylib_cs.Raylib.UnloadSound(sound);
    }

    /// <summary>
    /// Prefers a pooled alias and creates one only if none is free. Three overlapping plays of a
    /// clip create three aliases; once they have ended, a fourth play reuses one of them.
    /// </summary>
    private Sound TakeAlias(AudioClip clip)
    {
        if (_freeAliases.TryGetValue(clip, out var free) && free.Count > 0)
        {
            var reused = free[^1];
            free.RemoveAt(free.Count - 1);
            return reused;
        }

        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var wav = WaveEncoder.Encode(clip);
            fixed (byte* data = wav)
            fixed (byte* type = ".wav\0"u8)
            {
                var wave = Raylib_cs.Raylib.LoadWaveFromMemory((sbyte*)type, data, wav.Length);
                sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
                // The sound has its own copy of the samples by now, so the wave is no longer
                // needed.
                Raylib_cs.Raylib.UnloadWave(wave);
            }

            _sounds.Add(clip, sound);
        }

        return Raylib_cs.Raylib.LoadSoundAlias(sound);
    }

    /// <summary>
    /// Leaves _voices alone; callers take the entry out themselves.
    /// </summary>
    private void Release(Voice voice)
    {
        if (voice.Memory != null)
        {
            Raylib_cs.Raylib.StopMusicStream(voice.Music);
            Raylib_cs.Raylib.UnloadMusicStream(voice.Music);
            // Only after the stream is unloaded, since it reads from this memory until then.
            NativeMemory.Free(voice.Memory);
            return;
        }

        Raylib_cs.Raylib.StopSound(voice.Sound);
        if (!_freeAliases.TryGetValue(voice.Clip, out var free))
            _freeAliases[voice.Clip] = free = [];
        free.Add(voice.Sound);
    }

    /// <summary>
    /// A class rather than a struct matters here: setting Paused on a looked-up voice changes the
    /// one held in _voices. Only one of Sound and Music is filled, the other is default.
    /// </summary>
    private sealed class Voice(AudioClip clip, Sound sound, Music music, byte* memory)
    {
        public AudioClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public Music Music { get; } = music;

        /// <summary>The WAV bytes a music stream reads from while it plays; null for sound aliases.</summary>
        public byte* Memory { get; } = memory;

        public bool Paused { get; set; }
    }
}
