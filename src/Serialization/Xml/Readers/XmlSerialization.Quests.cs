/*
 * Reads quest chapters, quests and the tasks inside them. Chapters and quests refer to one another
 * by id, so these references become small item objects whose target is set in a Link callback;
 * reading a reference therefore does not read the target quest again. Tasks are dispatched on the
 * element name, and those that count something pass through one shared helper before their own
 * building, product or product type is linked.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Version is -1 when the document gives none, which keeps a missing version distinct from an
    /// explicit 0.
    /// </summary>
    private static QuestChapter ReadQuestChapter(ConfigNode node)
    {
        // The chapter is kept in a local because the callback below captures it and assigns
        // FinalQuest on this same instance.
        var chapter = new QuestChapter
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            Version = node.Int("version", -1),
            Requirements = node.List("requirements", ReadProfileRequirement),
            QuestItems = node.List("quests", ReadQuestPropItem),
            DisplaceQuestItems = node.List("displaceQuests", ReadQuestChapterItem),
        };
        // The final quest is optional. Without this test a chapter that has none would still
        // register a callback, which reads "finalQuest" with no default and looks it up in Quests.
        if (node.Int("finalQuest", NoId) != NoId)
            node.Link("Final quest", all => chapter.FinalQuest = all.Quests[node.Int("finalQuest")]);

        return chapter;
    }

    /// <summary>
    /// The "id" on this node is that of the chapter referred to, not an id of the item itself.
    /// </summary>
    private static QuestChapterItem ReadQuestChapterItem(ConfigNode node) =>
        node.Link(new QuestChapterItem(), "Quest chapter", (item, all) => item.Chapter = all.QuestChapters[node.Int("id")]);

    private static QuestPropItem ReadQuestPropItem(ConfigNode node) =>
        node.Link(new QuestPropItem(), "Quest", (item, all) => item.Prop = all.Quests[node.Int("id")]);

    /// <summary>
    /// Title falls back to the name: a quest with name "Harvest" and no title gets the title
    /// "Harvest". The fallback is an ordinary argument, so "name" is read even when a title is
    /// present. A missing type means QuestType.Main.
    /// </summary>
    private static QuestProp ReadQuestProp(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Title = node.String("title", node.String("name")),
        QuestType = node.Enum("type", QuestType.Main),
        Tasks = node.Keyed("tasks", ReadQuestTaskBase, task => task.Id),
        RequiredQestsItems = node.List("requiredQuests", ReadQuestPropItem),
        Rewards = node.List("rewards", ReadReward),
    };

    /// <summary>
    /// The quest files its tasks under their Id, so an arm added here must return a task whose Id
    /// is already set. An unknown element name gives null.
    /// </summary>
    private static QuestTaskPropBase? ReadQuestTaskBase(ConfigNode node) => node.Name switch
    {
        "cleanExpansion" => new CleanExpansionQuestTaskProp { Id = node.Int("id"), X = node.Int("x"), Y = node.Int("y") },
        "buildTask" => ReadBuildQuestTask(node),
        "giveMeSomething" => ReadGiveMeSomethingQuestTask(node),
        "startAnyContractQuestTask" => ReadStartAnyContractQuestTask(node),
        "startAnyContractAtBuildingQuestTask" => ReadStartAnyContractAtBuildingQuestTask(node),
        "startContractQuestTask" => ReadStartContractQuestTask(node),
        "finishCopterOrderQuestTask" => ReadCounterTask(node, new FinishCopterOrderQuestTaskProp()),
        "finishTrainOrderQuestTask" => ReadCounterTask(node, new FinishTrainOrderQuestTaskProp()),
        "finishPlaneOrderQuestTask" => ReadCounterTask(node, new FinishPlaneOrderQuestTaskProp()),
        "finishAnyContractQuestTask" => ReadFinishAnyContractQuestTask(node),
        "finishAnyContractAtBuildingQuestTask" => ReadFinishAnyContractAtBuildingQuestTask(node),
        "finishContractQuestTask" => ReadFinishContractQuestTask(node),
        _ => null,
    };

    /// <summary>
    /// Fills the fields common to counting tasks and returns the same instance under its concrete
    /// type T. That lets callers pass the result straight to Link and set properties which
    /// CounterQuestTaskPropBase need not have.
    /// </summary>
    private static T ReadCounterTask<T>(ConfigNode node, T task) where T : CounterQuestTaskPropBase
    {
        task.Id = node.Int("id");
        task.Count = node.Int("count");
        return task;
    }

    // The document spells the attribute "buiding".
    private static BuildQuestTaskProp ReadBuildQuestTask(ConfigNode node) => node.Link(
        new BuildQuestTaskProp { Id = node.Int("id"), State = node.Enum<BuildingStateType>("state") },
        "Building", (task, all) => task.BuildingProp = all.Buildings[node.Int("buiding")]);

    private static GiveMeSomethingQuestTaskProp ReadGiveMeSomethingQuestTask(ConfigNode node) =>
        new() { Id = node.Int("id"), Requirements = node.List("requirements", ReadProfileRequirement) };

    /// <summary>
    /// The inner call is evaluated first, so Id and Count are in place before the link is
    /// registered.
    /// </summary>
    private static StartAnyContractQuestTaskProp ReadStartAnyContractQuestTask(ConfigNode node) => node.Link(
        ReadCounterTask(node, new StartAnyContractQuestTaskProp()),
        "Product type", (task, all) => task.ProductType = all.ProductTypes[node.Int("productType")]);

    private static StartAnyContractAtBuildingQuestTaskProp ReadStartAnyContractAtBuildingQuestTask(ConfigNode node) => node.Link(
        ReadCounterTask(node, new StartAnyContractAtBuildingQuestTaskProp()),
        "Building", (task, all) => task.BuildingProp = all.Buildings[node.Int("building")]);

    private static StartContractQuestTaskProp ReadStartContractQuestTask(ConfigNode node) => node.Link(
        ReadCounterTask(node, new StartContractQuestTaskProp()),
        "Product", (task, all) => task.Product = all.Products[node.Int("product")]);

    private static FinishAnyContractQuestTaskProp ReadFinishAnyContractQuestTask(ConfigNode node) => node.Link(
        ReadCounterTask(node, new FinishAnyContractQuestTaskProp()),
        "Product type", (task, all) => task.ProductType = all.ProductTypes[node.Int("productType")]);

    private static FinishAnyContractAtBuildingQuestTaskProp ReadFinishAnyContractAtBuildingQuestTask(
        ConfigNode node) => node.Link(
        ReadCounterTask(node, new FinishAnyContractAtBuildingQuestTaskProp()),
        "Building", (task, all) => task.BuildingProp = all.Buildings[node.Int("building")]);

    private static FinishContractQuestTaskProp ReadFinishContractQuestTask(ConfigNode node) => node.Link(
        ReadCounterTask(node, new FinishContractQuestTaskProp()),
        "Product", (task, all) => task.Product = all.Products[node.Int("product")]);
}
