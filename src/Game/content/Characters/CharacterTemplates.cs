using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Runner.Opponent;
using Runner.Player;

namespace Content.Characters;

/// <summary>
/// The runner templates level loading creates: a visible body with the controller the loading path calls. Their
/// running, looks and reactions come with the runner's own behaviour.
/// </summary>
public static class CharacterTemplates
{
    public const string Player = "Runner/Player";
    public const string Opponent = "Runner/Opponent";
    public const string HomePlayer = "Home/Player";

    public static void Register(World world)
    {
        world.Templates.Register(Player, static w => Runner(w, "Player", RunnerModel.PlayerLook, opponent: false));
        world.Templates.Register(Opponent, static w => Runner(w, "Opponent", RunnerModel.OpponentLook, opponent: true));
        world.Templates.Register(HomePlayer, static w => HomeWalker(w));
    }

    /// <summary>The player of home levels: she walks the rooms with the joystick and pays into the markers she stands on.</summary>
    private static GameObject HomeWalker(World world)
    {
        var root = Runner(world, "Home Player", RunnerModel.PlayerLook, opponent: false);
        root.AddComponent<Rigidbody>();
        root.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.8f, 0.5f), Center = new Vector3(0f, 0.9f, 0f) });
        var animator = root.AddComponent<Animator>();
        animator.Controller = HomeWalkAnimation.Controller;
        root.AddComponent(new PlayerHome { animator = animator });
        return root;
    }

    private static GameObject Runner(World world, string name, RunnerLook look, bool opponent)
    {
        var root = RunnerModel.Build(world, name, look);
        root.Tag = opponent ? "Opponent" : "Player";
        if (opponent)
            root.AddComponent<OpponentBase>();
        else
            root.AddComponent<PlayerBase>();
        return root;
    }
}
