/*
 * Runs SoundsService in a headless world and judges it by the AudioSource components it leaves
 * there. The constructor loads an empty scene, reads the static data and switches sounds, haptics
 * and music on through SettingsService, which the service under test also holds, so a test can
 * flip a switch and watch the effect. The tests cover pooling of one-shot and looping sounds, the
 * single music player, a missing clip and a scene change.
 */
using Content;
using Data;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Infrastructure.Services.Input;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;

namespace Game.Tests.AudioFx;

public sealed class SoundsServiceTests : IDisposable
{
    private readonly World _world = new();
    private readonly EngineHost _host;
    private readonly SettingsService _settings;
    private readonly SoundsService _sounds;
    private readonly CapturingLogSink _log = new();

    public SoundsServiceTests()
    {
        _world.Log.AddSink(_log);
        GameContent.RegisterAssets(_world);
        // The scene has no content, so every AudioSource a test finds was made by the service.
        _world.Scenes.Register("Level", static _ => { });
        _host = new EngineHost(_world, new HeadlessBackend());
        // The step after the request lets the load finish before anything is created, so the
        // test's players belong to this scene.
        _world.Scenes.LoadSceneAsync("Level");
        _host.Step();
        var data = new StaticDataService(_world.Resources, _world.Log);
        data.Load();
        _settings = new SettingsService(_world.Platform, _world.Time, new KeyBindings(), _world.Log);
        _settings.LoadProgress(new PlayerProgress { settingsData = new SettingsData { soundsOn = true, hapticsOn = true, musicOn = true } });
        _sounds = new SoundsService(data.FoSoundsData(), _settings, _world);
    }

    /// <summary>
    /// Counts sources whether or not they are playing, the music player included.
    /// </summary>
    private int Players => _world.FindObjectsOfType<AudioSource>().Count;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Overlapping_plays_get_a_player_each_and_after_the_clip_both_are_pooled_and_reused()
    {
        _sounds.PlaySound(SoundID.Click);
        _sounds.PlaySound(SoundID.Click);
        // Kept from before the clip ends, to compare with the players found after the replay.
        var playing = _world.FindObjectsOfType<AudioSource>();
        var clip = AssetLibrary<AudioClip>.Of(_world).Get("Sfx/Click")!;
        // Rounds the clip up to whole frames and adds two to spare: a clip of 0.25 s takes 15 + 2
        // = 17 frames.
        _host.Step((int)MathF.Ceiling(clip.Length * 60f) + 2);

        Assert.Equal(2, _sounds.PooledCount("Click"));
        _sounds.PlaySound(SoundID.Click);
        _sounds.PlaySound(SoundID.Click);

        Assert.Equal(2, playing.Count);
        // Compared as sets, since either pooled player may serve either of the new plays.
        Assert.Equal(playing.ToHashSet(), _world.FindObjectsOfType<AudioSource>().ToHashSet());
        Assert.All(playing, p => Assert.True(p.IsPlaying));
    }

    [Fact]
    public void With_sounds_off_nothing_plays_and_the_music_follows_only_the_music_switch()
    {
        _settings.SetSound(false);

        _sounds.PlaySound(SoundID.Win);
        // Stopping a loop that was never started must be harmless, as the sound switch blocked its
        // start.
        _sounds.PlayLoopSound(SoundID.Swim);
        _sounds.StopLoopSound(SoundID.Swim);
        _sounds.PlayBGM();

        // The one player is the music's, so neither Win nor Swim created a source.
        Assert.Equal(1, Players);
        Assert.True(_sounds.Music!.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_is_pooled_at_once_so_it_can_be_stopped()
    {
        _sounds.PlayLoopSound(SoundID.Swim, 0.5f);
        var swim = _world.FindObjectOfType<AudioSource>()!;

        _sounds.StopLoopSound(SoundID.Swim);

        Assert.True(swim.Loop);
        Assert.False(swim.IsPlaying);
        // A loop has no end at which it could be returned, so it is in the pool while it plays and
        // StopLoopSound can find it there.
        Assert.Equal(1, _sounds.PooledCount("Swim"));
    }

    [Fact]
    public void Music_made_while_switched_off_is_silent_starts_with_the_switch_and_a_new_clip_waits_for_it()
    {
        _settings.SetMusic(false);
        _sounds.PlayBGM();
        var music = _sounds.Music!;
        Assert.False(music.IsPlaying);

        // Changing the clip swaps it on the existing player but must not start playback while
        // music is off.
        _sounds.ChangeBGM(SoundID.HomeBGM);
        Assert.Equal("HomeBGM", music.Clip!.Name);
        Assert.False(music.IsPlaying);

        _settings.SetMusic(true);
        Assert.True(music.IsPlaying);
        _settings.SetMusic(false);
        // Switching off pauses the player instead of discarding it, and a further PlayBGM keeps
        // the same one.
        Assert.True(music.IsPaused);
        _sounds.PlayBGM();
        Assert.Same(music, _sounds.Music);
    }

    [Fact]
    public void A_sound_without_a_clip_is_logged_by_name_and_leaves_no_player_behind()
    {
        // Only the player template is set and no sound is described, so looking up any SoundID
        // fails.
        var sounds = new SoundsService(new SoundsData { template = CoreTemplates.SoundPlayer }, _settings, _world);

        sounds.PlaySound(SoundID.Dog);
        _host.Step();

        Assert.Contains("No such sound Dog", _log.Messages(LogLevel.Warning));
        Assert.Equal(0, Players);
        Assert.Equal(0, sounds.PooledCount("Dog"));
    }

    [Fact]
    public void After_a_scene_load_a_sound_plays_although_the_pooled_players_died_with_the_old_scene()
    {
        // Leaves a player in the pool that the scene load then destroys, so the pool holds a dead
        // reference when Swim is asked for again.
        _sounds.PlayLoopSound(SoundID.Swim);
        _world.Scenes.LoadSceneAsync("Level");
        _host.Step();

        _sounds.PlaySound(SoundID.Swim);

        var player = Assert.Single(_world.FindObjectsOfType<AudioSource>());
        Assert.True(player.IsPlaying);
    }
}
