/*
 * Takes the city's plane through loading, sending, timing out and waiting, then checks the
 * generators that size its load. The constructor sets up the plane settings and the bread,
 * OpenExchange puts up the buildings, Load fills holds, and SendPlane or the clock ends the
 * loading. Boxes pay when they are loaded, while the reward sets and the time bonus are paid only
 * on sending. The generator tests put up no buildings and call Utils directly.
 */
namespace Garnock.Domain.Tests.Planes;

public sealed class PlaneTests : TestTown
{
    private const int LoadingTime = 1000;
    private const int TravelTime = 500;

    private readonly PlaneSettings _settings;
    private readonly BuildingBaseProp _exchange;

    public PlaneTests()
    {
        var goodsSlot = new GeneratorProductTypeSlot { Items = [new() { ProductType = Config.Goods, Weight = 1 }] };
        Config.Constants.TrainSettings.OrderProductTypeItems = [new() { Type = Config.Goods }];
        Config.Constants.PlaneSettings = _settings = new()
        {
            LoadingTime = LoadingTime,
            TravelTime = TravelTime,
            MinProductsCount = 3,
            MaxProductsCount = 5,
            MinLevel = 10,
            MaxLevel = 40,
            MinChance = 0.8,
            RewardFactor = 2,
            ChestGenerator = new CustomRewardGenerator { Reward = new CashReward(7) },
            ProductTypeSlots = [.. Enumerable.Repeat(goodsSlot, 5)],

            // A base count of 1 stays 1 whatever the deviation.
            GeneratorProductSettings = [new() { Product = Config.Bread, StartCount = 1, MaxCount = 1 }],
        };
        _exchange = Config.AddBuilding(new AirportBuildingProp { Effects = [new ActivatePlaneEffect()] });
        Give(Config.Bread, 10);
    }

    private LoadingPlane Plane => Assert.IsType<LoadingPlane>(City.Plane);

    [Fact]
    public void A_full_plane_pays_its_boxes_three_sets_and_the_time_bonus()
    {
        OpenExchange();
        Load(0, 1, 2);
        Assert.Equal((7, 1030), (Stock(Config.Bread), Profile.Coins));
        Wait(LoadingTime / 4);

        AssertOk(Actions.SendPlane());

        // The boxes paid 10 coins each at loading. The sets add 2 coins and 1 wing, then 4 coins
        // and 1 wing, then 4 wings and the chest's 7 cash. With 750 of the 1000 loading time left,
        // the bonus is 75 coins and 7 wings.
        Assert.Equal((1030 + 2 + 4 + 75, 107, 1 + 1 + 4 + 7), (Profile.Coins, Profile.Cash, Profile.Wings));
        Assert.Equal(30, Utils.GetAchievementCounter(AchievementType.Wages));
        Assert.Equal(1, Utils.GetAchievementCounter(AchievementType.ReliableSupplier));
        AssertRefused(ActionResultType.InvalidPlaneState, Actions.SendPlane);
    }

    [Fact]
    public void Any_two_holds_pay_the_first_two_sets_and_no_bonus()
    {
        OpenExchange();
        Load(0, 2);

        AssertOk(Actions.SendPlane());

        // The number of loaded holds decides, not their position: holds 0 and 2 earn the first two
        // sets.
        Assert.Equal((1020 + 2 + 4, 100, 2), (Profile.Coins, Profile.Cash, Profile.Wings));
    }

    [Fact]
    public void A_plane_that_times_out_pays_nothing_ends_the_streak_and_then_waits_to_be_seen()
    {
        OpenExchange();
        Utils.SetAchievementAccumulatedCounter(AchievementType.ReliableSupplier, 3, MessengerMode.DontNotify);
        Load(0);

        Wait(LoadingTime);
        Assert.Equal([Config.Bread], Assert.IsType<TravellingPlane>(City.Plane).NextProducts);
        Assert.Equal((1010, 0), (Profile.Coins, Utils.GetAchievementCounter(AchievementType.ReliableSupplier)));

        // Each wait is longer than travel and loading together, yet the next plane does not time
        // out, because its countdown has not been started.
        Wait(10 * LoadingTime);
        Wait(10 * LoadingTime);
        AssertOk(Actions.StartCountdown(GameActions.CountdownType.LoadingPlane));
        Wait(1);
        // The repeated call is accepted but does not restart the countdown, so the end is still
        // measured from one tick earlier.
        AssertOk(Actions.StartCountdown(GameActions.CountdownType.LoadingPlane));
        Assert.Equal(Now - 1 + LoadingTime, Plane.EndTime);
    }

    [Fact]
    public void A_late_send_has_no_bonus_and_no_penalty()
    {
        OpenExchange();
        AssertOk(Actions.SendPlane());
        Wait(10 * LoadingTime);
        Load(0, 1, 2);

        AssertOk(Actions.SendPlane());

        Assert.Equal((1030 + 2 + 4, 6), (Profile.Coins, Profile.Wings));
    }

    [Fact]
    public void Loading_needs_a_plane_an_open_box_and_the_goods()
    {
        AssertRefused(ActionResultType.InvalidPlaneState, () => Actions.LoadPlane(0, 0));
        OpenExchange();
        Load(0);
        // One loaf is in hold 0 and the other nine are sold, so hold 1 is refused for lack of
        // bread.
        AssertOk(Actions.SellProducts(Config.Bread, 9));

        AssertRefused(ActionResultType.InvalidPlaneCargoHoldIndex, () => Actions.LoadPlane(3, 0));
        AssertRefused(ActionResultType.InvalidPlaneCargoBoxIndex, () => Actions.LoadPlane(0, -1));
        AssertRefused(ActionResultType.InvalidPlaneCargoBoxState, () => Actions.LoadPlane(0, 0));
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.LoadPlane(1, 0));
    }

    [Fact]
    public void A_product_without_settings_and_a_chest_without_reward_stay_out_of_the_load()
    {
        _settings.ChestGenerator = new CustomRewardGenerator();

        var plane = Utils.GenerateLoadingPlane([Config.Egg, Config.Bread], Now, isCountdown: false);

        var box = Assert.IsType<PlaneOrderCargoBox>(Assert.Single(plane.Cargos[0].Boxes));
        Assert.Equal(Config.Bread, box.Requirement.Material);
        Assert.IsType<WingsReward>(Assert.Single(plane.RewardSets[2]));
    }

    /// <summary>
    /// The weight of a load of three falls from 80 at level 10 and is about 50 at level 25, halfway
    /// to level 40. Level 5 continues that line upwards to 89, while level 60 stops at 19. A load
    /// of four has the fixed weight 50.
    /// </summary>
    [Theory]
    [InlineData(5, 89, 10)]
    [InlineData(10, 80, 20)]
    [InlineData(25, 49, 50)]
    [InlineData(60, 19, 80)]
    public void Loads_grow_with_the_level(int level, int weightOfThree, int weightOfFive)
    {
        Profile.Level = level;
        // Draws just below and exactly at the first weight fall on either side of the border
        // between three and four.
        var random = new ScriptedRandom(weightOfThree - 1, weightOfThree);

        Assert.Equal((3, 4), (Utils.GeneratePlaneProductsCount(random), Utils.GeneratePlaneProductsCount(random)));
        Assert.Equal((0, weightOfThree + 50 + weightOfFive), random.Draws[0]);
    }

    [Theory]
    [InlineData(6, -20, 13)]
    [InlineData(6, 19, 20)]
    [InlineData(50, 0, 30)]
    public void The_requested_count_grows_to_its_cap_and_then_deviates(int level, int deviation, int expected)
    {
        // The results fit 10 + 1.5 for each of the 5 levels above the first = 17.5, cut to 17. A
        // deviation of -20 percent gives 13.6, so 13, and 19 percent gives 20.23, so 20. At level
        // 50 the cap of 30 applies.
        Profile.Level = level;
        var item = new GeneratorProductSettingsItem { Product = Config.Bread, StartCount = 10, LevelInc = 1.5, MaxCount = 30 };

        Assert.Equal(expected, Utils.GetGeneratorProductCount(item, new ScriptedRandom(deviation)));
    }

    private void OpenExchange()
    {
        Erect(Config.Bakery, 0, 0);
        Erect(_exchange, 5, 5);
    }

    /// <summary>
    /// Loading box 0 is enough to fill a hold, because bread is the one product with generator
    /// settings and makes a single box.
    /// </summary>
    private void Load(params int[] holds)
    {
        foreach (var hold in holds)
            AssertOk(Actions.LoadPlane(hold, 0));
    }
}
