using Engine.Core;
using Entities.Clothes;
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
        // The player records what she wears whenever progress is saved; at home she comes back in it.
        world.Templates.Register(Player, static w => Runner(w, "Player", RunnerModel.PlayerLook, opponent: false, SaverType.Writer));
        world.Templates.Register(Opponent, static w => Runner(w, "Opponent", RunnerModel.OpponentLook, opponent: true, null));
        world.Templates.Register(HomePlayer, static w => Runner(w, "Home Player", RunnerModel.PlayerLook, opponent: false, SaverType.Reader));
    }

    private static GameObject Runner(World world, string name, RunnerLook look, bool opponent, SaverType? saver)
    {
        var root = RunnerModel.Build(world, name, look);
        root.Tag = opponent ? "Opponent" : "Player";
        RunnerModel.AddContactBox(root);
        RunnerLookRig.Attach(root, player: !opponent, saver);
        if (opponent)
            root.AddComponent<OpponentBase>();
        else
            root.AddComponent<PlayerBase>();
        return root;
    }
}
