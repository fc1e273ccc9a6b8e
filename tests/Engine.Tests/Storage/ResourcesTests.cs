/*
 * Exercises loading of JSON and text assets from a root folder, including reading ahead on a
 * worker. Each test writes its files through Write into its own temporary root and then asks the
 * shared Resources instance for them by path without extension. Failures must surface as
 * ResourceLoadException naming the file and, for bad content, the field. The read-ahead tests
 * compare a prefetched load with a plain one and use PrefetchesWaiting to see whether a result is
 * still held.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempDirectory _root = new();
    private readonly Resources _resources;

    public ResourcesTests() => _resources = new Resources(_root.Path);

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Creates the parent folders first, since WriteAllText does not, and returns the full path so
    /// that tests can look for it in error messages.
    /// </summary>
    private string Write(string relativePath, string contents)
    {
        var file = _root.File(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, contents);
        return file;
    }

    [Fact]
    public void Loads_a_json_asset_by_path_without_extension()
    {
        Write("Static Data/Level.json", "{\"levelDataIndex\":2}");

        var level = _resources.Load<LevelPart>("Static Data/Level");

        // The 1 is not in the file; it is the constructor's value for the missing key.
        Assert.Equal((2, 1), (level.levelDataIndex, level.levelLoopIndex));
        Assert.True(_resources.Exists("Static Data/Level"));
        Assert.True(_resources.TryLoad<LevelPart>("Static Data/Level", out var again));
        Assert.Equal(2, again.levelDataIndex);
    }

    [Theory]
    [InlineData("{\"levelDataIndex\":\"two\"}", "$.levelDataIndex", "expected a whole number that fits Int32, found \"two\"")]
    [InlineData("{\"levelDataIndex\":2", "$.levelDataIndex", "not valid JSON")]
    public void A_malformed_asset_names_the_file_the_field_and_the_problem(string contents, string field, string problem)
    {
        var file = Write("Static Data/Level.json", contents);

        var error = Assert.Throws<ResourceLoadException>(() => _resources.Load<LevelPart>("Static Data/Level"));

        Assert.Equal(file, error.FilePath);
        Assert.Equal(field, error.JsonPath);
        Assert.Contains(file, error.Message);
        Assert.Contains($"{field} (line 1, column ", error.Message);
        Assert.Contains(problem, error.Message);
        // TryLoad returns false for a missing file only. Bad content still throws, so a broken
        // asset cannot pass for an absent one.
        Assert.Throws<ResourceLoadException>(() => _resources.TryLoad<LevelPart>("Static Data/Level", out _));
    }

    /// <summary>
    /// The quoted forms are ones JsonRecords itself reads back as floats, so the refusal is a
    /// stricter rule for assets. 1e999 is an ordinary JSON number that is too large for a float,
    /// hence its different message.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":\"NaN\"}", "expected a finite number, found \"NaN\"")]
    [InlineData("{\"money\":\"Infinity\"}", "expected a finite number, found \"Infinity\"")]
    [InlineData("{\"money\":\"-Infinity\"}", "expected a finite number, found \"-Infinity\"")]
    [InlineData("{\"money\":1e999}", "expected a number within the range of a float")]
    public void A_number_that_is_not_finite_is_refused_in_an_asset_naming_its_field(string contents, string problem)
    {
        Write("Static Data/Meta.json", contents);

        var error = Assert.Throws<ResourceLoadException>(() => _resources.Load<MetaPart>("Static Data/Meta"));

        Assert.Equal("$.money", error.JsonPath);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The limit itself is allowed and one more is refused, which fixes the boundary.
    /// </summary>
    [Theory]
    [InlineData(JsonRecords.MaxContentItems, true)]
    [InlineData(JsonRecords.MaxContentItems + 1, false)]
    public void A_table_longer_than_content_may_be_is_refused_naming_its_array(int entries, bool loads)
    {
        Write("Static Data/Room.json", "{\"objects\":[" + string.Join(',', Enumerable.Repeat("1", entries)) + "]}");

        if (loads)
        {
            Assert.Equal(entries, _resources.Load<RoomPart>("Static Data/Room").objects.Count);
            return;
        }

        var error = Assert.Throws<ResourceLoadException>(() => _resources.Load<RoomPart>("Static Data/Room"));
        // Indexes count from zero, so the first entry too many has an index equal to the limit.
        Assert.Equal($"$.objects[{JsonRecords.MaxContentItems}]", error.JsonPath);
        Assert.Contains($"more than {JsonRecords.MaxContentItems} entries", error.Message);
    }

    [Fact]
    public void An_asset_over_its_size_limit_is_refused_naming_the_file_without_reading_it()
    {
        var file = Write("Static Data/Level.json", "{}");
        // Stretching the file to one byte over the limit gives it the size without the test having
        // to build that much content. A complaint about size rather than invalid JSON shows that
        // the length is checked first.
        using (var stream = File.OpenWrite(file))
            stream.SetLength(Resources.MaxAssetBytes + 1);

        var error = Assert.Throws<ResourceLoadException>(() => _resources.Load<LevelPart>("Static Data/Level"));

        Assert.Contains(file, error.Message);
        Assert.Contains("is larger than the 32 MB", error.Message);
    }

    [Fact]
    public void A_missing_asset_names_the_file_it_looked_for_and_try_load_reports_false()
    {
        var error = Assert.Throws<ResourceLoadException>(() => _resources.Load<LevelPart>("Nowhere/Level"));

        Assert.Equal(_root.File("Nowhere/Level.json"), error.FilePath);
        Assert.Contains(_root.File("Nowhere/Level.json"), error.Message);
        Assert.False(_resources.TryLoad<LevelPart>("Nowhere/Level", out _));
        Assert.Throws<ResourceLoadException>(() => _resources.LoadText("Nowhere/Keys"));
    }

    [Theory]
    [InlineData("{\"levelDataIndex\":2}", "found")]
    [InlineData(null, "missing")]
    [InlineData("{\"levelDataIndex\":\"two\"}", "malformed")]
    public void An_asset_read_ahead_is_what_a_load_would_read_and_is_handed_over_once(string? contents, string outcome)
    {
        if (contents is not null)
            Write("Static Data/Level.json", contents);
        // A separate Resources instance supplies the reference outcome, so nothing it does can
        // affect the prefetches under test.
        var plain = Outcome(() => new Resources(_root.Path).Load<LevelPart>("Static Data/Level"));

        _resources.Prefetch<LevelPart>("Static Data/Level");
        // Asking twice must not leave a second copy behind; the later load would then get the old
        // content, and the waiting count would not be 0.
        _resources.Prefetch<LevelPart>("Static Data/Level");
        var ahead = Outcome(() => _resources.Load<LevelPart>("Static Data/Level"));
        // The file changes after the first load, so reading 7 next proves that the prefetched
        // result was used up and the disk was read again.
        Write("Static Data/Level.json", "{\"levelDataIndex\":7}");
        var later = _resources.Load<LevelPart>("Static Data/Level");

        Assert.StartsWith(outcome, plain, StringComparison.Ordinal);
        Assert.Equal(plain, ahead);
        Assert.Equal(0, _resources.PrefetchesWaiting);
        Assert.Equal(7, later.levelDataIndex);
    }

    [Fact]
    public void An_asset_read_ahead_as_one_type_is_not_handed_to_a_load_of_another()
    {
        Write("Static Data/Level.json", "{}");
        _resources.Prefetch<LevelPart>("Static Data/Level");

        // The text "{}" is valid for both types, so only the requested type can tell them apart.
        // MetaPart gets its constructor's 150.5, and the LevelPart result goes on waiting until
        // its own load takes it.
        Assert.True(_resources.TryLoad<MetaPart>("Static Data/Level", out var other));
        Assert.Equal(150.5f, other.money);
        Assert.Equal(1, _resources.PrefetchesWaiting);
        Assert.True(_resources.TryLoad<LevelPart>("Static Data/Level", out _));
        Assert.Equal(0, _resources.PrefetchesWaiting);
    }

    [Fact]
    public void Loads_that_come_before_the_worker_reaches_their_asset_read_it_themselves_once()
    {
        for (var i = 0; i < 40; i++)
            Write($"Many/Level {i}.json", $"{{\"levelDataIndex\":{i}}}");
        for (var i = 0; i < 40; i++)
            _resources.Prefetch<LevelPart>($"Many/Level {i}");

        var loaded = new int[40];
        // Loads run in parallel and start from the far end, 39 first, to overtake a worker going
        // through the requests in order. Each iteration writes only its own slot, so the array
        // needs no lock.
        Parallel.For(0, 40, i => loaded[39 - i] = _resources.Load<LevelPart>($"Many/Level {39 - i}").levelDataIndex);

        Assert.Equal(Enumerable.Range(0, 40), loaded);
        Assert.Equal(0, _resources.PrefetchesWaiting);
    }

    /// <summary>
    /// Turns a load into text that can be compared: the value found, or the kind of failure with
    /// its full message. Two equal outcomes therefore agree on the file and the details too. The
    /// kind is judged by the words "not found" in the message, so rewording that breaks the
    /// callers.
    /// </summary>
    private static string Outcome(Func<LevelPart> load)
    {
        try
        {
            return "found " + load().levelDataIndex;
        }
        catch (ResourceLoadException exception)
        {
            return (exception.Message.Contains("not found", StringComparison.Ordinal) ? "missing " : "malformed ") + exception.Message;
        }
    }

    [Fact]
    public void Text_assets_prefer_txt_then_json_then_the_exact_name()
    {
        // Both files exist under one name, so the result shows which extension is tried first. The
        // last asset's name already has its extension and matches only as written.
        Write("Keys/table.txt", "from txt");
        Write("Keys/table.json", "from json");
        Write("Keys/other.json", "only json");
        Write("Keys/blob.bytes", "exact");

        Assert.Equal("from txt", _resources.LoadText("Keys/table"));
        Assert.Equal("only json", _resources.LoadText("Keys/other"));
        Assert.Equal("exact", _resources.LoadText("Keys/blob.bytes"));
    }
}
