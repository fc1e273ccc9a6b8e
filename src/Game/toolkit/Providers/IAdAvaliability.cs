namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>For vendor adapters: whether an ad of a kind is loaded and can be shown.</summary>
public interface IAdAvaliability
{
    bool IsAdAvaliable(AdTypes type);
}
