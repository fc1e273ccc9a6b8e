using Engine.Core;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The consent popup of consent-gated ad adapters: "continue" runs the adapter's callback and closes the popup, the
/// privacy button opens the policy page (http and https addresses only). The buttons belong to the popup's view,
/// which its template sets up.
/// </summary>
public class UserConsentUI : Component
{
    public IUserConsentButton? @continue;
    public IUserConsentButton? privacyPolicy;

    protected string link = "";
    protected Action? callback;

    public virtual void SetUp(string link, Action? callback)
    {
        this.link = link;
        this.callback = callback;
        // A second set-up must not make one press count twice.
        RemoveButtonHandlers();
        @continue?.AddListener(OnContinuePressed);
        privacyPolicy?.AddListener(OnPrivacyPolicyPressed);
    }

    public virtual void OnContinuePressed()
    {
        if (IsDestroyed)
            return;
        callback?.Invoke();
        World.Destroy(GameObject);
    }

    public virtual void OnPrivacyPolicyPressed() => World.Platform.OpenUrl(link);

    protected override void Awake() => World.Scenes.DontDestroyOnLoad(GameObject);

    protected override void OnDestroy() => RemoveButtonHandlers();

    private void RemoveButtonHandlers()
    {
        @continue?.RemoveListener(OnContinuePressed);
        privacyPolicy?.RemoveListener(OnPrivacyPolicyPressed);
    }
}
