namespace Zarvikon.Platform;

/// <summary>The text services of a host without a window.</summary>
public sealed class MemoryTextServices : ITextServices
{
    public string Clipboard { get; set; } = "";
    public bool IsTyping { get; private set; }

    public void StartTyping(Vector2 position, Vector2 size, bool numberPad) => IsTyping = true;

    public void StopTyping() => IsTyping = false;
}
