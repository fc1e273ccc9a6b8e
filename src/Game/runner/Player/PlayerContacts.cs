using Engine.Physics;
using Runner.RoadElements;

namespace Runner.Player;

/// <summary>
/// Sorts the player's trigger contacts by the other collider's tag, in a fixed order; a tagged collider without
/// the element it should carry is ignored.
/// </summary>
internal static class PlayerContacts
{
    public static void Handle(PlayerBase player, Collider other)
    {
        var gameObject = other.GameObject;
        switch (gameObject.Tag)
        {
            case "Obstacle":
                if (gameObject.GetComponentInParent<Obstacle>() is { } obstacle)
                    player.HitObstacle(obstacle);
                break;
            case "TrickZone":
                if (gameObject.GetComponentInParent<TrickZone>() is { } zone)
                    player.EnterTrickZone(zone);
                break;
            case "Money":
                if (gameObject.GetComponent<Money>() is { } money)
                    player.CollectMoney(money);
                break;
            case "BonusRoad":
                if (gameObject.GetComponentInParent<BonusRoad>() is { } road)
                    player.ReachBonusRoad(road);
                break;
        }
    }
}
