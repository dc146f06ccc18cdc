using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>
/// Notices on X11 that other windows wholly cover the game's, which SDL reports there only once the window is unmapped.
/// Under a compositor every window stays in its sight, so this is never noticed and drawing goes on.
/// </summary>
internal static unsafe partial class X11Cover
{
    private const string Library = "libX11.so.6";
    private const nint VisibilityChangeMask = 1 << 16;
    private const int VisibilityNotify = 15;
    private const int VisibilityFullyObscured = 2;

    private static nuint watched;

    /// <summary>Only the game's thread may read it, as SDL calls the hook there while it takes the window's events.</summary>
    public static bool IsCovered { get; private set; }

    /// <summary>Starts watching the window, if it is an X11 window. There is one at a time.</summary>
    public static void Watch(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        nuint handle = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        XWindowAttributes attributes;
        if (display == 0 || handle == 0 || XGetWindowAttributes(display, handle, &attributes) == 0)
            return;

        (watched, IsCovered) = (handle, false);
        SDL_SetX11EventHook(&Notice, 0);

        // SDL's own choice of events is kept.
        _ = XSelectInput(display, handle, attributes.YourEventMask | VisibilityChangeMask);
    }

    public static void Forget()
    {
        if (watched == 0)
            return;

        SDL_SetX11EventHook(null, 0);
        (watched, IsCovered) = (0, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Notice(nint userData, nint anyEvent)
    {
        var visibility = (XVisibilityEvent*)anyEvent;
        if (visibility->Type == VisibilityNotify && visibility->Window == watched)
            IsCovered = visibility->State == VisibilityFullyObscured;
        return true;
    }

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nuint window, XWindowAttributes* attributes);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nuint window, nint eventMask);

    [StructLayout(LayoutKind.Sequential)]
    private struct XVisibilityEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int State;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
