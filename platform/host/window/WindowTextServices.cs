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

    public void StartTyping(Vector2 position, Vector2 size)
    {
        float density = SDL_GetWindowPixelDensity(window);
        var area = new SDL_Rect
        {
            x = (int)(position.X / density),
            y = (int)(position.Y / density),
            w = (int)(size.X / density),
            h = (int)(size.Y / density),
        };
        SDL_SetTextInputArea(window, &area, cursor: 0);
        SDL_StartTextInput(window);
    }

    public void StopTyping() => SDL_StopTextInput(window);
}
