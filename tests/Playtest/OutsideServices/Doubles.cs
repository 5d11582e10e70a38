/*
 * Stands in for what lies outside the game: a native library, a logger, a web server and a sign-in
 * screen. Each double notes what the code under test asks of it, in the order of the calls, and
 * gives back a preset or empty answer. A test sets an answer or raises a click, lets the game or
 * platform step, and then compares the notes. PromiseSteps.Await does the stepping for a promise
 * and hands back its value.
 */
using System.Net;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Playtests.OutsideServices;

/// <summary>A native library that only notes what it is told.</summary>
internal sealed class RecordingLibrary : INativeClass
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null arguments leave an empty place between the commas: "bare" and three nulls are noted as
    /// sendEvent(bare,,,). The answer is null for every method, so callers must cope with a library
    /// that returns nothing.
    /// </summary>
    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add($"{method}({string.Join(",", arguments)})");
        return null;
    }
}

/// <summary>
/// Both levels share one list, which keeps their order; the first word of a line tells them apart.
/// </summary>
internal sealed class RecordingLogger : ILogger
{
    public List<string> Lines { get; } = [];

    public void LogDebug(string message) => Lines.Add($"debug {message}");

    public void LogError(string message) => Lines.Add($"error {message}");
}

/// <summary>Answers every request with the same text.</summary>
internal sealed class CannedServer : HttpMessageHandler
{
    /// <summary>
    /// Read anew for each request, so a test can change it between two requests to the same
    /// handler.
    /// </summary>
    public string Answer { get; set; } = "{}";

    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    public List<string> Bodies { get; } = [];

    /// <summary>The method, the address and the user agent of each request.</summary>
    public List<string> Heads { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Heads.Add($"{request.Method} {request.RequestUri} {request.Headers.UserAgent}");
        // A request without content still adds an entry, so that the same index in Heads and
        // Bodies means the same request when they come one after another.
        Bodies.Add(request.Content is { } content ? await content.ReadAsStringAsync(cancellationToken) : "");
        return new HttpResponseMessage(Status) { Content = new StringContent(Answer) };
    }
}

/// <summary>Takes the place of a sign-in screen and its windows, and notes what they would show.</summary>
internal sealed class SignInScreen : IWindowManager, ICanvasManager, IAuthView, IAuthControllerListener
{
    public SignInScreen() : this(ApplicationContext.Instance.Pellicor)
    {
    }

    public SignInScreen(IPellicorIdOverlayListener? listener)
    {
        // The controllers get this object while it is still being constructed. That works because
        // Seen is filled by its initialiser, which runs before this body.
        Overlay = new OverlayController(PellicorId.Service, this);
        Overlay.Show(listener);
        new AuthController(Overlay, this, this).Enable();
    }

    public ICanvasWindow? Canvas => null;

    public event Action? ConnectViaFacebookButtonClickEvent;

    public event Action? ConnectViaAppleButtonClickEvent;

    public OverlayController Overlay { get; }

    public List<string> Seen { get; } = [];

    /// <summary>
    /// Null until the no-connection window is asked for. A test resolves it to answer in the
    /// player's place.
    /// </summary>
    public Promise<WindowCallbackType>? Choice { get; private set; }

    public Action? Cover { get; private set; }

    public string? LinkToken { get; private set; }

    public void ClickFacebook() => ConnectViaFacebookButtonClickEvent?.Invoke();

    public void ClickApple() => ConnectViaAppleButtonClickEvent?.Invoke();

    public IPromise ShowError(ErrorData error)
    {
        Seen.Add($"error {error.code}");
        // Resolved before it is returned, as if the player had closed the window at once, so
        // whoever waits for it goes on.
        var closed = new Promise();
        closed.Resolve();
        return closed;
    }

    /// <summary>
    /// Keeps the same promise that it returns; a second call replaces the first in Choice.
    /// </summary>
    public IPromise<WindowCallbackType> ShowNoConnection(bool cancelable) => Choice = new();

    public IWindowManager GetCurrentWindowManager() => this;

    /// <summary>Never comes, so that the overlay stays open on no screen.</summary>
    public IPromise<ICanvasWindow> LoadCanvas() => new Promise<ICanvasWindow>();

    public IPromise<T> LoadWindow<T>(string windowName) where T : class => new Promise<T>();

    public IPromise<IWindow> LoadWindow(string windowName) => new Promise<IWindow>();

    public bool ShouldLoginScreenBeSplitted(int authButtonsCount) => true;

    public void ShowOverlayButton(Action pressed) => Cover = pressed;

    public void HideOverlayButton() => Cover = null;

    public void StartAuthLoading() => Seen.Add("start");

    public void FinishAuthLoading() => Seen.Add("finish");

    public void AuthSuccess(UserResponseData user)
    {
        Seen.Add("success");
        // The account is also passed on to the service, so a sign-in through this double changes
        // the registered account and not just the notes.
        PellicorId.Service.UpdateRegisteredAccount(user);
    }

    public void FacebookNotLinked(string? linkToken) => LinkToken = linkToken;

    /// <summary>
    /// Calls about visibility and the loading of single buttons leave no note, so Seen holds only
    /// errors, start, finish and success.
    /// </summary>
    public void UpdateVisibility(bool value) { }

    public void UpdateAppleButtonVisibility(bool value) { }

    public void StartFacebookAuthLoading() { }

    public void FinishFacebookAuthLoading() { }

    public void StartAppleAuthLoading() { }

    public void FinishAppleAuthLoading() { }
}

internal static class PromiseSteps
{
    /// <summary>
    /// Waits on a list rather than on the value, because a default such as 0 or null is a valid
    /// result too. A rejected promise adds nothing and so does not end the wait.
    /// </summary>
    public static T Await<T>(this Playtest game, IPromise<T> promise)
    {
        var results = new List<T>();
        promise.Done(results.Add);
        game.WaitUntil(() => results.Count > 0);
        return results[0];
    }
}
