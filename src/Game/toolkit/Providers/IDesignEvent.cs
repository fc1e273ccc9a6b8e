/*
 * Contract for custom events: a name plus string values by key.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public interface IDesignEvent
{
    void SendDesignEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
