using Engine.Hosting;

namespace Game.Bench;

/// <summary>A steady-state frame-cost scenario: builds a world, then the harness times and counts its frames.</summary>
internal interface IBenchScenario
{
    string Name { get; }

    /// <summary>Builds the scenario's world on a headless host.</summary>
    EngineHost Build();

    /// <summary>Frames run before measuring (at least 2 s of them in any case).</summary>
    int WarmupFrames => 600;

    /// <summary>Frames measured; window scenarios measure fewer, as each costs far more.</summary>
    int MeasuredFrames => 3000;

    /// <summary>Why the scenario cannot run on this machine (a window needs a display), or null when it can.</summary>
    string? WhyNotRunnable => null;

    /// <summary>Called once the warm-up is over, just before the measured frames.</summary>
    void OnMeasureStart()
    {
    }

    /// <summary>What else the scenario reports once its frames are measured, or null.</summary>
    string? Summary(TimeSpan measured, int frames) => null;
}
