/*
 * Runs SDKService from end to end with the local providers, a hand-moved clock and a scripted
 * platform. Constructing the service also initialises the toolkit passed to it, so event
 * subscriptions that concern start-up must come first, while ad and level subscriptions can
 * follow. Results are read from the captured log lines and from events raised on the fixture's
 * observer. DeferredToolKit separates construction from initialisation to show what the service
 * does in between.
 */
using Engine.Core;
using Infrastructure.Services.SDKHelper;
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class SDKServiceTests
{
    private readonly ToolkitFixture _fixture = new();
    private readonly World _world = new();

    private SDKService CreateService(ZarnoToolKit? toolKit = null) => new(toolKit ?? new ZarnoToolKit(), _fixture.Environment, _world.Platform);

    [Fact]
    public void With_the_local_providers_a_rewarded_ad_completes_before_the_call_returns_and_then_closes()
    {
        var service = CreateService();
        var order = new List<string>();
        _fixture.Observer.RegisterAction("RewardedShown", (label, _) => order.Add(label));
        _fixture.Observer.RegisterAction("RewardedHiden", (label, _) => order.Add(label));

        service.ShowRewardAd(() => order.Add("completed"));

        // One shared list fixes the full sequence: the reward callback first, then the shown
        // event, then the hidden event, all before ShowRewardAd returns.
        Assert.Equal(["completed", "RWShow reward", "RWHiden reward"], order);
        Assert.Contains("Show Rewarded with placement id = reward", _fixture.Infos);
    }

    [Fact]
    public void The_limiter_hears_the_rewarded_close_and_applies_the_rewarded_cooldown()
    {
        var service = CreateService();
        // Level 2 equals the inters_level default that start-up asks for, so the level itself does
        // not rule out an interstitial.
        service.SendLevelStart(2, 0, 1);
        _fixture.Clock.Advance(1);

        service.ShowRewardAd(null);
        _fixture.Clock.Advance(30);
        service.ShowInterstitial(PlacementID.BetweenLevels);
        _fixture.Clock.Advance(1);
        service.ShowInterstitial(PlacementID.BetweenLevels);

        // Time moves only through the Advance calls. The rewarded ad closes 1 second after the
        // level start, the two requests follow 30 and 31 seconds after that close, and one
        // interstitial is expected in total.
        Assert.Equal(["Show Dummy inter between_levels"], _fixture.Infos.Where(m => m.StartsWith("Show Dummy inter", StringComparison.Ordinal)));
    }

    [Fact]
    public void Offline_a_rewarded_ad_is_dropped_and_never_completes()
    {
        var service = CreateService();
        // The network is switched off after the service was built, so reachability has to be
        // looked up at each request and not remembered from start-up.
        _world.Platform.IsNetworkReachable = false;
        var completed = false;

        service.ShowRewardAd(() => completed = true);

        Assert.False(completed);
        Assert.False(service.CanShowReward());
        Assert.False(service.InternetIsReachable());
        Assert.DoesNotContain(_fixture.Infos, m => m.StartsWith("Show Rewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_the_toolkit_has_initialised_a_rewarded_ad_is_dropped()
    {
        // This toolkit only stores its environment when the service initialises it, so the calls
        // below reach a service whose toolkit is not ready.
        var toolKit = new DeferredToolKit();
        var service = CreateService(toolKit);
        var completions = 0;

        service.ShowRewardAd(() => completions++);
        service.ShowInterstitial(PlacementID.BetweenLevels);
        service.SendLevelStart(1, 0, 0);
        Assert.Equal(0, completions);
        // The answer is true although the request above was dropped, so true does not promise that
        // a callback will run.
        Assert.True(service.CanShowReward());

        toolKit.Complete();
        service.ShowRewardAd(() => completions++);
        // The count is 1 and not 2: the request made before initialisation is discarded, not held
        // back and replayed.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_level_start_reaches_the_analytics_provider_one_based_as_a_regular_level_and_raises_Start()
    {
        var service = CreateService();
        var started = new List<(string, object?)>();
        _fixture.Observer.RegisterAction("Start", (label, value) => started.Add((label, value)));

        service.SendLevelStart(3, 1, 0);

        // The zero-based index 0 is reported as 1, while level 3 and cycle 1 stay as passed.
        Assert.Contains("[DummyDesignEvent] LevelStart with level = 3 cycleNumber = 1 levelIndex = 1 LevelType = Regular", _fixture.Infos);
        Assert.Equal([("LevelStart", (object?)3)], started);
    }

    [Fact]
    public void Level_results_report_the_stored_level_and_raise_Win_and_Fail()
    {
        var service = CreateService();
        var results = new List<string>();
        _fixture.Observer.RegisterAction("Win", (label, value) => results.Add($"{label} {value}"));
        _fixture.Observer.RegisterAction("Fail", (label, value) => results.Add($"{label} {value}"));

        // The two results below take no arguments, so both must report what this call stored:
        // level 7, cycle 2 and index 4, which is logged as 5.
        service.SendLevelStart(7, 2, 4);
        service.SendLevelCompleted();
        service.SendLevelFailed();

        Assert.Equal(["LevelWin 7", "LevelFail 7"], results);
        Assert.Contains("[DummyDesignEvent] LevelComplete with level = 7 cycleNumber = 2 levelIndex = 5 LevelType = Regular", _fixture.Infos);
        Assert.Contains("[DummyDesignEvent] LevelFail with level = 7 cycleNumber = 2 levelIndex = 5 LevelType = Regular", _fixture.Infos);
    }

    /// <summary>
    /// None and an undefined value such as 99 both give the empty string, so an unknown placement
    /// does not throw.
    /// </summary>
    [Theory]
    [InlineData(PlacementID.None, "")]
    [InlineData(PlacementID.BetweenLevels, "between_levels")]
    [InlineData(PlacementID.ReturnToMenu, "return_to_menu")]
    [InlineData(PlacementID.OpenPopup, "open_ingame_popup")]
    [InlineData(PlacementID.Reward, "reward")]
    [InlineData((PlacementID)99, "")]
    public void Placements_map_to_their_strings(PlacementID id, string placement) => Assert.Equal(placement, PlacementNames.Get(id));

    [Fact]
    public void An_interstitial_at_None_reaches_the_provider_with_the_empty_placement()
    {
        var service = CreateService();
        var shown = new List<string>();
        _fixture.Observer.RegisterAction("InterstitialShown", (label, _) => shown.Add(label));
        service.SendLevelStart(2, 0, 1);
        _fixture.Clock.Advance(1);

        service.ShowInterstitial(PlacementID.None);

        // Whole log entries are compared, so the space left in front of the empty placement is
        // part of the expected text.
        Assert.Contains("Show Dummy inter ", _fixture.Infos);
        Assert.Equal(["InterShow "], shown);
    }

    [Fact]
    public void Initialisation_runs_its_steps_in_order_once_and_releases_the_settings()
    {
        var toolKit = new ZarnoToolKit();
        var raised = 0;
        // Subscribed before the service is created, because initialisation happens during
        // construction and the event would otherwise be missed.
        toolKit.Initialized += () => raised++;

        CreateService(toolKit);
        // A repeated initialisation logs an error and stops there. Running the steps again would
        // duplicate the lines below and raise the event twice.
        toolKit.Initilize(_fixture.Environment);

        // The exact list fixes the order: ads first, then the limiter's five values requested with
        // their defaults, then the remote value readers.
        Assert.Equal(
        [
            "Dummy Ads Initilized",
            "DummyRemoteConfig Handler tried to get name = inters_cd with defaul value = 30",
            "DummyRemoteConfig Handler tried to get name = inters_cd_rv with defaul value = 30",
            "DummyRemoteConfig Handler tried to get name = inters_level with defaul value = 2",
            "DummyRemoteConfig Handler tried to get name = inters_seconds with defaul value = 120",
            "DummyRemoteConfig Handler tried to get name = inters_uselvls with defaul value = 1",
            "[Dummy Inited DummyTempRemoteConfig]",
        ], _fixture.Infos);
        Assert.Equal(["ZarnoToolKit was already initialized"], _fixture.Errors);
        Assert.True(toolKit.WasInitialized);
        Assert.Equal(1, raised);
        // The settings are released once start-up is over, and the load count of 1 shows that the
        // steps shared a single load.
        Assert.False(_fixture.Settings.IsLoaded);
        Assert.Equal(1, _fixture.Settings.LoadCount);
        Assert.NotNull(toolKit.RemoteConfigManager);
        Assert.NotNull(toolKit.NativeRateUs);
    }

    [Fact]
    public void Store_review_and_design_events_reach_the_local_providers()
    {
        var toolKit = new ZarnoToolKit();
        CreateService(toolKit);

        toolKit.NativeRateUs!.ShowRateUs();
        toolKit.AnalyticsManager!.SendDesignEvent("shop_open", new Dictionary<string, string> { ["tab"] = "dance", ["coins"] = "40" });

        Assert.Contains("Tried to show Rate us via dummy", _fixture.Infos);
        // Each pair adds "key = K value = V " in the order it was put into the dictionary, which
        // is why the expected text ends with a space.
        Assert.Contains("[DummyDesignEvent] event name = shop_open + values = key = tab value = dance key = coins value = 40 ", _fixture.Infos);
    }

    [Fact]
    public void The_process_wide_toolkit_refuses_a_replacement()
    {
        // Read first so that the assignment meets an existing toolkit, which must be kept. This is
        // static state shared by the test process.
        var existing = ZarnoToolKit.Instance;

        ZarnoToolKit.Instance = new ZarnoToolKit();

        Assert.Same(existing, ZarnoToolKit.Instance);
    }

    /// <summary>A toolkit whose start-up finishes later, as a vendor service's may.</summary>
    private sealed class DeferredToolKit : ZarnoToolKit
    {
        /// <summary>
        /// Null until the service calls Initilize, so Complete may be called only after a service
        /// has been created with this toolkit.
        /// </summary>
        private ToolkitEnvironment? _environment;

        /// <summary>
        /// Leaves out the base call on purpose, so no provider is created and the toolkit stays
        /// uninitialised until Complete runs.
        /// </summary>
        public override void Initilize(ToolkitEnvironment environment) => _environment = environment;

        public void Complete() => base.Initilize(_environment!);
    }
}
