using System.Runtime.InteropServices;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// Has the C library's allocator give large blocks a mapping of their own, handed back to the system
/// the moment they are freed. The software OpenGL driver keeps textures in ordinary heap memory, and
/// glibc by default raises its threshold for own mappings to the largest block freed so far: after
/// the first big picture's upload buffer is freed, the next pictures land in the main heap, whose
/// freed middle is never given back, and a level's start leaves tens of megabytes resident that
/// nothing uses. Set before the window opens; other C libraries keep their own policy.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up get a mapping of their own, bytes: pictures and textures, not the small allocations of a frame.</summary>
    private const int OwnMappingFrom = 1 << 20;

    /// <summary>glibc's <c>M_MMAP_THRESHOLD</c> setting of <c>mallopt</c>; setting it also stops the threshold from rising.</summary>
    private const int MmapThresholdSetting = -3;

    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThresholdSetting, OwnMappingFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator's own policy stays.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int setting, int value);
}
