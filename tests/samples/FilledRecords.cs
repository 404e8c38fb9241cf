using System.Collections;
using System.Reflection;

namespace Zarvikon.Samples;

/// <summary>
/// Records with every field set: each list holds one of what it may hold, each record that may be left out is there,
/// and each text holds letters that are escaped and letters that are not. A writer that leaves out a field, or writes
/// one too many, or writes one differently, shows in its text.
/// </summary>
public static class FilledRecords
{
    public const string Text = "درع \"7\"\\\n\t\u200f<a href='x'>&\u0001😀";

    public static T Of<T>()
        where T : notnull => (T)Value(typeof(T), depth: 0)!;

    private static object? Value(Type type, int depth)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Value(underlying, depth);
        if (type == typeof(string))
            return Text;
        if (type == typeof(bool))
            return true;
        if (type == typeof(double))
            return 1.0 / 3;
        if (type.IsEnum)
            return Enum.ToObject(type, 1);
        if (type.IsPrimitive)
            return Convert.ChangeType(1_800_000_007, type);
        // A record that held itself would never end.
        if (depth > 8)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Value(type.GetGenericArguments()[0], depth + 1));
            return list;
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(record, Value(field.FieldType, depth + 1));
        return record;
    }
}
