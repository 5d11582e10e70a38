using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Platform;

/// <summary>
/// The C library's allocator on Linux, where the software renderer keeps its copies of the pictures. Left to itself, it raises the
/// size from which a block gets pages of its own whenever such a block is freed; a page freed within its heap then stays with the
/// process, so a released page of an atlas would never give its memory back.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int MmapThresholdOption = -3;
    private const int OwnPagesFrom = 1 << 20;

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

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
