using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarvikon.Platform;

/// <summary>
/// Compiles an app's own methods on a thread beside the play, once for the process. A screen first shown minutes in
/// would otherwise hold its first frame while its code is compiled. Nothing is run: a method is only made ready to be
/// called.
/// </summary>
public static class CompiledAhead
{
    private static int _begun;

    /// <summary>Starts compiling the assemblies' methods, in their order, unless that was begun already.</summary>
    public static void Begin(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1)
            return;
        var thread = new Thread(() => CompileAll(assemblies))
        {
            IsBackground = true,
            Name = "Compiling ahead",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    /// <summary>Compiles every method that can be, and gives how many it compiled.</summary>
    internal static int CompileAll(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
        foreach (var type in TypesIn(assembly))
        foreach (var method in CompilableMethods(type))
        {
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
