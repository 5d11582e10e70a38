/*
 * Checks how Utils judges, charges and rescales requirements on the player's profile. The first
 * tests only judge, by asking which requirements of a list fail; the later ones perform or pay,
 * and then compare the balances that are left. They share the profile, city and configuration that
 * TestTown sets up, with 1000 coins and 100 cash at the start, so the expected figures are that
 * start minus what was taken. Payment with useMoney on fills a shortage of coins or goods with
 * cash, and a refusal is expected to leave the profile as it was.
 */
namespace Garnock.Domain.Tests.Requirements;

public sealed class ProfileRequirementTests : TestTown
{
    /// <summary>
    /// The pair sits on either side of the opening balance of 1000 coins: a demand for exactly what
    /// is held is met, and one coin more is not.
    /// </summary>
    private static readonly CoinsRequirement Met = new(1000);
    private static readonly CoinsRequirement Unmet = new(1001);

    [Fact]
    public void Composites_combine_their_members()
    {
        // An empty All and an empty Any both count as met, although Any is an "or"; the failing
        // NotRequirement in the next list relies on the empty All.
        AssertAllMet(All(), Any(), All(Met, Met), Any(Unmet, Met), Xor(Met, Unmet), new NotRequirement { Requirement = Unmet });
        AssertNoneMet(All(Met, Unmet), Any(Unmet), Xor(Met, Met), Xor(Unmet, Unmet), new NotRequirement { Requirement = All() });
    }

    [Fact]
    public void Gates_on_the_player_include_their_bounds()
    {
        Profile.Level = 5;
        // One second short of two days, so that only whole days count: 172799 / 86400 gives 1,
        // which meets Days = 1 and fails Days = 2.
        Profile.RegistrationDate = Now - (2 * 86400 - 1);
        var anyReferrer = new ReferrerRequirement { Referrer = new() { ReferrerId = "fair" } };

        AssertAllMet(Level(5), Levels(5, 7), Levels(3, 5), new PlayDaysRequirement { Days = 1 }, anyReferrer);

        // The same requirement for "fair" passed while the test had set no referrer; a different
        // one makes it fail.
        Profile.ReferrerId = "other";
        AssertNoneMet(Level(6), Levels(6, 7), Levels(1, 4), new PlayDaysRequirement { Days = 2 }, anyReferrer);
        AssertNoneMet(new IsDonatorRequirement(), new PopulationRequirement { Population = 1 }, new MineDeepRequirement());

        // The switch lifts both kinds of level requirement, including Levels(1, 4), which failed
        // because the player was above the range.
        Utils.Mode = new GameUtilsMode { IgnoreLevelRequirement = true };
        AssertAllMet(Level(6), Levels(1, 4));
    }

    [Fact]
    public void Only_the_unit_limit_counts_stored_buildings_and_it_counts_by_origin()
    {
        // The manor has the house as its origin, so its unit limit counts two placed houses and
        // one stored, three in all. The limit needs room for one more: Count = 4 is met and Count
        // = 3 is not.
        var manor = Config.AddBuilding(new HouseBuildingProp { Origin = Config.House });
        AddHouse(0, BuildingStateBase.Completed);
        AddHouse(1, new NeedFinishingBuildingState());
        City.BuildingStorage.Add(new HouseBuilding { Prop = Config.House, State = BuildingStateBase.Completed });

        AssertAllMet(
            new MaxUnitsRequirement { BuildingProp = manor, Count = 4 },
            new BuildingsCountRequirement { BuildingProp = Config.House, Count = 1 },
            new BuildingStateRequirement { BuildingProp = Config.House, State = BuildingStateType.NeedFinishing },
            new PopulationCountRequirement { BuildingProp = Config.House, Items = [new() { AvailableCount = 3 }] });
        // One house is completed, one needs finishing and one is stored, and the buildings count
        // sees just the first: it meets 1 but not 2. The population item fails through its demand
        // for Population = 1, since two placed houses would still fit under 3.
        AssertNoneMet(
            new MaxUnitsRequirement { BuildingProp = manor, Count = 3 },
            new BuildingsCountRequirement { BuildingProp = Config.House, Count = 2 },
            new BuildingStateRequirement { BuildingProp = Config.House, State = BuildingStateType.Construction },
            new PopulationCountRequirement { BuildingProp = manor, Items = [new() { Population = 1, AvailableCount = 3 }] });
    }

    /// <summary>
    /// Level 1 lies below the first item, so the allowance is 0 and even an empty town is refused.
    /// Level 9 still has the allowance of 1 from level 2, already used up; level 10 raises it to 2,
    /// and level 15 keeps that 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(9, 1, false)]
    [InlineData(10, 1, true)]
    [InlineData(15, 2, false)]
    public void The_allowance_is_that_of_the_last_level_reached(int level, int houses, bool allowed)
    {
        Profile.Level = level;
        for (var x = 0; x < houses; x++)
            AddHouse(x, BuildingStateBase.Completed);
        var limit = new LevelCountRequirement
        {
            BuildingProp = Config.House,
            Items = [new() { Level = 2, AvailableCount = 1 }, new() { Level = 10, AvailableCount = 2 }],
        };

        Assert.Equal(allowed, Utils.ProfileRequirementSatisfied(limit));
    }

    [Fact]
    public void Performing_takes_what_there_is_and_of_a_choice_only_the_first_member_met()
    {
        Give(Config.Wheat, 4);

        // Performing does not check first: it takes the 4 wheat there are out of 10, and the unmet
        // level neither stops it nor costs anything. In the choice the 1001 coins are not met, so
        // the 7 cash are taken and the coins after them stay.
        Utils.PerformProfileRequirements([Wheat(10), Any(Unmet, new CashRequirement(7), Met), Level(9)]);

        Assert.Equal((0, 1000, 93), (Stock(Config.Wheat), Profile.Coins, Profile.Cash));
    }

    [Fact]
    public void A_modifier_truncates_its_own_kind_and_leaves_the_others()
    {
        var wheat = Wheat(3);

        // 15 * 0.5 is 7.5 and becomes 7. The wheat is passed through as the same object, not as a
        // copy.
        var scaled = Utils.ModifyProfileRequirements([new CoinsRequirement(15), wheat], new(RequirementType.Coins, 0.5)).ToList();

        Assert.Equal(7, Assert.IsType<CoinsRequirement>(scaled[0]).Coins);
        Assert.Same(wheat, scaled[1]);
    }

    [Fact]
    public void Cash_covers_only_what_is_missing()
    {
        Give(Config.Bread, 2);
        Profile.Cash = 12;

        // The 12 cash pay exactly for the missing 21 coins and 3 loaves, while the 1000 coins and
        // 2 loaves held are used up first.
        AssertOk(Pay(new CoinsRequirement(1021), new MaterialRequirement(Config.Bread, 5)));

        Assert.Equal((0, 0, 0), (Profile.Cash, Profile.Coins, Stock(Config.Bread)));
    }

    [Fact]
    public void A_purchase_that_is_off_impossible_or_too_dear_takes_nothing()
    {
        const ActionResultType failed = ActionResultType.ProfileRequirementFailed;

        AssertRefused(failed, () => Utils.CheckAndPerformProfileRequirementsUsingMoney([Met, Wheat(1)], useMoney: false));
        // Money does not help with planks, cash or levels: a shortage there fails the requirement
        // itself. NotEnoughtCash is kept for sets that have a price which the player cannot pay.
        AssertRefused(failed, () => Pay(Met, new MaterialRequirement(Config.Plank, 1)));
        AssertRefused(failed, () => Pay(Wheat(1), new CashRequirement(101)));
        AssertRefused(failed, () => Pay(Wheat(1), Level(2)));
        AssertRefused(ActionResultType.NotEnoughtCash, () => Pay(Wheat(101)));
        // Wheat costs 1 cash each, so this sum is 2^32 + 1, which in 32 bits would wrap to 1 and
        // look affordable. The next line repeats it nested in All, as the inner sum needs the same
        // care.
        AssertRefused(ActionResultType.NotEnoughtCash, () => Pay(Wheat(int.MaxValue), Wheat(int.MaxValue), Wheat(3)));
        AssertRefused(ActionResultType.NotEnoughtCash, () => Pay(All(Wheat(int.MaxValue), Wheat(int.MaxValue), Wheat(3))));
        // The price stops at int.MaxValue instead of wrapping to a negative number. This call only
        // quotes the price and does not compare it with the player's cash.
        Assert.True(Utils.CanPassProfileRequirementsUsingMoney([Wheat(int.MaxValue), Wheat(3)], out var price));
        Assert.Equal(int.MaxValue, price);
    }

    [Fact]
    public void Cash_that_the_set_itself_demands_counts_towards_the_total()
    {
        // The cash demanded and the cash spent on wheat come from one balance: 60 + 41 is 101 and
        // exceeds 100, while 60 + 40 empties it.
        AssertRefused(ActionResultType.NotEnoughtCash, () => Pay(Wheat(60), new CashRequirement(41)));

        AssertOk(Pay(Wheat(60), new CashRequirement(40)));
        Assert.Equal(0, Profile.Cash);
    }

    [Fact]
    public void A_surplus_in_one_member_does_not_pay_for_another()
    {
        AssertOk(Pay(All(new CoinsRequirement(10), Wheat(5))));

        Assert.Equal((95, 990), (Profile.Cash, Profile.Coins));
    }

    [Fact]
    public void A_bought_choice_takes_the_held_goods_of_the_member_that_was_priced()
    {
        Give(Config.Plank, 1);
        Give(Config.Wheat, 3);

        // One of two planks is held, but the other cannot be bought, so the wheat is priced: 3
        // held and 2 bought for 2 cash. The plank must stay, because its member was not the one
        // chosen.
        AssertOk(Pay(Any(new MaterialRequirement(Config.Plank, 2), Wheat(5))));

        Assert.Equal((98, 0, 1), (Profile.Cash, Stock(Config.Wheat), Stock(Config.Plank)));
    }

    [Fact]
    public void A_choice_that_is_met_adds_nothing_to_the_price_of_its_set()
    {
        Give(Config.Plank, 1);
        var shortfall = Utils.CoinsToCash(10);

        // The plank held meets the choice, so the wheat listed before it is not priced. Cash
        // covers only the 10 missing coins, and the plank is still taken.
        AssertOk(Pay(All(new CoinsRequirement(1010), Any(Wheat(5), new MaterialRequirement(Config.Plank, 1)))));

        Assert.Equal((100 - shortfall, 0, 0), (Profile.Cash, Profile.Coins, Stock(Config.Plank)));
    }

    private static AndRequirement All(params ProfileRequirementBase[] members) => new() { Requirements = [.. members] };

    private static OrRequirement Any(params ProfileRequirementBase[] members) => new() { Requirements = [.. members] };

    private static XorRequirement Xor(ProfileRequirementBase left, ProfileRequirementBase right) =>
        new() { Left = left, Right = right };

    private static PlayerLevelRequirement Level(int level) => new() { PlayerLevel = level };

    private static PlayerLevelRangeRequirement Levels(int min, int max) => new() { Min = min, Max = max };

    private MaterialRequirement Wheat(int count) => new(Config.Wheat, count);

    private ActionResult Pay(params ProfileRequirementBase[] price) =>
        Utils.CheckAndPerformProfileRequirementsUsingMoney(price, useMoney: true);

    private void AddHouse(int x, BuildingStateBase state) =>
        City.Buildings.Add(new HouseBuilding { Prop = Config.House, Point = new Point(x, 0), State = state });

    private void AssertAllMet(params ProfileRequirementBase[] requirements) =>
        Assert.Empty(Utils.GetFailedProfileRequirements(requirements));

    /// <summary>
    /// Comparing the whole list, in order, makes the test fail if even one requirement is met;
    /// checking that some failure exists would not.
    /// </summary>
    private void AssertNoneMet(params ProfileRequirementBase[] requirements) =>
        Assert.Equal(requirements, Utils.GetFailedProfileRequirements(requirements));
}
