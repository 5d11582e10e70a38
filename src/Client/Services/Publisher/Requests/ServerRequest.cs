/*
 * Sends requests to a server and turns whatever comes back into a ServerResponse. Send has
 * CreateWebRequest build a fresh HttpRequest, wraps it in a ServerRequestPromise, which starts it,
 * and has the exchange logged when it ends. On completion the promise reads the answer and
 * resolves, with an error response if there is no usable answer; it doesn't reject, so callers
 * tell failure by the response.
 */
using System.Text;

namespace Hollowmere.Client.Services.Publisher.Requests;

internal interface IServerRequest<T> where T : class
{
    /// <summary>Each call is a new exchange with the same values. The promise is always resolved, also by a failure.</summary>
    IPromise<ServerResponse<T>> Send();
}

internal interface IServerRequestFactory
{
    IServerRequest<T> CreateGetRequest<T>(string url) where T : class;

    IServerRequest<T> CreatePostRequest<TData, T>(string url, TData data) where T : class;
}

internal abstract class ServerRequest<T>(string url, string userAgent, ILogger? logger) : IServerRequest<T> where T : class
{
    private const float TimeoutSeconds = 10;

    public IPromise<ServerResponse<T>> Send()
    {
        var request = CreateWebRequest();
        var promise = new ServerRequestPromise<T>(request);
        // Added before the caller gets the promise, so the exchange is logged before the caller's
        // own handlers run.
        promise.Done(_ => LogWebRequest(request));
        return promise;
    }

    protected virtual HttpRequest CreateWebRequest() =>
        new(url) { Timeout = TimeoutSeconds, Headers = { ["User-Agent"] = userAgent } };

    protected virtual string DescribeRequest() => $"url: {url}";

    private void LogWebRequest(HttpRequest request)
    {
        if (logger is null)
            return;

        // The values under these keys are masked before the text reaches the log. Keys in a post
        // body have their own list in DescribeRequest.
        var answer = SdkJson.MaskValues(request.Text, "tk", "ltk", "rtk");
        var message = $"{DescribeRequest()}\nresponse code: {request.Status}\nresponse: {answer}";
        if (request.Error is null)
            logger.LogDebug(message);
        else
            logger.LogError(message);
    }
}

internal sealed class ServerGetRequest<T>(string url, string userAgent, ILogger? logger)
    : ServerRequest<T>(url, userAgent, logger) where T : class;

internal sealed class ServerPostRequest<TData, T>(string url, TData postData, string userAgent, ILogger? logger)
    : ServerRequest<T>(url, userAgent, logger) where T : class
{
    /// <summary>
    /// Written once, at construction, so later changes to the data don't alter the body and each
    /// Send posts the same text.
    /// </summary>
    private readonly string _json = SdkJson.Write(postData);

    protected override HttpRequest CreateWebRequest()
    {
        var request = base.CreateWebRequest();
        request.Body = Encoding.UTF8.GetBytes(_json);
        request.Headers["Content-Type"] = "application/json";
        return request;
    }

    protected override string DescribeRequest() =>
        $"{base.DescribeRequest()}\npost data: {SdkJson.MaskValues(_json, "tk", "ltk", "fb", "code")}";
}

internal sealed class ServerRequestPromise<T> : Promise<ServerResponse<T>> where T : class
{
    public ServerRequestPromise(HttpRequest request)
    {
        // Attached before sending, so that the completion can't be missed.
        request.Completed += OnCompleted;
        request.Send();
    }

    private static ServerResponse<T> ReadResponse(HttpRequest request)
    {
        // With an HTTP error, a body such as {"code": 5, "msg": "no"} becomes internalClientError.
        // A body that can't be read so, or is JSON's null, goes on to the check below.
        if (request.IsHttpError && SdkJson.TryRead(request.Text, out ErrorData? error) && error is not null)
            return ServerResponse<T>.CreateInternalErrorResponse(error);

        return request.Error is null && ReadAnswer(request.Text) is { } answer
            ? ServerResponse<T>.CreateSuccessfulResponse(answer)
            : ServerResponse<T>.CreateErrorResponse();
    }

    private static T? ReadAnswer(string text)
    {
        // The text is not parsed in this case, so it may be empty or no JSON at all.
        if (typeof(T) == typeof(IgnoredAnswer))
            return new IgnoredAnswer() as T;

        return SdkJson.TryRead(text, out T? answer) ? answer : null;
    }

    private void OnCompleted(HttpRequest request)
    {
        request.Completed -= OnCompleted;
        Resolve(ReadResponse(request));
    }
}
