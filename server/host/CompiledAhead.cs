using System.Collections;
using System.Reflection;
using Zarvikon.Core;

namespace Zarvikon.Server;

/// <summary>
/// Compiles the server's and the rules' own methods on a thread beside the writer once the server listens. A duty that
/// first falls due hours into the play, a law or a season's end, would otherwise hold everybody while its code is
/// compiled for the first time.
/// </summary>
internal static class CompiledAhead
{
    /// <summary>Starts compiling beside the play; it gives up between two methods once the server stops.</summary>
    /// <param name="documents">The types of the documents, each written once empty as it will be when first stored.</param>
    public static void Begin(IReadOnlyList<Type> documents, CancellationToken stop)
    {
        var thread = new Thread(() => CompileAll(stop, documents)) { IsBackground = true, Name = "Compiling ahead" };
        thread.Start();
    }

    /// <summary>Compiles every method of the server and the rules that can be, and gives how many it compiled.</summary>
    /// <remarks>
    /// With the generic code that they call three steps deep, for the types that they give it: the server has the
    /// memory, and a duty's first call of such code would otherwise be compiled on the writer.
    /// </remarks>
    internal static int CompileAll(CancellationToken stop, IReadOnlyList<Type>? documents = null)
    {
        var compiled = Precompiling.All([typeof(Realm).Assembly, typeof(GameDay).Assembly], callsFollowed: 3, stop);
        if (stop.IsCancellationRequested)
            return compiled;
        Rehearse(RehearseOrders);
        foreach (var type in documents ?? [])
        {
            if (stop.IsCancellationRequested)
                break;
            // Written nowhere, and stored nowhere.
            Rehearse(() => RecordJson.WriteUtf8(Filled(type, depth: 0)!));
        }
        return compiled;
    }

    /// <summary>A failure here would end the process, as nothing above the thread catches it; the play would only be slower.</summary>
    private static void Rehearse(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is not OutOfMemoryException) { }
    }

    /// <summary>
    /// Copies and writes an empty order, as every order is copied for the game and sent: reflection makes the code
    /// that writes and reads a type when it first does, and the first order after a start (an arena fight's result, a
    /// claimed reward) held the writer for some milliseconds while it did. Fresh records, and no game, are touched.
    /// </summary>
    private static void RehearseOrders() => _ = RecordJson.Copy((EventMessage)Filled(typeof(EventMessage), depth: 0)!);

    /// <summary>
    /// A fresh record with one of what each of its lists may hold and each record that it may leave out, made with
    /// the values that a new one has: reflection writes the fields of a type only when it meets one, and the code
    /// that it makes for them is what is rehearsed. None where no record of the type can be made so.
    /// </summary>
    internal static object? Filled(Type type, int depth)
    {
        if (type == typeof(string))
            return "";
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        // A record that held itself would never end.
        if (depth > 8)
            return null;
        if (type.IsArray && type.GetElementType() is { } element)
        {
            var array = Array.CreateInstance(element, 1);
            array.SetValue(Filled(element, depth + 1), 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Filled(type.GetGenericArguments()[0], depth + 1));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            var (key, value) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
            if (Filled(key, depth + 1) is { } made)
                map[made] = Filled(value, depth + 1);
            return map;
        }
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly && !field.FieldType.IsValueType && Filled(field.FieldType, depth + 1) is { } filled)
                field.SetValue(record, filled);
        }
        return record;
    }
}
