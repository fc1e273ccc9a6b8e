using Data;
using Engine.Core;
using Infrastructure.Services.PersistentProgress;

namespace Game.Tests.Core;

/// <summary>A scene component that reads (and optionally writes) progress and notes when it does.</summary>
internal class ProgressReaderProbe : Component, ISavedProgressReader
{
    public List<string>? journal;

    public PlayerProgress? Received { get; private set; }

    public void LoadProgress(PlayerProgress progress)
    {
        Received = progress;
        journal?.Add("reader " + Name);
    }
}

internal sealed class ProgressWriterProbe : ProgressReaderProbe, ISavedProgress
{
    public void UpdateProgress(PlayerProgress progress) => journal?.Add("writer " + Name);
}
