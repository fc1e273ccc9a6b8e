namespace Infrastructure.Services.FX;

/// <summary>One particle effect: its template and how many are made in advance.</summary>
public sealed class FxData
{
    public string template = "";
    public int pooledByDefaultCount;
}
