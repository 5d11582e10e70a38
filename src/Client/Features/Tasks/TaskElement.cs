/*
 * Shows one guide quest as a pooled row and carries its claim through. The window takes a row from
 * its pool and calls one of the two FillWith overloads; both set the look through Dress and the
 * requirement cells through ShowTasks. A press of collect opens the reward popup, and only when
 * that popup hides is the quest completed, reported and the window's list rebuilt. CurrentQuest
 * and _canFinishQuest carry the claim between those steps. Disabling the row empties the show
 * button's signals, which the next fill relies on, as it only adds to them.
 */
namespace Hollowmere.Client.Features.Tasks;

/// <summary>A row of the task window: a current guide quest, or a locked one that is to come.</summary>
internal sealed partial class TaskElement : Component
{
    /// <summary>
    /// Keyed by the quest's Name. FinishQuest looks the finished quest up here and sends no
    /// tutorial report for a name that is missing.
    /// </summary>
    private static readonly Dictionary<string, TutorialStepId> TutorialReports = new()
    {
        ["L3_Q2"] = TutorialStepId.ContTaskCompleted,
        ["L3_Q3"] = TutorialStepId.DroneTaskCompleted,
        ["L4_Q1"] = TutorialStepId.FeedMealCompleted,
        ["L4_Q2"] = TutorialStepId.CowfeedTaskCompleted,
        ["L4_Q3"] = TutorialStepId.GatherMilkTaskCompleted,
    };

    [Wired] private Image _card;
    [Wired] private Image _icon;
    [Wired] private Label _description;
    [Wired] private Label _subject;
    [Wired] private ProgressBar _slider;
    [Wired] private Button _rewardButton;
    [Wired] private Node _lock;
    [Wired] private Node _requirementContainer;
    [Wired] private TaskRequirementElement _requirementElement;

    [Wired] public RetentionButton ShowButton { get; private set; }
    [Wired] public Button CollectButton { get; private set; }

    /// <summary>
    /// Set by a press of collect and cleared once CompleteQuest accepts the claim. The row stays
    /// subscribed to the popup afterwards, so this flag is what makes it ignore later closings.
    /// </summary>
    private bool _canFinishQuest;

    /// <summary>None in a locked row.</summary>
    public Quest? CurrentQuest { get; private set; }

    private static GameRoot Root => GameRoot.Instance;
    private static TaskWindow Owner => WindowsManager.Instance.GetWindowById<TaskWindow>(TaskWindow.Id)!;
    /// <summary>
    /// Made on first use, because Create assigns the prototype cell and the container only after
    /// the row has been constructed.
    /// </summary>
    private ObjectPool<TaskRequirementElement> Cells => field ??= new(_requirementElement, 0, _requirementContainer);

    public void FillWith(Quest quest)
    {
        var isCompleted = Root.API.Utils.IsQuestCompleted(quest);
        // A completed quest gets a full bar, 1 of 1, without its progress being worked out.
        var progress = isCompleted ? new TaskProgress(1, 1) : GuideQuests.ProgressOf(quest);
        Dress(quest, isCompleted);
        ShowTasks(quest.Tasks.Select(task => (task.Prop, GuideQuests.ProgressOf(task))));
        // Where the show button leads is worked out now, as the row shows the quest at this moment; a release runs it all.
        foreach (var way in quest.Tasks.Where(task => GuideQuests.LevelGateOf(task.Prop) is null).Select(task => WayTo(task, quest)).OfType<Action>())
            ShowButton.OnRetentionEnd.Add(way);
        _slider.Set(progress.Share, progress.Percentage);
        // Lifts completed quests to the top of the list. Each goes above the one lifted before it,
        // so completed quests A and then B end up as B, A.
        if (isCompleted)
            Node.SetAsFirstSibling();
        Root.AnalyticsManager.TryTrackSideTask(quest, SideTaskStatusType.New);
    }

    public void FillWith(QuestProp questProp)
    {
        Dress(quest: null, isCompleted: false);
        // ShowLocked has to follow the fill, since Switch, which each cell fill calls, turns the
        // grey off again.
        foreach (var cell in ShowTasks(questProp.Tasks.Values.Select(task => (task, GuideQuests.ProgressOf(task)))))
            cell.ShowLocked();
    }

    private static string DescriptionOf(QuestTaskPropBase task) => task switch
    {
        BuildQuestTaskProp { BuildingProp.Type: BuildingType.Decoration } => QuestKit.Text("Set_decor"),
        FinishContractQuestTaskProp => QuestKit.Text("Guide_2"),
        _ => GuideQuests.TitleOf(task),
    };

    /// <summary>
    /// Null means that the task has nothing to name; ShowTasks leaves it out of the joined text, so
    /// no stray comma appears.
    /// </summary>
    private static string? SubjectOf(QuestTaskPropBase task) => task switch
    {
        BuildQuestTaskProp build => build.BuildingProp.LocalizedName(),
        StartAnyContractAtBuildingQuestTaskProp work => work.BuildingProp.LocalizedName(),
        StartContractQuestTaskProp start => Localization.GetLocalizedString(start.Product.Name, LangSection.ProductsAssets),
        FinishContractQuestTaskProp finish => Localization.GetLocalizedString(finish.Product.Name, LangSection.ProductsAssets),
        FinishCopterOrderQuestTaskProp => QuestKit.Text("task_by_drone"),
        FinishTrainOrderQuestTaskProp => QuestKit.Text("task_by_plane"),
        _ => null,
    };

    /// <summary>The row's pictures, one for each family of tasks; the third is for none.</summary>
    private static readonly string[] DiveIcons = ["Icons/Tasks", "Icons/Drone", "Icons/Tasks", "Icons/Clock", "Icons/Aircraft"];

    /// <summary>
    /// The numbers are positions in DiveIcons, so reordering that array changes the pictures.
    /// Building, finish-contract and population tasks share entry 0.
    /// </summary>
    private static string IconOf(QuestTaskPropBase task) => DiveIcons[task switch
    {
        FinishCopterOrderQuestTaskProp => 1,
        StartContractQuestTaskProp or StartAnyContractAtBuildingQuestTaskProp => 3,
        FinishTrainOrderQuestTaskProp => 4,
        _ => 0,
    }];

    /// <summary>
    /// Gives the action that leads to where a task can be done, or null when there is none, which
    /// FillWith then skips.
    /// </summary>
    private static Action? WayTo(QuestTaskBase task, Quest quest)
    {
        var isDone = GuideQuests.ProgressOf(task).IsDone;
        // A contract task that is done fails its guard and drops to the arms below, so its product
        // is no longer pointed at. An order task that is done gives way to its counterpart: in a
        // quest of three tasks with the copter order done and the train order open, both arms open
        // "Airport", so the row's two listeners agree.
        return task.Prop switch
        {
            BuildQuestTaskProp build => WhereToGet.ForTasks.Building(build.BuildingProp),
            StartAnyContractAtBuildingQuestTaskProp work => WhereToGet.ForTasks.Workplace(work.BuildingProp),
            StartContractQuestTaskProp start when !isDone => WhereToGet.ForTasks.Product(start.Product),
            FinishContractQuestTaskProp finish when !isDone => WhereToGet.ForTasks.Product(finish.Product),
            FinishCopterOrderQuestTaskProp => Orders(byPlane: isDone && AlsoAsks<FinishTrainOrderQuestTaskProp>()),
            FinishTrainOrderQuestTaskProp => Orders(byPlane: !(isDone && AlsoAsks<FinishCopterOrderQuestTaskProp>())),
            _ when GuideQuests.PopulationOf(task.Prop) is not null => WhereToGet.ForTasks.Population(),
            _ => null,
        };

        // Only a quest of three tasks or more redirects; with two, each order task keeps its own
        // window even when done.
        bool AlsoAsks<T>() => quest.Tasks.Count >= 3 && quest.Tasks.Exists(other => other.Prop is T);

        static Action Orders(bool byPlane) => WhereToGet.Window(byPlane ? "Airport" : "MapDelivery");
    }

    /// <summary>
    /// A null quest means a locked row. Each look is set both ways, on and off, because a pooled
    /// row still wears that of its last quest. The show and collect buttons are never active
    /// together, and a locked row has neither.
    /// </summary>
    private void Dress(Quest? quest, bool isCompleted)
    {
        var isLocked = quest is null;
        CurrentQuest = quest;
        _card.Sprite = Kit.CardSprite(isLocked ? Hue.Grey : isCompleted ? Hue.Green : null);
        _description.Color = _subject.Color = isLocked ? Kit.Slate : Kit.Cocoa;
        _icon.Greyscale = _lock.Active = isLocked;
        _slider.Node.Active = _rewardButton.Node.Active = !isLocked;
        ShowButton.Node.SetActive(!isLocked && !isCompleted);
        CollectButton.Node.SetActive(isCompleted);
    }

    /// <returns>The cells filled.</returns>
    private List<TaskRequirementElement> ShowTasks(IEnumerable<(QuestTaskPropBase Prop, TaskProgress Progress)> tasks)
    {
        // Drops level gates and tasks that need nothing. The list is fixed here because it is read
        // several times below, and a lazy query would work out the progress anew each time.
        var shown = tasks.Where(task => GuideQuests.LevelGateOf(task.Prop) is null && task.Progress.Need > 0).ToList();
        Cells.PushAll();
        // ToList makes the fills happen now and once; left lazy, each pass over the cells would
        // pop more of them from the pool.
        var cells = shown.Select(task => Fill(Cells.PopLast(), task.Prop, task.Progress)).ToList();

        // Three cells give 2/3. Without the cast, integer division would make that 0 and the cells
        // would vanish. An empty list counts as one cell and keeps full size.
        _requirementContainer.LocalScale = new Vector2(MathF.Min(1, (float)CellsAtFullSize / Math.Max(1, shown.Count)));
        _subject.Text = string.Join(", ", shown.Select(task => SubjectOf(task.Prop)).OfType<string>());
        // Description and icon come from the last task shown, while the subject line names them
        // all.
        _description.Text = shown.Count == 0 ? "" : DescriptionOf(shown[^1].Prop);
        _icon.Sprite = Sprites.Get(shown.Count == 0 ? DiveIcons[0] : IconOf(shown[^1].Prop));
        return cells;
    }

    /// <summary>
    /// Mind the argument order: the contract fills take the needed count before the current one,
    /// the copter and train fill the reverse. All are ints, so a swap compiles.
    /// </summary>
    private static TaskRequirementElement Fill(TaskRequirementElement cell, QuestTaskPropBase task, TaskProgress progress)
    {
        switch (task)
        {
            case BuildQuestTaskProp build:
                cell.FillWith(build.BuildingProp);
                break;
            case StartAnyContractAtBuildingQuestTaskProp work:
                cell.FillWithStartAnyContractAtBuilding(work.Count, progress.Current);
                break;
            case StartContractQuestTaskProp start:
                cell.FillWith(start.Product, start.Count, progress.Current);
                break;
            case FinishContractQuestTaskProp finish:
                cell.FillWith(finish.Product, finish.Count, progress.Current);
                break;
            case FinishCopterOrderQuestTaskProp copter:
                cell.FillWithCopterePlane(progress.Current, copter.Count, isPlane: false);
                break;
            case FinishTrainOrderQuestTaskProp train:
                cell.FillWithCopterePlane(progress.Current, train.Count, isPlane: true);
                break;
            default:
                if (GuideQuests.PopulationOf(task) is { } people)
                    cell.FillWithPopulation(people);
                break;
        }

        return cell;
    }

    /// <summary>A row taken from its pool is pressable again, and its show button gives way when pressed.</summary>
    protected override void OnEnable()
    {
        ShowButton.Interactable = CollectButton.Interactable = true;
        ShowButton.Node.Get<ButtonScaleAnimation>()?.UpdateListening();
    }

    /// <summary>A row put back into its pool forgets where its show button led, so that its next fill starts afresh.</summary>
    protected override void OnDisable() => RemoveShowButtonListiner();

    /// <summary>
    /// Empties these signals whoever added the listeners, so one that must outlast a stay in the
    /// pool has to be added again in OnEnable or by a fill.
    /// </summary>
    private void RemoveShowButtonListiner()
    {
        ShowButton.Clicked.Clear();
        ShowButton.OnRetentionStart.Clear();
        ShowButton.OnRetentionEnd.Clear();
    }

    private void ShowTooltip()
    {
        // CurrentQuest is set whenever this can be pressed, as Dress hides the reward button in a
        // locked row.
        if (CurrentQuest!.Prop.Rewards.Count > 0)
            Owner.Tooltip.Show(CurrentQuest.Prop.Rewards, _rewardButton.UiNode);
    }

    private void HideTooltip() => Owner.Tooltip.Hide();

    // The row listens to the gift popup once however often collect is pressed. A claim the rules refuse is tried again
    // each time a gift popup closes, until they take it.
    private void CompleteClick()
    {
        if (CurrentQuest is null)
            return;

        _canFinishQuest = true;
        HideTooltip();
        // The spread gives the popup a list of its own instead of the quest's.
        var content = new RewardPopupContent { IsGreenGift = true, Rewards = [.. CurrentQuest.Prop.Rewards] };
        if (PopupManager.Instance.Show(RewardPopup.Id, content) is { } popup)
        {
            popup.Hiding.Remove(OnRewardPopupHide);
            popup.Hiding.Add(OnRewardPopupHide);
        }
    }

    private void OnRewardPopupHide(Window popup, WindowEventArgs args)
    {
        // The order matters: CompleteQuest acts on the game, so it is reached only when a claim is
        // pending and the row holds a quest. A refusal returns with the flag still set.
        if (!_canFinishQuest || CurrentQuest is not { } quest || !Root.API.Actions.CompleteQuest(quest.Prop).IsOk)
            return;

        _canFinishQuest = false;
        FinishQuest(quest);
    }

    private void FinishQuest(Quest quest)
    {
        var prop = quest.Prop;
        Root.serverAPI.Send(new CompleteQuestCommand { QuestProp = prop });
        if (TutorialReports.TryGetValue(prop.Name, out var step))
            Root.AnalyticsManager.TrackTutorial(step);
        if (prop.Rewards.Count > 0)
            RewardClaim.Fly(this, prop.Rewards, RewardReceivedCategory.TaskWindow, $"{prop.Id}");
        // The rewards set off while the row is still active; then it is hidden and the list
        // rebuilt.
        Node.SetActive(false);
        Owner.UpdateQuests();
        // Uses the argument, not CurrentQuest: UpdateQuests has just returned the rows to the pool
        // and may have filled this one with another quest.
        Root.AnalyticsManager.TryTrackSideTask(quest, SideTaskStatusType.RewardObtained);
    }
}
