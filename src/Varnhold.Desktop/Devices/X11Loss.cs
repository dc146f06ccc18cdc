using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>
/// Notices on X11 that the game's connection to the display is gone: the server has ended, or has dropped the game as a
/// window killed from outside. Xlib answers that by ending the process at once, before the pending save is written; since
/// libX11 1.7 it can be told to go on, and the game then closes in good order, asking nothing more of the display.
/// </summary>
internal static unsafe partial class X11Loss
{
    private const string Library = "libX11.so.6";

    private static volatile bool hasHappened;

    /// <summary>Xlib reports it on the thread that meets it, which is the game's.</summary>
    public static bool HasHappened => hasHappened;

    /// <summary>Starts watching the connection of the window, if it is an X11 window.</summary>
    public static void Watch(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad(Library, out nint x11))
            return;

        // Older versions end the process whatever the handler does, so their own report is left in place.
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorExitHandler", out nint setExitHandler))
            return;

        _ = XSetIOErrorHandler(&Notice);
        ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, nint, void>, nint, void>)setExitHandler)(
            display, &GoOn, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Notice(nint display)
    {
        hasHappened = true;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void GoOn(nint display, nint userData)
    {
        // Returning is what keeps the process.
    }

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
