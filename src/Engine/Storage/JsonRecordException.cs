namespace Engine.Storage;

/// <summary>
/// A record could not be read from or written as JSON. The message names the place (a JSON path such as
/// <c>$.homeData.roomsData[2].price</c>, with the line and column when reading) and the problem.
/// </summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string jsonPath, string problem, int line = 0, int column = 0, Exception? inner = null)
        : base(Describe(jsonPath, problem, line, column), inner)
    {
        JsonPath = jsonPath;
        Problem = problem;
        Line = line;
        Column = column;
    }

    /// <summary>Where the problem is, from the root <c>$</c>.</summary>
    public string JsonPath { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }

    /// <summary>1-based line of the text being read; 0 when writing.</summary>
    public int Line { get; }

    /// <summary>1-based column (in UTF-8 bytes) of the text being read; 0 when writing.</summary>
    public int Column { get; }

    private static string Describe(string jsonPath, string problem, int line, int column) =>
        line > 0 ? $"{jsonPath} (line {line}, column {column}): {problem}" : $"{jsonPath}: {problem}";
}
