/*
 * Sets up a headless engine in a temporary folder, with an HTTP handler that serves files from
 * memory instead of a network. Game time moves only when a test steps the platform, so RunUntil,
 * Await, Prepare and Run all play frames until something has happened, while WaitFor waits for
 * other threads without a frame. FileHost records each request before it answers, and tests can
 * replace its answers for a while.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Kelvane.Bundles.Tests;

/// <summary>A running engine with a data folder, a folder of shipped files, and a host that serves files by name.</summary>
public abstract class HostTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bundles-");

    /// <summary>
    /// Field and property initializers run before a constructor's body, so the folder and the host
    /// exist by now.
    /// </summary>
    protected HostTest() =>
        Platform = new HeadlessPlatform(Path.Combine(Folder, "data")) { HttpHandler = Host, StreamingAssetsDirectory = Shipped };

    protected HeadlessPlatform Platform { get; }

    protected FileHost Host { get; } = new();

    protected string Folder => _folder.FullName;

    protected string Shipped => Path.Combine(Folder, "shipped");

    public void Dispose()
    {
        // The platform goes first, because its data directory lies in the folder that is deleted
        // next.
        Platform.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    protected static void Write(string path, byte[] bytes)
    {
        // WriteAllBytes doesn't create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    protected void RunUntil(Func<bool> condition)
    {
        // The condition is asked before each frame, so one that already holds costs no frame. One
        // that still fails after 2000 frames fails the test instead of hanging it.
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "It never happened.");
            Platform.Step();
        }
    }

    /// <summary>Waits, without playing a frame, for what other threads do.</summary>
    protected static void WaitFor(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)), "It never happened.");

    protected T Await<T>(T task) where T : IWait
    {
        RunUntil(() => task.IsDone);
        return task;
    }

    protected (string Error, long Bytes) Prepare(IAssetsManager manager)
    {
        (string, long)? answer = null;
        // Set before Prepare, which needs it to find the manifest. The host looks only at the last
        // segment of an address, so nothing has to exist under this one.
        manager.Url = "http://host/1.0";
        manager.Prepare((error, bytes) => answer = (error, bytes));
        RunUntil(() => answer is not null);
        return answer!.Value;
    }

    protected string Run(Action<ProgressCallback?, DoneCallback?> run, ProgressCallback? onProgress = null)
    {
        // Null means that the callback hasn't come yet. It can't stand for success, which is
        // reported as an empty string.
        string? answer = null;
        run(onProgress, error => answer = error);
        RunUntil(() => answer is not null);
        return answer!;
    }

    /// <summary>
    /// A body that says when its reader comes back for more after its first bytes: by then the reader has counted them.
    /// </summary>
    protected sealed class Telling(Stream inner, ManualResetEventSlim read) : Stream
    {
        private bool _handedOut;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            // Signals before the inner read, which may wait long for more bytes. The first read
            // never signals, as nothing was handed out before it.
            if (_handedOut)
                read.Set();
            var count = await inner.ReadAsync(buffer, cancellationToken);
            // A read of zero bytes doesn't count as handing something out, and once set the flag
            // stays set.
            _handedOut |= count > 0;
            return count;
        }

        public override System.Threading.Tasks.Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        /// <summary>
        /// Goes through the asynchronous read, so that a synchronous reader gives the same signal.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer, offset, count).GetAwaiter().GetResult();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    protected sealed class FileHost : HttpMessageHandler
    {
        /// <summary>
        /// Concurrent, like the queue of requests, because requests can come from other threads
        /// while the test changes or reads the collections.
        /// </summary>
        public ConcurrentDictionary<string, byte[]> Files { get; } = [];

        public ConcurrentQueue<Uri> Requests { get; } = [];

        /// <summary>Answers in place of the files while it is set.</summary>
        public Func<HttpResponseMessage>? Answer { get; set; }

        /// <summary>Answers in place of the file of a name, unless it gives null.</summary>
        public Func<string, HttpResponseMessage?>? AnswerFor { get; set; }

        /// <summary>The files that were asked for, manifests aside.</summary>
        public string[] Downloads => [.. Requests.Select(uri => uri.Segments[^1]).Where(name => !name.EndsWith(".json"))];

        protected override System.Threading.Tasks.Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Requests.Enqueue(request.RequestUri!);
            var name = request.RequestUri!.Segments[^1];
            // Answer goes before AnswerFor, and that before the files. A name that none of them
            // knows gets a 404.
            return Task.FromResult(Answer?.Invoke() ?? AnswerFor?.Invoke(name) ?? Serve(name));
        }

        private HttpResponseMessage Serve(string name) => Files.TryGetValue(name, out var bytes)
            ? new HttpResponseMessage { Content = new ByteArrayContent(bytes) }
            : new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("Nothing here.") };
    }
}
