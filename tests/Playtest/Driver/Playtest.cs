using Hollowmere.Playtests.Harness;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Driver;

/// <summary>
/// The real client on the headless platform and the real server, on one clock that only the test moves. The test fails on a
/// logged error, a missing text or a refused command, and at its end if the two sides disagree about the town.
/// </summary>
internal sealed partial class Playtest : IDisposable
{
    private const float LoadingSeconds = 120;

    private readonly Setup _setup;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hollowmere-");

    private Playtest(Town town, Setup setup)
    {
        _setup = setup;
        _line.HidesOffers = !setup.ShowsOffers;

        // The game says so when an offer's look doesn't arrive.
        if (_line.HidesOffers)
            ExpectError(Line.OfferViews);
        var profile = town.Create();
        Clock = profile is null ? new ManualClock() : new ManualClock(DateTimeOffset.FromUnixTimeSeconds(profile.Time));
        StartServer();
        if (profile is not null)
            Server.Seed(profile);
        AppDomain.CurrentDomain.FirstChanceException += NoteFailedAssertion;
    }

    public ManualClock Clock { get; }

    public HeadlessPlatform Platform { get; private set; } = null!;

    public LocalServer Server { get; private set; } = null!;

    public string DataDirectory => Path.Combine(_folder.FullName, "client");

    public GameRoot Root => GameRoot.Instance;

    public MainSceneManager Scene => MainSceneManager.Instance;

    public UserProfile Profile => Root.UserProfile;

    public City City => Profile.City;

    public GameApi Api => Root.API;

    public Dictionary Config => Root.DiveDictionary;

    /// <summary>The town as the server has it, after everything that was waiting has been sent.</summary>
    public UserProfile ServerProfile => Rest().Server.ProfileOf(Profile.Id);

    public bool IsInTown =>
        GameRoot.HasInstance && Root.CurrentState == LoadingState.Done && !LoadingScreen.Instance.Node.Active &&
        !(Restarter.HasInstance && Restarter.Instance.IsRestarting);

    /// <summary>Starts the game and waits until the loading screen has gone.</summary>
    public static Playtest Start(Town town, Setup? setup = null) => Begin(town, setup, game => game.WaitForTown());

    /// <summary>Starts the game and returns before its first frame, for tests of the loading itself.</summary>
    public static Playtest Launch(Town town, Setup? setup = null) => Begin(town, setup, _ => { });

    public Playtest WaitForTown() => WaitUntil(() => IsInTown, LoadingSeconds);

    /// <summary>Closes the window at once, whatever is still unsent.</summary>
    public Playtest Quit()
    {
        Platform.Dispose();
        return FailOnFaults();
    }

    /// <summary>Starts the game again on the same data folder, without waiting for the town.</summary>
    public Playtest Relaunch()
    {
        Platform = new HeadlessPlatform(DataDirectory, Clock)
        {
            Language = _setup.Language,
            ScreenSize = _setup.ScreenSize,
            HttpHandler = _line,
        };
        Log.Written += NoteLogEntry;
        if (!_setup.IsFirstStart)
            SplashVideo.AlreadyPlayed = true;

        _setup.BeforeLaunch?.Invoke();
        Launcher.Launch(_setup.Client(AppSettings.For(new Uri(Server.Address), _setup.Dev) with { EnableMobileLogs = true }));
        return this;
    }

    public Playtest QuitAndReturn(TimeSpan after = default)
    {
        Quit();
        Clock.Advance(after);
        return Relaunch().WaitForTown();
    }

    /// <summary>Saves what the window would show now, drawn by the real renderer.</summary>
    public Playtest Screenshot(string path)
    {
        Screenshots.Save(path);
        return this;
    }

    public void Dispose()
    {
        try
        {
            if (!_hasFailed && GameLoop.IsRunning)
                AssertInStep().Quit();
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= NoteFailedAssertion;
            Platform?.Dispose();
            Server.Dispose();
            _line.Dispose();
            _folder.Delete(recursive: true);
        }
    }

    private static Playtest Begin(Town town, Setup? setup, Action<Playtest> play)
    {
        var game = new Playtest(town, setup ?? new Setup());
        try
        {
            play(game.Relaunch());
            return game;
        }
        catch
        {
            game._hasFailed = true;
            game.Dispose();
            throw;
        }
    }
}
