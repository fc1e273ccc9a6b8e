namespace Game.Tools.Hosting;

/// <summary>The tools program's own name, for its usage lines.</summary>
internal static class ToolProgram
{
    public const string Name = "RunwayRushTools";
}
