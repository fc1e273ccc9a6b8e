/*
 * Turns JSON text into objects in one forward pass over its UTF-8 bytes, letting each type's
 * TypeContract decide how a value is read. Read makes a reader for one call, ReadDocument checks
 * the text as a whole, and ReadValue picks a method by shape, recursing through ReadRecord and
 * ReadItems. The token reader travels by ref: a reading method starts with it on the value's first
 * token and must leave it on the last, since the caller's next step is json.Read(). Pushes and
 * pops on the shared path must balance on success; a failure leaves the path standing, and the
 * exception takes its location from there.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Reads JSON into records. Keys present overwrite members; missing keys keep what the constructor set; unknown keys
/// are skipped; <c>null</c> for a list or a record member keeps the constructor's value, while a null whole text or
/// a null entry of a list of records is an error. Every failure names its JSON path.
/// </summary>
internal sealed class JsonRecordReader
{
    /// <summary>The most entries an array of content may hold: a hundred times the longest shipped table.</summary>
    public const int MaxContentItems = 10_000;

    /// <summary>
    /// Kept beside the token reader because Fail counts line breaks in these bytes to turn a
    /// token's offset into a line and column.
    /// </summary>
    private readonly byte[] _utf8;
    /// <summary>
    /// Turns on the two stricter rules: ReadItems limits the entries of an array and ReadFloat
    /// refuses the non-finite texts.
    /// </summary>
    private readonly bool _content;
    /// <summary>
    /// Names the value being read. No finally block pops it, so when an exception is built it still
    /// points at the failing value.
    /// </summary>
    private readonly JsonPath _path = new();

    private JsonRecordReader(byte[] utf8, bool content)
    {
        _utf8 = utf8;
        _content = content;
    }

    /// <summary>
    /// Reads <paramref name="json"/> as a <paramref name="type"/>. As <paramref name="content"/>, the texts "NaN" and
    /// "Infinity" are no numbers and an array may hold at most <see cref="MaxContentItems"/> entries.
    /// </summary>
    public static object? Read(string json, Type type, bool content)
    {
        // Each call gets its own instance, so the path and bytes of one text never mix with those
        // of another.
        var reader = new JsonRecordReader(Encoding.UTF8.GetBytes(json), content);
        return reader.ReadDocument(type);
    }

    private object? ReadDocument(Type type)
    {
        // One level more than the writer's limit is accepted. Deeper nesting makes json.Read()
        // throw a JsonException, which also bounds the recursion of ReadRecord and ReadItems.
        var json = new Utf8JsonReader(_utf8, new JsonReaderOptions { MaxDepth = JsonRecordWriter.MaxDepth + 1 });
        try
        {
            if (_utf8.AsSpan().Trim(" \t\r\n"u8).IsEmpty)
                throw Fail(ref json, "the text is empty");
            json.Read();
            var contract = TypeContract.Of(type);
            // A whole text of null carries no record at all; callers must see it as unreadable, not as defaults.
            if (json.TokenType == JsonTokenType.Null && KeepsValueOnNull(contract))
                throw Expected(ref json, $"{TypeContract.Describe(contract.Type)}, not null");
            // There is no earlier value at the top, hence the null; ReadValue would hand it back
            // for a null record or list, which the check above rules out.
            var value = ReadValue(ref json, contract, null);
            // Reading once more makes the tokenizer check the rest of the text. Only trailing
            // whitespace gives false; something like "{} x" fails.
            if (json.Read())
                throw Fail(ref json, "more text follows the value");
            return value;
        }
        catch (JsonException e)
        {
            // The library appends its own position to the message. It is cut off because the
            // exception carries line and column separately.
            var problem = e.Message;
            var cut = problem.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0)
                problem = problem[..cut];
            throw new JsonRecordException(_path.ToString(), $"not valid JSON: {problem}", (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1, e);
        }
    }

    /// <summary>Reads the value at the current token; <paramref name="current"/> is the member's value before reading.</summary>
    private object? ReadValue(ref Utf8JsonReader json, TypeContract contract, object? current)
    {
        // Shapes that return here deal with null themselves; records, lists and arrays fall out of
        // the switch to the shared null rule below.
        switch (contract.Shape)
        {
            // Thrown only when the text really holds a value for such a type; a key that is absent
            // never gets here.
            case JsonShape.Unsupported:
                throw Fail(ref json, contract.UnsupportedReason!);
            case JsonShape.Nullable:
                // The inner value is read by the contract of the underlying type. Its box also
                // serves for the nullable, because a boxed int? is just a boxed int.
                return json.TokenType == JsonTokenType.Null ? null : ReadValue(ref json, TypeContract.Of(contract.ElementType!), current);
            case JsonShape.String:
                // Unlike for a list or record, null here replaces what the constructor set.
                return json.TokenType == JsonTokenType.Null ? null : ReadString(ref json);
            case JsonShape.Boolean:
                return json.TokenType switch
                {
                    JsonTokenType.True => true,
                    JsonTokenType.False => false,
                    _ => throw Expected(ref json, "true or false"),
                };
            case JsonShape.Integer:
                return ReadInteger(ref json, contract.Type);
            case JsonShape.Enum:
                // A number need only fit the underlying integer type and may have no name, whereas
                // a name must be a defined one.
                return json.TokenType == JsonTokenType.String ? ReadEnumName(ref json, contract.Type) : Enum.ToObject(contract.Type, ReadInteger(ref json, contract.ElementType!));
            case JsonShape.Single:
                // The cast makes the boxed result a float, since reflection will not store a boxed
                // double in a float member. The value was parsed as a float, so nothing is lost.
                return (float)ReadFloat(ref json, single: true);
            case JsonShape.Double:
                return ReadFloat(ref json, single: false);
            case JsonShape.Decimal:
                // The token type is tested first because TryGetDecimal throws on anything that is
                // not a number.
                return json.TokenType == JsonTokenType.Number && json.TryGetDecimal(out var number) ? number : throw Expected(ref json, "a decimal number");
            case JsonShape.Char:
                var text = json.TokenType == JsonTokenType.String ? ReadString(ref json) : null;
                // Length counts UTF-16 units, so a character that needs a surrogate pair, such as
                // an emoji, has length 2 and is refused.
                return text is { Length: 1 } ? text[0] : throw Expected(ref json, "a text of one character");
            case JsonShape.Vector2:
            case JsonShape.Vector3:
            case JsonShape.Vector4:
            case JsonShape.Quaternion:
            case JsonShape.Color:
                return ReadVector(ref json, contract.Shape, current);
        }

        // Lists and records: null keeps what the constructor made, so older or hand-written texts stay loadable.
        if (json.TokenType == JsonTokenType.Null)
            return current;
        // ReadItems gets no current value: the entries in the text replace the constructor's list
        // and are not added to it.
        return contract.Shape == JsonShape.Record ? ReadRecord(ref json, contract, current) : ReadItems(ref json, contract);
    }

    /// <summary>
    /// Fills a record key by key. A struct is held in its box throughout, so SetValue changes that
    /// box and the same box is returned. A key given twice is read and set twice, in text order.
    /// </summary>
    private object ReadRecord(ref Utf8JsonReader json, TypeContract contract, object? current)
    {
        if (json.TokenType != JsonTokenType.StartObject)
            throw Expected(ref json, $"an object ({TypeContract.Describe(contract.Type)})");
        // A nested class is made fresh, never filled in place: a constructor may share one default instance.
        // A struct starts from its current value, which is a copy anyway.
        var record = contract.Type.IsValueType && current is not null ? current : Create(ref json, contract);
        // Ends on the object's closing brace, which is the record's last token; a text that breaks
        // off makes Read throw instead.
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var key = json.GetString()!;
            _path.PushKey(key);
            json.Read();
            var member = contract.FindMember(key);
            if (member is null)
            {
                // Steps over a whole nested object or array. Without it, the inner keys of
                // {"old":{"Score":1}} would be taken for keys of this record.
                json.Skip();
            }
            else
            {
                // The member's present value goes along so that null can keep a list or record,
                // and a partly written vector can keep its other components.
                var value = ReadValue(ref json, TypeContract.Of(member.Type), member.GetValue(record));
                try
                {
                    member.SetValue(record, value);
                }
                catch (TargetInvocationException e)
                {
                    // Reflection wraps what a property setter throws, so the useful message is in
                    // the inner exception. The key is still on the path here because it is popped
                    // only after the member is set.
                    throw Fail(ref json, $"{TypeContract.Describe(contract.Type)}.{member.Name} refused the value: {e.InnerException?.Message}");
                }
            }

            _path.Pop();
        }

        return record;
    }

    /// <summary>
    /// Runs the record's constructor and turns its exception into a read failure at the current
    /// path, unwrapping it from reflection's wrapper.
    /// </summary>
    private object Create(ref Utf8JsonReader json, TypeContract contract)
    {
        try
        {
            return contract.CreateRecord();
        }
        catch (TargetInvocationException e)
        {
            throw Fail(ref json, $"the constructor of {TypeContract.Describe(contract.Type)} failed: {e.InnerException?.Message}");
        }
    }

    /// <summary>
    /// Reads lists and arrays alike into a List of the element type, because the length is unknown
    /// until the closing bracket; an array is copied out at the end.
    /// </summary>
    private object ReadItems(ref Utf8JsonReader json, TypeContract contract)
    {
        if (json.TokenType != JsonTokenType.StartArray)
            throw Expected(ref json, $"an array ({TypeContract.Describe(contract.Type)})");
        var itemContract = TypeContract.Of(contract.ElementType!);
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(contract.ElementType!))!;
        // One path step serves the whole array: it is pushed once, then only its index changes,
        // and it is popped after the loop.
        _path.PushIndex(0);
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
        {
            // The count before adding is the index of the entry being read: with two entries
            // stored, a failure names index 2.
            _path.SetIndex(items.Count);
            // Tested before the entry is read, so 10,000 entries pass and the next one fails.
            // Nested arrays are counted separately.
            if (_content && items.Count == MaxContentItems)
                throw Fail(ref json, $"the array holds more than {MaxContentItems} entries, more than such a table may have");
            // A null entry of a list of records or lists would reach callers as a hole; only texts and nullable values may be null.
            if (json.TokenType == JsonTokenType.Null && itemContract.Shape is not (JsonShape.String or JsonShape.Nullable))
                throw Expected(ref json, TypeContract.Describe(contract.ElementType!));
            // Null gets this far only for texts and nullables, which the list can hold. Other
            // entries have no earlier value, so null is passed as current.
            items.Add(json.TokenType == JsonTokenType.Null ? null : ReadValue(ref json, itemContract, null));
        }

        _path.Pop();
        if (contract.Shape == JsonShape.List)
            return items;
        var array = Array.CreateInstance(contract.ElementType!, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// Reads an object of named components into four slots, then builds the vector its shape asks
    /// for. A literal null is refused like any other token that does not open an object.
    /// </summary>
    private object ReadVector(ref Utf8JsonReader json, JsonShape shape, object? current)
    {
        if (json.TokenType != JsonTokenType.StartObject)
            throw Expected(ref json, shape == JsonShape.Color ? "an object with \"r\", \"g\", \"b\", \"a\"" : "an object with \"x\", \"y\"...");
        Span<float> parts = stackalloc float[4];
        // Starting from the current value lets keys be left out: (1, 2, 3) read with {"y":5}
        // becomes (1, 5, 3).
        Unpack(shape, current, parts);
        // A key's position in this text is its slot, so "g" and "y" both go to slot 1.
        var keys = shape == JsonShape.Color ? "rgba" : "xyzw";
        var count = shape switch
        {
            JsonShape.Vector2 => 2,
            JsonShape.Vector3 => 3,
            _ => 4,
        };
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var key = json.GetString()!;
            _path.PushKey(key);
            json.Read();
            // Matching is by exact case and single characters. For a Vector2, "z" finds slot 2,
            // which is not below the count of 2, so it is skipped as unknown.
            var slot = key.Length == 1 ? keys.IndexOf(key[0], StringComparison.Ordinal) : -1;
            if (slot >= 0 && slot < count)
                parts[slot] = (float)ReadFloat(ref json, single: true);
            else
                json.Skip();
            _path.Pop();
        }

        return shape switch
        {
            JsonShape.Vector2 => new Vector2(parts[0], parts[1]),
            JsonShape.Vector3 => new Vector3(parts[0], parts[1], parts[2]),
            JsonShape.Vector4 => new Vector4(parts[0], parts[1], parts[2], parts[3]),
            JsonShape.Quaternion => new Quaternion(parts[0], parts[1], parts[2], parts[3]),
            _ => new Color(parts[0], parts[1], parts[2], parts[3]),
        };
    }

    /// <summary>
    /// Spreads the current value over the slots in the order of the key texts. The default branch
    /// serves a missing current value, such as a list entry's.
    /// </summary>
    private static void Unpack(JsonShape shape, object? current, Span<float> parts)
    {
        switch (current)
        {
            case Vector2 v2:
                (parts[0], parts[1]) = (v2.X, v2.Y);
                break;
            case Vector3 v3:
                (parts[0], parts[1], parts[2]) = (v3.X, v3.Y, v3.Z);
                break;
            case Vector4 v4:
                (parts[0], parts[1], parts[2], parts[3]) = (v4.X, v4.Y, v4.Z, v4.W);
                break;
            case Quaternion q:
                (parts[0], parts[1], parts[2], parts[3]) = (q.X, q.Y, q.Z, q.W);
                break;
            case Color c:
                (parts[0], parts[1], parts[2], parts[3]) = (c.R, c.G, c.B, c.A);
                break;
            default:
                // A colour given without "a" is opaque, as the colour constructor makes it.
                parts[3] = shape == JsonShape.Color ? 1f : 0f;
                break;
        }
    }

    /// <summary>
    /// Parses at 64 bits, then narrows to the wanted type with a range check. Unsigned types take
    /// their own route so that ulong values above long.MaxValue can be read.
    /// </summary>
    private object ReadInteger(ref Utf8JsonReader json, Type type)
    {
        var code = Type.GetTypeCode(type);
        var unsigned = code is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;
        if (json.TokenType == JsonTokenType.Number)
        {
            // ChangeType throws on overflow: 300 for a byte parses, fails to narrow and ends in
            // the error below. For -1 into a uint, or 1.5, the TryGet call already returns false.
            try
            {
                if (unsigned && json.TryGetUInt64(out var u))
                    return Convert.ChangeType(u, type, CultureInfo.InvariantCulture);
                if (!unsigned && json.TryGetInt64(out var s))
                    return Convert.ChangeType(s, type, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
            }
        }

        throw Expected(ref json, $"a whole number that fits {TypeContract.Describe(type)}");
    }

    /// <summary>An enumeration value written by its name (designers' files may name values instead of giving their numbers).</summary>
    private object ReadEnumName(ref Utf8JsonReader json, Type type)
    {
        var name = json.GetString()!;
        // Enum.TryParse also accepts digits and comma-separated lists. The first-character test
        // stops "3" and "-1", and IsDefined stops a combination whose value is not itself defined.
        if (name.Length > 0 && !char.IsAsciiDigit(name[0]) && name[0] != '-' && Enum.TryParse(type, name, ignoreCase: false, out var value) && Enum.IsDefined(type, value))
            return value;
        throw Expected(ref json, $"a number or one of the names {string.Join(", ", Enum.GetNames(type))} of {TypeContract.Describe(type)}");
    }

    /// <summary>
    /// Returns a double for both widths; a float fits in it exactly, and the caller casts it back.
    /// </summary>
    private double ReadFloat(ref Utf8JsonReader json, bool single)
    {
        if (json.TokenType == JsonTokenType.Number)
        {
            // A float is parsed as a float: going through double could round a written value to its neighbour.
            if (single && json.TryGetSingle(out var f) && float.IsFinite(f))
                return f;
            // An out-of-range number can parse to infinity, hence the finite test: 1E39 is refused
            // for a float but read for a double.
            if (!single && json.TryGetDouble(out var d) && double.IsFinite(d))
                return d;
            throw Expected(ref json, single ? "a number within the range of a float" : "a number within the range of a double");
        }

        // Only the three texts JsonText writes for non-finite values count as numbers; a quoted
        // "1.5" fails.
        if (json.TokenType == JsonTokenType.String && JsonText.TryParseNonFinite(json.GetString(), out var special))
            return _content ? throw Expected(ref json, "a finite number") : special;
        throw Expected(ref json, "a number");
    }

    private string ReadString(ref Utf8JsonReader json)
    {
        if (json.TokenType != JsonTokenType.String)
            throw Expected(ref json, "a text");
        try
        {
            return json.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw Fail(ref json, $"the text cannot be decoded: {e.Message}");
        }
    }

    /// <summary>
    /// Must list the same shapes that ReadValue lets fall through to its shared null rule, or a
    /// top-level null would come back as a null object.
    /// </summary>
    private static bool KeepsValueOnNull(TypeContract contract) =>
        contract.Shape is JsonShape.Record or JsonShape.List or JsonShape.Array;

    /// <summary>
    /// Returns the exception for the caller to throw, so it can stand in switch and conditional
    /// expressions.
    /// </summary>
    private JsonRecordException Expected(ref Utf8JsonReader json, string expected) =>
        Fail(ref json, $"expected {expected}, found {Describe(ref json)}");

    private JsonRecordException Fail(ref Utf8JsonReader json, string problem)
    {
        var offset = (int)Math.Min(json.TokenStartIndex, _utf8.Length);
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < offset; i++)
        {
            if (_utf8[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }

        return new JsonRecordException(_path.ToString(), problem, line, offset - lineStart + 1);
    }

    /// <summary>
    /// Quotes the raw bytes of the token, escapes as written, so that describing a text which
    /// cannot be decoded does not itself fail.
    /// </summary>
    private string Describe(ref Utf8JsonReader json)
    {
        switch (json.TokenType)
        {
            case JsonTokenType.StartObject:
                return "an object";
            case JsonTokenType.StartArray:
                return "an array";
            case JsonTokenType.Null:
                return "null";
            case JsonTokenType.True:
            case JsonTokenType.False:
            case JsonTokenType.Number:
                return Encoding.UTF8.GetString(json.ValueSpan);
            case JsonTokenType.String:
                var text = Encoding.UTF8.GetString(json.ValueSpan);
                // Long texts are cut to 40 characters to keep the message readable.
                return $"\"{(text.Length > 40 ? text[..40] + "..." : text)}\"";
            default:
                return json.TokenType.ToString();
        }
    }
}
