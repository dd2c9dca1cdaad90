using System.Runtime.InteropServices;

namespace Tulvo.Desktop.Startup;

/// <summary>
/// On Linux, glibc gives threads that allocate at the same time heaps of their own (up to eight per core), and
/// each keeps the pages it once used; the drawing, font and sound code warming up on the thread pool at start
/// would leave several such heaps. Two are enough for a program whose work is on one thread.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;

    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no per-thread heaps): nothing to limit.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
