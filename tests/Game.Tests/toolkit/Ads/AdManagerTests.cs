/*
 * Checks AdManager against dummy ad and analytics providers. Analytics calls raise events through
 * the fixture's observer, the manager reacts to them, and the log lines written by the dummy
 * provider show which ads really appeared. Time comes from a manual clock, so cooldowns pass only
 * when a test advances it.
 */
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class AdManagerTests
{
    private readonly ToolkitFixture _fixture = new();
    private readonly DummyAdsImplementation _ads;
    private readonly DummyAnalytics _analytics;

    public AdManagerTests() => (_ads, _analytics) = _fixture.DeclareLocalProviders();

    /// <summary>
    /// Reads the dummy provider's own lines, which tell a shown ad from one that was merely
    /// requested.
    /// </summary>
    private List<string> ShownInterstitials => _fixture.Infos.Where(m => m.StartsWith("Show Dummy inter ", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// One dummy serves all three provider roles, while limiter and manager share the settings and
    /// the observer.
    /// </summary>
    private AdManager CreateManager(AdsSettings settings) =>
        new(_ads, _ads, _fixture.CreateLimiter(settings), _ads, settings, _fixture.Observer, _fixture.Loger);

    /// <summary>
    /// Level 2 and one second satisfy the limiter, so the win shows an ad. The loss right after it
    /// falls into the cooldown and shows none; 31 seconds later the 30-second cooldown is over and
    /// the next loss shows one.
    /// </summary>
    [Fact]
    public void Automatic_interstitials_follow_wins_and_losses_and_still_ask_the_limiter()
    {
        using var manager = CreateManager(new AdsSettings { automaticInterOnComleteLevel = true });
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        _fixture.Clock.Advance(1);

        _analytics.SendLevelCompletedEvent();
        _analytics.SendLevelFailedEvent();
        _fixture.Clock.Advance(31);
        _analytics.SendLevelFailedEvent();

        Assert.Equal(["Show Dummy inter OnWinScreen", "Show Dummy inter OnLoseScreen"], ShownInterstitials);
        Assert.Contains("Show Interstitial with placement id = OnWinScreen", _fixture.Infos);
    }

    /// <summary>
    /// Level and time are the same as in the automatic case, so the limiter cannot be the reason
    /// for the silence.
    /// </summary>
    [Fact]
    public void Without_automatic_interstitials_wins_and_losses_show_nothing()
    {
        using var manager = CreateManager(new AdsSettings());
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        _fixture.Clock.Advance(1);

        _analytics.SendLevelCompletedEvent();
        _analytics.SendLevelFailedEvent();

        Assert.Empty(ShownInterstitials);
    }

    /// <summary>
    /// The limiter would allow an ad here, so an empty list means the disposed manager no longer
    /// reacts. The event itself must not cause an error either.
    /// </summary>
    [Fact]
    public void A_disposed_manager_stops_its_automatic_interstitials()
    {
        var manager = CreateManager(new AdsSettings { automaticInterOnComleteLevel = true });
        _analytics.SendLevelStartEvent(2, 1, 2, "Regular");
        _fixture.Clock.Advance(1);

        manager.Dispose();
        _analytics.SendLevelCompletedEvent();

        Assert.Empty(ShownInterstitials);
        Assert.Empty(_fixture.Errors);
    }

    /// <summary>
    /// The first call finds no visible banner and logs nothing, so just one hide line follows the
    /// show line.
    /// </summary>
    [Fact]
    public void HideBanner_hides_a_visible_banner_only()
    {
        using var manager = CreateManager(new AdsSettings());
        manager.HideBanner();
        _ads.ShowBanner();
        manager.HideBanner();

        Assert.False(_ads.IsBannerVisible);
        Assert.Equal(["Show Dummy banner", "Hide Dummy banner"], _fixture.Infos.Where(m => m.EndsWith(" banner", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Null providers are accepted: a rewarded request does not run its completion callback, so no
    /// reward is given for an ad that was not shown.
    /// </summary>
    [Fact]
    public void Without_providers_requests_do_nothing()
    {
        var settings = new AdsSettings();
        using var manager = new AdManager(null, null, _fixture.CreateLimiter(settings), null, settings, _fixture.Observer, _fixture.Loger);
        var completed = false;

        manager.ShowRewardedAd("reward", () => completed = true, null);
        manager.HideBanner();

        Assert.False(completed);
        Assert.False(manager.IsRewardedVideoReady);
    }
}
