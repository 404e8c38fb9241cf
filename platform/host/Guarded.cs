namespace Zarvikon.Platform;

internal static class Guarded
{
    /// <summary>Runs one step of the game's code. An exception is logged, and the frame goes on.</summary>
    public static void Run<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    public static void Raise(Action? handlers) => Run(handlers, static action => action?.Invoke());

    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        if (handlers is not null)
            Run(argument, handlers);
    }
}
