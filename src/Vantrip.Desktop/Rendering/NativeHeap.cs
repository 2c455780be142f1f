using System.Runtime.InteropServices;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Keeps the C heap from handing memory back to the system after every draw. The software GL driver allocates
/// and frees large vertex buffers for each draw call; with the C library's starting limits the freed memory at
/// the top of the heap is returned at once and the next draw faults it in again page by page, which took
/// about half of a frame until some later large free happened to raise the limits. Setting the limits where
/// the C library would end up anyway makes every run steady from the first frame. Linux (glibc) only; elsewhere
/// nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // Blocks up to 32 MiB come from the heap, and up to 128 MiB of free space stays at its top.
            mallopt(MmapThreshold, 32 << 20);
            mallopt(TrimThreshold, 128 << 20);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without these knobs (not glibc): keep its own behaviour.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
