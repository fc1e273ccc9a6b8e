/*
 * Names the effects that can be spawned; a value's name is both its key in the settings and its
 * pool key, so a renamed value needs its settings entry renamed too.
 */
namespace Infrastructure.Services.FX;

/// <summary>The game's particle effects; <see cref="FxSettings.fxDatas"/> names each entry's value.</summary>
public enum FxEnum
{
    None = 0,
    BombExplosion = 1,
    Stink = 2,
    Dirt = 3,
    FairyAttack = 4,
    MoneyCollect = 5,
    EggCollect = 6,
    GateCollect = 7,
    Item3dCollect = 8,
    GateExplosion = 9,
    PoolStart = 10,
    Swim = 11,
    SmileEmoji = 12,
    FinishConfetti = 13,
    SummerUpgrade = 14,
    VampireUpgrade = 15,
    MedusaUpgrade = 16,
    OfficeUpgrade = 17,
    CocktailUpgrade = 18,
    TurtleSwim = 19,
    TrickBurst = 20,
    FlightSparkle = 21,
}
