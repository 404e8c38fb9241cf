using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarvikon.Core;

/// <summary>
/// Makes an assembly's methods ready to be called, for the client and the server alike, each of which does it on a
/// thread of its own beside the play: code first needed minutes or hours in (a screen, a law, a season's end) would
/// otherwise hold its first frame or write while it is compiled. Nothing is run.
/// </summary>
public static class Precompiling
{
    /// <summary>Compiles every method that can be, until told to stop, and gives how many it compiled.</summary>
    public static int All(IEnumerable<Assembly> assemblies, CancellationToken stop)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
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
        // A type whose methods name an assembly that is not there has nothing to compile ahead.
        catch (Exception error) when (error is not OutOfMemoryException)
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
