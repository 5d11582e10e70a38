/*
 * Tests how an academy upgrades a factory: what a step costs, when it is refused and what it does
 * to the contracts. The constructor gives the bakery a plan and registers an academy that values
 * planks at 10, before anything starts the rules. Most tests then place buildings, stock goods and
 * go through Upgrade, which pays with goods. The cost tests call Utils directly, one of them with
 * scripted draws, so that its result is fixed.
 */
using static Garnock.Domain.Props.Upgrades.BuildingUpgradeCharacteristic;

namespace Garnock.Domain.Tests.Academy;

public sealed class AcademyTests : TestTown
{
    private readonly AcademyOfIndustryBuildingProp _academy;

    public AcademyTests()
    {
        // Level counts steps within one characteristic, while NeedLevel looks at the steps taken
        // in both: the second Time step opens only after Time and Xp have each had one.
        Config.Bakery.UpgradePlan = new BuildingUpgradePlan
        {
            CharacteristicItems =
            [
                Steps(Time, new() { Level = 1, Value = 0.9 }, new() { Level = 2, Value = 0.5, NeedLevel = 2 }),
                Steps(Xp, new UpgradeProp { Level = 1, Value = 1.1 }),
            ],
        };
        // The bakery's steps are worth 25, 35 and 45. At 10 a plank, with the rest dropped, that
        // makes 2, 3 and 4 planks.
        _academy = Config.AddBuilding(new AcademyOfIndustryBuildingProp
        {
            ProductCosts = [new() { Product = Config.Plank, Cost = 10 }],
            BuildingLevelCosts = [new() { BuildingProp = Config.Bakery, Initial = 25, Increment = 10 }],
        });
    }

    [Fact]
    public void Steps_get_dearer_unlock_each_other_and_shorten_the_factorys_contracts()
    {
        Place(_academy, 0, 0);
        Place(Config.Bakery, 5, 5);
        Give(Config.Plank, 2 + 3 + 4);

        AssertOk(Upgrade(Time));
        // 9 - 2 = 7 planks are left, and the contract's 300 seconds become 300 × 0.9 = 270.
        Assert.Equal((7, 270), (Stock(Config.Plank), Utils.GetFactoryContractTotalTime(Config.BakeBread)));
        AssertRefused(ActionResultType.NotEnoughtLevelForBuildingUpgrade, () => Upgrade(Time));

        AssertOk(Upgrade(Xp));
        AssertOk(Upgrade(Time));
        // The second factor replaces the first: 300 × 0.5 = 150, not 270 × 0.5. The planks are
        // used up here, so the refusal below also shows that a missing step is reported before
        // missing goods.
        Assert.Equal((0, 150), (Stock(Config.Plank), Utils.GetFactoryContractTotalTime(Config.BakeBread)));
        AssertRefused(ActionResultType.BuildingUpgradeNotAvailable, () => Upgrade(Time));
    }

    [Fact]
    public void An_upgrade_needs_a_plan_a_finished_academy_a_finished_building_and_the_goods()
    {
        // Each step removes just one obstacle and leaves the later ones in place, so the codes
        // also pin the order of the checks. No planks are ever given, yet the last refusal is
        // about the academy's state, which is thus looked at before the goods.
        AssertRefused(ActionResultType.BuildingIsNotUpgradeable, () => Actions.UpgradeBuliding(Config.House, Time, false));
        AssertRefused(ActionResultType.BuildingNotExists, () => Upgrade(Time));

        var academy = (BuildingBase)Actions.Build(_academy, Point.Zero, false, false).Data!;
        AssertRefused(ActionResultType.NoCompletedBuildingsForUpgrade, () => Upgrade(Time));

        AssertOk(Actions.Build(Config.Bakery, new Point(5, 5), false, false));
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Upgrade(Time));

        academy.State = new NeedFinishingBuildingState();
        AssertRefused(ActionResultType.InvalidBuildingState, () => Upgrade(Time));
    }

    /// <summary>A characteristic that the plan lacks is no step to refuse but a fault of the caller or of the content.</summary>
    [Fact]
    public void A_characteristic_outside_the_plan_is_an_error_and_changes_nothing()
    {
        var academy = (AcademyOfIndustryBuilding)Place(_academy, 0, 0);
        Place(Config.Bakery, 5, 5);
        Give(Config.Plank, 5);

        Assert.Throws<InvalidOperationException>(() => Upgrade(Shelves));
        Assert.Throws<InvalidOperationException>(() => Utils.SetBuildingUpgradeCharacteristicLevel(academy, Config.Bakery, Price, 1));

        // The planks are still there, so the failed lookup comes before any payment.
        Assert.Equal((5, 0), (Stock(Config.Plank), Utils.GetBuildingUpgradeLevel(academy, Config.Bakery)));
    }

    [Fact]
    public void A_cost_is_drawn_until_a_good_is_too_dear_and_then_filled_from_the_dearest_down()
    {
        AcademyOfIndustryProductCost[] goods =
        [
            new() { Product = Config.Bread, Cost = 60 },
            new() { Product = Config.Wheat, Cost = 10 },
            new() { Product = Config.Egg, Cost = 25 },
        ];
        // Both draws pick Bread. The first takes 60 of 100; the second is too dear for the
        // remaining 40 and ends the drawing. Filling up then adds Egg for 25 and Wheat for 10, and
        // the last 5 buys nothing.
        var random = new ScriptedRandom(2, 2);

        var cost = Utils.GenerateUpgradeCost(goods, 100, random);

        Assert.Equal([("Bread", 1), ("Egg", 1), ("Wheat", 1)], cost.Select(need => (need.Material.Name, need.Count)));
        // Counted before the next call, which uses the same random and could add draws. That call
        // has 5 to spend, less than the cheapest good, so its cost is empty.
        Assert.Equal(2, random.Draws.Count);
        Assert.Empty(Utils.GenerateUpgradeCost(goods, 5, random));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    public async Task A_good_that_the_academy_values_at_nothing_or_less_is_a_configuration_error(int worth)
    {
        var academy = (AcademyOfIndustryBuilding)Place(_academy, 0, 0);
        _academy.ProductCosts = [new() { Product = Config.Plank, Cost = 10 }, new() { Product = Config.Wheat, Cost = worth }];

        // Such a good would be counted again and again for ever, or until the cost wrapped round.
        var pricing = Task.Run(() => Utils.GetBuildingUpgradeRequirements(academy, Config.Bakery));

        // The pricing runs on another thread with a time limit, so an endless loop fails this test
        // with a timeout instead of hanging the run. ThrowsAsync accepts exactly
        // ArgumentException, not a derived type.
        await Assert.ThrowsAsync<ArgumentException>(() => pricing.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    private static BuildingUpgradePlanCharacteristicUpgrades Steps(BuildingUpgradeCharacteristic kind, params UpgradeProp[] steps) =>
        new() { Characteristic = kind, Upgrades = TestConfig.Section(steps, step => step.Level) };

    private ActionResult Upgrade(BuildingUpgradeCharacteristic kind) =>
        Actions.UpgradeBuliding(Config.Bakery, kind, useMoney: false);
}
