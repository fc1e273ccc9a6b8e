namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>The consent popup of consent-gated ad adapters.</summary>
public sealed class UserConcentSettings
{
    /// <summary>Name of the object template of the popup.</summary>
    public string userConsentUITemplate = "";

    /// <summary>Address of the privacy policy page; only http and https addresses are opened.</summary>
    public string privacyPolicyLink = "";
}
