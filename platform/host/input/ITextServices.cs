namespace Zarvikon.Platform;

/// <summary>What a text field needs of the desktop.</summary>
public interface ITextServices
{
    /// <summary>The clipboard's text, empty when it holds none.</summary>
    string Clipboard { get; set; }

    /// <summary>
    /// Turns on <see cref="TextInput"/> events. The field's box, in pixels from the top left, is where an input
    /// method puts its choices; an on-screen keyboard may be asked for its number pad.
    /// </summary>
    void StartTyping(Vector2 position, Vector2 size, bool numberPad);

    void StopTyping();
}
