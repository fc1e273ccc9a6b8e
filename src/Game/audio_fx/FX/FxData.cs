namespace Infrastructure.Services.FX;

/// <summary>One particle effect: which <see cref="FxEnum"/> it is (by name), its template and how many are made in advance.</summary>
public sealed class FxData
{
    public string name = "";
    public string template = "";
    public int pooledByDefaultCount;
}
