using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hollowmere.Desktop.Platform;

/// <summary>The machine cannot show the game. The message is one line for the player.</summary>
internal sealed class NoDisplayException(string message) : Exception(message);

/// <summary>A window with a graphics device. Everything about it must stay on the thread that made it.</summary>
internal sealed class GlWindow : Game
{
    public const string Title = "Hollowmere";

    private const float ShareOfDesktop = 0.85f;

    private Action? _update;
    private Action? _draw;

    private GlWindow(WindowSize? size, bool waitForRefresh)
    {
        var (width, height) = size ?? FitDesktop();
        _ = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = waitForRefresh,
        };

        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        RunOneFrame();
    }

    public int Width => GraphicsDevice.PresentationParameters.BackBufferWidth;

    public int Height => GraphicsDevice.PresentationParameters.BackBufferHeight;

    public bool IsMinimised => HasFlag(Sdl.MinimizedWindow);

    /// <param name="size">If left out, the largest 16:9 window that sits well on the desktop.</param>
    /// <exception cref="NoDisplayException">There is no display, or no OpenGL on it.</exception>
    public static GlWindow Open(WindowSize? size, bool waitForRefresh = true)
    {
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_APP_NAME", Title);
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

        // Looking for Wayland where there is none prints errors of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        RequireOpenGl();

        try
        {
            var window = new GlWindow(size, waitForRefresh);
            Sdl.SetWindowMinimumSize(window.Window.Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
            WindowIcon.ApplyTo(window.Window.Handle);
            return window;
        }
        catch (Exception exception) when (exception is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new NoDisplayException(
                $"{Title} needs a newer OpenGL driver: {exception.GetBaseException().Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>Shows the window and runs it until it is closed.</summary>
    public void Run(Action update, Action draw)
    {
        (_update, _draw) = (update, draw);
        Run();
    }

    public void ToggleFullScreen() =>
        Sdl.SetWindowFullscreen(Window.Handle, HasFlag(Sdl.FullScreenDesktop) ? 0 : Sdl.FullScreenDesktop);

    protected override void Update(GameTime gameTime) => _update?.Invoke();

    protected override bool BeginDraw() => _draw is not null && !IsMinimised;

    protected override void Draw(GameTime gameTime) => _draw?.Invoke();

    /// <summary>Asked before MonoGame is, which would crash instead of saying no.</summary>
    private static void RequireOpenGl()
    {
        // With no display to be found, SDL falls back on drivers that show nothing.
        var driver = Sdl.InitSubSystem(Sdl.VideoSubsystem) == 0 ? Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) : null;
        if (driver is null or "offscreen" or "dummy" or "evdev")
            throw new NoDisplayException($"{Title} found no display to open its window on.");

        var probe = Sdl.CreateWindow(Title, 0, 0, 1, 1, Sdl.OpenGlWindow | Sdl.HiddenWindow);
        var context = probe == 0 ? 0 : Sdl.CreateGlContext(probe);
        if (context == 0)
            throw new NoDisplayException($"{Title} needs OpenGL, which this display doesn't offer: {Sdl.Error}");

        Sdl.DeleteGlContext(context);
        Sdl.DestroyWindow(probe);
    }

    private static WindowSize FitDesktop()
    {
        var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var ninth = (int)(MathF.Min(desktop.Width / 16f, desktop.Height / 9f) * ShareOfDesktop);
        return new WindowSize(ninth * 16, ninth * 9);
    }

    private bool HasFlag(uint flag) => (Sdl.GetWindowFlags(Window.Handle) & flag) == flag;
}
