using Engine.Hosting;

namespace Game.Bench;

/// <summary>The main menu of <see cref="MainMenuWindowScenario"/> on the headless backend: the game's own share of its frame.</summary>
internal sealed class MainMenuHeadlessScenario : IBenchScenario
{
    public string Name => "MainMenuHeadless";

    public EngineHost Build()
    {
        var close = RealGameWindow.At(270f, 755f);
        return RealGameWindow.Build(new HeadlessBackend(width: 540, height: RealGameWindow.Height), new InputScript().Click(3.2f, close), (3.2f, close));
    }
}
