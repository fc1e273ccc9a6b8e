namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Sample entries showing how remote values are declared and read.</summary>
public static class RemoteConfigValues
{
    public static readonly RemoteConfigValue<int> test_1 = new("test_1", 1);
    public static readonly RemoteConfigValue<float> test_2 = new("test_2", 1.1f);
    public static readonly RemoteConfigValue<string> test_3 = new("test_3", "sample");
    public static readonly RemoteConfigValue<bool> test_4 = new("test_4", true);
}
