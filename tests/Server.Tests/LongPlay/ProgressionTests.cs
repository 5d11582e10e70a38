using Garnock.Domain.Tests.RandomPlay;
using Hollowmere.Simulation;

namespace Hollowmere.Server.Tests.LongPlay;

/// <summary>The shipped economy, as the simulated player meets it with the rules alone.</summary>
public sealed class ProgressionTests
{
    private const int Day = GameUtils.SecondsPerDay;
    private const int DaysForLooseEnds = 10;

    /// <summary>The actions that need another player, an account or a lapse, and the cheats.</summary>
    private static readonly string[] BeyondALonePlayer =
    [
        "AddGlobalMarketStall", "BuyFromGlobalMarketStall", "Cheat", "ClearGlobalMarketStall", "ObtainInterserverReward",
        "SetReferrer", "SwapGlobalMapSlots", "TakeFriendGift", "TakeGift", "TakeProfitFromGlobalMarket",
    ];

    private static Dictionary Config => ServerContent.Shipped.Dictionary;

    [Fact]
    public void A_player_who_pays_nothing_reaches_the_last_level_in_weeks_and_uses_every_feature()
    {
        var player = GrownTowns.Newcomer();
        var offeredEarly = new List<string>();
        player.LevelReached += milestone => offeredEarly.AddRange(StoryStepsAhead(player.Profile, milestone.Level));
        player.PlayTo(Config.MaxLevel);
        for (var visit = 0; visit < DaysForLooseEnds * SimulatedPlayer.VisitsPerDay; visit++)
            player.Visit();

        var reached = player.Milestones.ToDictionary(step => step.Level, step => step.Elapsed);
        Assert.InRange(reached[6], 0, 30 * 60);
        Assert.InRange(reached[15], 3 * Day / 2, 7 * Day / 2);
        Assert.InRange(reached[40], 21 * Day, 49 * Day);
        Assert.Empty(Config.Quests.Values.Except(player.Profile.CompletedQuests).Select(quest => quest.Name));
        Assert.Empty(offeredEarly);
        Assert.All(Config.Achievements.Keys, type => Assert.Contains(type, player.Profile.Achievements.Rewarded.Keys));

        var used = player.Deeds.Keys.Select(command => command.Name.Replace("Command", "")).Append(
            player.Deeds.ContainsKey(typeof(UpgradeBuildingCommand)) ? nameof(GameActions.UpgradeBuliding) : "");
        Assert.Empty(ActionCall.AllActions.Select(action => action.Name).Except(BeyondALonePlayer).Except(used));
    }

    [Theory]
    [InlineData(2002)]
    [InlineData(77777)]
    public void Other_luck_meets_no_dead_end_either(int userId)
    {
        var player = GrownTowns.Newcomer(userId);

        player.PlayTo(Config.MaxLevel);

        Assert.InRange(player.Milestones[^1].Elapsed, 21 * Day, 49 * Day);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(25)]
    public void A_grown_town_has_everything_of_its_level_completed(int level)
    {
        var town = new GameApi(GrownTowns.At(level), Config);

        var opened = Config.Buildings.Values.Where(prop =>
            prop.Type != BuildingType.Decoration && prop.PreConstructionRequirements.GetRequiredLevel() <= level);
        Assert.Equal((level, 0), (town.Profile.Level, town.Profile.Xp));
        Assert.DoesNotContain(opened, prop => town.Utils.CityGetCompletedBuildingsCount(prop) == 0);
    }

    /// <summary>
    /// A lesson of a level that the grown town has already played past would start on the game's first frame and wait for
    /// a building that the town has long finished: at 19 for the tower's ruin, at 4 for the feed mill on a lot of its own.
    /// </summary>
    [Theory]
    [InlineData(4, "BuildHouse", "FeedMill")]
    [InlineData(19, "MiningTowerStart", "MiningTower")]
    [InlineData(20, "ProcessingFactoryStart", "ProcessingFactory")]
    [InlineData(21, "AcademyStart", "Academy")]
    public void A_grown_town_has_done_the_lessons_of_its_level(int level, string first, string then)
    {
        var town = GrownTowns.At(level);

        var pending = Config.TutorialSteps.Values.Where(step => step.Name == first || step.Name == then)
            .Where(step => (town.TutorialStep & 1 << step.Step) == 0).Select(step => step.Name);
        Assert.Empty(pending);
    }

    /// <summary>
    /// The story's buildings that the player is asked for more than a level before they open. The story keeps step with
    /// the levels: a quest that comes up long before its building can be begun only sends the player to a locked ruin.
    /// </summary>
    private static IEnumerable<string> StoryStepsAhead(UserProfile profile, int level) => profile.CurrentQuests
        .Where(quest => quest.Prop.QuestType == QuestType.Main)
        .SelectMany(quest => quest.Prop.Tasks.Values.OfType<BuildQuestTaskProp>())
        .Where(task => task.BuildingProp.PreConstructionRequirements.GetRequiredLevel() > level + 1)
        .Select(task => $"{task.BuildingProp.Name} at level {level}");
}
