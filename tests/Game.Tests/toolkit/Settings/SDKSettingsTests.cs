/*
 * Covers loading the SDK settings record, decrypting its key table and reading the consent flag
 * for ads. A fixture made without arguments uses the shipped resources, while one built on
 * TempResources sees only what the test wrote or copied there. That lets a test leave out the
 * record or the cipher configuration and supply the key and IV as environment variables. Problems
 * with the record are logged and replaced by defaults, whereas problems with the cipher
 * configuration throw.
 */
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class SDKSettingsTests : IDisposable
{
    /// <summary>
    /// Must be exactly 32 ASCII characters and match the key the shipped table was encrypted with.
    /// Changing only one of the two breaks the tests that decrypt through environment variables.
    /// </summary>
    private const string SampleKey = "SampleKey-RunwayRush-SdkTable-32";
    /// <summary>
    /// Must be exactly 16 ASCII characters, the size of one AES block.
    /// </summary>
    private const string SampleIv = "SampleIV-Table16";

    private readonly TempResources _resources = new();

    public void Dispose() => _resources.Dispose();

    [Fact]
    public void The_shipped_sample_table_decrypts_with_its_sample_configuration_and_no_key_is_logged()
    {
        var fixture = new ToolkitFixture();
        var settings = fixture.Settings.Instance;

        var keys = settings.Decrypt();
        var adsKey = settings.GetKey("ads_app_key");

        Assert.Equal(["ads_app_key", "analytics_game_key", "analytics_secret_key"], keys.Keys);
        Assert.Equal(["sample-ads-app-key-0001", "sample-analytics-game-key-0002", "sample-analytics-secret-0003"], keys.Values);
        Assert.Equal("sample-ads-app-key-0001", adsKey);
        // Looks through entries of every level, not just errors. The three decrypted values share
        // this prefix, so one check covers them all.
        Assert.DoesNotContain(fixture.Sink.Entries, e => e.Message.Contains("sample-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_key_name_yields_the_empty_string_and_an_error()
    {
        var fixture = new ToolkitFixture();

        // An unknown name in a readable table is logged and answered with the empty string.
        // Callers get an exception only when the table itself cannot be decrypted.
        Assert.Equal("", fixture.Settings.Instance.GetKey("store_key"));
        Assert.Equal(["No such key name as = store_key"], fixture.Errors);
    }

    [Fact]
    public void Environment_variables_supply_the_key_and_IV_when_no_file_is_beside_the_table()
    {
        // Only the settings record is copied and the cipher file is left out, so the key and IV
        // can come only from the variables below.
        _resources.CopyShipped(SDKSettings.ResourcePath);
        var fixture = new ToolkitFixture(_resources.Resources, environmentVariable: Variables(SampleKey, SampleIv));

        Assert.Equal("sample-analytics-secret-0003", fixture.Settings.Instance.GetKey("analytics_secret_key"));
    }

    /// <summary>
    /// The cases follow the order of the checks: nothing set, one half missing, wrong length, wrong
    /// characters, wrong key. The IV with the umlaut has 16 characters, so it fails for not being
    /// ASCII. The last key is well formed and therefore gets as far as the decryption.
    /// </summary>
    [Theory]
    [InlineData(null, null, "No AES key and IV are configured for the SDK key table: set ZARNO_SDK_KEYS_AES_KEY and ZARNO_SDK_KEYS_AES_IV, or provide")]
    [InlineData(SampleKey, null, "ZARNO_SDK_KEYS_AES_IV is not set")]
    [InlineData(null, SampleIv, "ZARNO_SDK_KEYS_AES_KEY is not set")]
    [InlineData("too-short", SampleIv, "AES key must be 32 ASCII characters")]
    [InlineData(SampleKey, "SampleIV-Täble16", "AES iv must be 16 ASCII characters")]
    [InlineData("AnotherKey-RunwayRush-SdkTable32", SampleIv, "could not be decrypted with the configured AES key and IV")]
    public void A_missing_or_wrong_key_and_IV_configuration_stops_with_a_clear_message(string? key, string? iv, string message)
    {
        _resources.CopyShipped(SDKSettings.ResourcePath);
        var fixture = new ToolkitFixture(_resources.Resources, environmentVariable: Variables(key, iv));

        var error = Assert.Throws<InvalidOperationException>(() => fixture.Settings.Instance.Decrypt());

        Assert.Contains(message, error.Message);
        // The message may explain what is wrong but must not repeat the configured key.
        Assert.DoesNotContain(SampleKey, error.Message);
    }

    [Fact]
    public void The_message_for_a_missing_configuration_names_the_file_to_provide()
    {
        _resources.CopyShipped(SDKSettings.ResourcePath);
        var fixture = new ToolkitFixture(_resources.Resources);

        var error = Assert.Throws<InvalidOperationException>(() => fixture.Settings.Instance.GetKey("ads_app_key"));

        // Expects the file's location as these resources resolve it, so the reader of the message
        // knows where to put the file.
        Assert.Contains(_resources.Resources.FileOf(SdkKeyCipher.ResourcePath), error.Message);
    }

    [Fact]
    public void The_record_loads_once_until_released_and_releasing_twice_is_harmless()
    {
        var fixture = new ToolkitFixture();

        var first = fixture.Settings.Instance;
        var again = fixture.Settings.Instance;
        // Assigning null releases the record. The second assignment finds nothing to release and
        // must not fail or count as a load.
        fixture.Settings.Instance = null;
        fixture.Settings.Instance = null;
        var reloaded = fixture.Settings.Instance;

        Assert.Same(first, again);
        Assert.NotSame(first, reloaded);
        // The two reads before the release share one load and the read after it makes the second.
        Assert.Equal(2, fixture.Settings.LoadCount);
    }

    [Fact]
    public void The_shipped_record_carries_the_ad_and_consent_settings()
    {
        var settings = new ToolkitFixture().Settings.Instance;

        Assert.Equal(LocalProviders.KindName, settings.providerKind);
        Assert.False(settings.AdsSettings.automaticInterOnComleteLevel);
        Assert.Equal(2, settings.AdsSettings.minLevelToShowAd);
        Assert.StartsWith("https://", settings.UserConcentSettings.privacyPolicyLink, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void A_missing_or_unreadable_record_is_reported_and_the_defaults_are_used(string? content)
    {
        // For null no file is written, which is the missing case. Other content is written as it
        // stands and then fails to parse.
        if (content is not null)
            _resources.Write(SDKSettings.ResourcePath, content);
        var fixture = new ToolkitFixture(_resources.Resources);

        var settings = fixture.Settings.Instance;

        Assert.Equal(30, settings.AdsSettings.interstitialCD_aInter);
        Assert.Equal(LocalProviders.KindName, settings.providerKind);
        // The middle of the message is left open because it differs between the two cases. Exactly
        // one error may match, though errors of another form would not fail this check.
        Assert.Single(fixture.Errors, e => e.StartsWith("SDK settings", StringComparison.Ordinal) && e.EndsWith("; using the defaults", StringComparison.Ordinal));
    }

    /// <summary>
    /// The stored flag is compared with 1 and not tested for being non-zero, so 2 blocks the ads
    /// just as 0 does. With nothing stored they may start.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Consent_gated_ads_may_start_when_the_stored_flag_is_1_or_missing(int? stored, bool expected)
    {
        var fixture = new ToolkitFixture();
        var settings = new AdsSettings();
        // The null case skips the write, so the preference is really absent and not stored as some
        // value.
        if (stored is { } value)
            settings.SetCanInitInterNBanner(fixture.Preferences, value);

        Assert.Equal(expected, settings.CanInitInterNBanner(fixture.Preferences));
    }

    /// <summary>
    /// Stands in for the process environment. A name other than the two cipher variables answers
    /// null, which counts as not set.
    /// </summary>
    private static Func<string, string?> Variables(string? key, string? iv) => name => name switch
    {
        SdkKeyCipher.KeyVariable => key,
        SdkKeyCipher.IvVariable => iv,
        _ => null,
    };
}
