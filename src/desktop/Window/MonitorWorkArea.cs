using System.Runtime.InteropServices;
using Hillhop.Desktop.Rendering;
using Raylib_cs;

namespace Hillhop.Desktop.Window;

/// <summary>
/// The part of the window's monitor that windows may use: the monitor less the desktop's panels
/// and docks. Raylib tells only the monitor's size, so the panels come from the X window system's
/// _NET_WORKAREA, which desktops that have panels publish; without it (no X server, no desktop
/// publishing it) the whole monitor counts.
/// </summary>
public static partial class MonitorWorkArea
{
    /// <summary>X's ready-made atom for whole numbers, the type _NET_WORKAREA holds.</summary>
    const nuint CardinalAtom = 6;

    /// <summary>The work area of the monitor the window is on, desktop pixels.</summary>
    public static PixelRect OfCurrentMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var whole = new PixelRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return DesktopWorkArea() is { } work && Intersect(whole, work) is { } usable ? usable : whole;
    }

    static PixelRect? Intersect(PixelRect a, PixelRect b)
    {
        int left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        int right = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : null;
    }

    /// <summary>The first desktop's work area as the window system publishes it, or null.</summary>
    static PixelRect? DesktopWorkArea()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            try { return ReadWorkArea(display); }
            finally { XCloseDisplay(display); }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    static PixelRect? ReadWorkArea(nint display)
    {
        nuint atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == 0) return null;
        int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, CardinalAtom,
            out _, out int format, out nuint count, out _, out nint data);
        if (data == 0) return null;
        try
        {
            // Format 32 comes as C longs, one per value: x, y, width and height of the first desktop.
            if (status != 0 || format != 32 || count < 4) return null;
            long Value(int i) => Marshal.ReadInt64(data, i * sizeof(long));
            return new PixelRect((int)Value(0), (int)Value(1), (int)Value(2), (int)Value(3));
        }
        finally
        {
            XFree(data);
        }
    }

    const string X11 = "libX11.so.6";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint requiredType,
        out nuint actualType, out int actualFormat, out nuint itemCount, out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
