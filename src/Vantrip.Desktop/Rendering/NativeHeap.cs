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

    /// <summary>
    /// Faults in <paramref name="bytes"/> of the C heap on a worker thread, to be handed back with
    /// <see cref="PagesAhead.Release"/> from the thread that called this (the window's, whose heap it is): the GL
    /// driver's first textures then reuse pages already there instead of faulting them in one by one inside the
    /// first frame. Linux (glibc) only; elsewhere it does nothing.
    /// </summary>
    public static PagesAhead FaultInAhead(int bytes) => new(OperatingSystem.IsLinux() ? bytes : 0);

    /// <summary>Heap blocks whose pages a worker is touching; see <see cref="FaultInAhead"/>.</summary>
    public sealed unsafe class PagesAhead
    {
        // Blocks below the heap's mapping threshold come from the heap itself, and go back to its top when freed.
        private const int BlockBytes = 8 << 20;
        private const int PageBytes = 4096;
        private readonly IntPtr[] _blocks;
        private readonly Thread? _toucher;

        internal PagesAhead(int bytes)
        {
            _blocks = new IntPtr[(bytes + BlockBytes - 1) / BlockBytes];
            if (_blocks.Length == 0) return;
            try
            {
                for (int i = 0; i < _blocks.Length; i++) _blocks[i] = malloc(BlockBytes);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                return;
            }
            _toucher = new Thread(Touch) { Name = "Heap pages ahead", IsBackground = true };
            _toucher.Start();
        }

        private void Touch()
        {
            foreach (IntPtr b in _blocks)
            {
                if (b == IntPtr.Zero) continue;
                byte* p = (byte*)b;
                for (int o = 0; o < BlockBytes; o += PageBytes) p[o] = 0;
            }
        }

        /// <summary>Waits for the worker and frees the blocks (their pages stay with the heap); once is enough.</summary>
        public void Release()
        {
            if (_toucher is null) return;
            _toucher.Join();
            for (int i = _blocks.Length - 1; i >= 0; i--)
                if (_blocks[i] != IntPtr.Zero) free(_blocks[i]);
            Array.Clear(_blocks);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc")]
    private static partial IntPtr malloc(nint size);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void free(IntPtr block);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
