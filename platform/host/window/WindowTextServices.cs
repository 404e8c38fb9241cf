/*
 * Gives the app the clipboard and text entry of one SDL window, turning the app's pixels into the
 * window's points.
 */
using SDL;
using static SDL.SDL3;

namespace Zarvikon.Platform;

internal sealed unsafe class WindowTextServices(SDL_Window* window) : ITextServices
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void StartTyping(Vector2 position, Vector2 size, bool numberPad)
    {
        float density = SDL_GetWindowPixelDensity(window);
        // SDL wants whole points: 300 pixels at a density of 2 become 150, and fractions are cut
        // off.
        var area = new SDL_Rect
        {
            x = (int)(position.X / density),
            y = (int)(position.Y / density),
            w = (int)(size.X / density),
            h = (int)(size.Y / density),
        };
        SDL_SetTextInputArea(window, &area, cursor: 0);

        var type = numberPad ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_NUMBER : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        // The property group carries the keyboard type into the start call, and is destroyed after
        // it so that none pile up.
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_StartTextInputWithProperties(window, properties);
        SDL_DestroyProperties(properties);
    }

    public void StopTyping() => SDL_StopTextInput(window);
}
