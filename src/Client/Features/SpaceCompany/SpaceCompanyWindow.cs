/*
 * Lists the current main quests as rows and shows the picture, rewards, progress and button of the
 * selected one. Each showing makes the pools if needed, adds the missing rows and clicks one of
 * them, which leads to SelectItem. SelectItem sets _selectedQuest first, and the methods that fill
 * the details read it from there. Hiding returns the quest rows to their pool, while reward and
 * progress rows stay out until the next selection replaces them.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.SpaceCompany;

/// <summary>The story: the main quests that rebuild the space centre, with the scientist who tells of them.</summary>
internal sealed partial class SpaceCompanyWindow : Window
{
    public const string Id = "QuestsWindow";

    private const string NewQuestKey = "new_quest_";
    private const int QuestRowsAtFirst = 10;
    private const int ProgressRowsAtFirst = 3;
    private const int RewardRowsAtFirst = 3;
    private const string CleanTerritoryIcon = "Icons/Tree";

    [Wired] private Label _questName;
    [Wired] private Image _targetQuestImage;
    [Wired] private Node _details;
    [Wired] private QuestUiItem _questItemPrototype;
    [Wired] private Node _questItemsContainer;
    [Wired] private QuestProgressItem _progressItemPrototype;
    [Wired] private Node _progressItemsContainer;
    [Wired] private QuestRewardItem _rewardItemPrototype;
    [Wired] private Node _rewardItemsContainer;

    /// <summary>
    /// The rows now on loan from the pools; they must go back before the next selection takes new
    /// ones.
    /// </summary>
    private readonly List<QuestProgressItem> _activeProgressItems = [];
    private readonly List<QuestRewardItem> _activeRewardItems = [];
    /// <summary>
    /// Null until the first SelectItem, so whatever reads it must run after a selection. Hiding
    /// doesn't reset it.
    /// </summary>
    private Quest _selectedQuest = null!;
    /// <summary>
    /// Kept while the window is hidden, so that UpdateQuests can return to the same quest at the
    /// next showing.
    /// </summary>
    private int _lastSelectedQuest;
    private bool _rowPoolsMade;

    [Wired] public Button ProceedButton { get; private set; }
    [Wired] public Button CompleteButton { get; private set; }

    /// <summary>In the order in which they were added, which is not the order on the screen.</summary>
    public List<QuestUiItem> ActiveQuestItems { get; } = [];

    private static GameRoot Root => GameRoot.Instance;
    private static UserProfile Profile => Root.UserProfile;
    private static GameUtils Utils => Root.API.Utils;
    /// <summary>
    /// Filtered anew at each use, so it follows changes in the profile.
    /// </summary>
    private static IEnumerable<Quest> CurrentQuests => Profile.CurrentQuests.Where(quest => quest.Prop.QuestType == QuestType.Main);
    private static ObjectPoolManager Pools => ObjectPoolManager.Instance;

    private IEnumerable<GiveMeSomethingQuestTaskProp> HandOvers => _selectedQuest.Prop.Tasks.Values.OfType<GiveMeSomethingQuestTaskProp>();

    /// <summary>
    /// Judges by the first open task alone. A building under construction gives InProgress, while
    /// one not yet placed gives a null state and so Available. A hand-over is Available for as long
    /// as it is open.
    /// </summary>
    public static QuestStatus GetQuestStatus(Quest quest)
    {
        if (FirstOpenTask(quest) is not { } task)
            return QuestStatus.Completed;

        var isUnderWay = task switch
        {
            CleanExpansionQuestTaskProp plot => Profile.City.Expansions[new Point(plot.X, plot.Y)]?.State.Type
                is ExpansionObjectStateType.Cleaning or ExpansionObjectStateType.CanRemove,
            BuildQuestTaskProp build => BuildingOf(build)?.State.Type is BuildingStateType.Construction or BuildingStateType.NeedFinishing,
            _ => false,
        };
        return isUnderWay ? QuestStatus.InProgress : QuestStatus.Available;
    }

    protected override void ShowAfter()
    {
        // Must come first, as UpdateQuests pops its rows from these pools.
        InitRowPools();
        UpdateQuests();
        // Without rows nothing was clicked, so the details would still show what they held before;
        // SelectItem turns them on again.
        if (ActiveQuestItems.Count == 0)
            SetNoActiveQuestsState();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        Pools.Push(ActiveQuestItems);
        // UpdateQuests skips quests whose id is still in this list, so without clearing it the
        // next showing would make no rows for them.
        ActiveQuestItems.Clear();
    }

    /// <summary>The rows come from the shared pools, which are made at the first showing and kept from then on.</summary>
    private void InitRowPools()
    {
        if (_rowPoolsMade)
            return;

        _rowPoolsMade = true;
        Pools.Initialize(_questItemPrototype, QuestRowsAtFirst, _questItemsContainer);
        Pools.Initialize(_progressItemPrototype, ProgressRowsAtFirst, _progressItemsContainer);
        Pools.Initialize(_rewardItemPrototype, RewardRowsAtFirst, _rewardItemsContainer);
    }

    /// <summary>
    /// Goes by the order of the quest's tasks and gives null once all are completed, which callers
    /// take as a finished quest.
    /// </summary>
    private static QuestTaskPropBase? FirstOpenTask(Quest quest) => quest.Tasks.Find(task => !Utils.IsQuestTaskCompleted(task))?.Prop;

    /// <summary>
    /// Compares Origin and not the props themselves, so a building with a different prop of the
    /// same origin counts too. Null when the city has none.
    /// </summary>
    private static BuildingBase? BuildingOf(BuildQuestTaskProp task) =>
        Profile.City.Buildings.FirstOrDefault(building => building.Prop.Origin == task.BuildingProp.Origin);

    private static void ReportIfNew(QuestProp prop)
    {
        // Any value but 0 marks the quest as reported; quest 12 has its mark under "new_quest_12".
        if (Preferences.GetInt(NewQuestKey + prop.Id) != 0)
            return;

        Root.AnalyticsManager.TrackQuest(prop.Name, taskIdPassed: 0, taskIdAvailable: 1, coinsReceived: 0, cashReceived: 0);
        // Set after the tracking call, so a call that throws leaves the quest unmarked and it is
        // tried again later.
        Preferences.SetInt(NewQuestKey + prop.Id, 1);
    }

    /// <summary>
    /// The count is what the player holds now and isn't capped: 7 held for 5 needed gives (7, 5).
    /// Null means a kind of requirement with no count to show.
    /// </summary>
    private static (int Count, int Need, Sprite? Icon)? ProgressOf(ProfileRequirementBase requirement) => requirement switch
    {
        CashRequirement cash => (Profile.Cash, cash.Cash, Sprites.Get("Icons/Cash")),
        CoinsRequirement coins => (Profile.Coins, coins.Coins, Sprites.Get("Icons/Coins")),
        MaterialRequirement goods => (Utils.GetProductsCount(goods.Material), goods.Count, goods.Material.FindSprite()),
        PopulationRequirement people => (Profile.City.Population, people.Population, Sprites.Get("Icons/Population")),
        _ => null,
    };

    /// <summary>
    /// Only adds rows, then clicks the row of the last selected quest, or the first in the list if
    /// that one is gone. With no rows the click is skipped and the details are left to ShowAfter.
    /// </summary>
    private void UpdateQuests()
    {
        // ToList settles which quests are new before the loop adds to the list that this filter
        // reads.
        var unlisted = CurrentQuests.Where(quest => !ActiveQuestItems.Exists(row => row.Id == quest.Prop.Id)).ToList();
        foreach (var (place, quest) in unlisted.Index())
        {
            ReportIfNew(quest.Prop);
            var row = Pools.Pop<QuestUiItem>();
            row.FillWith(quest.Prop.Id, QuestKit.Text(quest.Prop.Name), SelectItem, GetQuestStatus(quest));
            // New rows go ahead of those already there: one new quest beside two listed ones takes
            // place 0, though it is added last to ActiveQuestItems.
            row.Node.SiblingIndex = place;
            ActiveQuestItems.Add(row);
        }

        (ActiveQuestItems.Find(row => row.Id == _lastSelectedQuest) ?? ActiveQuestItems.FirstOrDefault())?.OnClick();
    }

    private void SetNoActiveQuestsState() => _details.SetActive(false);

    private void SelectItem(int id)
    {
        ActiveQuestItems.ForEach(row => row.Deselect());
        _lastSelectedQuest = id;
        // Must precede the calls below, which all read it. First throws if the id no longer
        // belongs to a current main quest.
        _selectedQuest = CurrentQuests.First(quest => quest.Prop.Id == id);
        _details.SetActive(true);
        _questName.Text = QuestKit.Text(_selectedQuest.Prop.Name);
        SetQuestIcon();
        CreateRewardItems();
        CreateProgressItems();
        SwitchButton();
    }

    // A hand-over shows no picture; a task of any other kind leaves the picture as it was.
    private void SetQuestIcon()
    {
        // Looks at the first task whether or not it is completed, unlike FirstOpenTask, so the
        // picture stays the same as the quest advances.
        switch (_selectedQuest.Tasks.FirstOrDefault()?.Prop)
        {
            case GiveMeSomethingQuestTaskProp:
                _targetQuestImage.Node.SetActive(false);
                break;
            case BuildQuestTaskProp build:
                _targetQuestImage.Node.SetActive(true);
                _targetQuestImage.Sprite = build.BuildingProp.FindPreview();
                break;
            case CleanExpansionQuestTaskProp:
                _targetQuestImage.Node.SetActive(true);
                _targetQuestImage.Sprite = Sprites.Get(CleanTerritoryIcon);
                break;
        }
    }

    private void CreateRewardItems()
    {
        // The old rows go back first, so that the loop can use them again.
        Pools.Push(_activeRewardItems);
        _activeRewardItems.Clear();
        foreach (var reward in _selectedQuest.Prop.Rewards)
        {
            var row = Pools.Pop<QuestRewardItem>();
            // A pooled row may still sit where it was last used; moving each one to the end puts
            // them in the order of the rewards.
            row.Node.SetAsLastSibling();
            row.SetData(reward);
            _activeRewardItems.Add(row);
        }
    }

    private void CreateProgressItems()
    {
        Pools.Push(_activeProgressItems);
        _activeProgressItems.Clear();
        // Only the first hand-over task is shown: of two tasks with 2 and 1 requirements, the
        // first gives 2 rows and the other none.
        foreach (var requirement in HandOvers.Take(1).SelectMany(task => task.Requirements))
        {
            // A kind of requirement that has no count to show keeps its place in the list, left as it is.
            var row = Pools.Pop<QuestProgressItem>();
            row.Node.SetAsLastSibling();
            if (ProgressOf(requirement) is var (count, need, icon))
                row.SetData(count, need, icon);
            _activeProgressItems.Add(row);
        }
    }

    /// <summary>
    /// Keeps exactly one of the two buttons active. It runs at selection and again when a click on
    /// proceed finds the quest completed.
    /// </summary>
    private void SwitchButton()
    {
        var isCompleted = Utils.IsQuestCompleted(_selectedQuest);
        CompleteButton.Node.SetActive(isCompleted);
        ProceedButton.Node.SetActive(!isCompleted);
    }
}
