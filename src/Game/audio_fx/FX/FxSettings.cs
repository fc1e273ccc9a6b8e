namespace Infrastructure.Services.FX;

/// <summary>The effects, indexed directly by <see cref="FxEnum"/> value (entry 0 stands for <see cref="FxEnum.None"/>).</summary>
public sealed class FxSettings
{
    public FxData[] fxDatas = [];

    /// <summary>The entry of <paramref name="fx"/>, or null when the table has none (or an empty template) for it.</summary>
    public FxData? Get(FxEnum fx)
    {
        var index = (int)fx;
        return index > 0 && index < fxDatas.Length && fxDatas[index].template.Length > 0 ? fxDatas[index] : null;
    }
}
