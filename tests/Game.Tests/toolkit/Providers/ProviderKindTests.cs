/*
 * Checks that SDKService takes its providers from the kind named in the settings record and uses
 * the local ones where that kind supplies nothing. AnalyticsOnlyKind offers a RecordingAnalytics
 * and answers null for the other concerns, so one test sees both sources at work. The record must
 * be written and the kind registered before the service is constructed, because construction
 * resolves the name and throws when it is unknown.
 */
using Engine.Core;
using Infrastructure.Services.SDKHelper;
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class ProviderKindTests : IDisposable
{
    private readonly TempResources _resources = new();
    private readonly World _world = new();

    public void Dispose() => _resources.Dispose();

    [Fact]
    public void The_kind_named_by_the_settings_serves_its_concerns_and_the_local_providers_fill_in()
    {
        // The value must equal the Name of the kind registered below, since that string is the
        // only link between the two.
        _resources.Write(SDKSettings.ResourcePath, """{"providerKind":"Acme"}""");
        var fixture = new ToolkitFixture(_resources.Resources);
        var kind = new AnalyticsOnlyKind();
        fixture.Environment.AddProviderKind(kind);
        var service = new SDKService(new ZarnoToolKit(), fixture.Environment, _world.Platform);
        var completed = false;

        service.SendLevelStart(3, 1, 0);
        // This kind has no ads provider, so the callback can only come from the local one. It runs
        // before the call returns, so the flag can be checked without waiting.
        service.ShowRewardAd(() => completed = true);

        // The level index goes in as 0 and arrives as 1, and the service adds the "Regular" type.
        // Level 3 and cycle 1 pass through unchanged.
        Assert.Equal(["start 3 1 1 Regular"], kind.Analytics!.Calls);
        Assert.True(completed);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Settings_naming_an_unknown_kind_stop_initialisation_with_a_clear_message()
    {
        _resources.Write(SDKSettings.ResourcePath, """{"providerKind":"Missing"}""");
        var fixture = new ToolkitFixture(_resources.Resources);

        var error = Assert.Throws<InvalidOperationException>(() => new SDKService(new ZarnoToolKit(), fixture.Environment, _world.Platform));

        // The message must quote the unknown name and also mention Local, a kind that does exist.
        Assert.Contains("\"Missing\"", error.Message);
        Assert.Contains("Local", error.Message);
    }

    /// <summary>An adapter's analytics provider: declares the toolkit's level events like the local one.</summary>
    private sealed class RecordingAnalytics(EventsObserver observer) : IAnalytics
    {
        /// <summary>
        /// AddEvent answers null when the name is already declared, so these fields are nullable
        /// and each raise goes through a null check.
        /// </summary>
        private readonly Action<string, object?>? _onStart = observer.AddEvent("Start");
        private readonly Action<string, object?>? _onWin = observer.AddEvent("Win");
        private readonly Action<string, object?>? _onFail = observer.AddEvent("Fail");
        /// <summary>
        /// The completed and failed calls carry no level number, so the last started one is kept
        /// for their events. It is 0 until a level starts.
        /// </summary>
        private int _level;

        public List<string> Calls { get; } = [];

        public void SendLevelCompletedEvent()
        {
            Calls.Add("completed");
            _onWin?.Invoke("LevelWin", _level);
        }

        public void SendLevelStartEvent(int levelNumber, int cycleNumber, int levelIndex, string levelType)
        {
            _level = levelNumber;
            Calls.Add($"start {levelNumber} {cycleNumber} {levelIndex} {levelType}");
            _onStart?.Invoke("LevelStart", levelNumber);
        }

        public void SendLevelFailedEvent()
        {
            Calls.Add("failed");
            _onFail?.Invoke("LevelFail", _level);
        }
    }

    private sealed class AnalyticsOnlyKind : IProviderKind
    {
        /// <summary>
        /// Filled in when the toolkit asks for the analytics provider, and null until then. A
        /// further request would replace it.
        /// </summary>
        public RecordingAnalytics? Analytics { get; private set; }

        public string Name => "Acme";

        public IEnumerable<ISDKInit> CreateSDKinits(ToolkitEnvironment environment) => [];

        /// <summary>
        /// Null means that this kind does not cover the concern, which leaves it to the local
        /// provider.
        /// </summary>
        public IInterstial? CreateAdsImplementation(ToolkitEnvironment environment) => null;

        public IAnalytics? CreateAnalyticsImplementation(ToolkitEnvironment environment) => Analytics = new RecordingAnalytics(environment.Observer);

        public IRateUs? CreateRateUsImplementation(ToolkitEnvironment environment) => null;

        public RemoteConfigsHandler? CreateRemoteConfigHandler(ToolkitEnvironment environment) => null;

        public ITempRemoteConfig? CreateRemoteConfigImplementation(ToolkitEnvironment environment) => null;
    }
}
