namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The AES key (32 ASCII characters) and initialisation vector (16 ASCII characters) of the SDK key table. Build-time
/// configuration: a file beside the settings record at <see cref="ResourcePath"/>, or the environment variables
/// <see cref="KeyVariable"/> and <see cref="IvVariable"/>, which win when set.
/// </summary>
public sealed class SdkKeyCipher
{
    public const string ResourcePath = "ZarnoGames/SdkKeyCipher";
    public const string KeyVariable = "ZARNO_SDK_KEYS_AES_KEY";
    public const string IvVariable = "ZARNO_SDK_KEYS_AES_IV";

    public string key = "";
    public string iv = "";
}
