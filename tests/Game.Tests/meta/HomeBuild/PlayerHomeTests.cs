/*
 * Walks the player with simulated key presses instead of calling PlayerOn, so input, movement,
 * marker detection and room walls are tested together in one continuous run.
 */
using Engine.Input;
using HomeBuild;
using Infrastructure;
using Runner.Player;

namespace Game.Tests.Meta.Home;

public sealed class PlayerHomeTests
{
    [Fact]
    public void The_arrow_keys_walk_her_onto_a_marker_which_takes_money_and_the_walls_of_a_closed_room_hold_her()
    {
        using var home = new HomeGame(p => p.metaData.money = 1000f);
        var player = GameSceneControl.Instance!.Player!.Transform;
        var sofa = home.Marker(0, HomeItemID.Sofa);
        var start = player.Position;

        home.Game.World.Input.PressKey(KeyCode.UpArrow);
        Assert.True(home.Game.Host.StepUntil(() => sofa.PlayerIsOn, 240));
        Assert.True(player.GameObject.GetComponent<PlayerHome>()!.animator!.IsInState("Walk"));
        home.Game.World.Input.ReleaseKey(KeyCode.UpArrow);
        // Half a second beyond the delay is enough for some money to flow, so the price is only
        // required to have dropped.
        home.StepSeconds(sofa.delay + 0.5f);

        Assert.True(player.Position.Z > start.Z);
        Assert.True(sofa.CurrentPrice < home.Configuration.GetItem(HomeItemID.Sofa)!.price);

        home.Game.World.Input.PressKey(KeyCode.RightArrow);
        // Six seconds of pushing right would carry her out of the room if the closed neighbour did
        // not block the way.
        home.StepSeconds(6f);
        home.Game.World.Input.ReleaseKey(KeyCode.RightArrow);

        Assert.InRange(player.Position.X, 0f, Content.Scenes.HomeModel.RoomSpacing * 0.5f);
        Assert.True(home.Rooms.CanWalk(player.Position));
    }
}
