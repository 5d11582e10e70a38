namespace Hollowmere.Client.Features.Tasks;

/// <summary>The current guide quests and, locked below them, those that finishing one of them brings.</summary>
internal sealed partial class TaskWindow : Window
{
    public const string Id = "TaskWindow";

    [Wired] private TaskElement _taskElement;
    [Wired] private ScrollView _scroll;

    [Wired] public Node TasksContainer { get; private set; }
    [Wired] public RewardTooltip Tooltip { get; private set; }

    /// <summary>The note at the window's head, over the list.</summary>
    [Wired] public Label Note { get; private set; }

    /// <summary>A quest has been collected, and the list is about to be rebuilt.</summary>
    public Signal TaskWindowUpdated { get; } = new();

    private ObjectPool<TaskElement> Rows => field ??= new(_taskElement, 0, TasksContainer);

    /// <summary>Opens this window while there is a guide quest, and the daily one after that.</summary>
    public static void ShowCurrentTasks() => WindowsManager.Instance.ShowByUID(GuideQuests.Current.Any() ? Id : "DailyEventWindow");

    public void UpdateQuests()
    {
        TaskWindowUpdated.Raise();
        List<Quest> quests = [.. GuideQuests.Current];
        Fill(quests);
        if (quests.Count == 0)
            Hide();
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        Fill([.. GuideQuests.Current.Where(GuideQuests.IsLevelReached)]);
        _scroll.StopMovement();
        _scroll.Offset = Vector2.Zero;
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        Tooltip.Hide();
    }

    private void Fill(List<Quest> quests)
    {
        Rows.PushAll();
        foreach (var quest in quests)
            Rows.PopLast().FillWith(quest);

        var listed = quests.Select(quest => quest.Prop).ToHashSet();
        var following = GameRoot.Instance.DiveDictionary.Quests.Values.Where(prop =>
            prop.QuestType == QuestType.Guide && !listed.Contains(prop) && prop.RequiredQuests.Any(listed.Contains));
        foreach (var prop in following)
            Rows.PopLast().FillWith(prop);
    }
}
