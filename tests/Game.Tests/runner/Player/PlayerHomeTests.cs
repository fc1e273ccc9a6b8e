/*
 * Plays the home scene through HomeGame and checks how the player object answers to arrow keys and
 * to a scripted drag. Both tests take her transform from GameSceneControl.Instance, which is there
 * once HomeGame has been built. They send input, step the host so that frames can act on it, and
 * then compare her position with one stored earlier.
 */
using System.Numerics;
using Engine.Input;
using Game.Tests.Meta.Home;
using HomeBuild;
using Infrastructure;
using Runner.Player;
using UI.Widgets;

namespace Game.Tests.Runner.Player;

public sealed class PlayerHomeTests
{
    [Fact]
    public void The_arrow_keys_walk_her_onto_a_marker_which_takes_money_and_the_walls_of_a_closed_room_hold_her()
    {
        using var home = new HomeGame(p => p.metaData.money = 1000f);
        var player = GameSceneControl.Instance!.Player!.Transform;
        // The rug's marker is ahead of her and to her left.
        var rug = home.Marker(0, HomeItemID.RoundCarpet);
        var start = player.Position;

        home.Game.World.Input.PressKey(KeyCode.UpArrow);
        home.Game.World.Input.PressKey(KeyCode.LeftArrow);
        // The step limit is part of the check: if she has not reached the marker after 240 steps,
        // the assertion fails.
        Assert.True(home.Game.Host.StepUntil(() => rug.PlayerIsOn, 240));
        // This must come before the keys are released, while she is still walking.
        Assert.True(player.GameObject.GetComponent<PlayerHome>()!.animator!.Animator!.IsInState("Walk"));
        home.Game.World.Input.ReleaseKey(KeyCode.UpArrow);
        home.Game.World.Input.ReleaseKey(KeyCode.LeftArrow);
        // Waits out the marker's own delay plus half a second, so that part of the price has been
        // paid by the time it is compared.
        home.StepSeconds(rug.delay + 0.5f);

        Assert.True(player.Position.Z > start.Z);
        Assert.True(rug.CurrentPrice < home.Configuration.GetItem(HomeItemID.RoundCarpet)!.price);

        home.Game.World.Input.PressKey(KeyCode.RightArrow);
        home.StepSeconds(6f);
        home.Game.World.Input.ReleaseKey(KeyCode.RightArrow);

        // Six seconds of walking right must end inside half a room's spacing, so a wall has to
        // stop her.
        Assert.InRange(player.Position.X, 0f, Content.Scenes.HomeModel.RoomSpacing * 0.5f);
        Assert.True(home.Rooms.CanWalk(player.Position));
    }

    [Fact]
    public void A_drag_anywhere_walks_her_with_footsteps_and_an_upgrade_offer_lets_go_of_the_joystick()
    {
        using var home = new HomeGame();
        var player = GameSceneControl.Instance!.Player!.Transform;
        var walker = player.GameObject.GetComponent<PlayerHome>()!;
        var steps = 0;
        walker.animator!.OnWalkStep += () => steps++;
        var joystick = home.Game.World.FindObjectOfType<Joystick>()!;
        var start = player.Position;
        var now = (float)home.Game.Backend.Now;
        // The drag runs 130 to the right at an unchanged height of 300, which is why Z may drift
        // by just 0.2 below. No release is scripted, so the joystick stays held until the upgrade
        // screen opens.
        home.Game.Backend.Script = new Engine.Hosting.InputScript().Press(now + 0.02f, new Vector2(120f, 300f)).Move(now + 0.1f, new Vector2(250f, 300f));

        home.StepSeconds(1f);

        Assert.True(joystick.IsHeld);
        Assert.True(player.Position.X > start.X + 1f);
        Assert.InRange(player.Position.Z, start.Z - 0.2f, start.Z + 0.2f);
        Assert.True(steps >= 2);

        Infrastructure.Services.AllServices.Container.Require<Infrastructure.Services.UI.IUISpawnerService>()
            .ShowHomeItemUpgradeScreen(new ItemUpgradeData { data = home.Configuration.GetItem(HomeItemID.Sofa)! });
        // Taken after the screen is shown and before any further step, so movement in the next
        // half second would show.
        var stopped = player.Position;
        home.StepSeconds(0.5f);

        Assert.False(joystick.IsHeld);
        Assert.Equal(stopped.X, player.Position.X, 1);
    }
}
