/*
 * Turns sound ids into playing audio sources and applies the player's audio settings. An id gives
 * a pool key and, through the sounds table, a clip. A one-shot player returns to its queue once
 * its clip's length has passed, a looping one as soon as it starts. Music stays outside the pool
 * on a player of its own, which reacts to the settings' events, while sounds read the audio switch
 * and volume when they are called.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Infrastructure.Services.Pool;
using Infrastructure.Services.Settings;

namespace Infrastructure.Services.Sounds;

/// <summary>
/// Plays sounds on pooled players made from the sounds table's template (one queue per sound, so overlapping plays
/// each get a player) and the background music on one player that survives scene loads, at the settings' volumes.
/// </summary>
public class SoundsService : PoolSystem<AudioSource>, ISoundsService
{
    private readonly SoundsData _soundsData;
    private readonly ISettingsService _settingsService;

    // Each player's hand-back to its pool, made once, so that a sound played again and again allocates nothing.
    private readonly Dictionary<AudioSource, Action> _returns = [];
    private readonly Dictionary<SoundID, string> _keys = [];
    private AudioSource? _bgm;

    public SoundsService(SoundsData soundsData, ISettingsService settingsService, World world) : base(world)
    {
        _soundsData = soundsData;
        _settingsService = settingsService;
        _settingsService.OnMusicUpdate += OnMusicUpdate;
        _settingsService.OnVolumeUpdate += OnVolumeUpdate;
    }

    /// <summary>The music player, once created.</summary>
    public AudioSource? Music => _bgm is { IsDestroyed: false } ? _bgm : null;

    public virtual void PlaySound(SoundID id, float volume = 1f)
    {
        if (!_settingsService.AudioOn)
            return;
        var player = TakePlayer(id);
        if (player is null)
            return;
        // The caller's volume is scaled by the setting: 0.8 with a sound volume of 50 gives 0.8 *
        // 0.5 = 0.4.
        player.Volume = volume * SoundShare;
        player.Play();
        // The hand-back can be kept per player because a pooled player stays with one sound, so
        // the key captured on its first play remains right.
        if (!_returns.TryGetValue(player, out var handBack))
        {
            var key = KeyOf(id);
            handBack = () => ReturnInstanceToPool(key, player);
            _returns[player] = handBack;
        }

        // Clip is set here: TakePlayer gives out a new player only after assigning its clip, and
        // pooled ones got theirs the same way.
        Tweens.Of(World).DelayedCall(player.Clip!.Length, handBack);
    }

    public virtual void PlayLoopSound(SoundID id, float volume = 1f)
    {
        if (!_settingsService.AudioOn)
            return;
        var player = TakePlayer(id);
        if (player is null)
            return;
        player.Volume = volume * SoundShare;
        player.Loop = true;
        player.Play();
        // Returned while still sounding, because the pool is where StopLoopSound looks for it.
        ReturnInstanceToPool(KeyOf(id), player);
    }

    public virtual void StopLoopSound(SoundID id)
    {
        if (!_settingsService.AudioOn)
            return;
        var key = KeyOf(id);
        var player = GetInstanceFromPool(key);
        if (player is null)
            return;
        player.Stop();
        ReturnInstanceToPool(key, player);
    }

    public virtual void PlayBGM()
    {
        // Music is also null when the player was destroyed, so a later call makes a new one.
        if (Music is not null)
            return;
        _bgm = CreateMusicPlayer(SoundID.RunnerBGM);
    }

    public virtual void ChangeBGM(SoundID id)
    {
        // Makes sure there is a player to change; a new one begins with the RunnerBGM clip and is
        // switched below.
        PlayBGM();
        if (Music is not { } music)
            return;
        var clip = Clip(id);
        // An id without a clip leaves the current music alone, and asking for the clip already set
        // does not restart it.
        if (clip is null || ReferenceEquals(music.Clip, clip))
            return;
        music.Clip = clip;
        if (_settingsService.MusicOn)
            music.Play();
    }

    /// <summary>Players go with their scene; their hand-backs go when new players are made.</summary>
    private void ForgetDestroyedPlayers()
    {
        List<AudioSource>? gone = null;
        foreach (var player in _returns.Keys)
        {
            if (player.IsDestroyed)
                (gone ??= []).Add(player);
        }

        if (gone is null)
            return;
        foreach (var player in gone)
            _returns.Remove(player);
    }

    /// <summary>The pool key of a sound (its name), made once per sound.</summary>
    private string KeyOf(SoundID id)
    {
        if (!_keys.TryGetValue(id, out var key))
        {
            key = id.ToString();
            _keys[id] = key;
        }

        return key;
    }

    /// <summary>
    /// A pooled player already has the clip for its key, so only a new one is given a clip. When
    /// the table has none, the new player is destroyed and null is returned, which callers treat as
    /// playing nothing.
    /// </summary>
    private AudioSource? TakePlayer(SoundID id)
    {
        var player = GetInstanceFromPool(KeyOf(id));
        if (player is not null)
            return player;
        player = CreateInstance(_soundsData.template);
        if (player is null)
            return null;
        ForgetDestroyedPlayers();
        var clip = Clip(id);
        if (clip is null)
        {
            World.Log.Warning($"No such sound {id}");
            World.Destroy(player.GameObject);
            return null;
        }

        player.Clip = clip;
        return player;
    }

    private AudioSource? CreateMusicPlayer(SoundID id)
    {
        var player = CreateInstance(_soundsData.template);
        if (player is null)
            return null;
        player.Clip = Clip(id);
        player.Loop = true;
        player.Volume = MusicShare;
        // Keeps the music player through scene loads, unlike the pooled players, which go with
        // their scene.
        World.Scenes.DontDestroyOnLoad(player.GameObject);
        if (_settingsService.MusicOn)
            player.Play();
        return player;
    }

    private float SoundShare => _settingsService.SoundVolume / 100f;

    private float MusicShare => _settingsService.MusicVolume / 100f;

    /// <summary>
    /// Only the music changes at once; a sound takes its volume when it is started.
    /// </summary>
    private void OnVolumeUpdate()
    {
        if (Music is { } music)
            music.Volume = MusicShare;
    }

    private AudioClip? Clip(SoundID id) => _soundsData.GetSound(id) is { } name ? AssetLibrary<AudioClip>.Of(World).Get(name) : null;

    private void OnMusicUpdate(bool on)
    {
        // Switched off under a pause menu, the music stays off when the game goes on.
        if (!on && Music is { } held)
            AudioSystem.Of(World).Forget(held);
        // Nothing to do without a player or when it is already in the wanted state. Otherwise
        // switching off pauses, so that switching on can resume from the same place; a player
        // created while music was off was never paused and needs Play.
        if (Music is not { } music || music.IsPlaying == on)
            return;
        if (!on)
            music.Pause();
        else if (music.IsPaused)
            music.UnPause();
        else
            music.Play();
    }
}
