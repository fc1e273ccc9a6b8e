using Content.Characters;
using Engine.Core;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Runner.Player;

namespace Game.Tests.PlayLoop;

/// <summary>
/// The player as the tests drive her: the runner's own behaviour is not built, so the tests raise her events by
/// hand. She records the helper and revive calls, and her look meets every criterion of the rating when
/// <see cref="PerfectLook"/> is set.
/// </summary>
internal sealed class ScriptedPlayer : PlayerBase, IRatedLook
{
    public bool PerfectLook { get; set; }

    public int Helpers { get; private set; }

    public int Revives { get; private set; }

    /// <summary>Registers this player as the game's player template.</summary>
    public static void Register(World world) => world.Templates.Register(CharacterTemplates.Player, static w =>
    {
        var player = w.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent<ScriptedPlayer>();
        return player;
    });

    public void ReachFinish() => RaiseFinish();

    public void StandOnWinPlace() => RaiseWinPlace();

    public void FlyToBonusRoad(float distanceOnZ) => RaiseBonusRoad(distanceOnZ);

    public void Pause(bool moves) => RaiseMoveStateChanged(moves);

    public void CollectMoney(float amount) => RaiseMoneyCollect(amount);

    public override void AddMagicHelper() => Helpers++;

    public override void Revive()
    {
        Revives++;
        base.Revive();
    }

    public bool CheckCloth(ClothCategory category, OutfitType type) => PerfectLook;

    public bool CheckColor(SkinColorType colorType) => PerfectLook;

    public bool CheckBodyPart(BodyPart part) => PerfectLook;

    public bool WasOutfitUpgraded() => false;
}
