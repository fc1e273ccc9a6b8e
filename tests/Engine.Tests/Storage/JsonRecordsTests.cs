/*
 * Pins down the JSON text that JsonRecords writes and how it reads text back into records. The
 * tests serialize small fixture types and compare exact strings, or deserialize hand-written text
 * and look at the fields. Several rely on a record being built by its constructor first and then
 * overlaid with the keys found, so a value absent from the text shows the constructor's. Failures
 * are expected as JsonRecordException, which carries the JSON path, the line and the problem.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// The exact text of an untouched ProgressFixture, so a changed default, field order or spacing
    /// breaks the first test. The mood 1 is Happy, written as its number.
    /// </summary>
    private const string FreshProgress =
        "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":150.5,\"guideShowed\":false},"
        + "\"homeData\":{\"homeOpened\":false,\"lastOpenedPosition\":{\"x\":0,\"y\":0,\"z\":0},\"roomsData\":null},"
        + "\"mood\":1,\"moods\":[],\"note\":\"fresh\"}";

    [Fact]
    public void Writes_fields_in_declaration_order_compactly_and_reads_back_the_same_text()
    {
        Assert.Equal(FreshProgress, JsonRecords.Serialize(new ProgressFixture()));

        // The nested braces without "new" set members on the objects the constructor made, so
        // fields not listed there keep their defaults.
        var progress = new ProgressFixture
        {
            levelData = { levelDataIndex = 3, levelLoopIndex = 12 },
            homeData = { lastOpenedPosition = new Vector3(1.5f, 0f, -2f), roomsData = [new RoomPart { opened = true, price = 99.9f, objects = [4, 5] }] },
            mood = Mood.Furious,
            moods = [Mood.Calm, Mood.Furious],
            note = "quote \" slash \\ line\n tab\t é 😀 \u0001",
        };
        var text = JsonRecords.Serialize(progress);
        var back = JsonRecords.Deserialize<ProgressFixture>(text);

        // Comparing the second text with the first covers the stored fields at once; the asserts
        // below then check that values really arrived, which two equally wrong texts would not
        // show.
        Assert.Equal(text, JsonRecords.Serialize(back));
        Assert.Equal(12, back.levelData.levelLoopIndex);
        Assert.Equal(99.9f, back.homeData.roomsData![0].price);
        Assert.Equal([Mood.Calm, Mood.Furious], back.moods);
        Assert.Equal(progress.note, back.note);
        Assert.Contains("\"mood\":7,\"moods\":[0,7]", text);
        Assert.Contains("\"roomsData\":[{\"opened\":true,\"price\":99.9,\"objects\":[4,5]}]", text);
    }

    [Fact]
    public void Base_members_come_first_and_auto_properties_keep_their_place_among_fields()
    {
        // HandWritten has no backing field to place it, so it follows its class's fields.
        Assert.Equal(
            "{\"first\":1,\"Named\":\"n\",\"second\":2,\"Auto\":3,\"third\":5,\"HandWritten\":4}",
            JsonRecords.Serialize(new DerivedRecord()));

        // The keys "second" and "third" are left out, and "ignored" and "notSerialized" are given
        // as 1 yet must stay 8 and 9, so excluded members are skipped in reading as well as in
        // writing.
        var back = JsonRecords.Deserialize<DerivedRecord>("{\"first\":10,\"Named\":\"m\",\"Auto\":30,\"HandWritten\":40,\"ignored\":1,\"notSerialized\":1}");
        Assert.Equal((10, "m", 30, 40, 8, 9), (back.first, back.Named, back.Auto, back.HandWritten, back.ignored, back.notSerialized));
    }

    [Fact]
    public void Missing_keys_keep_constructor_values_and_unknown_keys_are_ignored()
    {
        // The unknown keys hold a nested object, a string and a null, so the reader has to step
        // over whole values of different shapes and still find "levelDataIndex" and "homeData"
        // correctly.
        var back = JsonRecords.Deserialize<ProgressFixture>(
            "{\"future\":{\"deep\":[1,{\"x\":[]}]},\"levelData\":{\"levelDataIndex\":4,\"extra\":\"?\"},\"homeData\":{},\"later\":null}");

        Assert.Equal(4, back.levelData.levelDataIndex);
        Assert.Equal(1, back.levelData.levelLoopIndex);
        Assert.Equal(150.5f, back.metaData.money);
        Assert.Null(back.homeData.roomsData);
        Assert.Empty(back.moods);
        Assert.Equal(Mood.Happy, back.mood);
        Assert.Equal("fresh", back.note);
    }

    [Fact]
    public void Null_keeps_the_constructor_value_of_lists_and_records_but_clears_texts_and_nullables()
    {
        // A null list or record would break code that uses it without a check, so null leaves the
        // constructor's object in place; for a string, null is a value of its own and replaces
        // "fresh".
        var back = JsonRecords.Deserialize<ProgressFixture>("{\"levelData\":null,\"moods\":null,\"note\":null}");
        Assert.Equal(1, back.levelData.levelLoopIndex);
        Assert.NotNull(back.moods);
        Assert.Null(back.note);

        var shapes = JsonRecords.Deserialize<Shapes>("{\"maybe\":5}");
        Assert.Equal(5, shapes.maybe);
        Assert.Null(JsonRecords.Deserialize<Shapes>("{\"maybe\":null}").maybe);
    }

    /// <summary>
    /// At the root and inside a list there is no constructor value to fall back on, so null is an
    /// error here, unlike null for a record field. The index in the path counts from zero, so the
    /// second room is [1].
    /// </summary>
    [Theory]
    [InlineData("null", "$")]
    [InlineData("{\"homeData\":{\"roomsData\":[{},null]}}", "$.homeData.roomsData[1]")]
    public void Null_where_a_record_must_stand_is_an_error_naming_the_path(string json, string path)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecords.Deserialize<ProgressFixture>(json));
        Assert.Equal(path, error.JsonPath);
    }

    [Fact]
    public void Vectors_quaternions_and_colours_are_objects_with_lowercase_keys()
    {
        var text = JsonRecords.Serialize(new Shapes());
        Assert.Equal(
            "{\"v2\":{\"x\":1,\"y\":2},\"v3\":{\"x\":0.5,\"y\":-1,\"z\":3},\"v4\":{\"x\":1,\"y\":2,\"z\":3,\"w\":4},"
            + "\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"tint\":{\"r\":1,\"g\":0.5,\"b\":0.25,\"a\":1},"
            + "\"numbers\":[1,2],\"names\":[\"a\"],\"maybe\":null,\"precise\":0.1}",
            text);

        // A partial vector keeps the constructor's other components; a colour without "a" stays opaque.
        var back = JsonRecords.Deserialize<Shapes>("{\"v3\":{\"y\":7},\"tint\":{\"r\":0,\"g\":0,\"b\":0},\"numbers\":[3],\"names\":[\"b\",\"c\"]}");
        // Only y was in the text: x stays 0.5 and z stays 3 from the constructor, giving (0.5, 7,
        // 3).
        Assert.Equal(new Vector3(0.5f, 7f, 3f), back.v3);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), back.tint);
        Assert.Equal([3], back.numbers);
        Assert.Equal(["b", "c"], back.names);
    }

    /// <summary>
    /// The text is the shortest that reads back to the same float, not the exact decimal value. For
    /// example, 123456789f is really 123456792, and "123456790" is enough to find it again. JSON
    /// has no literal for NaN or the infinities, so they are written as quoted strings.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f, "1")]
    [InlineData(-2.25f, "-2.25")]
    [InlineData(100f, "100")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(0.1f + 0.2f, "0.3")]
    [InlineData(123456789f, "123456790")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(-0f, "-0")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_shortest_round_trip_and_read_back_exactly(float value, string expected)
    {
        var text = JsonRecords.Serialize(new FloatBox { value = value });
        Assert.Equal($"{{\"value\":{expected}}}", text);
        // Comparing bits tells -0 from 0, which count as equal when compared as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(JsonRecords.Deserialize<FloatBox>(text).value));
    }

    [Fact]
    public void An_enumeration_value_may_be_given_by_name_and_is_written_back_as_its_number()
    {
        // Names and numbers may be mixed within one list: "Calm" and 7 give Calm and Furious.
        // Writing uses numbers only, so a name does not survive a round trip as a name.
        var back = JsonRecords.Deserialize<ProgressFixture>("{\"mood\":\"Furious\",\"moods\":[\"Calm\",7]}");

        Assert.Equal(Mood.Furious, back.mood);
        Assert.Equal([Mood.Calm, Mood.Furious], back.moods);
        Assert.Contains("\"mood\":7", JsonRecords.Serialize(back), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("", "$", 1, "the text is empty")]
    [InlineData("{\"levelData\":{\"levelDataIndex\":\"x\"}}", "$.levelData.levelDataIndex", 1, "expected a whole number that fits Int32, found \"x\"")]
    [InlineData("{\"levelData\":{\"levelDataIndex\":1.5}}", "$.levelData.levelDataIndex", 1, "expected a whole number that fits Int32, found 1.5")]
    [InlineData("{\n\"homeData\":{\"roomsData\":[{},{\"price\":true}]}}", "$.homeData.roomsData[1].price", 2, "expected a number, found true")]
    [InlineData("{\"mood\":\"Glad\"}", "$.mood", 1, "expected a number or one of the names Calm, Happy, Furious of Mood, found \"Glad\"")]
    [InlineData("{\"mood\":\"7\"}", "$.mood", 1, "expected a number or one of the names Calm, Happy, Furious of Mood, found \"7\"")]
    [InlineData("{\"moods\":{}}", "$.moods", 1, "expected an array (List<Mood>), found an object")]
    [InlineData("{\"metaData\":{\"guideShowed\":1}}", "$.metaData.guideShowed", 1, "expected true or false, found 1")]
    [InlineData("{\"metaData\":{\"money\":1e39}}", "$.metaData.money", 1, "expected a number within the range of a float, found 1e39")]
    [InlineData("{\"moods\":[0,null]}", "$.moods[1]", 1, "expected Mood, found null")]
    [InlineData("{\"levelData\":{\"levelDataIndex\":1,}}", "$.levelData", 1, "not valid JSON")]
    [InlineData("{\"note\":\"a\"} trailing", "$", 1, "not valid JSON")]
    public void Unreadable_text_throws_naming_the_path_line_and_problem(string json, string path, int line, string problem)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecords.Deserialize<ProgressFixture>(json));
        Assert.Equal(path, error.JsonPath);
        Assert.Equal(line, error.Line);
        // Only the start is compared, because the problem may go on with further detail after the
        // expected words.
        Assert.StartsWith(problem, error.Problem);
        Assert.StartsWith($"{path} (line {line}, column ", error.Message);
    }

    /// <summary>
    /// Both directions must fail, even for an empty table: skipping the member quietly would lose
    /// its data without a sign.
    /// </summary>
    [Fact]
    public void Types_that_are_not_plain_records_fail_with_the_member_path_instead_of_writing_nothing()
    {
        var write = Assert.Throws<JsonRecordException>(() => JsonRecords.Serialize(new WithDictionary()));
        Assert.Equal("$.table", write.JsonPath);
        Assert.Contains("Dictionary<String, Int32> cannot be stored", write.Problem);

        var read = Assert.Throws<JsonRecordException>(() => JsonRecords.Deserialize<WithDictionary>("{\"table\":{}}"));
        Assert.Equal("$.table", read.JsonPath);
    }

    [Fact]
    public void A_record_that_contains_itself_fails_clearly_instead_of_overflowing_the_stack()
    {
        var chain = new Chain();
        // The link back to itself makes the nesting endless. The depth limit turns that into an
        // exception, whereas a real stack overflow would end the whole test process and could not
        // be caught.
        chain.next = chain;
        var error = Assert.Throws<JsonRecordException>(() => JsonRecords.Serialize(chain));
        Assert.Contains("nested deeper than", error.Problem);
    }

    [Fact]
    public void A_lone_surrogate_becomes_a_replacement_character_so_the_text_stays_readable()
    {
        var text = JsonRecords.Serialize(new ProgressFixture { note = "a\ud800b" });
        Assert.Equal("a\ufffdb", JsonRecords.Deserialize<ProgressFixture>(text).note);
    }

    [Fact]
    public void Object_typed_calls_write_the_run_time_type()
    {
        // The variable is declared as object, so the fields can only be found through the run-time
        // type; going by the declared type would lose both of them.
        object level = new LevelPart();
        Assert.Equal("{\"levelDataIndex\":0,\"levelLoopIndex\":1}", JsonRecords.Serialize(level));
        Assert.Equal(2, ((LevelPart)JsonRecords.Deserialize("{\"levelLoopIndex\":2}", typeof(LevelPart))!).levelLoopIndex);
    }
}
