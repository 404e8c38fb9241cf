namespace Zarvikon.Platform;

/// <summary>The program cannot start on this machine. The message is one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
