/*
 * Selects a clip in the sounds table by value. SoundsService gives None no special case: like
 * other ids, it is looked up and needs an entry to be heard.
 */
namespace Infrastructure.Services.Sounds;

/// <summary>The game's sounds; a pooled player's key is the value's name.</summary>
public enum SoundID
{
    None = 0,
    Click = 1,
    Achieve = 2,
    Whoosh = 3,
    Collect = 4,
    Win = 5,
    RunnerBGM = 6,
    MoneyGot = 7,
    Explode = 8,
    RateStep = 9,
    Lose = 10,
    HomeBGM = 11,
    WalkStep = 12,
    RouletteTick = 13,
    CuteAchieve = 14,
    CoinsCollect = 15,
    Dog = 16,
    CuteMonster = 17,
    Ferret = 18,
    Reindeer = 19,
    Turtle = 20,
    Ascending = 21,
    WaterSplash = 22,
    Swim = 23,
    WrongGate = 24,
    Trick = 25,
    Flight = 26,
}
