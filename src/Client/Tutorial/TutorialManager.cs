namespace Hollowmere.Client.Tutorial;

/// <summary>
/// Runs the lessons, one at a time: those of its list as their levels come, and the others when something happens in the town.
/// What the player does in a lesson leaves for the server together with the lesson's completion.
/// </summary>
internal sealed partial class TutorialManager : SceneSingleton<TutorialManager>
{
    private const string SavesConflictId = "SavesConflictWindow";
    private const string ProcessingFactoryName = "Processing Factory";

    /// <summary>Holds, for each player, the event's lesson that was begun and has not ended yet.</summary>
    private const string BegunEventStepKey = "TutorialBegunEventStep";

    /// <summary>Holds, for each player, the ids of the events' lessons that wait for the one under way, in their order.</summary>
    private const string WaitingEventStepsKey = "TutorialWaitingEventSteps";

    /// <summary>Those that say why the game can't go on.</summary>
    private static readonly string[] UrgentPopups = ["ServerErrorsPopup", "ImagePopup"];

    /// <summary>
    /// The lessons whose event came while another one had the player's attention. Their events don't come again, so they are
    /// kept across a return too.
    /// </summary>
    private readonly Queue<TutorialBase> _waitingEventSteps = [];

    private WindowLift[] _lifts = [];
    private TutorialBase? _queuedTutorial;

    /// <summary>The first of these that may run, runs.</summary>
    public TutorialBase?[] Tutorials { get; set; } = [];

    public TutorialBase? WheelOfFortune { get; set; }
    public TutorialBase? TradeTutorial { get; set; }
    public TutorialBase? LaboratoryTutorStart { get; set; }
    public TutorialBase? MiningTowerTutorial { get; set; }
    public TutorialBase? ProcessingFactoryTutorialStart { get; set; }
    public TutorialBase? CenterOfExcellenceTutorialStart { get; set; }
    public RocketTownTutorial2? RocketTownTutorial2 { get; set; }

    public TutorialBase? Current { get; private set; }

    /// <summary>A pointing hand for a lesson to switch on and move. It is there once the town has loaded.</summary>
    public UiNode Hand { get; private set; } = null!;

    private static GameRoot Root => GameRoot.Instance;

    public static bool IsDone(int stepId) => (Root.UserProfile.TutorialStep & (1 << (stepId & 31))) != 0;

    public TutorialBase? GetAvailableTutorialStep() => Array.Find(Tutorials, static step => step is not null
        && !IsDone(step.StepID)
        && step.PlayerLevel <= Root.UserProfile.Level
        && Array.TrueForAll(step.RequirementFinished ?? [], IsDone));

    /// <summary>Starts a lesson, or the next of the list. One that can't start yet is tried again in every frame.</summary>
    public bool TryStartTutorial(TutorialBase? targetTutorial = null)
    {
        if (Current is not null || (_queuedTutorial is not null && _queuedTutorial != targetTutorial))
            return false;
        if ((targetTutorial ?? GetAvailableTutorialStep()) is not { } step)
            return false;

        var conflict = WindowsManager.Instance.GetWindowById(SavesConflictId);
        LogConflictWindow(conflict);

        var mustWait = !step.CanBeStart() || conflict is { IsOpen: true };
        _queuedTutorial = mustWait ? step : null;
        if (!mustWait)
            StartTutorial(step);
        return !mustWait;
    }

    public bool StartTutorial(TutorialBase? tutorial)
    {
        if (tutorial is null || Current is not null || IsDone(tutorial.StepID))
            return false;

        tutorial.Finished.Add(OnTutorialFinished);
        tutorial.Launch();
        Current = tutorial;
        if (EventSteps.Contains(tutorial))
            RememberBegunEventStep(tutorial.StepID);

        Window?[] overShade = [PopupManager.Instance.GetPopup(LevelupWindow.Id), WindowsManager.Instance.GetWindowById(SavesConflictId)];
        Window?[] urgent = [.. UrgentPopups.Select(PopupManager.Instance.GetPopup)];
        _lifts =
        [
            .. overShade.OfType<Window>().Select(window => new WindowLift(window, tutorial, overEverything: false)),
            .. urgent.OfType<Window>().Select(window => new WindowLift(window, tutorial, overEverything: true)),
        ];
        Root.serverAPI.IsSendingLocked = true;
        if (Root.UserProfile.Level <= AudioManager.LastTutorialMusicLevel)
            SwitchMusic(AudioManager.TutorialMusic);

        EventMessenger.Instance.TutorialStarted.Raise(tutorial.AnalyticsStartId, tutorial.AnalyticsStartStepName);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(Begin, () => Root.AsyncManager.StartOperation(CreatePointers(), 2));
    }

    protected override void OnUpdate()
    {
        if (_queuedTutorial is not null)
            TryStartTutorial(_queuedTutorial);
    }

    protected override void OnLateUpdate()
    {
        foreach (var lift in _lifts)
            lift.Follow();
    }

    private static void LogConflictWindow(Window? window)
    {
        Log.Info($"try start tutor, saves conflict window is present: {window is not null}");
        if (window is not null)
            Log.Info($"try start tutor, saves conflict window state: {window.WindowState}");
    }

    private static void SwitchMusic(string music)
    {
        if (!AudioManager.Instance.IsMusicPlaying(music))
            AudioManager.Instance.PlayMusic(music);
    }

    private IEnumerator CreatePointers()
    {
        var ui = UIRoot.Instance;
        ui.Root.AddChild(Overlapper.Create().Node).SiblingIndex = ui.WindowsContainer.SiblingIndex;
        yield return null;

        Hand = Kit.Hand().Inactive();
        ui.Root.AddChild(Hand);
        yield return null;
    }

    private void Begin()
    {
        Enabled = true;
        if (Root.UserProfile is { TutorialStep: 1 } profile && (profile.Level > 1 || profile.Xp > 0))
        {
            Log.Error("IT'S NOT ERROR! For start tutorial need reset profile.");
            return;
        }

        var events = EventMessenger.Instance.GameEvents;
        events.LevelChanged += OnLevelChanged;
        TryStartTutorial();
        StartCoroutine(DoResumeEventSteps());
        events.BuildingStateChanged += OnBuildingStateChanged;
        events.ExpansionObjectRemoved += OnExpansionObjectRemoved;
    }

    /// <summary>
    /// Event lessons owed from the last time begin again once the town is in sight, as they would have begun in play: the
    /// managers start before the town's state is shown, which then closes any other state that a lesson opened. They are
    /// read at once, before a lesson that begins or waits meanwhile writes over them.
    /// </summary>
    private IEnumerator DoResumeEventSteps()
    {
        var (begun, waiting) = (BegunEventStep(), StoredWaitingEventSteps());
        while (WindowsManager.Instance.GetWindowById<Window>(PlayerCity.Id) is not { WindowState: WindowState.Opened })
            yield return null;

        StartEventStep(begun);
        StoreWaitingEventSteps();
        Array.ForEach(waiting, StartEventStep);
    }

    private void OnTutorialFinished()
    {
        if (Current is not { } step)
            return;

        Array.ForEach(_lifts, static lift => lift.PutBack());
        _lifts = [];
        RememberBegunEventStep(null);
        MainSceneManager.SendIfOk(Root.API.Actions.SetTutorialStep(step.StepID), new SetTutorialStepCommand { Step = step.StepID });
        Root.serverAPI.IsSendingLocked = false;
        EventMessenger.Instance.TutorialFinished.Raise(step.AnalyticsEndId, step.AnalyticsEndStepName);
        Current = null;
        if (TryStartTutorial(TakeWaitingEventStep()))
            return;

        if (Root.UserProfile.Level > AudioManager.LastTutorialMusicLevel)
            SwitchMusic(AudioManager.ThemeMusic);
    }

    private static string BegunEventStepKeyOfPlayer => BegunEventStepKey + Root.UserProfile.Id;

    private TutorialBase?[] EventSteps =>
    [
        WheelOfFortune, TradeTutorial, LaboratoryTutorStart, MiningTowerTutorial, ProcessingFactoryTutorialStart,
        CenterOfExcellenceTutorialStart, RocketTownTutorial2,
    ];

    /// <summary>
    /// An event's lesson that the player left in the middle, so that it begins again. Only one that was begun: the events
    /// of the other lessons may have come before the lessons existed, and those lessons are not owed.
    /// </summary>
    private TutorialBase? BegunEventStep()
    {
        var id = Preferences.GetInt(BegunEventStepKeyOfPlayer, -1);
        return Array.Find(EventSteps, step => step is not null && step.StepID == id);
    }

    private static void RememberBegunEventStep(int? stepId)
    {
        if (stepId is { } id)
            Preferences.SetInt(BegunEventStepKeyOfPlayer, id);
        else
            Preferences.Delete(BegunEventStepKeyOfPlayer);
        Preferences.Save();
    }

    private static string WaitingEventStepsKeyOfPlayer => WaitingEventStepsKey + Root.UserProfile.Id;

    private TutorialBase?[] StoredWaitingEventSteps()
    {
        var ids = Preferences.GetString(WaitingEventStepsKeyOfPlayer).Split(',', StringSplitOptions.RemoveEmptyEntries);
        return [.. ids.Select(id => Array.Find(EventSteps, step => step is not null && $"{step.StepID}" == id))];
    }

    private void StoreWaitingEventSteps()
    {
        if (_waitingEventSteps.Count == 0)
            Preferences.Delete(WaitingEventStepsKeyOfPlayer);
        else
            Preferences.SetString(WaitingEventStepsKeyOfPlayer, string.Join(',', _waitingEventSteps.Select(step => step.StepID)));
        Preferences.Save();
    }

    private TutorialBase? TakeWaitingEventStep()
    {
        if (_waitingEventSteps.Count == 0)
            return null;

        TutorialBase? next = null;
        while (next is null && _waitingEventSteps.TryDequeue(out var step))
            next = IsDone(step.StepID) ? null : step;
        StoreWaitingEventSteps();
        return next;
    }

    private void StartEventStep(TutorialBase? step)
    {
        if (step is null || IsDone(step.StepID) || TryStartTutorial(step) || _waitingEventSteps.Contains(step))
            return;

        _waitingEventSteps.Enqueue(step);
        StoreWaitingEventSteps();
    }

    private void OnLevelChanged(City city, ValueChangedArgs<int> args) => TryStartTutorial();

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args) =>
        StartEventStep((args.Building.Prop, args.NewState.Type) switch
        {
            ({ Type: BuildingType.HouseOfLuck }, BuildingStateType.Completed) => WheelOfFortune,
            ({ Type: BuildingType.Airport }, BuildingStateType.Completed) => TradeTutorial,
            ({ Type: BuildingType.Laboratory }, BuildingStateType.Completed) => LaboratoryTutorStart,
            ({ Type: BuildingType.Mine }, BuildingStateType.NeedFinishing) => MiningTowerTutorial,
            ({ Type: BuildingType.Factory, Name: ProcessingFactoryName }, BuildingStateType.Completed) => ProcessingFactoryTutorialStart,
            ({ Type: BuildingType.AcademyOfIndustry }, BuildingStateType.Completed) => CenterOfExcellenceTutorialStart,
            _ => null,
        });

    private void OnExpansionObjectRemoved(City city, ExpansionObjectArg args)
    {
        if (args.ExpansionObject is { Prop: OwnRequirementExpansionObjectProp prop } removed
            && removed.Point == RocketTownTutorial2?.ExpansionForStartPoint
            && prop.Prop.Requirements.Any(static requirement => requirement.Type == RequirementType.ActiveQuest))
        {
            StartEventStep(RocketTownTutorial2);
        }
    }
}
