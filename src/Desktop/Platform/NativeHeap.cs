using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Platform;

/// <summary>
/// The C library's allocator on Linux, where the software renderer keeps its copies of the pictures. Left to itself, it raises the
/// size from which a block gets pages of its own whenever such a block is freed; a page freed within its heap then stays with the
/// process, so a released page of an atlas would never give its memory back. Smaller blocks, such as the renderer's own records
/// of a picture and the small pages, share heaps, one for each thread that allocates; what they free within a heap stays with the
/// process too, unless it is given back.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int MmapThresholdOption = -3;
    private const int OwnPagesFrom = 1 << 20;
    private static int _isGivingBack;
    private static bool _cannotGiveBack = !OperatingSystem.IsLinux();

    /// <summary>Fixes that size at a megabyte, which also stops it from moving.</summary>
    public static void GiveLargeBlocksPagesOfTheirOwn()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThresholdOption, OwnPagesFrom);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its memory its own way.
        }
    }

    /// <summary>
    /// Hands the whole pages that are free within the heaps back to the system, on a thread of the pool: it walks every heap,
    /// which a frame need not wait for. A call while one is under way does nothing.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (_cannotGiveBack || Interlocked.Exchange(ref _isGivingBack, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = Trim(0);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                _cannotGiveBack = true;
            }
            finally
            {
                Volatile.Write(ref _isGivingBack, 0);
            }
        }, null);
    }

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keepAtTheTop);

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
