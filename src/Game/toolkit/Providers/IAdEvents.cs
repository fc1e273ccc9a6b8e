namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>For vendor adapters: reports an ad event to an analytics service.</summary>
public interface IAdEvents
{
    void SendAdEvent(AdActionsEnum adAction, AdTypes adType, string adSdkName, string adPlacement);
}
