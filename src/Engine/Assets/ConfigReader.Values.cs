/*
 * Turns the JSON for numbers, enums and vectors into boxed values of the declared type. ReadValue
 * picks the method from that type, and a value that does not fit stops the read through Fail or
 * Expected, which put the member path into the message. Vector elements go through ReadNumber as
 * floats, and dictionary keys of an enum type share ParseEnumName with enum fields.
 */
using System.Text.Json;

namespace Engine.Assets;

internal sealed partial class ConfigReader
{
    object ReadNumber(Type type, JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Expected(path, "a number", e);
        // A TryGet call returns false for a fraction or an out-of-range number, so 300 for a byte
        // becomes null and fails below instead of wrapping. Floats are read as double first, so
        // that 1e39 is caught by the range test and not stored as infinity.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => e.TryGetInt32(out var i) ? i : null,
            TypeCode.Int64 => e.TryGetInt64(out var l) ? l : null,
            TypeCode.Int16 => e.TryGetInt16(out var s) ? s : null,
            TypeCode.Byte => e.TryGetByte(out var b) ? b : null,
            TypeCode.SByte => e.TryGetSByte(out var sb) ? sb : null,
            TypeCode.UInt16 => e.TryGetUInt16(out var us) ? us : null,
            TypeCode.UInt32 => e.TryGetUInt32(out var ui) ? ui : null,
            TypeCode.UInt64 => e.TryGetUInt64(out var ul) ? ul : null,
            TypeCode.Single => e.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue ? (float)d : null,
            TypeCode.Double => e.TryGetDouble(out var dd) ? dd : null,
            TypeCode.Decimal => e.TryGetDecimal(out var m) ? m : null,
            _ => throw Fail(path, $"a {type.Name} cannot be read from a configuration file"),
        };
        return value ?? throw Fail(path, $"{e.GetRawText()} does not fit a {type.Name}{(IsWhole(type) ? " (a whole number)" : "")}");
    }

    /// <summary>
    /// Relies on the numeric order of TypeCode, where the integer types run without a gap from
    /// SByte to UInt64.
    /// </summary>
    static bool IsWhole(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;

    object ReadEnum(Type type, JsonElement e, string path)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                return ParseEnumName(type, e.GetString()!, path);
            case JsonValueKind.Number when e.TryGetInt64(out var n):
                var value = Enum.ToObject(type, n);
                // A [Flags] enum may hold a combination without a name of its own: with members 1
                // and 2, the number 3 is accepted here.
                if (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), false)) return value;
                throw Fail(path, $"{n} is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
            default:
                throw Expected(path, $"a {type.Name} name", e);
        }
    }

    object ParseEnumName(Type type, string name, string path)
    {
        // Enum.TryParse also accepts numeric text, defined or not, so "7" has to be turned away
        // before it gets there.
        bool numeric = name.Length > 0 && (char.IsDigit(name[0]) || name[0] == '-');
        if (!numeric && Enum.TryParse(type, name, ignoreCase: false, out var value)) return value!;
        throw Fail(path, $"'{name}' is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
    }

    object ReadVector(Type type, JsonElement e, string path)
    {
        int n = type == typeof(Float2) ? 2 : type == typeof(Float3) ? 3 : 4;
        // The object form sets components by field name, and those left out keep their initial
        // value.
        if (e.ValueKind == JsonValueKind.Object) return ReadFields(type, e, path);
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != n) throw Expected(path, $"an array of {n} numbers", e);
        Span<float> v = stackalloc float[4];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            v[i] = (float)ReadNumber(typeof(float), item, $"{path}[{i}]");
            i++;
        }
        return n switch
        {
            2 => new Float2(v[0], v[1]),
            3 => new Float3(v[0], v[1], v[2]),
            _ => new Float4(v[0], v[1], v[2], v[3]),
        };
    }
}
