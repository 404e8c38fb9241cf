using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Zarvikon.Core;

namespace Zarvikon.Server;

/// <summary>
/// Compiles the server's and the rules' own methods on a thread beside the writer while the world is read and then
/// beside the play. A duty that first falls due hours into the play, a law or a season's end, would otherwise hold
/// everybody while its code is compiled for the first time, and so would the first "hello" and the beat's first duties
/// right after the server listens.
/// </summary>
internal static class CompiledAhead
{
    /// <summary>
    /// The records that a "hello" and the first writes read or copy besides the documents: a message, the world's
    /// lines, an alliance's view, a base, an order.
    /// </summary>
    internal static readonly Type[] Copied =
    [
        typeof(ClientMessage),
        typeof(WorldMessage),
        typeof(AllianceView),
        typeof(BaseLayout),
        typeof(EventMessage),
    ];

    /// <summary>
    /// Starts compiling beside the reading of the world and the play, the server's code and the rules' each on two
    /// threads of their own, as a "hello" and the beat's first duties call both; it gives up between two methods once
    /// the server stops.
    /// </summary>
    public static void Begin(CancellationToken stop) =>
        _compiling = [
            Beside("Compiling the server ahead", () => CompileAll(stop, ServerCode, share: (0, 2))),
            Beside("Compiling the server ahead", () => Precompiling.All(ServerCode, callsFollowed: 3, stop, (1, 2))),
            Beside("Compiling the rules ahead", () => Precompiling.All(RulesCode, callsFollowed: 3, stop, (0, 2))),
            Beside("Compiling the rules ahead", () => Precompiling.All(RulesCode, callsFollowed: 3, stop, (1, 2))),
        ];

    /// <summary>The threads that <see cref="Begin"/> started.</summary>
    private static Thread[] _compiling = [];

    /// <summary>
    /// Waits until the compiling that <see cref="Begin"/> started has ended, or until the stopwatch reads
    /// <paramref name="until"/>. A small world is read in about half the time that the compiling takes, and the
    /// first writes after it then compiled some ninety methods each on the writer, 30 ms and more, as the first
    /// players came and the beat caught up with what fell due while the server was down.
    /// </summary>
    /// <returns>Whether it has all ended.</returns>
    public static bool WaitToEnd(long until)
    {
        foreach (var thread in _compiling)
        {
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), until);
            if (left <= TimeSpan.Zero || !thread.Join(left))
                return false;
        }
        return true;
    }

    private static readonly Assembly[] ServerCode = [typeof(Realm).Assembly];
    private static readonly Assembly[] RulesCode = [typeof(GameDay).Assembly];

    /// <summary>
    /// Writes and reads one of each kind of document on a thread of its own, each as it will be when first stored or
    /// first read, such as a mailbox read when its player first comes.
    /// </summary>
    public static void RehearseDocuments(IReadOnlyList<Type> documents, CancellationToken stop) =>
        Beside(
            "Rehearsing documents",
            () =>
            {
                foreach (var type in documents)
                {
                    if (stop.IsCancellationRequested)
                        break;
                    // Written nowhere, and stored nowhere.
                    Rehearse(() => RecordJson.WriteUtf8(Filled(type, depth: 0)!));
                    RehearseCopy(type);
                }
            }
        );

    private static Thread Beside(string name, Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles every method of the server and the rules that can be, and gives how many it compiled.</summary>
    /// <remarks>
    /// The records that the first writes send or copy come first, as the code that writes and reads a record is made
    /// only then. Then every method, with the generic code that they call three steps deep, for the types that they
    /// give it: the server has the memory, and a duty's first call of such code would otherwise be compiled on the
    /// writer.
    /// </remarks>
    internal static int CompileAll(
        CancellationToken stop,
        Assembly[]? assemblies = null,
        (int Index, int Of)? share = null
    )
    {
        foreach (var type in Copied)
        {
            if (stop.IsCancellationRequested)
                return 0;
            RehearseCopy(type);
        }
        foreach (var type in Messages)
        {
            if (stop.IsCancellationRequested)
                return 0;
            // Sent nowhere.
            if (Filled(type, depth: 0) is { } message)
                Rehearse(() => RecordJson.WriteUtf8(message));
        }
        return Precompiling.All(assemblies ?? [.. ServerCode, .. RulesCode], callsFollowed: 3, stop, share);
    }

    /// <summary>What the server sends: each record of the rules that names its kind of message.</summary>
    internal static IEnumerable<Type> Messages =>
        typeof(GameDay)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
                && type.GetField("t", BindingFlags.Public | BindingFlags.Instance)?.FieldType == typeof(string)
                && type.GetConstructor(Type.EmptyTypes) is not null
            );

    /// <summary>
    /// Copies a fresh record, as a document is read and an order copied for the game: reflection makes the code that
    /// writes and reads a type when it first does, and the first order after a start (an arena fight's result, a
    /// claimed reward) held the writer for some milliseconds while it did. Fresh records, and no game, are touched.
    /// </summary>
    internal static void RehearseCopy(Type type)
    {
        if (Filled(type, depth: 0) is not { } record)
            return;
        Rehearse(() => CopyMethod.MakeGenericMethod(type).Invoke(null, [record]));
    }

    private static readonly MethodInfo CopyMethod = typeof(RecordJson).GetMethod(nameof(RecordJson.Copy))!;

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
