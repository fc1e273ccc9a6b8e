namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>A service that must be started before the toolkit builds its managers.</summary>
public interface ISDKInit
{
    void Initilize();
}
