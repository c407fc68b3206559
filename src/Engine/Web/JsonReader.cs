/*
 * Read deserializes the text with shared options, then checks by reflection that the members
 * RequiredMembers lists for the type are not null. Bad input comes back as a Data failure instead
 * of an exception.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Engine.Web;

/// <summary>
/// Maps a JSON object onto a record by member names, case-sensitively, public fields included. A non-nullable
/// reference member that the JSON leaves out (or sets to null) is a data error, so a record never arrives half empty.
/// </summary>
public static class JsonReader
{
    static readonly JsonSerializerOptions s_options = Make();
    /// <summary>
    /// Reflection over a type runs once and is then reused; the map is concurrent so that threads
    /// can share it.
    /// </summary>
    static readonly ConcurrentDictionary<Type, MemberInfo[]> s_required = new();

    static JsonSerializerOptions Make()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
        };
        // Freezes the options before sharing and fills in the default reflection-based resolver,
        // which a read-only instance needs.
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    public static JsonResult<T> Read<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return JsonResult<T>.Fail(WebErrorKind.Data, "the body is empty");
        T? value;
        try { value = JsonSerializer.Deserialize<T>(text, s_options); }
        catch (Exception e) { return JsonResult<T>.Fail(WebErrorKind.Data, "the body is not the expected JSON: " + e.Message); }
        if (value == null) return JsonResult<T>.Fail(WebErrorKind.Data, "the body is JSON null");
        // The serializer rejects an explicit null but accepts an absent member, leaving it at its
        // initial value. For a non-nullable string without an initializer, {} leaves null and
        // fails here; one initialized to "" passes. Only the top object is checked, not nested
        // ones.
        foreach (var member in s_required.GetOrAdd(typeof(T), RequiredMembers))
        {
            object? v = member is FieldInfo f ? f.GetValue(value) : ((PropertyInfo)member).GetValue(value);
            if (v == null) return JsonResult<T>.Fail(WebErrorKind.Data, $"the field \"{member.Name}\" is missing");
        }
        return JsonResult<T>.Ok(value);
    }

    static MemberInfo[] RequiredMembers(Type type)
    {
        if (type.IsPrimitive || type == typeof(string) || typeof(System.Collections.IEnumerable).IsAssignableFrom(type)) return [];
        var context = new NullabilityInfoContext();
        var list = new List<MemberInfo>();
        // Value types cannot be null in this sense, and read-only members are skipped. Init-only
        // properties count as writable, so they are checked.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!f.FieldType.IsValueType && !f.IsInitOnly && context.Create(f).WriteState == NullabilityState.NotNull) list.Add(f);
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (!p.PropertyType.IsValueType && p.CanWrite && p.GetIndexParameters().Length == 0 && context.Create(p).WriteState == NullabilityState.NotNull)
                list.Add(p);
        return list.ToArray();
    }
}
