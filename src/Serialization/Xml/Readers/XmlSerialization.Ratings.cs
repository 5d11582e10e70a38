/*
 * Reads the rating settings: periods and level groups indexed by id, and rewards that nest as
 * period, position range and reward list. Each reward points back to one of the periods through a
 * Link callback.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static RatingSettings ReadRatingSettings(ConfigNode node) => new()
    {
        PeriodGroups = node.Keyed("periodGroups", ReadRatingPeriodGroup, period => period.Id),
        LevelGroups = node.Keyed("levelGroups", ReadRatingLevelGroup, group => group.Id),
        Rewards = node.List("rewards", ReadRatingReward),
    };

    private static RatingPeriod ReadRatingPeriodGroup(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Duration = node.Int("duration"),
        MaxParticipants = node.Int("maxParticipants"),
    };

    private static RatingLevelGroup ReadRatingLevelGroup(ConfigNode node) =>
        new() { Id = node.Int("id"), MinLevel = node.Int("minLevel"), MaxLevel = node.Int("maxLevel") };

    /// <summary>
    /// The period is looked up in the very settings object that ReadRatingSettings is still
    /// building at this point, so it cannot be fetched directly; the callback needs
    /// Constants.RatingSettings to be assigned first.
    /// </summary>
    private static RatingReward ReadRatingReward(ConfigNode node) => node.Link(
        new RatingReward { Items = node.List("rewards", ReadRatingRewardItem) },
        "ratingPeriodGroup", (table, all) => table.Period = all.Constants.RatingSettings.PeriodGroups[node.Int("period")]);

    private static RatingRewardItem ReadRatingRewardItem(ConfigNode node) => new()
    {
        StartPosition = node.Int("startPosition"),
        EndPosition = node.Int("endPosition"),
        Rewards = node.List("rewards", ReadReward),
    };
}
