using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Zarvikon.Core;

/// <summary>
/// Makes an assembly's methods ready to be called, for the client and the server alike, each of which does it on a
/// thread of its own beside the play: code first needed minutes or hours in (a screen, a law, a season's end) would
/// otherwise hold its first frame or write while it is compiled. Nothing is run.
/// </summary>
public static class Precompiling
{
    /// <summary>
    /// Compiles every method that can be, until told to stop, and gives how many it compiled.
    /// </summary>
    /// <param name="callsFollowed">
    /// How far the calls are followed into the generic code that the assemblies' own methods call: each step is the code
    /// that the step before makes or calls, with the very types that it gives. Three steps make about fifteen times as
    /// many methods ready as none, and hold some 50 MB more of compiled code.
    /// </param>
    /// <param name="share">
    /// Which of so many threads this is, each compiling every so many types from its own: a few of them have code
    /// ready sooner than one.
    /// </param>
    public static int All(
        IEnumerable<Assembly> assemblies,
        int callsFollowed,
        CancellationToken stop,
        (int Index, int Of)? share = null
    )
    {
        var (index, of) = share ?? (0, 1);
        var walk = new Walk(callsFollowed, stop);
        foreach (var assembly in assemblies)
        foreach (var type in TypesIn(assembly).Where((_, at) => at % of == index))
        foreach (var method in CompilableMethods(type))
        {
            if (stop.IsCancellationRequested)
                return walk.Compiled;
            walk.Compile(method, depth: 0);
        }
        walk.FollowCalls();
        return walk.Compiled;
    }

    /// <summary>
    /// The methods compiled so far, and those whose bodies are still to be read for the generic code that they call.
    /// A generic method or a method of a generic type is compiled only for the types that a caller gives it, and only
    /// when first called, which a method's own compiling does not do; so each of them that a body names with types of
    /// its own is compiled here too, and so is every method of a generic type that a body makes.
    /// </summary>
    private sealed class Walk(int callsFollowed, CancellationToken stop)
    {
        private readonly HashSet<MethodBase> _seen = [];
        private readonly HashSet<Type> _typesMade = [];
        private readonly Queue<(MethodBase Method, int Depth)> _unread = new();

        public int Compiled { get; private set; }

        public void Compile(MethodBase method, int depth)
        {
            if (!_seen.Add(method) || !TryPrepare(method))
                return;
            Compiled++;
            if (depth < callsFollowed)
                _unread.Enqueue((method, depth));
        }

        public void FollowCalls()
        {
            while (!stop.IsCancellationRequested && _unread.TryDequeue(out var next))
                foreach (var (callee, made) in GenericCallees(next.Method))
                {
                    if (stop.IsCancellationRequested)
                        return;
                    Compile(callee, next.Depth + 1);
                    // With the methods that it takes from the generic types it comes from, as they too are called on it.
                    for (var type = made; type is { IsGenericType: true } && _typesMade.Add(type); type = type.BaseType)
                        foreach (var method in CompilableMethods(type))
                            Compile(method, next.Depth + 1);
                }
        }
    }

    internal static bool TryPrepare(MethodBase method)
    {
        try
        {
            // A method that only implements an interface (an enumerator's MoveNext, a list's GetEnumerator) has no
            // entry point until something asks for one, and is not compiled ahead without it: it would be compiled
            // when first called, on the thread that calls it. Asking for the pointer runs nothing.
            _ = method.MethodHandle.GetFunctionPointer();
        }
        catch (Exception error) when (error is not OutOfMemoryException) { }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, InstantiationOf(method));
            return true;
        }
        // One that the runtime will not compile ahead is compiled when first called, as it would have been.
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>The type arguments of its type, then its own; none for a method that is not generic at all.</summary>
    private static RuntimeTypeHandle[]? InstantiationOf(MethodBase method)
    {
        var ofType = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [];
        var own = method.IsGenericMethod ? method.GetGenericArguments() : [];
        return ofType.Length + own.Length == 0 ? null : [.. ofType.Concat(own).Select(argument => argument.TypeHandle)];
    }

    /// <summary>
    /// The generic methods that the body calls, makes a delegate of or makes an object with, as they are given their
    /// type arguments there; with each object made, its generic type.
    /// </summary>
    internal static List<(MethodBase Callee, Type? Made)> GenericCallees(MethodBase method)
    {
        List<(MethodBase, Type?)> callees = [];
        try
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                return callees;
            var typeArguments = method.DeclaringType is { IsGenericType: true } type
                ? type.GetGenericArguments()
                : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var at = 0; at < code.Length; )
            {
                var instruction = code[at] == 0xFE ? TwoByteCodes[code[at + 1]] : OneByteCodes[code[at]];
                if (instruction.Size == 0)
                    break;
                at += instruction.Size;
                if (
                    instruction.OperandType == OperandType.InlineMethod
                    && method.Module.ResolveMethod(BitConverter.ToInt32(code, at), typeArguments, methodArguments)
                        is { } callee
                    && IsGenericInstance(callee)
                )
                    callees.Add((callee, instruction == OpCodes.Newobj ? callee.DeclaringType : null));
                at += OperandSize(instruction.OperandType, code, at);
            }
        }
        // A body that names what cannot be loaded is left at what was found before it.
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return callees;
        }
        return callees;
    }

    private static bool IsGenericInstance(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsGenericType: true })
        && !method.ContainsGenericParameters
        && HasBody(method);

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static int OperandSize(OperandType type, byte[] code, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    private static readonly OpCode[] OneByteCodes = new OpCode[0x100];
    private static readonly OpCode[] TwoByteCodes = new OpCode[0x100];

    static Precompiling()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (value >> 8 == 0xFE ? TwoByteCodes : OneByteCodes)[value & 0xFF] = code;
        }
    }

    private static Type[] TypesIn(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    /// <summary>
    /// What has a body of its own to compile: not what waits for type arguments, which only a call gives, nor a type's
    /// own initializer, which would run.
    /// </summary>
    private static IEnumerable<MethodBase> CompilableMethods(Type type)
    {
        if (type.ContainsGenericParameters)
            return [];
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static;
        MethodBase[] methods;
        try
        {
            methods =
            [
                .. type.GetMethods(Declared),
                .. type.GetConstructors(Declared).Where(constructor => !constructor.IsStatic),
            ];
        }
        // A type whose methods name an assembly that is not there has nothing to compile ahead.
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return [];
        }
        return methods.Where(method => !method.ContainsGenericParameters && HasBody(method));
    }
}
