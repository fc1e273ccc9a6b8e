namespace Game.Tools;

/// <summary>One designer tool of the tools program: the flag that picks it, what it takes after the flag, one line on what it does, and the run.</summary>
/// <param name="Run">Runs the tool with the arguments after its flag; returns the process's exit code.</param>
internal sealed record ToolCommand(string Flag, string Arguments, string Summary, Func<IReadOnlyList<string>, int> Run);
