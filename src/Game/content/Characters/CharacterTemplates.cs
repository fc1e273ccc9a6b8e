using Engine.Core;
using Runner.Opponent;
using Runner.Player;
using UI.Screens.Goal;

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
        world.Templates.Register(HomePlayer, static w => Runner(w, "Home Player", RunnerModel.PlayerLook, opponent: false));
        world.Templates.Register(GoalTemplate.FigureTemplate, static w => RunnerModel.Build(w, "Goal Figure", RunnerModel.PlayerLook));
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
