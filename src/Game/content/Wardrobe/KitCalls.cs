/*
 * Turns JSON garment steps into actions that call kit methods by reflection, in two phases. Step
 * finds the method and Bind matches its parameters by name, with Convert checking each value, so
 * mistakes reach the EntryCheck before any garment is built from the step. The returned action
 * runs later, once per garment, and fills in what exists only then: the builder and its meshes.
 * For a nested mesh or outline, Convert goes through Maker, which calls Bind again, so calls can
 * nest.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Rendering.Meshes;
using Infrastructure.AssetManagement;
using Runner.Rig;

namespace Content.Wardrobe;

/// <summary>
/// Binds a garment's steps in the content file to the kits once: each step names a kit (<c>"BodyKit.Top"</c>, or the
/// builder's own <c>"Part"</c> and <c>"Pair"</c>) and sets its parameters by name; a mesh is a cached key and the call
/// that makes it (<c>{"mesh": "Spike", "make": {"call": "Primitives.Cone", ...}}</c>), and an outline may be a call
/// too (<c>Outlines</c>, <c>HeadKit.Arc</c>). Parameters left out take the kit's defaults.
/// </summary>
public static class KitCalls
{
    /// <summary>
    /// Kit names the method of a step and Call that of a nested call. Bind gets the one in use as
    /// nameKey, so it isn't taken for a setting.
    /// </summary>
    private const string Kit = "kit";
    private const string Call = "call";

    /// <summary>The step as an action on a garment builder, or null (with its problems in <paramref name="check"/>) when it is bad.</summary>
    public static Action<GarmentBuilder>? Step(JsonElement step, EntryCheck check, string field, IReadOnlyCollection<string> materials)
    {
        if (step.ValueKind != JsonValueKind.Object || !step.TryGetProperty(Kit, out var kit) || kit.ValueKind != JsonValueKind.String)
        {
            check.Fail(field, "a step is an object naming its kit (\"kit\": \"BodyKit.Top\", \"Part\", \"Pair\")");
            return null;
        }

        var name = kit.GetString()!;
        // GetMethod by bare name throws when a method has overloads, so Part and Pair must each
        // stay a single public method of GarmentBuilder.
        var method = name is "Part" or "Pair" ? typeof(GarmentBuilder).GetMethod(name) : Find(StepKit(name), name, step, Kit);
        if (method is null)
        {
            check.Fail(field + "." + Kit, $"\"{name}\" is no kit of {string.Join(", ", StepKitNames())} (as \"Kit.Method\") and no \"Part\" or \"Pair\"");
            return null;
        }

        var values = Bind(method, step, Kit, check, field, materials);
        if (values is null)
            return null;
        // Each run fills a fresh argument array and leaves the captured values as they are, so one
        // step can serve many builders.
        return b =>
        {
            var args = new object?[values.Length];
            for (var i = 0; i < values.Length; i++)
            {
                // Bind leaves two kinds of placeholder: the GarmentBuilder type itself where the
                // builder goes, and a MeshSpec where a mesh goes. Everything else was converted
                // already and passes through.
                args[i] = values[i] switch
                {
                    Type slot when slot == typeof(GarmentBuilder) => b,
                    MeshSpec mesh => b.Mesh(mesh.Key, mesh.Make),
                    var value => value,
                };
            }

            // Part and Pair are instance methods and run on the builder; the kits are static and
            // take it as an argument.
            method.Invoke(method.IsStatic ? null : b, args);
        };
    }

    /// <summary>
    /// Gives the arguments in parameter order, or null if any setting is bad. It carries on after a
    /// failure, so one pass reports all the unknown, missing and wrong settings of a call. Callers
    /// have already checked that nameKey holds a string, which the message below relies on.
    /// </summary>
    private static object?[]? Bind(MethodInfo method, JsonElement call, string nameKey, EntryCheck check, string field, IReadOnlyCollection<string> materials)
    {
        var parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        var bound = true;
        foreach (var property in call.EnumerateObject())
        {
            // Names match by exact case, so the parameter names of the kit methods are part of the
            // content format: renaming one breaks the steps that set it.
            if (property.Name != nameKey && Array.FindIndex(parameters, p => p.Name == property.Name) < 0)
            {
                check.Fail($"{field}.{property.Name}", $"is no setting of {call.GetProperty(nameKey).GetString()}; it has {string.Join(", ", parameters.Where(p => p.ParameterType != typeof(GarmentBuilder)).Select(p => p.Name))}");
                bound = false;
            }
        }

        // The &= below doesn't short-circuit, so Convert still checks and reports later parameters
        // once bound is false.
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var at = $"{field}.{parameter.Name}";
            if (parameter.ParameterType == typeof(GarmentBuilder))
                values[i] = typeof(GarmentBuilder);
            else if (call.TryGetProperty(parameter.Name!, out var given))
                bound &= Convert(given, parameter, check, at, materials, out values[i]);
            else if (parameter.HasDefaultValue)
                values[i] = parameter.DefaultValue;
            else
            {
                check.Fail(at, "is needed");
                bound = false;
            }
        }

        return bound ? values : null;
    }

    /// <summary>
    /// Checks one JSON value against the parameter's type and, for texts, its name. False means the
    /// problem has been reported; result then isn't to be used, though a text with an unknown name
    /// is still left in it.
    /// </summary>
    private static bool Convert(JsonElement value, ParameterInfo parameter, EntryCheck check, string field, IReadOnlyCollection<string> materials, out object? result)
    {
        // Unwraps value types only, so a Vector3? setting is read as a Vector3.
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        result = null;
        // An explicit null passes only where the parameter can hold it: "cuffMaterial": null on
        // FootKit.Boots is taken, while "heel": null is refused, as heel is a plain float with
        // default 0.
        if (value.ValueKind == JsonValueKind.Null && (parameter.HasDefaultValue && parameter.DefaultValue is null || Nullable.GetUnderlyingType(parameter.ParameterType) is not null))
            return true;
        switch (type)
        {
            case var _ when type == typeof(float):
                if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) && MathF.Abs(number) <= 1000f)
                {
                    result = number;
                    return true;
                }

                return Wrong(check, field, value, "a number from -1000 to 1000");
            case var _ when type == typeof(int):
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var count) && count is >= 0 and <= 256)
                {
                    result = count;
                    return true;
                }

                return Wrong(check, field, value, "a whole number from 0 to 256");
            case var _ when type == typeof(bool):
                if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    result = value.GetBoolean();
                    return true;
                }

                return Wrong(check, field, value, "true or false");
            case var _ when type == typeof(string):
                if (value.ValueKind != JsonValueKind.String)
                    return Wrong(check, field, value, "a text");
                result = value.GetString();
                // The parameter's name decides the check: one starting with "bone" must be a bone
                // of the rig, "name" is free text, and any other text must be a known material. A
                // new string parameter on a kit is therefore treated as a material unless it is
                // named accordingly.
                return parameter.Name!.StartsWith("bone", StringComparison.Ordinal) ? Known(check, field, (string)result!, Bones(), "bone of the rig")
                    : parameter.Name == "name" || Known(check, field, (string)result!, materials, "material", WardrobeMaterials.Prefix);
            case var _ when type == typeof(Vector3) || type == typeof(Vector2):
                var size = type == typeof(Vector3) ? 3 : 2;
                if (Numbers(value, size) is not { } parts)
                    return Wrong(check, field, value, $"{size} numbers from -1000 to 1000");
                result = size == 3 ? new Vector3(parts[0], parts[1], parts[2]) : new Vector2(parts[0], parts[1]);
                return true;
            case var _ when type.IsEnum:
                // Enum.TryParse also reads numbers, so "2" would pass as Sleeves.Long; the digit
                // test refuses it. TryParse fails on an empty text, so the index is reached only
                // when there is a first character.
                if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var named) && Enum.IsDefined(type, named!) && !char.IsAsciiDigit(value.GetString()![0]))
                {
                    result = named;
                    return true;
                }

                return Wrong(check, field, value, "one of " + string.Join(", ", Enum.GetNames(type)));
            case var _ when type == typeof(Mesh):
                return MeshOf(value, check, field, out result);
            // Matches any parameter type that can hold a Vector2 array, such as a read-only list
            // of points, not just the array itself.
            case var _ when type.IsAssignableFrom(typeof(Vector2[])):
                return OutlineOf(value, check, field, out result);
            default:
                // A kit parameter of such a type needs a default value for the method to be usable
                // from content, by leaving the setting out.
                check.Fail(field, $"a {type.Name} cannot be set from the content file");
                return false;
        }
    }

    private static bool MeshOf(JsonElement value, EntryCheck check, string field, out object? result)
    {
        result = null;
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("mesh", out var key) || key.ValueKind != JsonValueKind.String
            || !value.TryGetProperty("make", out var make) || make.ValueKind != JsonValueKind.Object)
            return Wrong(check, field, value, "a mesh: {\"mesh\": key, \"make\": {\"call\": \"Primitives.Sphere\", ...}}");
        if (Maker(make, typeof(Mesh), check, field + ".make") is not { } maker)
            return false;
        // The arguments are checked now, but the primitive runs only when the builder's mesh cache
        // asks for it. The cache goes by key alone and the kits' own meshes share it, so a key
        // must stand for one shape: "Fin" is already used by BodyKit.Tail.
        result = new MeshSpec(key.GetString()!, () => (Mesh)maker.Method.Invoke(null, maker.Args)!);
        return true;
    }

    private static bool OutlineOf(JsonElement value, EntryCheck check, string field, out object? result)
    {
        result = null;
        if (value.ValueKind == JsonValueKind.Object)
        {
            if (Maker(value, typeof(Vector2[]), check, field) is not { } maker)
                return false;
            // Unlike a mesh, an outline is made right here, once. The same array goes to the kit
            // on each run of the step, so a kit must not change it in place.
            result = maker.Method.Invoke(null, maker.Args);
            return true;
        }

        if (value.ValueKind != JsonValueKind.Array)
            return Wrong(check, field, value, "points ([x, y] each) or a call that makes them");
        var points = new Vector2[value.GetArrayLength()];
        var i = 0;
        foreach (var point in value.EnumerateArray())
        {
            // Stops at the first bad point and names its index, so a fault in the third point is
            // reported at field[2]. An empty array passes as an outline without points.
            if (Numbers(point, 2) is not { } xy)
                return Wrong(check, $"{field}[{i}]", point, "2 numbers from -1000 to 1000");
            points[i++] = new Vector2(xy[0], xy[1]);
        }

        result = points;
        return true;
    }

    /// <summary>
    /// Resolves a nested call to a method and its bound arguments without running it. A missing or
    /// non-text call name becomes "", which matches no kit and is reported like any unknown name.
    /// </summary>
    private static (MethodInfo Method, object?[] Args)? Maker(JsonElement call, Type returns, EntryCheck check, string field)
    {
        var name = call.TryGetProperty(Call, out var named) && named.ValueKind == JsonValueKind.String ? named.GetString()! : "";
        var method = Find(Makers(name), name, call, Call);
        // The return type is tested too, as a kit such as HeadKit can be found here by a method
        // that makes something else.
        if (method is null || !returns.IsAssignableFrom(method.ReturnType))
        {
            check.Fail(field + "." + Call, $"\"{name}\" makes no {returns.Name} (Primitives, Outlines or HeadKit.Arc, as \"Kit.Method\")");
            return null;
        }

        // The empty material list means a nested call can't set a material: such a text always
        // fails the check in Convert.
        return Bind(method, call, Call, check, field, []) is { } args ? (method, args) : null;
    }

    /// <summary>
    /// Picks the first overload that has all the given setting names; value types and missing
    /// settings play no part. If none fits, the first method of that name is returned, so that Bind
    /// can report which setting is wrong. Null means no such kit or method.
    /// </summary>
    private static MethodInfo? Find(Type? kit, string name, JsonElement call, string nameKey)
    {
        if (kit is null)
            return null;
        var method = name[(name.IndexOf('.') + 1)..];
        var given = call.EnumerateObject().Select(p => p.Name).Where(p => p != nameKey).ToList();
        var candidates = kit.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name == method).ToList();
        return candidates.Find(m => given.All(g => m.GetParameters().Any(p => p.Name == g))) ?? candidates.FirstOrDefault();
    }

    /// <summary>
    /// Only the kits listed here can be reached from a step. The text before the first dot selects
    /// one; without a dot IndexOf gives -1, Max makes it 0, and the empty text selects none. A kit
    /// added here belongs in StepKitNames too, which feeds the error message.
    /// </summary>
    private static Type? StepKit(string name) => name[..Math.Max(0, name.IndexOf('.'))] switch
    {
        nameof(BodyKit) => typeof(BodyKit),
        nameof(FootKit) => typeof(FootKit),
        nameof(HeadKit) => typeof(HeadKit),
        nameof(AccessoryKit) => typeof(AccessoryKit),
        _ => null,
    };

    private static string[] StepKitNames() => [nameof(BodyKit), nameof(FootKit), nameof(HeadKit), nameof(AccessoryKit)];

    /// <summary>
    /// The kits allowed inside a mesh or outline call, kept apart from those of steps; only HeadKit
    /// is in both.
    /// </summary>
    private static Type? Makers(string name) => name[..Math.Max(0, name.IndexOf('.'))] switch
    {
        nameof(Primitives) => typeof(Primitives),
        nameof(Outlines) => typeof(Outlines),
        nameof(HeadKit) => typeof(HeadKit),
        _ => null,
    };

    /// <summary>
    /// Reads the public constants of RunnerBones, so a new bone constant is accepted without a
    /// change here. The cast requires each of those constants to be a string.
    /// </summary>
    private static string[] Bones() =>
        [.. typeof(RunnerBones).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)];

    /// <summary>
    /// Null unless the value is an array of exactly count numbers, each from -1000 to 1000; the
    /// caller reports the problem.
    /// </summary>
    private static float[]? Numbers(JsonElement value, int count)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            return null;
        var numbers = new float[count];
        var i = 0;
        foreach (var part in value.EnumerateArray())
        {
            if (part.ValueKind != JsonValueKind.Number || !part.TryGetSingle(out var number) || !float.IsFinite(number) || MathF.Abs(number) > 1000f)
                return null;
            numbers[i++] = number;
        }

        return numbers;
    }

    /// <summary>
    /// A name with a slash is looked up as written, any other with the prefix in front.
    /// GarmentBuilder.Part and Skinned resolve materials by the same rule, so the two must change
    /// together. The text handed to the kit stays without the prefix.
    /// </summary>
    private static bool Known(EntryCheck check, string field, string name, IReadOnlyCollection<string> known, string what, string prefix = "")
    {
        if (known.Contains(name.Contains('/') ? name : prefix + name))
            return true;
        check.Fail(field, $"\"{name}\" is no known {what}");
        return false;
    }

    /// <summary>
    /// Always returns false, so a caller can report and fail in one return statement.
    /// </summary>
    private static bool Wrong(EntryCheck check, string field, JsonElement value, string expected)
    {
        check.Fail(field, $"{value.GetRawText()} is not {expected}");
        return false;
    }

    /// <summary>A mesh made once per world under its key, by a primitive call.</summary>
    private sealed record MeshSpec(string Key, Func<Mesh> Make);
}
