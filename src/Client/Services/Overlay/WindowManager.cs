/*
 * Loads the overlay's canvas and its windows from templates, and hands them out through promises.
 * LoadCanvas has to resolve before a window is asked for, since each window is cloned into one of
 * the canvas's containers. Both loads keep their promise, so a repeated call shares one instance.
 * The error and connection dialogs build on LoadWindow: a controller takes the loaded window, and
 * its promise resolves the one that the caller holds. The overlay button lives on the canvas
 * itself and needs no window.
 */
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

internal interface IWindowManager : IRequestWindows
{
    /// <summary>Null until the canvas has loaded.</summary>
    ICanvasWindow? Canvas { get; }

    IPromise<ICanvasWindow> LoadCanvas();

    /// <summary>Resolves with null if the window is not a <typeparamref name="T"/>.</summary>
    IPromise<T> LoadWindow<T>(string windowName) where T : class;

    IPromise<IWindow> LoadWindow(string windowName);

    bool ShouldLoginScreenBeSplitted(int authButtonsCount);
}

/// <summary>Makes each window of one orientation once, in its place on the canvas, and keeps it.</summary>
internal sealed class WindowManager(ResourceLoader resourceLoader, Func<int, bool> splitRule) : IWindowManager
{
    /// <summary>
    /// Keyed by window name. An entry is made when loading starts, so it may hold a promise that is
    /// still pending.
    /// </summary>
    private readonly Dictionary<string, Promise<IWindow>> _windowPromises = [];
    private Promise<ICanvasWindow>? _canvasPromise;
    private CanvasWindow? _canvas;

    public ICanvasWindow? Canvas => _canvas;

    public IPromise<ICanvasWindow> LoadCanvas()
    {
        if (_canvasPromise is not null)
            return _canvasPromise;

        // Stored before the load starts, so a call made while the template is loading gets this
        // promise and no second canvas is made.
        var promise = _canvasPromise = new Promise<ICanvasWindow>();
        resourceLoader.LoadAsync(ViewNames.CANVAS).Done(template =>
        {
            if (Instantiate<CanvasWindow>(template, parent: null, ViewNames.CANVAS) is not { } canvas)
                return;

            canvas.Node.MakePersistent();
            // Set before the promise resolves: a handler of that promise may call LoadWindow at
            // once, and ParentOf reads this field.
            _canvas = canvas;
            promise.Resolve(canvas);
        });
        return promise;
    }

    public IPromise<T> LoadWindow<T>(string windowName) where T : class
    {
        var typed = new Promise<T>();
        // The cast gives null for a window of another type, and the "!" merely quiets the
        // compiler, so a caller unsure of the type has to check for null.
        LoadWindow(windowName).Done(window => typed.Resolve((window as T)!));
        return typed;
    }

    public IPromise<IWindow> LoadWindow(string windowName)
    {
        if (_windowPromises.TryGetValue(windowName, out var existing))
            return existing;

        // Found before the promise is stored: if the canvas is missing, this throws and leaves no
        // entry behind, so the same name can be asked for again later.
        var parent = ParentOf(windowName);
        var promise = _windowPromises[windowName] = new Promise<IWindow>();
        resourceLoader.LoadAsync(windowName).Done(template =>
        {
            if (Instantiate<Window>(template, parent, windowName) is { } window)
                promise.Resolve(window);
        });
        return promise;
    }

    public bool ShouldLoginScreenBeSplitted(int authButtonsCount) => splitRule(authButtonsCount);

    public IPromise ShowError(ErrorData error)
    {
        var closed = new Promise();
        // The caller's promise resolves when the controller's does, not when the window has
        // loaded.
        LoadWindow<IErrorWindow>(ViewNames.ERROR_WINDOW)
            .Done(window => new ErrorWindowController(window, error).Promise.Done(closed.Resolve));
        return closed;
    }

    public IPromise<WindowCallbackType> ShowNoConnection(bool cancelable)
    {
        var chosen = new Promise<WindowCallbackType>();
        LoadWindow<INoConnectionWindow>(ViewNames.NO_CONNECTION)
            .Done(window => new NoConnectionWindowController(window, cancelable).Promise.Done(chosen.Resolve));
        return chosen;
    }

    public void ShowOverlayButton(Action pressed)
    {
        // Without a canvas the request is dropped, not kept for later, so the button has to be
        // asked for again once the canvas has loaded.
        if (_canvas is not { } canvas)
            return;

        // The earlier handler goes first, while PressedOverlayButton still refers to it; otherwise
        // one press would run both the old action and the new. Removing null does nothing, which
        // covers the first call.
        canvas.OverlayButtonClickEvent -= canvas.PressedOverlayButton;
        canvas.PressedOverlayButton = pressed;
        canvas.OverlayButtonClickEvent += pressed;
        canvas.UpdateOverlayButtonVisibility(true);
    }

    public void HideOverlayButton()
    {
        if (_canvas is not { } canvas)
            return;

        canvas.OverlayButtonClickEvent -= canvas.PressedOverlayButton;
        canvas.PressedOverlayButton = null;
        canvas.UpdateOverlayButtonVisibility(false);
    }

    /// <summary>A window is made inactive, and comes out only when it is opened.</summary>
    private static T? Instantiate<T>(Node? template, Node? parent, string name) where T : Component
    {
        // True for a missing template as well as for one that lacks the component, so both end in
        // the same log entry and null.
        if (template?.Get<T>() is null)
        {
            Log.Error($"The overlay has no window '{name}'.");
            return null;
        }

        var window = template.Clone(parent).Require<T>();
        window.Node.SetActive(false);
        return window;
    }

    /// <summary>
    /// Names that aren't listed go to the body container, so a new window needs a case here only if
    /// it belongs elsewhere.
    /// </summary>
    private Node ParentOf(string windowName)
    {
        var canvas = _canvas ?? throw new InvalidOperationException("The overlay's canvas must be loaded before its windows.");
        return windowName switch
        {
            ViewNames.HEADER => canvas.HeaderContainer,
            ViewNames.LOADING_SCREEN or ViewNames.NO_CONNECTION or ViewNames.ERROR_WINDOW => canvas.ServiceWindowsContainer,
            _ => canvas.BodyContainer,
        };
    }
}
