using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// A one-off operation timed on its own (a look change at a gate): the harness times and counts the operation, then
/// counts what the frames after it allocate while its effects play out.
/// </summary>
internal interface IBenchOperation
{
    string Name { get; }

    /// <summary>Frames stepped after each operation, long enough for its tweens to finish.</summary>
    int FramesAfter { get; }

    EngineHost Build();

    /// <summary>Performs the operation once; called on the built host between frames.</summary>
    void Run();
}
