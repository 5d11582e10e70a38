using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Kelvane.Engine;

namespace Hollowmere.Desktop.Platform;

/// <summary>The engine in a window. Making one starts the engine; disposing it quits.</summary>
internal sealed class DesktopPlatform : IPlatform, IDisposable
{
    private readonly GlWindow _window;
    private readonly GlRenderer _renderer;
    private readonly SdlInput _input;
    private readonly LogFile _log;
    private readonly Speakers _speakers = new();
    private readonly DrawList _drawList = new();
    private bool _wasSignalled;

    /// <exception cref="NoDisplayException">There is no display, or no OpenGL on it.</exception>
    public DesktopPlatform(string dataDirectory, WindowSize? size = null)
    {
        _window = GlWindow.Open(size);
        _renderer = new GlRenderer(_window.GraphicsDevice);
        _input = new SdlInput(() => _window.Height);
        DataDirectory = Directory.CreateDirectory(dataDirectory).FullName;
        _log = new LogFile(DataDirectory);
        GameLoop.Start(this);
    }

    public Vector2 ScreenSize => new(Math.Max(_window.Width, 1), Math.Max(_window.Height, 1));

    public TimeProvider Clock => TimeProvider.System;

    public string DataDirectory { get; }

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public string Language { get; } =
        CultureInfo.CurrentUICulture.Name is "" ? "en" : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public HttpMessageHandler? HttpHandler => null;

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);
        var pacer = new FramePacer();
        Action<float> step = Step;
        _window.Run(
            () =>
            {
                // Nothing is heard from a minimised window, and the sound device's mixer would cost more than the game.
                var isHidden = _window.IsMinimised;
                _speakers.IsPaused = isHidden;
                pacer.StepWhenDue(step, isHidden);
            },
            Draw);
    }

    public IVoice? CreateVoice(AudioClip clip, bool loop) => _speakers.CreateVoice(clip, loop);

    public bool TryTakeInput(out InputEvent input) => _input.TryTake(out input);

    public void OpenAddress(Uri address)
    {
        if (Sdl.OpenUrl(address.AbsoluteUri) != 0)
            Log.Warning($"{address} could not be opened: {Sdl.Error}");
    }

    public void WriteLog(LogEntry entry) => _log.Write(entry);

    public void Dispose()
    {
        GameLoop.Stop();
        _log.Dispose();
        _input.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }

    /// <summary>
    /// Ctrl+C, a shutdown and the closing of the terminal that started the game let it save, as closing the window does. A second
    /// signal ends it at once.
    /// </summary>
    private void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_wasSignalled;
        _wasSignalled = true;
        GameLoop.Post(GameLoop.Quit);
    }

    private void Step(float seconds)
    {
        if (!GameLoop.QuitRequested)
            GameLoop.Step(seconds);

        if (GameLoop.QuitRequested)
            _window.Exit();
        else if (Input.WasPressed(Key.F11))
            _window.ToggleFullScreen();
    }

    private void Draw()
    {
        GameLoop.Draw(_drawList);
        _renderer.Draw(_drawList);
    }
}
