using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarvikon.Server;

/// <summary>
/// Compiles the server's and the rules' own methods on a thread beside the writer once the server listens. A duty that
/// first falls due hours into the play, a law or a season's end, would otherwise hold everybody while its code is
/// compiled for the first time. Nothing is run: a method is only made ready to be called.
/// </summary>
internal static class CompiledAhead
{
    /// <summary>Starts compiling beside the play; it gives up between two methods once the server stops.</summary>
    public static void Begin(CancellationToken stop)
    {
        var thread = new Thread(() => CompileAll(stop)) { IsBackground = true, Name = "Compiling ahead" };
        thread.Start();
    }

    /// <summary>Compiles every method that can be, until told to stop, and gives how many it compiled.</summary>
    internal static int CompileAll(CancellationToken stop)
    {
        var compiled = 0;
        foreach (var assembly in new[] { typeof(Realm).Assembly, typeof(GameDay).Assembly })
        foreach (var type in TypesIn(assembly))
        foreach (var method in CompilableMethods(type))
        {
            if (stop.IsCancellationRequested)
                return compiled;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            // One that the runtime will not compile ahead is compiled when first called, as it would have been.
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                continue;
            }
        }
        return compiled;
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
        catch (Exception error) when (error is TypeLoadException or FileNotFoundException)
        {
            return [];
        }
        return methods.Where(method =>
            !method.IsAbstract
            && !method.ContainsGenericParameters
            && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
            && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime))
                == 0
        );
    }
}
