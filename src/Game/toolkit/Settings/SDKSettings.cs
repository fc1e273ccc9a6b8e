using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The SDK settings record at "ZarnoGames/SdkKeySettings": ad settings, consent-popup settings, the provider kind
/// and the encrypted table of service keys. Obtain it through <see cref="SDKSettingsLoader.Instance"/>.
/// Decrypted keys are handed to callers only and never logged.
/// </summary>
public sealed class SDKSettings
{
    public const string ResourcePath = "ZarnoGames/SdkKeySettings";

    /// <summary>Base64 text of the AES-encrypted JSON form of <see cref="Keys"/>.</summary>
    public string textKeys = "";

    /// <summary>Which family of providers the factory builds; "Local" is the built-in local providers.</summary>
    public string providerKind = LocalProviders.KindName;

    public AdsSettings adsSettings = new();

    public UserConcentSettings userConcentSettings = new();

    private Encryption? _encryption;
    private ZarnoGamesLoger _loger = ZarnoGamesLoger.Default;

    public AdsSettings AdsSettings => adsSettings;

    public UserConcentSettings UserConcentSettings => userConcentSettings;

    /// <summary>Decrypts the whole key table into a map from key name to key, in table order.</summary>
    public Dictionary<string, string> Decrypt()
    {
        if (_encryption is null)
            throw new InvalidOperationException("The SDK key table has no decryption configured; load the settings through SDKSettingsLoader.");
        var text = _encryption.AESDecryption(textKeys);
        Keys? keys;
        try
        {
            keys = JsonRecords.Deserialize<Keys>(text);
        }
        catch (JsonRecordException)
        {
            keys = null;
        }

        if (keys?.keys is null)
            throw new InvalidOperationException("The decrypted SDK key table is not a key list; check the key table and its AES key and IV.");
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in keys.keys)
        {
            if (pair?.keyName is not null)
                map[pair.keyName] = pair.key ?? "";
        }

        return map;
    }

    /// <summary>The key stored under <paramref name="keyName"/>, decrypting the table afresh; empty when there is none.</summary>
    public string GetKey(string keyName)
    {
        if (Decrypt().TryGetValue(keyName, out var key))
            return key;
        _loger.DebugError("No such key name as = " + keyName);
        return "";
    }

    internal void Attach(Encryption encryption, ZarnoGamesLoger loger)
    {
        _encryption = encryption;
        _loger = loger;
    }

    /// <summary>The plain form of the key table.</summary>
    public sealed class Keys
    {
        public KeyNamePair[] keys = [];
    }

    public sealed class KeyNamePair
    {
        public string keyName = "";
        public string key = "";
    }
}
