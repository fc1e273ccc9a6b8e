/*
 * Checks how RemoteConfigManager turns remote answers into typed values and when it gives back the
 * caller's default. ScriptedReaders replaces only the text reader, which then answers a fixed
 * string. A record goes through that text reader as JSON: its default is serialised on the way out
 * and the answer is parsed on the way back.
 */
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

public sealed class RemoteConfigManagerTests
{
    private readonly ToolkitFixture _fixture = new();

    [Fact]
    public void With_the_local_readers_every_sample_value_is_its_default()
    {
        var manager = new RemoteConfigManager(new DummyTempRemoteConfig(_fixture.Loger));

        Assert.Equal(1, RemoteConfigValues.test_1.Get(manager));
        Assert.Equal(1.1f, RemoteConfigValues.test_2.Get(manager));
        Assert.Equal("sample", RemoteConfigValues.test_3.Get(manager));
        Assert.True(manager.TryGetValue("test_4", true));
        // The list is compared whole, so the look-ups above must log nothing beyond the provider's
        // own start-up line.
        Assert.Equal(["[Dummy Inited DummyTempRemoteConfig]"], _fixture.Infos);
    }

    /// <summary>
    /// An answer replaces the whole record and is not merged with the default: without a label the
    /// field keeps its initial "" and does not become "default". A JSON null, empty text, malformed
    /// JSON or a value of the wrong type gives the complete default.
    /// </summary>
    [Theory]
    [InlineData("""{"cooldown":45,"label":"fast"}""", 45, "fast")]
    [InlineData("""{"cooldown":45}""", 45, "")]
    [InlineData("null", 30, "default")]
    [InlineData("", 30, "default")]
    [InlineData("{ broken", 30, "default")]
    [InlineData("""{"cooldown":"soon"}""", 30, "default")]
    public void A_record_value_is_read_from_JSON_text_and_falls_back_to_the_default(string remote, int cooldown, string label)
    {
        var readers = new ScriptedReaders(remote);
        var manager = new RemoteConfigManager(new DummyTempRemoteConfig(_fixture.Loger), readers);
        var fallback = new SampleRecord { cooldown = 30, label = "default" };

        var value = manager.TryGetValue("ads", fallback);

        Assert.Equal((cooldown, label), (value.cooldown, value.label));
        Assert.Equal("""{"cooldown":30,"label":"default"}""", readers.LastDefault);
    }

    [Fact]
    public void Typed_look_ups_go_to_their_own_readers()
    {
        var manager = new RemoteConfigManager(new DummyTempRemoteConfig(_fixture.Loger), new ScriptedReaders("\"from text\""));

        // The integer look-up goes to the base factory's reader and so returns its default,
        // untouched by the scripted text.
        Assert.Equal(1, manager.TryGetValue("n", 1));
        // A string comes back exactly as the reader gave it, quotes included, because only records
        // are parsed as JSON.
        Assert.Equal("\"from text\"", manager.TryGetValue("s", "x"));
    }

    public sealed class SampleRecord
    {
        public int cooldown;
        public string label = "";
    }

    /// <summary>Readers whose text reader answers a fixed text; the others answer their defaults.</summary>
    private sealed class ScriptedReaders(string text) : RemoteConfigGetValueImplementationFactory
    {
        public string? LastDefault { get; private set; }

        public override IRemoteConfigGetValueImlpementation CreateGetStringValue() => new TextReader(this, text);

        private sealed class TextReader(ScriptedReaders owner, string text) : IRemoteConfigGetValueImlpementation
        {
            public T TryGetValue<T>(string id, T defaultValue)
            {
                owner.LastDefault = defaultValue as string;
                // The cast through object is needed because C# has no direct conversion from
                // string to an open type parameter. It works for a string request, while a value
                // type such as int would throw InvalidCastException.
                return (T)(object)text;
            }
        }
    }
}
