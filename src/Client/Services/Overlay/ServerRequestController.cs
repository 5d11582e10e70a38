/*
 * Wraps one server request in a promise that settles once the request succeeds or the player
 * closes the failure window. Sending starts in the constructor, so a caller only has to attach
 * Done.
 */
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>Sends a request, and hands on a failure only after the player has seen it and not chosen to retry.</summary>
internal sealed class ServerRequestController<T> : Promise<ServerResponse<T>> where T : class
{
    private readonly IRequestWindows _windowManager;
    private readonly IServerRequest<T> _serverRequest;
    private readonly bool _cancelable;

    public ServerRequestController(IRequestWindows windowManager, IServerRequest<T> serverRequest, bool cancelable)
    {
        _windowManager = windowManager;
        _serverRequest = serverRequest;
        _cancelable = cancelable;
        Send();
    }

    private void Send() => _serverRequest.Send().Done(OnResponse);

    /// <summary>
    /// Failures resolve too, so callers must test isError. A client error is shown without a retry.
    /// A retry sends the same request again and leaves the promise pending until a later answer
    /// settles it.
    /// </summary>
    private void OnResponse(ServerResponse<T> response)
    {
        if (response.internalClientError is { } error)
            _windowManager.ShowError(error).Done(() => Resolve(response));
        else if (response.isError)
            _windowManager.OfferRetry(_cancelable, retry: Send, close: () => Resolve(response));
        else
            Resolve(response);
    }
}
