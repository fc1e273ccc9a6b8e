namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Asks the store to show its review prompt.</summary>
public interface IRateUs
{
    void ShowRateUS();
}
