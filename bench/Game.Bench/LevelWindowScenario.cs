using Engine.Hosting;
using Engine.Input;

namespace Game.Bench;

/// <summary>
/// The first level in play in the window with its in-game interface: the guide closed, the level started and the
/// runner running forward (measured from 10 s in, well before the finish).
/// </summary>
internal sealed class LevelWindowScenario : IBenchScenario
{
    public string Name => "LevelWindow";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public int MeasuredFrames => 600;

    public EngineHost Build() =>
        RealGameWindow.Build(new InputScript().Tap(3.2f, KeyCode.Escape).Tap(4f, KeyCode.Space).KeyDown(4.5f, KeyCode.UpArrow));
}
