/*
 * Checks that audio sources keep their own time by the world's frames and send the right orders to
 * the output. Time moves only through TestWorld.Step, at 60 frames a second, so clip ends are
 * counted in frames and not heard. Attach puts in a recording output that numbers voices from 1 in
 * the order they start; the expected texts such as "stop 1" depend on that order. It has to be
 * attached before the first Play for a call to be recorded.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    // 0.5 s at 1 kHz: 30 frames of 1/60 s.
    private static readonly AudioClip HalfSecond = new("Click", 1000, new float[500]);

    [Fact]
    public void A_one_shot_source_stops_at_the_end_of_its_clip_and_a_looping_one_goes_on()
    {
        using var test = new TestWorld();
        var output = Attach(test);
        var once = Source(test, loop: false);
        var music = Source(test, loop: true);

        once.Play();
        music.Play();
        // 29 frames are 0.483 s, just short of the clip's end; two more make 0.517 s, which ends
        // the one-shot and wraps the loop to about 0.017 s.
        test.Step(29);
        Assert.True(once.IsPlaying);
        test.Step(2);

        Assert.False(once.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0f, 0.05f);
        // The whole list is compared, so a stray volume or pitch call, or a stop for the looping
        // voice 2, would fail here too.
        Assert.Equal(["play Click once", "play Click loop", "stop 1"], output.Calls);
    }

    [Fact]
    public void Pause_keeps_the_position_and_stop_rewinds()
    {
        using var test = new TestWorld();
        var output = Attach(test);
        var music = Source(test, loop: true);

        music.Play();
        test.Step(12);
        music.Pause();
        test.Step(30);
        // Read before UnPause: 12 frames give 0.2 s and the 30 paused ones add nothing. The six
        // after it bring the time to 0.3 s.
        var paused = music.Time;
        music.UnPause();
        test.Step(6);

        Assert.Equal(0.2f, paused, 3);
        Assert.Equal(0.3f, music.Time, 3);
        music.Stop();
        Assert.Equal(0f, music.Time);
        Assert.False(music.IsPlaying);
        Assert.Equal(["play Click loop", "pause 1", "resume 1", "stop 1"], output.Calls);
    }

    [Fact]
    public void Overlapping_plays_get_their_own_voices_and_disabling_stops_a_source()
    {
        using var test = new TestWorld();
        var output = Attach(test);
        var first = Source(test, loop: false);
        var second = Source(test, loop: false);

        first.Play();
        second.Play();
        // Takes a third voice beside the source's own. Disabling the object then stops voice 1
        // only, and the one-shot plays on until its half second is over.
        first.PlayOneShot(HalfSecond);
        first.GameObject.SetActive(false);

        Assert.Single(AudioSystem.Of(test.World).Playing);
        Assert.Equal(1, AudioSystem.Of(test.World).OneShotCount);
        Assert.Contains("stop 1", output.Calls);
        Assert.True(second.IsPlaying);
        test.Step(31);
        Assert.Equal(0, AudioSystem.Of(test.World).OneShotCount);
    }

    [Fact]
    public void Without_a_device_sources_still_keep_time()
    {
        using var test = new TestWorld();
        // No output is attached here, so the time can come only from the stepped frames: 15 / 60 =
        // 0.25 s.
        var source = Source(test, loop: false);

        source.Play();
        test.Step(15);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void Pause_all_holds_what_plays_now_one_shots_included_while_new_sounds_play_and_resume_all_goes_on()
    {
        using var test = new TestWorld();
        var output = Attach(test);
        var audio = AudioSystem.Of(test.World);
        var music = Source(test, loop: true);
        var stopped = Source(test, loop: true);
        music.Play();
        // Starts second, which makes it voice 2 in the "resume 2" check below.
        audio.PlayOneShot(HalfSecond);
        test.Step(6);

        audio.PauseAll();
        // Created and played after PauseAll, so it is not held: its half second runs out within
        // the 60 frames, while the held one-shot still counts as playing.
        var click = Source(test, loop: false);
        click.Play();
        test.Step(60);
        Assert.False(music.IsPlaying);
        Assert.Equal(1, audio.OneShotCount);
        Assert.False(click.IsPlaying);

        audio.ResumeAll();
        // With the 6 frames before the pause this makes 36, past the 30 the one-shot needs. The
        // source that was never played must stay silent, as ResumeAll only continues what PauseAll
        // held.
        test.Step(30);
        Assert.True(music.IsPlaying);
        Assert.False(stopped.IsPlaying);
        Assert.Equal(0, audio.OneShotCount);
        Assert.Contains("pause 1", output.Calls);
        Assert.Contains("resume 2", output.Calls);
    }

    private static RecordingOutput Attach(TestWorld test)
    {
        var output = new RecordingOutput();
        AudioSystem.Of(test.World).Output = output;
        return output;
    }

    private static AudioSource Source(TestWorld test, bool loop) =>
        test.World.CreateObject("Speaker").AddComponent(new AudioSource { Clip = HalfSecond, Loop = loop });

    /// <summary>
    /// Writes each order down as text and never reports a voice as finished, so the end of a clip
    /// has to be worked out by the engine's own clock.
    /// </summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        private int _next;

        public List<string> Calls { get; } = [];

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Calls.Add($"play {clip.Name} {(loop ? "loop" : "once")}");
            // Increments before returning, so the first voice is 1.
            return ++_next;
        }

        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice}");

        public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice}");

        public void Pause(int voice) => Calls.Add($"pause {voice}");

        public void Resume(int voice) => Calls.Add($"resume {voice}");

        public void Stop(int voice) => Calls.Add($"stop {voice}");

        public void Update()
        {
        }
    }
}
