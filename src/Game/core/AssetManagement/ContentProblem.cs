namespace Infrastructure.AssetManagement;

/// <summary>One fault of a content asset: the file, the entry (by name, or its place when it has none), the field and what is wrong.</summary>
public sealed record ContentProblem(string File, string Entry, string Field, string Problem)
{
    public override string ToString() => $"{File}: {Entry}: {Field}: {Problem}";
}
