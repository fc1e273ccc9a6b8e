using Engine.Core;

namespace ZarnoRoulette;

/// <summary>One slice of a roulette: its whole-number multiplier and colour.</summary>
public sealed class RouletteElement
{
    public int boost = 1;
    public Color fillColor = Color.White;
}
