/*
 * Checks the services that a GameApi offers to the rest of the game: seeded random generators,
 * messenger events, action results and the assembly of a profile. The tests either act on the town
 * from TestTown or build a further GameApi over a bare or reloaded profile. FirstDraw stands in
 * for comparing generators, since equal seeds give equal first numbers.
 */
namespace Garnock.Domain.Tests.Core;

public sealed class GameApiTests : TestTown
{
    [Fact]
    public void A_generator_is_seeded_by_player_time_and_the_counter_of_its_purpose()
    {
        Profile.Time = 5000;

        // Each purpose counts its own draws: Copter gets 6001 and then 6002, while Mine starts at
        // 6001 again. Without a purpose the seed is the time alone and no counter moves.
        Assert.Equal(FirstDraw(new CrossPlatformRandom(6001)), FirstDraw(Utils.CreateRandom(RandomType.Copter)));
        Assert.Equal(FirstDraw(new CrossPlatformRandom(6002)), FirstDraw(Utils.CreateRandom(RandomType.Copter)));
        Assert.Equal(FirstDraw(new CrossPlatformRandom(6001)), FirstDraw(Utils.CreateRandom(RandomType.Mine)));
        Assert.Equal(FirstDraw(new CrossPlatformRandom(5000)), FirstDraw(Utils.CreateRandom()));
        Assert.Equal([2, 1], Profile.RandomSeeds.Seeds.Values);
    }

    [Fact]
    public void Subscribers_outlive_a_swapped_profile()
    {
        City? reported = null;
        // Subscribed before the swap, so the handler proves that the messenger is kept and reports
        // the new city.
        Messenger.CoinsChanged += (city, _) => reported = city;
        var fresh = new UserProfile { City = new City() };

        Game.SetProfile(fresh);
        Utils.AddCoins(5);

        Assert.Same(fresh.City, reported);
        // The coins go to the new profile only; the old one keeps its 1000.
        Assert.Equal((5, 1000), (fresh.Coins, Profile.Coins));
    }

    [Fact]
    public void A_profile_without_a_city_still_gets_the_alliance_events()
    {
        Config.Dictionary.Events = TestConfig.Section([new EventProp { Id = 7 }], prop => prop.Id);

        var game = new GameApi(new UserProfile(), Config.Dictionary);

        Assert.Equal(7, Assert.Single(game.Profile.AllianceEvents.CurrentEvents).Id);
    }

    [Fact]
    public void Population_growth_is_reported_only_at_a_new_height()
    {
        var heights = new List<int>();
        Messenger.PopulationGroved += (_, args) => heights.Add(args.New);

        // The 8 is below the peak and the second 10 merely equals it, so neither is reported.
        foreach (var population in (int[])[10, 8, 10, 12])
            Messenger.InvokePopulationChanged(City, new ValueChangedArgs<int> { New = population });

        Assert.Equal([10, 12], heights);
    }

    [Fact]
    public void A_requirement_refusal_joins_the_errors_and_carries_the_requirements()
    {
        ProfileRequirementBase[] failed = [new CoinsRequirement { Error = "A" }, new CashRequirement { Error = "B" }];

        var result = ActionResult.ProfileRequirementFailed(failed);

        // Each error is followed by a separator, the last one included. The number is pinned along
        // with the text, so renumbering the enum breaks this test.
        Assert.Equal((1005, "A; B; "), ((int)result.Type, result.ToString()));
        Assert.Same(failed, result.Data);
    }

    [Fact]
    public void A_town_read_from_a_format_without_chapters_or_video_counters_is_assembled_and_played()
    {
        var grown = GrownTown.Create(level: 10, mapSize: 30, []);

        // Writing in the older format drops the later fields, so loading has to fill them in
        // before the rewards and adverts can be queried.
        var game = GrownTown.Load(GrownTown.Save(grown, Serialization.Versions.DailyQuest));

        Assert.Equal(grown.Profile.QuestChapters, game.Profile.QuestChapters);
        Assert.True(game.Utils.CanObtainInterserverReward(GameActions.PellicorConnectRewardId));
        Assert.True(game.Utils.HasAvailableAds(AdsPlacementType.PlayWheelOfLuck));
    }

    private static int FirstDraw(IRandom random) => random.Next(0, 1_000_000);
}
