/*
 * Defines a quest by its tasks, its rewards and the quests it requires. Required quests are stored
 * as QuestPropItem wrappers, and the plain list is derived from them. QuestChapter uses the same
 * wrapper for its own quests.
 */
namespace Garnock.Domain.Props.Quests;

public sealed class QuestProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public string Title { get; internal set; } = "";
    public PrivateDictionary<int, QuestTaskPropBase> Tasks { get; internal set; } = new("tasks");
    public PrivateList<QuestPropItem> RequiredQestsItems { get; internal set; } = [];
    public QuestType QuestType { get; internal set; } = QuestType.Main;
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    /// <summary>
    /// Built on first read and then kept, so the wrappers must be complete by then.
    /// </summary>
    public IReadOnlyList<QuestProp> RequiredQuests => field ??= [.. RequiredQestsItems.Select(item => item.Prop)];

    public override string ToString() => Title;
}

public sealed class QuestPropItem
{
    public QuestProp Prop { get; internal set; } = null!;

    public override string ToString() => Prop.ToString();
}

public enum QuestType : byte
{
    Main = 1,
    Guide = 2,
}
