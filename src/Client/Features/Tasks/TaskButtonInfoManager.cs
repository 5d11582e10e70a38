using Hollowmere.Client.Features.DailyQuests;

namespace Hollowmere.Client.Features.Tasks;

/// <summary>Queues notices of the quests' progress, and shows them one at a time while the player looks at the town.</summary>
internal sealed class TaskButtonInfoManager : Component
{
    /// <summary>The first one is being shown, or is the next to be.</summary>
    private readonly List<TaskShowElement> _elements = [];
    private readonly HashSet<TaskTriggerType> _showedFinishTasks = [];

    private MainPanel? _panel;
    private Coroutine? _doShow;

    private static WindowsManager Windows => WindowsManager.Instance;
    private static GameMessenger Events => EventMessenger.Instance.GameEvents;
    private TaskButtonInfoElement Bubble => _panel!.TaskButtonInfoElement;

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(Listen);

    protected override void OnDestroy()
    {
        if (_panel is null)
            return;

        Events.CounterQuestTaskProgressChanged -= OnCounterQuestTaskProgressChanged;
        Events.CounterDailyQuestTaskProgressChanged -= OnCounterDailyQuestTaskProgressChanged;
        Events.PopulationGroved -= OnPopulationGroved;
        Events.BuildingStateChanged -= OnBuildingStateChange;
    }

    private void Listen()
    {
        _panel = Windows.GetWindowById<MainPanel>(MainPanel.Id);
        Events.CounterQuestTaskProgressChanged += OnCounterQuestTaskProgressChanged;
        Events.CounterDailyQuestTaskProgressChanged += OnCounterDailyQuestTaskProgressChanged;
        Events.PopulationGroved += OnPopulationGroved;
        Events.BuildingStateChanged += OnBuildingStateChange;
        Bubble.EndedAnimationEvent.Add(RemoveFirst);
        Windows.WindowShown.Add(OnWindowShown);
    }

    private void OnCounterQuestTaskProgressChanged(City city, CounterQuestTaskProgressChangedArgs args) =>
        Announce(args.Task, args.Quest);

    private void OnCounterDailyQuestTaskProgressChanged(City city, CounterDailyQuestTaskProgressChangedArgs args)
    {
        var task = args.Task;
        if (GameRoot.IsTutorialRunning || task.IsRewarded)
            return;
        if (task.Current >= task.Need && !_showedFinishTasks.Add(task.Trigger.Type))
            return;

        var title = task.Trigger switch
        {
            FinishCopterOrderTaskTrigger => QuestKit.Text("Guide_3"),

            // Coins spent on something other than buildings or work are no kind of task that the bubble names.
            SpendCoinsTaskTrigger { Action: not (SpendCoinsOnBuildTriggerAction or SpendCoinsOnStartContractTriggerAction) } => "",
            _ => DailyEventElement.DescriptionOf(task.Trigger),
        };
        Announce(new TaskShowElement(task, title, () => new TaskProgress(task.Current, task.Need)), new(task.Current, task.Need));
    }

    private void OnPopulationGroved(City city, ValueChangedArgs<int> args)
    {
        if (GameRoot.IsTutorialRunning)
            return;

        foreach (var quest in GuideQuests.Current)
        {
            var handOvers = quest.Tasks.FindAll(task => task.Prop is GiveMeSomethingQuestTaskProp);
            if (handOvers.Count >= 2 && handOvers.Find(task => GuideQuests.PopulationOf(task.Prop) is not null) is { } population)
                Queue(new TaskShowElement(null, GuideQuests.TitleOf(population.Prop), () => GuideQuests.ProgressOf(quest)));
        }
    }

    private void OnBuildingStateChange(City city, BuildingStateChangedArgs args)
    {
        if (GameRoot.IsTutorialRunning || args.NewState.Type != BuildingStateType.Completed)
            return;

        foreach (var quest in GuideQuests.Current)
        {
            foreach (var task in quest.Tasks.Where(task => (task.Prop as BuildQuestTaskProp)?.BuildingProp == args.Building.Prop))
                Queue(new TaskShowElement(null, GuideQuests.TitleOf(task.Prop), () => GuideQuests.ProgressOf(quest)));
        }
    }

    private void OnWindowShown(Window window)
    {
        if (window is TaskWindow)
            _elements.Clear();
        Bubble.ResetPos();
    }

    private void Announce(CounterQuestTask task, Quest quest)
    {
        if (!GameRoot.IsTutorialRunning)
            Announce(new TaskShowElement(task, GuideQuests.TitleOf(task.Prop), () => GuideQuests.ProgressOf(quest)), new(task.Current, task.Need));
    }

    /// <summary>
    /// Progress of the task whose notice is first in the queue refreshes that notice with how far the task itself has got;
    /// any other is queued.
    /// </summary>
    private void Announce(TaskShowElement notice, TaskProgress ofTask)
    {
        if (_elements.Count > 0 && _elements[0].Task == notice.Task)
            Bubble.UpdateInfo(notice.Name, ofTask);
        else
            Queue(notice);
    }

    private void Queue(TaskShowElement notice)
    {
        _elements.Add(notice);
        SomethingComing();
    }

    private void SomethingComing()
    {
        if (_elements.Count > 0 && _doShow is null)
            _doShow = StartCoroutine(DoShow());
    }

    private IEnumerator DoShow()
    {
        if (_elements.Count == 0)
            yield break;

        var notice = _elements[0];
        var city = Windows.GetWindowById(PlayerCity.Id);

        // While the town is out of view, a notice of the same task that comes meanwhile takes over from this one.
        while (Windows.IsShownAny() || GameRoot.IsTutorialRunning || city is not { WindowState: WindowState.Opened })
        {
            if (_elements.Exists(queued => queued.Task == notice.Task))
            {
                _elements.Remove(notice);
                if (_doShow is not null)
                {
                    StopCoroutine(_doShow);
                    _doShow = null;
                    SomethingComing();
                }
            }

            yield return null;
        }

        // A lesson that has put the side buttons away holds the notice back until they come again.
        do
            yield return null;
        while (!_panel!.ChatButton.Node.ActiveInScene);

        Bubble.FillWith(notice.Name, notice.Progress());
        if (_doShow is not null)
        {
            StopCoroutine(_doShow);
            _doShow = null;
        }
    }

    private void RemoveFirst()
    {
        if (_elements.Count == 0)
            return;

        _elements.RemoveAt(0);
        SomethingComing();
    }

    /// <param name="Progress">Asked when the notice is shown, so that one which had to wait is up to date.</param>
    private sealed record TaskShowElement(object? Task, string Name, Func<TaskProgress> Progress);
}
