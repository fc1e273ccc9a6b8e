using Engine.Hosting;

namespace Game.Bench;

/// <summary>The main menu in the window with its goal card and figure, after a new player closes the guide.</summary>
internal sealed class MainMenuWindowScenario : IBenchScenario
{
    public string Name => "MainMenuWindow";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public int MeasuredFrames => 600;

    public EngineHost Build()
    {
        var close = RealGameWindow.At(270f, 755f);
        return RealGameWindow.Build(new InputScript().Click(3.2f, close), (3.2f, close));
    }
}
