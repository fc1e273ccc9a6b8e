/*
 * Logs level and design events and raises the level events through triggers obtained in the
 * constructor, so subscribers must register after construction. SendLevelStartEvent stores the
 * level's details; the completed and failed calls take no arguments and report whatever was stored
 * last.
 */
using System.Text;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Local analytics: logs each event and raises "Start", "Win" and "Fail" with the level number.</summary>
public class DummyAnalytics : IAnalytics, IDesignEvent
{
    /// <summary>
    /// Null when the event name was already declared on the observer; the level is then logged but
    /// this object raises nothing for it.
    /// </summary>
    protected readonly Action<string, object?>? OnlevelStart;
    protected readonly Action<string, object?>? OnlevelWin;
    protected readonly Action<string, object?>? OnlevelFail;

    /// <summary>
    /// Until the first level start the numbers are 0 and the type is "Regular", and a completion or
    /// failure would report those.
    /// </summary>
    protected int levelNumber;
    protected int levelIndex;
    protected int cycleNumber;
    protected string levelType;

    private readonly ZarnoGamesLoger _loger;

    public DummyAnalytics(EventsObserver observer, ZarnoGamesLoger loger)
    {
        _loger = loger;
        levelType = "Regular";
        OnlevelStart = observer.AddEvent(AdEventsNameCreator.GetName(GameLoopEnum.Start));
        OnlevelWin = observer.AddEvent(AdEventsNameCreator.GetName(GameLoopEnum.Win));
        OnlevelFail = observer.AddEvent(AdEventsNameCreator.GetName(GameLoopEnum.Fail));
    }

    public virtual void SendLevelStartEvent(int levelNumber, int cycleNumber, int levelIndex, string levelType)
    {
        // Stored before logging and raising, because LogLevelEvent reads the fields and a
        // subscriber may finish the level from inside the start event. Starting level 7 raises
        // ("LevelStart", 7), and a later completion raises ("LevelWin", 7).
        this.levelNumber = levelNumber;
        this.cycleNumber = cycleNumber;
        this.levelIndex = levelIndex;
        this.levelType = levelType;
        LogLevelEvent("LevelStart");
        OnlevelStart?.Invoke("LevelStart", levelNumber);
    }

    public virtual void SendLevelCompletedEvent()
    {
        // The log says "LevelComplete" while subscribers receive the label "LevelWin".
        LogLevelEvent("LevelComplete");
        OnlevelWin?.Invoke("LevelWin", levelNumber);
    }

    public virtual void SendLevelFailedEvent()
    {
        LogLevelEvent("LevelFail");
        OnlevelFail?.Invoke("LevelFail", levelNumber);
    }

    public virtual void SendDesignEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        // One pair, a and 1, gives "key = a value = 1 " with a trailing space; an empty dictionary
        // adds no text.
        var text = new StringBuilder();
        foreach (var (key, value) in values)
            text.Append("key = ").Append(key).Append(" value = ").Append(value).Append(' ');
        _loger.DebugLog("[DummyDesignEvent] event name = " + eventName + " + values = " + text);
    }

    private void LogLevelEvent(string kind) =>
        _loger.DebugLog($"[DummyDesignEvent] {kind} with level = {levelNumber} cycleNumber = {cycleNumber} levelIndex = {levelIndex} LevelType = {levelType}");
}
