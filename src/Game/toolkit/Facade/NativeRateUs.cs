/*
 * Forwards review requests to the provider it holds, which must not be null.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public class NativeRateUs(IRateUs rateUsImplementation)
{
    protected readonly IRateUs rateUsImplementation = rateUsImplementation;

    public virtual void ShowRateUs() => rateUsImplementation.ShowRateUS();
}
