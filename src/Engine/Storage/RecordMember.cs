using System.Reflection;

namespace Engine.Storage;

/// <summary>One stored member of a record: a public field or a public settable property.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public RecordMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public RecordMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    /// <summary>The JSON key, equal to the member's name.</summary>
    public string Name { get; }

    public Type Type { get; }

    public object? GetValue(object record) => _field is not null ? _field.GetValue(record) : _property!.GetValue(record);

    /// <summary>Sets the member; on a boxed struct the box itself changes.</summary>
    public void SetValue(object record, object? value)
    {
        if (_field is not null)
            _field.SetValue(record, value);
        else
            _property!.SetValue(record, value);
    }
}
