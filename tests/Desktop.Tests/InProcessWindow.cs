namespace Desktop.Tests;

/// <summary>
/// Tests that open a window inside the test process run one at a time and apart from all others: the window library
/// and the display it connects to belong to the whole process.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "window in the test process";
}
