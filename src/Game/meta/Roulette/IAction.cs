namespace ZarnoRoulette;

/// <summary>Receives a roulette's outcome: the multiplier chosen, or a decline.</summary>
public interface IAction
{
    void OnGetResult(int boost);

    void OnDecline();
}
