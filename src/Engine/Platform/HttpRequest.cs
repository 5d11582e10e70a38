using System.Buffers;
using System.Text;

namespace Kelvane.Engine;

/// <summary>
/// One HTTP exchange. It changes only on the main thread, between frames' updates, and a coroutine can yield it. Cookies are
/// plain headers: none are kept.
/// </summary>
public sealed class HttpRequest(string url) : IWait, IDisposable
{
    public const string TimeoutError = "Timeout";
    public const string AbortedError = "Aborted";
    public const string TooLongError = "Too long";

    private readonly CancellationTokenSource _cancellation = new();
    private IReadOnlyDictionary<string, string> _responseHeaders = new Dictionary<string, string>();
    private Task<Reply>? _exchange;
    private double _sentAt;
    private long _received;
    private long _expected;

    public event Action<HttpRequest>? Completed;

    public string Url { get; } = url;

    /// <summary>With a body the request is a POST, without one a GET.</summary>
    public byte[]? Body { get; set; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>In seconds from <see cref="Send"/>; 0 waits for ever.</summary>
    public float Timeout { get; set; }

    /// <summary>An answer longer than this many bytes is cut off with <see cref="TooLongError"/>; 0 takes any length.</summary>
    public long MaxBytes { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise what went wrong, a status of 400 or above included.</summary>
    public string? Error { get; private set; }

    /// <summary>0 if no answer came.</summary>
    public int Status { get; private set; }

    public bool IsNetworkError => Error is not null && Status == 0;

    public bool IsHttpError => Status >= 400;

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public long BytesReceived => Interlocked.Read(ref _received);

    public float Progress => IsDone ? 1 : _expected > 0 ? Maths.Clamp01((float)BytesReceived / _expected) : 0;

    public static HttpRequest Get(string url, float timeout = 0) => new HttpRequest(url) { Timeout = timeout }.Send();

    public static HttpRequest Post(string url, byte[] body, float timeout = 0) =>
        new HttpRequest(url) { Body = body, Timeout = timeout }.Send();

    /// <summary>Several headers of one name are joined by commas.</summary>
    public string? ResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>The answer as a picture; null if it isn't one.</summary>
    public Texture? ReadTexture() => Pictures.Decode(Bytes);

    public HttpRequest Send()
    {
        if (_exchange is not null)
            throw new InvalidOperationException("A request can be sent only once.");

        var network = GameLoop.Service<Network>();
        var client = network.Client;
        _sentAt = Time.ExactUnscaled;
        _exchange = Task.Run(() => ExchangeAsync(client));
        network.Track(this, _exchange);
        return this;
    }

    /// <summary>Ends it at once with <see cref="AbortedError"/>, unless it is done.</summary>
    public void Abort() => Finish(new Reply(AbortedError));

    /// <summary>As <see cref="Abort"/>, without raising <see cref="Completed"/>.</summary>
    public void Dispose()
    {
        Completed = null;
        Abort();
    }

    internal void Poll()
    {
        if (_exchange is { IsCompleted: true })
            Finish(_exchange.Result);
        else if (Timeout > 0 && Time.ExactUnscaled - _sentAt >= Timeout)
            Finish(new Reply(TimeoutError));
    }

    private void Finish(Reply reply)
    {
        if (IsDone)
            return;

        (IsDone, Error, Status, Bytes) = (true, reply.Error, reply.Status, reply.Body ?? []);
        _responseHeaders = reply.Headers ?? _responseHeaders;
        _cancellation.Cancel();
        Log.Guard(() => Completed?.Invoke(this));
    }

    private async Task<Reply> ExchangeAsync(HttpClient client)
    {
        try
        {
            using var message = CreateMessage();
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token);
            var body = await ReadAsync(response.Content);
            if (body is null)
                return new Reply(TooLongError, (int)response.StatusCode);

            var headers = response.Headers.Concat(response.Content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(",", header.Value), StringComparer.OrdinalIgnoreCase);
            var status = (int)response.StatusCode;
            return new Reply(status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null, status, body, headers);
        }
        catch (Exception exception)
        {
            return new Reply(exception.Message);
        }
    }

    private HttpRequestMessage CreateMessage()
    {
        var message = new HttpRequestMessage(Body is null ? HttpMethod.Get : HttpMethod.Post, Url);
        if (Body is not null)
            message.Content = new ByteArrayContent(Body);

        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header '{name}' holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        if (message.Content is { } content)
            content.Headers.ContentType ??= new("application/octet-stream");
        return message;
    }

    /// <returns>Null when the answer outgrows <see cref="MaxBytes"/>.</returns>
    private async Task<byte[]?> ReadAsync(HttpContent content)
    {
        _expected = content.Headers.ContentLength ?? 0;
        await using var stream = await content.ReadAsStreamAsync(_cancellation.Token);
        using var body = new MemoryStream();
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            while (await stream.ReadAsync(buffer, _cancellation.Token) is > 0 and var count)
            {
                body.Write(buffer, 0, count);
                if (Interlocked.Add(ref _received, count) > MaxBytes && MaxBytes > 0)
                    return null;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return body.ToArray();
    }

    private sealed record Reply(string? Error, int Status = 0, byte[]? Body = null, Dictionary<string, string>? Headers = null);
}
