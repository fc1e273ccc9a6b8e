/*
 * Passes each call straight to the provider it was built with and keeps no level state of its own.
 * Either provider may be null, and calls meant for it then do nothing.
 */
namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Forwards level and design events to the analytics providers; without a design-event sink those are dropped.</summary>
public class AnalytycsManager(IAnalytics? analyticsImplementation, IDesignEvent? designEventsImplementation)
{
    protected readonly IAnalytics? analyticsImplementation = analyticsImplementation;
    protected readonly IDesignEvent? designEventsImplementation = designEventsImplementation;

    public virtual void SendLevelStart(int levelNumber, int cycleNumber, int levelIndex, string levelType) =>
        analyticsImplementation?.SendLevelStartEvent(levelNumber, cycleNumber, levelIndex, levelType);

    /// <summary>
    /// Carries no level number, so the provider has to remember it from the last SendLevelStart.
    /// </summary>
    public virtual void SendLevelFailed() => analyticsImplementation?.SendLevelFailedEvent();

    public virtual void SendLevelCompleted() => analyticsImplementation?.SendLevelCompletedEvent();

    public virtual void SendDesignEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        designEventsImplementation?.SendDesignEvent(eventName, values);
}
