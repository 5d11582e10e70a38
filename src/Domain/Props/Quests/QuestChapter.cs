/*
 * Describes a chapter of quests and the chapters that it can displace. Both relations are stored
 * as lists of small wrapper items, and read-only lists of the targets themselves are derived from
 * them. Those are built once, so fill the item lists before the first read.
 */
namespace Garnock.Domain.Props.Quests;

public sealed class QuestChapter
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";

    /// <summary>A new chapter displaces only those of a lower version.</summary>
    public int Version { get; internal set; } = -1;

    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<QuestChapterItem> DisplaceQuestItems { get; internal set; } = [];
    public PrivateList<QuestPropItem> QuestItems { get; internal set; } = [];
    public QuestProp? FinalQuest { get; internal set; }

    /// <summary>
    /// Cached on first read: quests added to QuestItems afterwards don't show up here.
    /// </summary>
    public IReadOnlyList<QuestProp> Quests => field ??= [.. QuestItems.Select(item => item.Prop)];

    public IReadOnlyList<QuestChapter> DisplaceChapters => field ??= [.. DisplaceQuestItems.Select(item => item.Chapter)];

    public override string ToString() => Name;
}

public sealed class QuestChapterItem
{
    public QuestChapter Chapter { get; internal set; } = null!;

    public override string ToString() => Chapter.ToString();
}
