using System.Collections.Concurrent;

namespace Kelvane.Engine;

/// <summary>Runs the engine. A platform starts it, steps it and has it draw; one runs in a process at a time.</summary>
public static class GameLoop
{
    public const float FrameSeconds = 1f / 60;

    private static readonly List<Action> Forgetters = [];
    private static ConcurrentQueue<Action> _posted = new();
    private static EngineService[] _services = [];
    private static IPlatform? _platform;

    public static bool IsRunning => _platform is not null;

    public static IPlatform Platform => _platform ?? throw new InvalidOperationException("The engine has not been started.");

    internal static IPlatform? PlatformOrNull => _platform;

    /// <summary>Set by <see cref="Quit"/>; the platform then stops the engine.</summary>
    public static bool QuitRequested { get; private set; }

    public static T Service<T>() where T : EngineService, new() => Slot<T>.Service ?? CreateService<T>();

    public static void Start(IPlatform platform)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is running already.");

        Forget();
        _platform = platform;

        // Nothing asks for this one: it speaks first.
        Service<PointerDispatch>();
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => _posted.Enqueue(action);

    public static void Step(float seconds = FrameSeconds)
    {
        var lifecycle = Service<Lifecycle>();
        var coroutines = Service<CoroutineRunner>();

        Time.Advance(seconds);
        RunPosted();
        Service<SceneService>().AdvanceOperations();
        lifecycle.RunStarts();

        Service<InputState>().BeginFrame();
        RunServices(static (service, _) => service.OnInput());

        lifecycle.RunUpdates();
        Service<DelayedCalls>().RunDue();
        coroutines.Resume(endOfFrame: false);
        RunServices(static (service, _) => service.OnAnimate());

        lifecycle.RunLateUpdates();
        lifecycle.DestroyDoomed();
        RunServices(static (service, _) => service.OnLayout());

        coroutines.Resume(endOfFrame: true);
        lifecycle.DestroyDoomed();
    }

    /// <summary>Fills a list with the picture of the present frame.</summary>
    public static void Draw(DrawList list)
    {
        Time.CountDraw();
        list.Reset(Screen.Size);
        RunServices(static (service, list) => service.OnDraw(list!), list);
    }

    public static void SetPaused(bool paused) => Lifecycle.Broadcast(component => component.OnPause(paused));

    /// <summary>Asks the platform to close the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Pauses, tells of the quit, destroys every node and forgets all state.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        SetPaused(true);
        Lifecycle.Broadcast(static component => component.OnQuit());
        Service<SceneService>().UnloadAll();
        Scenes.Persistent.Unload();
        RunServices(static (service, _) => service.OnStop());
        Log.Reset();
        Forget();
    }

    /// <summary>As <see cref="Post"/>, for work that may end after this run has: its action is then dropped.</summary>
    internal static Action<Action> CapturePost() => _posted.Enqueue;

    private static void Forget()
    {
        Forgetters.ForEach(forget => forget());
        Forgetters.Clear();
        _services = [];
        _posted = new ConcurrentQueue<Action>();
        _platform = null;
        QuitRequested = false;
        Time.Reset();
    }

    private static T CreateService<T>() where T : EngineService, new()
    {
        var service = Slot<T>.Service = new T();
        lock (Forgetters)
        {
            Forgetters.Add(static () => Slot<T>.Service = null);
            _services = [.. _services.Append(service).OrderBy(each => each.Order)];
        }

        return service;
    }

    private static void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    private static void RunServices(Action<EngineService, DrawList?> phase, DrawList? list = null)
    {
        foreach (var service in _services)
        {
            try
            {
                phase(service, list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, service);
            }
        }
    }

    private static class Slot<T> where T : EngineService
    {
        public static T? Service;
    }
}
