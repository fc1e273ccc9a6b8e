using Engine.Core;
using Entities.Customizers;

namespace Runner.Level;

/// <summary>The gates on the player's and on the opponent's side of the track, in track order, for the opponent's choices.</summary>
public class CustomizablesConfigurer : Component
{
    public ObjectSpawner? spawner;
    public readonly List<ICustomizer> playerCustomizers = [];
    public readonly List<ICustomizer> opponentCustomizers = [];

    /// <summary>The opponent's cloth gates whose right flag equals <paramref name="right"/>.</summary>
    public ICustomizer[] GetOpponentClothesBy(bool right) =>
        [.. opponentCustomizers.Where(c => c.Right == right && c is IClothCustomizer)];

    /// <summary>The opponent's other gates whose right flag equals <paramref name="right"/>.</summary>
    public ICustomizer[] GetOpponentCustomizersBy(bool right) =>
        [.. opponentCustomizers.Where(c => c.Right == right && c is not IClothCustomizer)];
}
