/*
 * Reads timed events with their tasks and rewards, and achievements with their levels. Event tasks
 * come in several kinds chosen by element name, and the two that concern a product receive it
 * through a node.Link callback. Achievement levels are stored under their level number, while
 * event tasks and rewards are plain lists.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static EventProp ReadEventProp(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        StartTime = node.Int("startTime"),
        EndTime = node.Int("endTime"),
        Tasks = node.List("tasks", ReadEventTaskProp),
        IntermediateRewards = node.List("intermediateRewards", ReadEventIntermediateReward),
        Rewards = node.List("rewards", ReadRatingRewardItem),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    private static EventIntermediateReward ReadEventIntermediateReward(ConfigNode node) =>
        new() { Points = node.Int("points"), Rewards = node.List("rewards", ReadReward) };

    /// <summary>
    /// Points are read at once for the four kinds, but Product is assigned only when the link
    /// callback runs, so code that runs before then must not use it. An element name with no case
    /// gives null.
    /// </summary>
    private static EventTaskPropBase? ReadEventTaskProp(ConfigNode node) => node.Name switch
    {
        "produceProductEventTask" => node.Link(
            new ProduceProductEventTaskProp { Points = node.Int("points") },
            "Product", (task, all) => task.Product = all.Products[node.Int("product")]),
        "finishCopterOrderEventTask" => new FinishCopterOrderEventTaskProp { Points = node.Int("points") },
        "finishTrainOrderEventTask" => new FinishTrainOrderEventTaskProp { Points = node.Int("points") },
        "sendProductEventTask" => node.Link(
            new SendProductEventTaskProp { Points = node.Int("points") },
            "Product", (task, all) => task.Product = all.Products[node.Int("product")]),
        _ => null,
    };

    /// <summary>
    /// The selector makes each level's own number its key, so a level node with level 3 is found
    /// under 3 whatever its place in the list.
    /// </summary>
    private static AchievementProp ReadAchievement(ConfigNode node) => new()
    {
        Type = node.Enum<AchievementType>("type"),
        Name = node.String("name"),
        Levels = node.Keyed("levels", ReadAchievementLevel, level => level.Level),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    /// <summary>
    /// Level doubles as the key that ReadAchievement files this object under.
    /// </summary>
    private static AchievementLevelProp ReadAchievementLevel(ConfigNode node) => new()
    {
        Level = node.Int("level"),
        Rewards = node.List("rewards", ReadReward),
        Counter = node.Int("counter"),
        Time = node.Int("time"),
    };
}
