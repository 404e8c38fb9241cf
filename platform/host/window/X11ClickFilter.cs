using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zarvikon.Platform;

/// <summary>
/// X11 reports each button twice: from the mouse itself, then from the pointer that it drives. A window manager may
/// hold the second report back until a quick click is over, and SDL then counts two clicks. This drops the echo.
/// </summary>
internal static unsafe class X11ClickFilter
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    // The server's time of the latest press and the latest release that came from a mouse itself.
    private static readonly uint?[] Latest = new uint?[2];

    public static void Install()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetX11EventHook(&LetsThrough, userdata: 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool LetsThrough(nint userdata, nint xEvent)
    {
        var cookie = (Cookie*)xEvent;
        if (cookie->Type != GenericEvent || cookie->Kind is not (ButtonPress or ButtonRelease) || cookie->Data is null)
            return true;

        var button = *cookie->Data;
        ref uint? latest = ref Latest[cookie->Kind - ButtonPress];
        if (button.Device != button.SourceDevice)
            return latest is null || (int)((uint)button.Time - latest.Value) > 0;
        latest = (uint)button.Time;
        return true;
    }

    /// <summary>Xlib's envelope of an extension's event.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int WasSent;
        public nint Display;
        public int Extension;
        public int Kind;
        public uint Id;
        public DeviceEvent* Data;
    }

    /// <summary>The start of XInput's event of a button.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int WasSent;
        public nint Display;
        public int Extension;
        public int Kind;
        public nuint Time;
        public int Device;
        public int SourceDevice;
    }
}
