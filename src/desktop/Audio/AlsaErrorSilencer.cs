using System.Runtime.InteropServices;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// Stops libasound printing its own errors. On a Linux machine without a sound card, Raylib's probe of ALSA makes
/// libasound write some thirty "ALSA lib … cannot find card" lines to stderr; <see cref="DesktopAudio"/> reports the
/// missing device in one line of its own instead.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string AlsaLibrary = "libasound.so.2";

    /// <summary>Installs a do-nothing ALSA error handler; does nothing where libasound is absent.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Kept loaded for good: the handler lives in libasound's globals, which Raylib's later load of the same
        // library shares.
        if (!NativeLibrary.TryLoad(AlsaLibrary, out IntPtr library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setHandler)) return;
        var set = (delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
        set(&Ignore);
    }

    /// <summary>
    /// libasound's handler is variadic; taking only the fixed arguments is safe on the Linux calling conventions,
    /// where the extra ones are simply left unread.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
