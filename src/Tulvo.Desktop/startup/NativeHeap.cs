using System.Runtime.InteropServices;

namespace Tulvo.Desktop.Startup;

/// <summary>
/// On Linux, glibc gives threads that allocate at the same time heaps of their own (up to eight per core), and
/// each keeps the pages it once used; the drawing, font and sound code warming up on the thread pool at start
/// would leave several such heaps. Two are enough for a program whose work is on one thread. And glibc raises
/// the size from which a block gets pages of its own each time such a block is freed, up to 32 MB, so that the
/// kept pixels and decoded pictures, once let go, stay in the heap as the process's peak; fixed at 128 KB, a
/// freed picture goes back to the system.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMax, 2);
            _ = mallopt(MmapThreshold, 128 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has neither per-thread heaps nor a moving threshold): nothing to set.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
