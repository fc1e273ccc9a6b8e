/*
 * Turns an object graph into JSON text by recursion over declared types. Write creates a writer
 * for one call, and WriteValue asks TypeContract for the shape of the declared type, then appends
 * a scalar itself or hands over to WriteItems or WriteRecord, which call WriteValue again for
 * their contents. The calls share one text buffer and one path; the path names the failing place
 * in exceptions and supplies the depth that stops endless recursion.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;

namespace Engine.Storage;

/// <summary>Writes a value as compact JSON (no spaces, no line breaks), members in declaration order.</summary>
internal sealed class JsonRecordWriter
{
    /// <summary>Deeper than any real record; reached only by a record that (indirectly) contains itself.</summary>
    public const int MaxDepth = 64;

    private readonly StringBuilder _text = new();
    /// <summary>
    /// Pushed and popped around nested values. An exception skips the pops, which does no harm
    /// because the writer is dropped with the call.
    /// </summary>
    private readonly JsonPath _path = new();

    public static string Write(object? value, Type type)
    {
        var writer = new JsonRecordWriter();
        writer.WriteValue(value, type);
        return writer._text.ToString();
    }

    private void WriteValue(object? value, Type type)
    {
        // The contract comes from the declared type, not from value.GetType(), so members that a
        // derived instance adds are not written.
        var contract = TypeContract.Of(type);
        // Checked before null, so a member of an unsupported type fails even while it holds null.
        if (contract.Shape == JsonShape.Unsupported)
            throw new JsonRecordException(_path.ToString(), contract.UnsupportedReason!);
        if (value is null)
        {
            _text.Append("null");
            return;
        }

        switch (contract.Shape)
        {
            case JsonShape.Boolean:
                _text.Append((bool)value ? "true" : "false");
                break;
            case JsonShape.Integer:
            case JsonShape.Enum:
                WriteInteger(value);
                break;
            case JsonShape.Single:
                JsonText.AppendFloat(_text, (float)value);
                break;
            case JsonShape.Double:
                JsonText.AppendDouble(_text, (double)value);
                break;
            case JsonShape.Decimal:
                // A decimal keeps its scale: 1.50m is written as 1.50.
                _text.Append(((decimal)value).ToString(CultureInfo.InvariantCulture));
                break;
            case JsonShape.String:
                JsonText.AppendString(_text, (string)value);
                break;
            case JsonShape.Char:
                JsonText.AppendString(_text, ((char)value).ToString());
                break;
            case JsonShape.Nullable:
                // A boxed nullable is already its plain underlying value, so the same object is
                // written again as the element type.
                WriteValue(value, contract.ElementType!);
                break;
            case JsonShape.Vector2:
                var v2 = (Vector2)value;
                WriteFloats(("x", v2.X), ("y", v2.Y));
                break;
            case JsonShape.Vector3:
                var v3 = (Vector3)value;
                WriteFloats(("x", v3.X), ("y", v3.Y), ("z", v3.Z));
                break;
            case JsonShape.Vector4:
                var v4 = (Vector4)value;
                WriteFloats(("x", v4.X), ("y", v4.Y), ("z", v4.Z), ("w", v4.W));
                break;
            case JsonShape.Quaternion:
                var q = (Quaternion)value;
                WriteFloats(("x", q.X), ("y", q.Y), ("z", q.Z), ("w", q.W));
                break;
            case JsonShape.Color:
                var c = (Color)value;
                WriteFloats(("r", c.R), ("g", c.G), ("b", c.B), ("a", c.A));
                break;
            case JsonShape.Array:
            case JsonShape.List:
                WriteItems((IEnumerable)value, contract.ElementType!);
                break;
            default:
                WriteRecord(value, contract);
                break;
        }
    }

    private void WriteInteger(object value)
    {
        // For an enum this is the type code of its underlying type, so enums and plain integers
        // share the code below.
        var code = Type.GetTypeCode(value.GetType());
        // Unsigned values go through ulong because the top half of its range overflows long:
        // 18446744073709551615 would throw in ToInt64.
        var text = code is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64
            ? Convert.ToUInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
            : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        _text.Append(text);
    }

    /// <summary>
    /// Keys are appended without escaping, so they must be plain letters. A Vector2 of 1 and 0.5
    /// gives {"x":1,"y":0.5}.
    /// </summary>
    private void WriteFloats(params ReadOnlySpan<(string Key, float Value)> parts)
    {
        _text.Append('{');
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0)
                _text.Append(',');
            _text.Append('"').Append(parts[i].Key).Append("\":");
            JsonText.AppendFloat(_text, parts[i].Value);
        }

        _text.Append('}');
    }

    private void WriteItems(IEnumerable items, Type itemType)
    {
        EnterNesting();
        _text.Append('[');
        var index = 0;
        // One path entry serves the whole list: SetIndex overwrites it for each item, and the
        // single Pop below removes it, also when the list is empty.
        _path.PushIndex(0);
        foreach (var item in items)
        {
            if (index > 0)
                _text.Append(',');
            _path.SetIndex(index++);
            WriteValue(item, itemType);
        }

        _path.Pop();
        _text.Append(']');
    }

    private void WriteRecord(object record, TypeContract contract)
    {
        EnterNesting();
        _text.Append('{');
        for (var i = 0; i < contract.Members.Count; i++)
        {
            var member = contract.Members[i];
            if (i > 0)
                _text.Append(',');
            JsonText.AppendString(_text, member.Name);
            _text.Append(':');
            _path.PushKey(member.Name);
            // The member's declared type is passed on, and the key stays on the path until the
            // value is written, so a failure inside names this member.
            WriteValue(member.GetValue(record), member.Type);
            _path.Pop();
        }

        _text.Append('}');
    }

    private void EnterNesting()
    {
        // Runs before the container pushes its own entry, so a list or record met at depth 64
        // throws, even an empty one, while a scalar at that depth is still written.
        if (_path.Depth >= MaxDepth)
            throw new JsonRecordException(_path.ToString(), $"nested deeper than {MaxDepth} levels; does a record contain itself?");
    }
}
