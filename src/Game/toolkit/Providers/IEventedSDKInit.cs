namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>For vendor adapters whose service finishes starting later.</summary>
public interface IEventedSDKInit
{
    event Action? OnInitializeCompleted;

    bool Initilized { get; }
}
