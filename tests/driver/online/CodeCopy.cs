using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zarvikon.Driver;

/// <summary>
/// A second copy of our own assemblies, with statics of its own. The runtime and the libraries are shared.
/// </summary>
internal sealed class CodeCopy() : AssemblyLoadContext(nameof(CodeCopy))
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Runs the copy's twin of a lambda that takes no arguments.</summary>
    public object? Run(Delegate lambda)
    {
        var twin = (Delegate)Carry(lambda, [])!;
        return twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, [], null);
    }

    protected override Assembly? Load(AssemblyName name) =>
        name.Name?.StartsWith("Zarvikon.", StringComparison.Ordinal) == true
            ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location)
            : null;

    /// <summary>
    /// The value as the copy can hold it. Objects of our own classes stay behind, and arrive as null.
    /// </summary>
    /// <param name="carried">The closures so far: one may hold a lambda that holds it in turn.</param>
    private object? Carry(object? value, Dictionary<object, object> carried)
    {
        if (value is null)
            return null;
        if (value is Delegate lambda)
            return Twin(lambda.Method).CreateDelegate(Twin(lambda.GetType()), Carry(lambda.Target, carried));

        var type = value.GetType();
        if (Twin(type) == type)
            return value;
        if (type.IsEnum)
            return Enum.ToObject(Twin(type), value);
        return type.IsDefined(typeof(CompilerGeneratedAttribute)) ? CarryClosure(value, carried) : null;
    }

    private object CarryClosure(object closure, Dictionary<object, object> carried)
    {
        if (carried.TryGetValue(closure, out var twin))
            return twin;

        twin = carried[closure] = RuntimeHelpers.GetUninitializedObject(Twin(closure.GetType()));
        foreach (var field in closure.GetType().GetFields(AnyField))
            twin.GetType().GetField(field.Name, AnyField)!.SetValue(twin, Carry(field.GetValue(closure), carried));
        return twin;
    }

    private Type Twin(Type type)
    {
        using var lookUpHere = EnterContextualReflection();
        return Type.GetType(type.AssemblyQualifiedName!, throwOnError: true)!;
    }

    private MethodInfo Twin(MethodInfo method) =>
        Twin(method.DeclaringType!)
            .GetMethods(AnyField | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Single(twin => twin.MetadataToken == method.MetadataToken);
}
