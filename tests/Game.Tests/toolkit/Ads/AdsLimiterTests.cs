/*
 * Checks the rules by which AdsLimiter allows an interstitial: a cooldown since the last ad, and a
 * gate on either the level reached or the total play time. The limiter learns of ads and level
 * starts through events and can take its limits from remote configuration. Tests raise those
 * events through the dummy providers, move a manual clock and then ask CanShowInter. Most advance
 * the clock by a second first, because the cooldown also blocks right after launch.
 */
using Engine.Core;
using Engine.Storage;
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class AdsLimiterTests
{
    private readonly ToolkitFixture _fixture = new();
    private readonly DummyAdsImplementation _ads;
    private readonly DummyAnalytics _analytics;

    public AdsLimiterTests() => (_ads, _analytics) = _fixture.DeclareLocalProviders();

    /// <summary>
    /// Null means no level has started, which blocks. The default minimum is 2, and reaching it is
    /// enough. The one-second advance below takes the cooldown out of play, leaving the level to
    /// decide.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void The_first_interstitial_waits_for_the_minimum_level(int? startedLevel, bool expected)
    {
        var limiter = _fixture.CreateLimiter();
        if (startedLevel is { } level)
            _analytics.SendLevelStartEvent(level, 1, level, "Regular");
        _fixture.Clock.Advance(1);

        Assert.Equal(expected, limiter.CanShowInter());
    }

    /// <summary>
    /// Elapsed time counts in whole seconds and must be more than zero: 0.999 counts as 0 and
    /// blocks, 1 passes.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.999, false)]
    [InlineData(1, true)]
    public void Right_after_launch_the_cooldown_ends_after_the_first_whole_second(double seconds, bool expected)
    {
        var limiter = _fixture.CreateLimiter();
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        _fixture.Clock.Advance(seconds);

        Assert.Equal(expected, limiter.CanShowInter());
    }

    /// <summary>
    /// The whole seconds must exceed the cooldown: after an interstitial 20.9 counts as 20, which
    /// is not more than 20, and 21 passes. The two cooldowns differ so that a mix-up between the
    /// kinds of ad would show.
    /// </summary>
    [Theory]
    [InlineData(true, 20, false)]
    [InlineData(true, 20.9, false)]
    [InlineData(true, 21, true)]
    [InlineData(false, 20, false)]
    [InlineData(false, 45, false)]
    [InlineData(false, 45.5, false)]
    [InlineData(false, 46, true)]
    public void The_cooldown_depends_on_the_kind_of_the_last_closed_ad_and_equal_seconds_still_block(bool lastWasInterstitial, double seconds, bool expected)
    {
        var limiter = _fixture.CreateLimiter(new AdsSettings { interstitialCD_aInter = 20, interstitialCD_aRewarded = 45 });
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        if (lastWasInterstitial)
            _ads.ShowInterstitial("between_levels");
        else
            _ads.ShowRewarded("reward", null, null);
        _fixture.Clock.Advance(seconds);

        Assert.Equal(expected, limiter.CanShowInter());
    }

    /// <summary>
    /// The level gate is off, so the 120 seconds decide. The first launch stores 40 + 30 = 70; in
    /// the second, 49 more give 119 and block, and one more gives 120, which is enough.
    /// </summary>
    [Fact]
    public void Play_time_accumulates_across_launches_through_the_preference_store()
    {
        // A unique name keeps test runs from sharing a stored play time.
        var file = Path.Combine(Path.GetTempPath(), "toolkit-prefs-" + Guid.NewGuid().ToString("N") + ".json");
        var settings = new AdsSettings { useMinLevels = false, minPlaytimeToShowAd = 120 };
        try
        {
            // Each launch gets its own fixture and store, so the file is all that links them.
            var first = new ToolkitFixture(preferences: PreferenceStore.Open(file, new Log()));
            first.DeclareLocalProviders();
            var firstLimiter = first.CreateLimiter(settings);
            first.Clock.Advance(40);
            Assert.False(firstLimiter.CanShowInter());
            first.Clock.Advance(30);
            Assert.False(firstLimiter.CanShowInter());
            // Must come before the second store opens the file, or the 70 seconds would be missing
            // from it.
            first.Preferences.Save();

            // The next launch, an hour later: time between launches does not count.
            var clock = new ManualClock(first.Clock.UtcNow.AddHours(1));
            var second = new ToolkitFixture(preferences: PreferenceStore.Open(file, new Log()), clock: clock);
            second.DeclareLocalProviders();
            var secondLimiter = second.CreateLimiter(settings);
            clock.Advance(49);
            Assert.False(secondLimiter.CanShowInter());
            Assert.Equal(119, second.Preferences.GetInt("playedTime"));
            clock.Advance(1);
            Assert.True(secondLimiter.CanShowInter());
            Assert.Equal(120, second.Preferences.GetInt("playedTime"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Going back 600 seconds leaves the total at 100. Counting resumes from the new clock time, so
    /// the next 5 seconds give 105 without first making up the 600.
    /// </summary>
    [Fact]
    public void A_clock_set_backwards_does_not_reduce_the_stored_play_time()
    {
        _fixture.Preferences.SetInt("playedTime", 100);
        var limiter = _fixture.CreateLimiter();
        _fixture.Clock.Advance(-600);

        Assert.Equal(100, limiter.PlayedTime);
        _fixture.Clock.Advance(5);
        Assert.Equal(105, limiter.PlayedTime);
    }

    /// <summary>
    /// Any number other than 1 switches to the play-time gate, so both 0 and 2 block here.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    public void Only_a_remote_inters_uselvls_of_1_keeps_the_level_gate(string remote, bool expected)
    {
        var handler = new ScriptedRemoteConfigsHandler(_fixture.Loger) { Values = { ["inters_uselvls"] = remote } };
        var limiter = _fixture.CreateLimiter(handler: handler);
        _analytics.SendLevelStartEvent(5, 1, 5, "Regular");
        _fixture.Clock.Advance(1);

        // Level 5 passes the level gate; one second of play time does not pass the 120 s gate.
        Assert.Equal(expected, limiter.CanShowInter());
    }

    /// <summary>
    /// Covers empty text, letters, a fraction, a number too large for a 32-bit integer, and
    /// hexadecimal notation.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("3.5")]
    [InlineData("99999999999")]
    [InlineData("0x10")]
    public void Remote_values_that_do_not_parse_keep_every_limit(string junk)
    {
        var handler = new ScriptedRemoteConfigsHandler(_fixture.Loger);
        foreach (var key in (string[])["inters_cd", "inters_cd_rv", "inters_level", "inters_seconds", "inters_uselvls"])
            handler.Values[key] = junk;
        var limiter = _fixture.CreateLimiter(new AdsSettings { interstitialCD_aInter = 20, minLevelToShowAd = 3 }, handler);

        // The minimum from the settings still holds: level 2 is blocked and level 3 passes. So
        // does the cooldown: 20 seconds block and 21 pass.
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        _fixture.Clock.Advance(1);
        Assert.False(limiter.CanShowInter());
        _analytics.SendLevelStartEvent(3, 1, 3, "Regular");
        Assert.True(limiter.CanShowInter());
        _ads.ShowInterstitial("between_levels");
        _fixture.Clock.Advance(20);
        Assert.False(limiter.CanShowInter());
        _fixture.Clock.Advance(1);
        Assert.True(limiter.CanShowInter());
        // Each look-up passes the current setting as its default, written as text: 20 and 3 come
        // from this test, the rest are the defaults of AdsSettings. The exact list also fixes the
        // order and shows that each key is asked for once.
        Assert.Equal(
            [("inters_cd", "20"), ("inters_cd_rv", "30"), ("inters_level", "3"), ("inters_seconds", "120"), ("inters_uselvls", "1")],
            handler.Requests);
    }

    /// <summary>
    /// Level 3 meets the minimum of 3 read at creation. After the update to 4 the same level is
    /// blocked with no new level start, so the new limit acts on the level already known.
    /// </summary>
    [Fact]
    public void Remote_values_apply_at_start_and_again_whenever_the_configuration_updates()
    {
        var handler = new ScriptedRemoteConfigsHandler(_fixture.Loger) { Values = { ["inters_level"] = "3" } };
        var limiter = _fixture.CreateLimiter(handler: handler);
        _analytics.SendLevelStartEvent(3, 1, 3, "Regular");
        _fixture.Clock.Advance(1);
        Assert.True(limiter.CanShowInter());

        handler.Values["inters_level"] = "4";
        handler.InvokeConfigUpdate();

        Assert.False(limiter.CanShowInter());
    }

    /// <summary>
    /// Calls the observer directly to send payloads that the analytics call would not produce. The
    /// word and the null leave the level at 2, while the text "1" parses and lowers it below the
    /// minimum.
    /// </summary>
    [Fact]
    public void A_level_start_whose_payload_is_not_an_integer_keeps_the_level()
    {
        var limiter = _fixture.CreateLimiter();
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        _fixture.Observer.Invoke("Start", "LevelStart", "second");
        _fixture.Observer.Invoke("Start", "LevelStart", null);
        _fixture.Clock.Advance(1);
        Assert.True(limiter.CanShowInter());

        _fixture.Observer.Invoke("Start", "LevelStart", "1");
        Assert.False(limiter.CanShowInter());
    }

    /// <summary>
    /// Creating the limiter is enough to trigger the five look-ups. The expected lines are compared
    /// in full with everything logged, so a change of wording, order or default values breaks this
    /// test.
    /// </summary>
    [Fact]
    public void With_the_base_handler_every_remote_look_up_is_logged_and_answers_nothing()
    {
        _fixture.CreateLimiter();

        Assert.Equal(
        [
            "DummyRemoteConfig Handler tried to get name = inters_cd with defaul value = 30",
            "DummyRemoteConfig Handler tried to get name = inters_cd_rv with defaul value = 30",
            "DummyRemoteConfig Handler tried to get name = inters_level with defaul value = 2",
            "DummyRemoteConfig Handler tried to get name = inters_seconds with defaul value = 120",
            "DummyRemoteConfig Handler tried to get name = inters_uselvls with defaul value = 1",
        ], _fixture.Infos);
    }

    /// <summary>
    /// Had the limiter still listened, the ad would have started a 30-second cooldown and level 1
    /// would have failed the minimum of 2. It keeps its last state instead, level 2 and no ad, and
    /// still answers after being disposed.
    /// </summary>
    [Fact]
    public void A_disposed_limiter_no_longer_hears_ads_or_levels()
    {
        var limiter = _fixture.CreateLimiter();
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        limiter.Dispose();
        _ads.ShowInterstitial("between_levels");
        _analytics.SendLevelStartEvent(1, 1, 1, "Regular");
        _fixture.Clock.Advance(1);

        Assert.True(limiter.CanShowInter());
        Assert.Empty(_fixture.Errors);
    }
}
