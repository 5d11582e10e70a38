using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Monkey;

/// <summary>
/// Plays a town at random from a seed, checking after every input and at rest, and stops at the first fault with what it
/// takes to replay it: the seed, the index of the input and the inputs before it.
/// </summary>
internal sealed partial class Monkey
{
    /// <summary>Inputs between two checks at rest; a wait or a restart is followed by one too.</summary>
    private const int RestEvery = 25;

    private const int Remembered = 12;

    /// <summary>The presses that a shown gift is given to end, one after each rest; it only listens once all of it is shown.</summary>
    private const int MostPresses = 4;

    private readonly Playtest _game;
    private readonly Random _random;
    private readonly Pupil _pupil;
    private readonly Queue<string> _last = [];
    private int _index;
    private int? _lesson;
    private int _lessonMoves;

    public Monkey(Playtest game, int seed)
    {
        _game = game;
        _random = new Random(seed);
        _pupil = new Pupil(game);
        Seed = seed;
        game.Step();
    }

    public int Seed { get; }

    /// <summary>The windows and popups that were open after some input: how deep the run went.</summary>
    public SortedSet<string> WindowsSeen { get; } = [];

    /// <exception cref="MonkeyFault">The game failed one of the checks.</exception>
    public void Play(int inputs)
    {
        for (_index = 0; _index < inputs; _index++)
            Guarded(PlayOneAndCheck);
        Guarded(CheckAtRest);
    }

    private void Guarded(Action play)
    {
        try
        {
            play();
        }
        catch (Exception fault) when (fault is not MonkeyFault)
        {
            throw new MonkeyFault(Seed, _index, [.. _last], fault);
        }
    }

    private void PlayOneAndCheck()
    {
        var letTimePass = PlayOne();
        WindowsSeen.UnionWith(Playtest.All<Window>().Select(static window => window.GetType().Name));
        if (letTimePass || _index % RestEvery == RestEvery - 1)
            CheckAtRest();
    }

    /// <summary>Notes the input before it is played, so that a fault in it is reported with it.</summary>
    private void Remember(string input)
    {
        _last.Enqueue($"{_index}: {input}");
        if (_last.Count > Remembered)
            _last.Dequeue();
    }

    /// <summary>Lets what moves settle, sends what waits, and compares both sides and the locks on input.</summary>
    private void CheckAtRest()
    {
        if (!_game.IsInTown)
            _game.WaitForTown();
        Settle();
        for (var press = 0; press < MostPresses && WaitsForAPress(); press++)
        {
            Remember("press in the middle, to take what is shown");
            _game.Tap(Screen.Area.Center);
            Settle();
        }

        _game.AssertInStep();
        InputLocks.AssertFree(_game);
    }

    private void Settle()
    {
        _game.Wait(RestSeconds);
        if (!GameRoot.Instance.serverAPI.IsSendingLocked)
            _game.Rest();
    }

    /// <summary>
    /// A gift that the server has paid is counted on this side once the player has seen it and pressed anywhere; until then the
    /// pointer reaches nothing else.
    /// </summary>
    private bool WaitsForAPress() =>
        _game.IsInTown && TutorialManager.Instance.Current is null && !UIRoot.IsEventSystemEnabled;
}
