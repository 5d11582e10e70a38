namespace Hollowmere.Desktop.Platform;

/// <summary>
/// What the game gives back to the system once the pages of closed windows have gone, when nothing of those windows is on the
/// screen: the free pages of the C heaps, and the garbage that the windows left in the managed heap. A town at rest allocates
/// nothing, so that garbage would otherwise wait, and keep its memory, until play made the collector come by itself.
/// </summary>
internal static class HeldMemory
{
    /// <summary>
    /// Less garbage than this is left to the collector's own pace: a full collection takes a frame or two. A few windows leave more,
    /// which would otherwise stay for as long as the town is at rest.
    /// </summary>
    public const long WorthCollecting = 8 << 20;

    public static void GiveBack()
    {
        // What the last full collection kept, measured as the total is: its free gaps are no objects.
        var keptByTheLastFull = 0L;
        foreach (var generation in GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo)
            keptByTheLastFull += generation.SizeAfterBytes - generation.FragmentationAfterBytes;
        if (GC.GetTotalMemory(forceFullCollection: false) - keptByTheLastFull >= WorthCollecting)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }
}
