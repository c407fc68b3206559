/*
 * Parses one JSON file and builds its object graph by reflection. Read checks the root and settles
 * its type, then ReadFields sets each named field through ReadValue, which dispatches on the
 * declared type and recurses into lists, arrays, dictionaries and nested objects. References go
 * back to the registry, so one read can load other assets. The path argument grows with each step
 * down and serves the error messages. The result is returned without its name or path being set
 * and without OnLoaded being called.
 */
using System.Collections;
using System.Text.Json;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Turns one configuration file into its asset. Every problem stops the read with an <see cref="AssetLoadException"/>
/// naming the file and the member path ("_rewards[2].amount"), so that no asset is ever half-built.
/// </summary>
internal sealed partial class ConfigReader(AssetRegistry registry, string key)
{
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public object Read(Type type, byte[] json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw Fail("", $"malformed JSON: {e.Message}"); }
        // A JsonElement is only usable while its document is undisposed, so the whole graph has to
        // be built inside this block and no element may be kept in the asset.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fail("", $"the file must hold one JSON object, not {Describe(root.ValueKind)}");
            var concrete = ConcreteType(type, root, "");
            // Checked on the concrete type, after "$type" has been applied; a class that merely
            // implements IAsset is refused too.
            if (!typeof(ConfigAsset).IsAssignableFrom(concrete)) throw Fail("", $"{concrete.Name} is not a configuration asset");
            return ReadFields(concrete, root, "");
        }
    }

    /// <summary>
    /// Null in the file is accepted for nullable values, strings, references and objects of a class
    /// type. Lists, arrays and dictionaries refuse it although their fields could hold it, so an
    /// empty collection is written as [] or {}.
    /// </summary>
    object? ReadValue(Type type, JsonElement e, string path)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Unwrapping comes first so that the tests below see the plain type: an int? holding 5 is
        // read as an int, and reflection accepts the boxed int for the field.
        if (underlying != null) return e.ValueKind == JsonValueKind.Null ? null : ReadValue(underlying, e, path);
        if (type == typeof(string))
            return e.ValueKind switch
            {
                JsonValueKind.String => e.GetString(),
                JsonValueKind.Null => null,
                _ => throw Expected(path, "a string", e),
            };
        if (type == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Expected(path, "true or false", e),
            };
        if (type.IsEnum) return ReadEnum(type, e, path);
        if (type.IsPrimitive || type == typeof(decimal)) return ReadNumber(type, e, path);
        if (type == typeof(Float2) || type == typeof(Float3) || type == typeof(Float4)) return ReadVector(type, e, path);
        // Only text is handled here; a colour written in another form drops through to the later
        // tests.
        if (type == typeof(Color) && e.ValueKind == JsonValueKind.String)
            return Color.TryParse(e.GetString(), out var color) ? color : throw Fail(path, $"'{e.GetString()}' is not a colour (\"#RRGGBB\", \"#RRGGBBAA\" or a colour name)");
        // Has to precede the object branch, which would refuse the path string of a concrete
        // component or asset type.
        if (IsReference(type)) return ReadReference(type, e, path);
        if (type.IsArray) return ReadArray(type, e, path);
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>)) return ReadList(type, e, path);
            if (def == typeof(Dictionary<,>)) return ReadDictionary(type, e, path);
        }
        if (!IsReadableObject(type)) throw Fail(path, $"a {CopyRules.Describe(type)} cannot be read from a configuration file");
        return ReadObject(type, e, path);
    }

    /// <summary>Assets, prefabs and prefab components are named by path, never written inline.</summary>
    static bool IsReference(Type type)
        => typeof(IAsset).IsAssignableFrom(type) || type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    static bool IsReadableObject(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type) || type == typeof(SceneTransform)) return false;
        if (type.IsPointer || type.IsByRef) return false;
        // Open types pass because ReadObject settles them later by "$type" or by path. This test
        // must stay ahead of the namespace test, which would turn away object itself and the
        // framework's interfaces.
        if (type == typeof(object) || type.IsInterface || type.IsAbstract) return true;
        // framework types other than the handful above carry no readable fields
        return !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false) || type.IsValueType && type.Namespace == "System.Numerics";
    }

    /// <summary>
    /// Looks the path up in the registry. JSON null means no reference, but a path that finds
    /// nothing is a failure, so a mistyped path cannot pass as an empty field.
    /// </summary>
    object? ReadReference(Type type, JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.String) throw Expected(path, $"the path of a {type.Name}", e);
        var target = e.GetString()!;
        object? found;
        // The inner message is wrapped with this file's member, so a broken dependency reads as a
        // chain: "A.json: member 'x': B.json: malformed JSON".
        try { found = registry.LoadOrThrow(type, target); }
        catch (AssetLoadException inner) { throw Fail(path, inner.Message); }
        return found ?? throw Fail(path, $"no {type.Name} at '{target}'");
    }

    object? ReadObject(Type declared, JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            // A struct has no null to store; the nullable form was already unwrapped in ReadValue.
            if (declared.IsValueType) throw Expected(path, "an object", e);
            return null;
        }
        bool open = declared == typeof(object) || declared.IsInterface || declared.IsAbstract;
        // an asset behind an interface or a base class is still named by path; its file says what it is
        if (open && e.ValueKind == JsonValueKind.String) return ReadReference(declared, e, path);
        if (e.ValueKind != JsonValueKind.Object) throw Expected(path, "an object", e);
        var concrete = ConcreteType(declared, e, path);
        // ReadValue tested only the declared type. An interface field whose "$type" names a
        // component or an asset is caught here.
        if (IsReference(concrete)) throw Fail(path, $"a {concrete.Name} is named by its path, not written inline");
        return ReadFields(concrete, e, path);
    }

    /// <summary>
    /// The tag is honoured on concrete types as well, so a field declared as a base class can hold
    /// a derived one. Without a tag the declared type is used, which works only if it can be
    /// instantiated.
    /// </summary>
    Type ConcreteType(Type declared, JsonElement e, string path)
    {
        if (e.TryGetProperty("$type", out var tag))
        {
            if (tag.ValueKind != JsonValueKind.String) throw Expected(Child(path, "$type"), "a type name", tag);
            var name = tag.GetString()!;
            return TypeNames.Find(declared, name, out var problem) ?? throw Fail(Child(path, "$type"), problem!);
        }
        if (declared == typeof(object) || declared.IsInterface || declared.IsAbstract)
            throw Fail(path, $"{CopyRules.Describe(declared)} is abstract: say which kind with \"$type\"");
        return declared;
    }

    /// <summary>
    /// Makes an instance and then sets only the members the file names, so those left out keep the
    /// value from the constructor. An unknown name fails, which catches typing errors; a name given
    /// twice is set twice and the last one stands.
    /// </summary>
    object ReadFields(Type type, JsonElement e, string path)
    {
        var members = ConfigMembers.For(type);
        if (!members.canCreate) throw Fail(path, $"{type.Name} has no parameterless constructor");
        // Must stay typed as object: for a struct this is the box that SetValue writes into, and
        // unboxing it to a local would lose the writes.
        object obj;
        // Reflection wraps whatever the constructor throws, so the useful message is the inner
        // one.
        try { obj = members.Create(); }
        catch (System.Reflection.TargetInvocationException ex) { throw Fail(path, $"making a {type.Name} failed: {ex.InnerException?.Message}"); }
        foreach (var prop in e.EnumerateObject())
        {
            if (prop.NameEquals("$type")) continue;
            var member = Child(path, prop.Name);
            if (!members.fields.TryGetValue(prop.Name, out var field)) throw Fail(member, $"{type.Name} has no member of that name");
            field.SetValue(obj, ReadValue(field.FieldType, prop.Value, member));
        }
        return obj;
    }

    object ReadList(Type type, JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected(path, "an array", e);
        var element = type.GetGenericArguments()[0];
        // The argument is the list's capacity, not its count; the list starts empty and is filled
        // by Add.
        var list = (IList)Activator.CreateInstance(type, e.GetArrayLength())!;
        int i = 0;
        foreach (var item in e.EnumerateArray()) list.Add(ReadValue(element, item, $"{path}[{i++}]"));
        return list;
    }

    object ReadArray(Type type, JsonElement e, string path)
    {
        // Jagged arrays still work, because for int[][] the element type int[] comes back here
        // through ReadValue.
        if (type.GetArrayRank() != 1) throw Fail(path, "only one-dimensional arrays can be read");
        if (e.ValueKind != JsonValueKind.Array) throw Expected(path, "an array", e);
        var element = type.GetElementType()!;
        var array = Array.CreateInstance(element, e.GetArrayLength());
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            array.SetValue(ReadValue(element, item, $"{path}[{i}]"), i);
            i++;
        }
        return array;
    }

    object ReadDictionary(Type type, JsonElement e, string path)
    {
        var args = type.GetGenericArguments();
        // JSON property names are text, so a key must be a string or be parsed from a name.
        if (args[0] != typeof(string) && !args[0].IsEnum) throw Fail(path, "only dictionaries keyed by strings or enums can be read");
        if (e.ValueKind != JsonValueKind.Object) throw Expected(path, "an object", e);
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var prop in e.EnumerateObject())
        {
            var member = $"{path}[\"{prop.Name}\"]";
            // Enum keys are matched by name and not by number: "Gold" works if it is a member, "1"
            // fails.
            object entryKey = args[0] == typeof(string) ? prop.Name : ParseEnumName(args[0], prop.Name, member);
            // The indexer lets the last of two equal keys win, where Add would throw.
            map[entryKey] = ReadValue(args[1], prop.Value, member);
        }
        return map;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// ?? and switch expressions. An empty path stands for the root and leaves the member part out
    /// of the message.
    /// </summary>
    AssetLoadException Fail(string path, string problem)
        => new(path.Length == 0 ? $"{key}.json: {problem}" : $"{key}.json: member '{path}': {problem}");

    AssetLoadException Expected(string path, string what, JsonElement found)
        => Fail(path, $"expected {what}, found {Describe(found.ValueKind)}");

    /// <summary>
    /// The root has an empty path, so its members get no leading dot: "" and "a" give "a", then "a"
    /// and "b" give "a.b". Indexes are appended by the callers.
    /// </summary>
    static string Child(string path, string name) => path.Length == 0 ? name : path + "." + name;

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
