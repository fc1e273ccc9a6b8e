namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Level analytics. Implementations raise "Start", "Win" and "Fail" with ("LevelStart" / "LevelWin" / "LevelFail",
/// the level number).
/// </summary>
public interface IAnalytics
{
    void SendLevelCompletedEvent();

    void SendLevelStartEvent(int levelNumber, int cycleNumber, int levelIndex, string levelType);

    void SendLevelFailedEvent();
}
