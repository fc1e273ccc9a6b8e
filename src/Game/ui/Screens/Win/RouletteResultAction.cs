using ZarnoRoulette;

namespace UI.Screens.Win;

/// <summary>Turns the roulette's outcome into the money panel's two events.</summary>
public sealed class RouletteResultAction : IAction
{
    /// <summary>The player chose the multiplier.</summary>
    public event Action<int>? OnGotResult;

    /// <summary>The player took the plain reward.</summary>
    public event Action? OnGotDecline;

    public void OnGetResult(int boost) => OnGotResult?.Invoke(boost);

    public void OnDecline() => OnGotDecline?.Invoke();
}
