using Engine.Hosting;

namespace Game.Bench;

/// <summary>The guide a new player sees first, in the window, left open.</summary>
internal sealed class GuideWindowScenario : IBenchScenario
{
    public string Name => "GuideWindow";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public int MeasuredFrames => 600;

    public EngineHost Build() => RealGameWindow.Build(new InputScript());
}
