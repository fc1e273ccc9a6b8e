using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

/// <summary>A remote configuration handler answering from a table; keys it lacks answer the empty string.</summary>
internal sealed class ScriptedRemoteConfigsHandler(ZarnoGamesLoger loger) : RemoteConfigsHandler(loger)
{
    public Dictionary<string, string> Values { get; } = [];

    public List<(string Key, string DefaultValue)> Requests { get; } = [];

    public override string GetValue(string key, string defaultValue)
    {
        Requests.Add((key, defaultValue));
        return Values.GetValueOrDefault(key, "");
    }
}
