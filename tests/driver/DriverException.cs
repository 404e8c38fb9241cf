namespace Zarvikon.Driver;

/// <summary>The game logged an error, or a player could not have done what was asked.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
