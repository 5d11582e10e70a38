using Hollowmere.Simulation.Activities;

namespace Hollowmere.Simulation;

/// <summary>When a level was reached, in seconds since the first start and in seconds with the game open.</summary>
public sealed record Milestone(int Level, int Elapsed, int Played, int Coins, int Cash, int Population, int Plots);

/// <summary>
/// A diligent player who pays nothing: half an hour at first, then four visits of ten minutes a day. It acts only
/// through <see cref="GameActions"/>, and does the same every time.
/// </summary>
public sealed class SimulatedPlayer
{
    public const int VisitsPerDay = 4;

    private const int FirstVisitSeconds = 1800;
    private const int VisitSeconds = 600;
    private const int ShortestRound = 30;
    private const int SecondsPerAction = 2;
    private const int Hour = 3600;

    private static readonly int[] HoursBetweenVisits = [4, 5, 11, 4];

    private readonly Activity[] _activities;
    private readonly Dictionary<Type, int> _deeds = [];
    private readonly List<Milestone> _milestones = [];
    private readonly int _startTime;
    private int _visits;
    private int _visitStart;
    private int _visitEnd;
    private int _played;
    private int _actionsInRound;

    public SimulatedPlayer(IWorld world)
    {
        World = world;
        _startTime = _visitStart = Profile.Time;
        _activities =
        [
            new Lessons(this), new Harvesting(this), new Rewards(this), new Airport(this), new Drone(this),
            new TradeExchange(this), new Seafaring(this), new Mining(this), new Research(this), new Construction(this),
            new Landscaping(this), new Planning(this), new Shopping(this), new Producing(this), new Storekeeping(this),
            new Treats(this),
        ];
    }

    /// <summary>Raised between two rounds of play, once for each level.</summary>
    public event Action<Milestone>? LevelReached;

    public UserProfile Profile => World.Game.Profile;

    /// <summary>How often each kind of command has been sent.</summary>
    public IReadOnlyDictionary<Type, int> Deeds => _deeds;

    public IReadOnlyList<Milestone> Milestones => _milestones;

    internal IWorld World { get; }

    internal Plan Plan { get; set; } = new();

    internal int SecondsLeft => _visitEnd - Profile.Time;

    /// <summary>The price of the building that is being saved for; nothing less important may eat into it.</summary>
    internal int Savings { get; set; }

    /// <summary>Something can't be built for want of a place.</summary>
    internal bool NeedsLand { get; set; }

    /// <summary>Stays away until the next visit is due, and plays it.</summary>
    public void Visit()
    {
        if (_visits > 0)
        {
            var due = _visitStart + HoursBetweenVisits[(_visits - 1) % VisitsPerDay] * Hour;
            World.StayAway(Math.Max(0, due - Profile.Time));
        }

        _visitStart = Profile.Time;
        _visitEnd = _visitStart + (_visits++ == 0 ? FirstVisitSeconds : VisitSeconds);
        while (SecondsLeft > 0)
            PlayRound();

        // A last look round, to set everything to work for the absence.
        PlayRound();
    }

    /// <exception cref="InvalidOperationException">The player is stuck: a level has taken more than a week.</exception>
    public void PlayTo(int level)
    {
        while (Profile.Level < level)
        {
            Visit();
            if (Profile.Time - _startTime - (_milestones.LastOrDefault()?.Elapsed ?? 0) > 7 * GameUtils.SecondsPerDay)
                throw new InvalidOperationException($"The player is stuck at level {Profile.Level}.");
        }
    }

    internal void Report(CommandBase command)
    {
        _deeds[command.GetType()] = _deeds.GetValueOrDefault(command.GetType()) + 1;
        _actionsInRound++;
        World.Send(command);
    }

    internal void Wait(int seconds)
    {
        _played += seconds;
        World.Wait(seconds);
    }

    private void PlayRound()
    {
        _actionsInRound = 0;
        foreach (var activity in _activities)
            activity.Play();

        Wait(Math.Max(ShortestRound, _actionsInRound * SecondsPerAction));
        for (var level = (_milestones.LastOrDefault()?.Level ?? 1) + 1; level <= Profile.Level; level++)
        {
            var (time, people) = (Profile.Time - _startTime, Profile.City.Population);
            _milestones.Add(new Milestone(level, time, _played, Profile.Coins, Profile.Cash, people, Profile.ExpansionsCount));
            LevelReached?.Invoke(_milestones[^1]);
        }
    }
}
