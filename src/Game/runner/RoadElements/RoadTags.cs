/*
 * Keeps the tag strings compared with collider tags in one place and groups the two runner tags in
 * one test, which Zombie applies to whatever enters or leaves its zone.
 */
namespace Runner.RoadElements;

/// <summary>The collider tags by which runners and road elements recognise each other.</summary>
public static class RoadTags
{
    public const string Money = "Money";
    public const string Obstacle = "Obstacle";
    public const string TrickZone = "TrickZone";
    public const string BonusRoad = "BonusRoad";
    public const string Customizer = "Customizer";
    public const string MakeupMirror = "MakeupMirror";
    public const string OutfitUpgrader = "OutfitUpgrader";
    public const string Player = "Player";
    public const string Opponent = "Opponent";

    /// <summary>
    /// Matches exactly, including case, so "player" gives false.
    /// </summary>
    public static bool IsRunner(string tag) => tag is Player or Opponent;
}
