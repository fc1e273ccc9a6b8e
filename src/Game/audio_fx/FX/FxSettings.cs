using Infrastructure.AssetManagement;

namespace Infrastructure.Services.FX;

/// <summary>The effects, each entry keyed by the name of its <see cref="FxEnum"/> value.</summary>
public sealed class FxSettings
{
    public FxData[] fxDatas = [];

    private List<(FxEnum Fx, FxData Data)>? _entries;
    private Dictionary<FxEnum, FxData>? _byFx;

    /// <summary>The good entries in the order of the file (see <see cref="Check"/> for the others).</summary>
    public IReadOnlyList<(FxEnum Fx, FxData Data)> Entries => Index().Entries;

    /// <summary>The entry of <paramref name="fx"/>, or null when the table has none (or only a bad one) for it.</summary>
    public FxData? Get(FxEnum fx) => Index().ByFx.GetValueOrDefault(fx);

    /// <summary>Adds a problem for each bad entry (an unknown effect name, one named twice, no template, a negative count) to <paramref name="problems"/>.</summary>
    public void Check(string file, List<ContentProblem> problems, IReadOnlyCollection<string>? templates = null) => Sort(file, problems, templates);

    private (List<(FxEnum Fx, FxData Data)> Entries, Dictionary<FxEnum, FxData> ByFx) Index()
    {
        if (_entries is null || _byFx is null)
            (_entries, _byFx) = Sort("", [], null);
        return (_entries, _byFx);
    }

    private (List<(FxEnum, FxData)>, Dictionary<FxEnum, FxData>) Sort(string file, List<ContentProblem> problems, IReadOnlyCollection<string>? templates)
    {
        var entries = new List<(FxEnum, FxData)>();
        var byFx = new Dictionary<FxEnum, FxData>();
        for (var i = 0; i < fxDatas.Length; i++)
        {
            var data = fxDatas[i];
            var check = new EntryCheck(file, data.name.Length > 0 ? $"\"{data.name}\"" : $"entry {i + 1}", problems);
            var fx = check.Named("name", data.name, FxEnum.None);
            if (fx == FxEnum.None && check.Passed)
                check.Fail("name", "None plays no effect");
            if (byFx.ContainsKey(fx))
                check.Fail("name", "is used by an earlier entry too");
            check.Name("template", data.template);
            if (templates is not null && data.template.Length > 0)
                check.OneOf("template", data.template, templates, "effect template");
            if (data.pooledByDefaultCount is < 0 or > 100)
                check.Fail("pooledByDefaultCount", $"{data.pooledByDefaultCount} is outside 0 to 100");
            if (!check.Passed)
                continue;
            entries.Add((fx, data));
            byFx.Add(fx, data);
        }

        return (entries, byFx);
    }
}
