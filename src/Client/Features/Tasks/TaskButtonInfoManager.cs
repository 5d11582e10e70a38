using Hollowmere.Client.Features.DailyQuests;

namespace Hollowmere.Client.Features.Tasks;

/// <summary>Queues notices of the quests' progress, and shows them one at a time while the player looks at the town.</summary>
internal sealed class TaskButtonInfoManager : Component
{
    /// <summary>The first one is being shown, or is the next to be.</summary>
    private readonly List<TaskShowElement> _elements = [];
    private readonly HashSet<TaskTriggerType> _showedFinishTasks = [];

    private MainPanel? _panel;

    private static WindowsManager Windows => WindowsManager.Instance;
    private static GameMessenger Events => EventMessenger.Instance.GameEvents;
    private TaskButtonInfoElement Bubble => _panel!.TaskButtonInfoElement;

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(Listen);

    protected override void OnUpdate()
    {
        // A lesson that has put the side buttons away holds the notices back until they come again.
        if (_elements.Count > 0 && !Bubble.IsShown && Bubble.IsTownInView && _panel!.ChatButton.Node.ActiveInScene)
            ShowFirst();
    }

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

        var title = task.Trigger is FinishCopterOrderTaskTrigger ? QuestKit.Text("Guide_3") : DailyEventElement.DescriptionOf(task.Trigger);
        Announce(new TaskShowElement(task, title, () => new TaskProgress(task.Current, task.Need)));
    }

    private void OnPopulationGroved(City city, ValueChangedArgs<int> args)
    {
        foreach (var quest in GuideQuests.Current)
        {
            var handOvers = quest.Tasks.FindAll(task => task.Prop is GiveMeSomethingQuestTaskProp);
            if (handOvers.Count >= 2 && handOvers.Find(task => GuideQuests.PopulationOf(task.Prop) is not null) is { } population)
                Announce(population, quest);
        }
    }

    private void OnBuildingStateChange(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type != BuildingStateType.Completed)
            return;

        foreach (var quest in GuideQuests.Current)
        {
            foreach (var task in quest.Tasks.Where(task => (task.Prop as BuildQuestTaskProp)?.BuildingProp == args.Building.Prop))
                Announce(task, quest);
        }
    }

    private void OnWindowShown(Window window)
    {
        if (window is TaskWindow)
            _elements.Clear();
        Bubble.ResetPos();
    }

    private void Announce(QuestTaskBase task, Quest quest)
    {
        if (!GameRoot.IsTutorialRunning)
            Announce(new TaskShowElement(task, GuideQuests.TitleOf(task.Prop), () => GuideQuests.ProgressOf(quest)));
    }

    private void Announce(TaskShowElement notice)
    {
        var place = _elements.FindIndex(queued => queued.Task == notice.Task);
        if (place < 0)
            _elements.Add(notice);
        else if (place == 0 && Bubble.IsShown)
            ShowFirst();
    }

    private void ShowFirst() => Bubble.FillWith(_elements[0].Name, _elements[0].Progress());

    private void RemoveFirst()
    {
        if (_elements.Count > 0)
            _elements.RemoveAt(0);
    }

    /// <param name="Progress">Asked when the notice is shown, so that one which had to wait is up to date.</param>
    private sealed record TaskShowElement(object Task, string Name, Func<TaskProgress> Progress);
}
