/*
 * Start runs Rewrite on a thread of its own, which unpacks each entry of the source, packs it
 * again through BundleWriter in memory and writes the target at the end. Callers poll IsDone and
 * Progress meanwhile, and a failure reaches them as Error, not as an exception.
 */
namespace Kelvane.Engine;

/// <summary>Rewrites a bundle file on a background thread, with every entry in the LZ4 form that loads fastest.</summary>
public sealed class BundleRecompression : IWait
{
    private volatile bool _isDone;
    private volatile float _progress;

    private BundleRecompression()
    {
    }

    public bool IsDone => _isDone;

    public float Progress => _progress;

    public bool Success => IsDone && Error is null;

    /// <summary>Why it failed, once it is done.</summary>
    public string? Error { get; private set; }

    public static BundleRecompression Start(string source, string target, ThreadPriority priority)
    {
        var operation = new BundleRecompression();
        new Thread(() => operation.Run(source, target)) { IsBackground = true, Priority = priority }.Start();
        return operation;
    }

    private void Run(string source, string target)
    {
        try
        {
            Rewrite(source, target);
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }

        // The volatile _isDone is set last, so whoever sees it true also sees the final Error and
        // Progress.
        _progress = 1;
        _isDone = true;
    }

    private void Rewrite(string source, string target)
    {
        using var bundle = BundleFile.Open(source);
        var writer = new BundleWriter();
        foreach (var (index, path) in bundle.EntryPaths.Index())
        {
            writer.Add(path, bundle.ReadBytes(path));
            // Of four entries the last gives 0.75; only Run sets 1, after the file is written or
            // has failed.
            _progress = (float)index / bundle.EntryPaths.Count;
        }

        AtomicFile.Write(target, writer.ToArray());
    }
}
