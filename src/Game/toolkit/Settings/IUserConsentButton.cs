namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>A button of the consent popup's view; the view is drawn with the engine's UI controls.</summary>
public interface IUserConsentButton
{
    void AddListener(Action onClick);

    void RemoveListener(Action onClick);
}
