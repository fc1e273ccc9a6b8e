namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Names of the toolkit's events: "Start", "Win"..., and ad events such as "InterstitialHiden".</summary>
public static class AdEventsNameCreator
{
    public static string GetName(GameLoopEnum gameLoopEvent) => gameLoopEvent.ToString();

    public static string GetName(AdTypes adType, AdActionsEnum adAction) => adType.ToString() + adAction.ToString();
}
