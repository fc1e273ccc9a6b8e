using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>
/// What the JSON of one type looks like: its shape, its element type (lists, arrays, nullables, enums) and, for
/// records, its stored members in declaration order, base class members first. Built once per type.
/// </summary>
internal sealed class TypeContract
{
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, TypeContract> Cache = new();

    private readonly Dictionary<string, RecordMember> _membersByName = new(StringComparer.Ordinal);

    private TypeContract(Type type, JsonShape shape, Type? elementType = null, string? unsupportedReason = null)
    {
        Type = type;
        Shape = shape;
        ElementType = elementType;
        UnsupportedReason = unsupportedReason;
        Members = [];
    }

    private TypeContract(Type type, IReadOnlyList<RecordMember> members)
        : this(type, JsonShape.Record)
    {
        Members = members;
        foreach (var member in members)
            _membersByName[member.Name] = member;
    }

    public Type Type { get; }

    public JsonShape Shape { get; }

    /// <summary>The item type of a list or array, the value type of a nullable, the integer type of an enum.</summary>
    public Type? ElementType { get; }

    public IReadOnlyList<RecordMember> Members { get; }

    public string? UnsupportedReason { get; }

    public static TypeContract Of(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>
    /// A new record as its public parameterless constructor makes it. The activator calls it directly; invoking the
    /// constructor's reflection object would compile a call stub per record type on the way to the first frame.
    /// </summary>
    public object CreateRecord() => Activator.CreateInstance(Type)!;

    public RecordMember? FindMember(string name) => _membersByName.GetValueOrDefault(name);

    private static TypeContract Build(Type type)
    {
        if (type.IsEnum)
            return new TypeContract(type, JsonShape.Enum, Enum.GetUnderlyingType(type));
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return new TypeContract(type, JsonShape.Nullable, underlying);
        if (ScalarShape(type) is { } scalar)
            return new TypeContract(type, scalar);
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1
                ? new TypeContract(type, JsonShape.Array, type.GetElementType())
                : Unsupported(type, "only one-dimensional arrays can be stored");
        }

        if (ListItemType(type) is { } item)
            return new TypeContract(type, JsonShape.List, item);
        return BuildRecord(type);
    }

    private static JsonShape? ScalarShape(Type type)
    {
        if (type == typeof(Vector2))
            return JsonShape.Vector2;
        if (type == typeof(Vector3))
            return JsonShape.Vector3;
        if (type == typeof(Vector4))
            return JsonShape.Vector4;
        if (type == typeof(Quaternion))
            return JsonShape.Quaternion;
        if (type == typeof(Core.Color))
            return JsonShape.Color;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => JsonShape.Boolean,
            TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
                or TypeCode.Int64 or TypeCode.UInt64 => JsonShape.Integer,
            TypeCode.Single => JsonShape.Single,
            TypeCode.Double => JsonShape.Double,
            TypeCode.Decimal => JsonShape.Decimal,
            TypeCode.String => JsonShape.String,
            TypeCode.Char => JsonShape.Char,
            _ => null,
        };
    }

    /// <summary>The item type of <c>List&lt;T&gt;</c> or of a list interface a <c>List&lt;T&gt;</c> can stand in for.</summary>
    private static Type? ListItemType(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(ICollection<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static TypeContract BuildRecord(Type type)
    {
        if (type == typeof(object) || type.IsInterface || type.IsAbstract || typeof(Delegate).IsAssignableFrom(type) || type.IsPointer)
            return Unsupported(type, "it is not a plain record (abstract, interface, object or delegate)");
        // Framework types (dates, dictionaries, sets...) have no public settable members and would silently write as {}.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)))
            return Unsupported(type, "only numbers, flags, texts, enums, vectors, colours, lists, arrays and plain records can be stored");
        if (type.IsGenericTypeDefinition)
            return Unsupported(type, "it is an open generic type");
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            return Unsupported(type, "it has no public parameterless constructor");
        return new TypeContract(type, DiscoverMembers(type));
    }

    private static TypeContract Unsupported(Type type, string reason) =>
        new(type, JsonShape.Unsupported, unsupportedReason: $"{Describe(type)} cannot be stored: {reason}");

    /// <summary>
    /// Fields and properties in declaration order. Reflection keeps fields and properties in separate tables, so an
    /// auto-property takes the place of its compiler-made backing field among the fields; a property written by hand
    /// (no backing field) follows the fields of its class.
    /// </summary>
    private static List<RecordMember> DiscoverMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var members = new List<RecordMember>();
        foreach (var declaring in chain)
        {
            var properties = declaring.GetProperties(DeclaredInstance)
                .Where(IsStoredProperty)
                .OrderBy(p => p.MetadataToken)
                .ToList();
            var placed = new HashSet<PropertyInfo>();
            foreach (var field in declaring.GetFields(DeclaredInstance).OrderBy(f => f.MetadataToken))
            {
                if (BackingFieldOwner(field, properties) is { } property)
                {
                    placed.Add(property);
                    if (!IsIgnored(field))
                        Place(members, new RecordMember(property));
                }
                else if (IsStoredField(field))
                {
                    Place(members, new RecordMember(field));
                }
            }

            foreach (var property in properties.Where(p => !placed.Contains(p)))
                Place(members, new RecordMember(property));
        }

        return members;
    }

    /// <summary>A member redeclared in a derived class (override or <c>new</c>) keeps its base class's place.</summary>
    private static void Place(List<RecordMember> members, RecordMember member)
    {
        var existing = members.FindIndex(m => m.Name == member.Name);
        if (existing >= 0)
            members[existing] = member;
        else
            members.Add(member);
    }

    private static PropertyInfo? BackingFieldOwner(FieldInfo field, List<PropertyInfo> properties)
    {
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return null;
        var name = field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)];
        return properties.Find(p => p.Name == name);
    }

    private static bool IsStoredField(FieldInfo field) =>
        field.IsPublic && !field.IsInitOnly && !field.IsLiteral && !IsIgnored(field);

    private static bool IsStoredProperty(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true }
        && property.GetIndexParameters().Length == 0 && !IsIgnored(property);

    private static bool IsIgnored(MemberInfo member) =>
        member.IsDefined(typeof(JsonIgnoreAttribute), inherit: true) || member.IsDefined(typeof(NonSerializedAttribute), inherit: false);

    public static string Describe(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>";
    }
}
