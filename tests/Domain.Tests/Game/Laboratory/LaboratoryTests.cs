/*
 * Checks how laboratory buffs are switched on, limited and felt by production in a test town. The
 * constructor registers one laboratory type with three schemas and room for two running buffs; the
 * tests then put up the buildings they need and act through Actions. The index constants follow
 * the order of the Schemas list, so the two must change together.
 */
namespace Garnock.Domain.Tests.Laboratory;

public sealed class LaboratoryTests : TestTown
{
    private const int HighSpeed = 0;
    private const int SuperHarvest = 1;
    private const int SecondHarvestSchema = 2;

    private static readonly Point Site = new(5, 5);

    private readonly LaboratoryBuildingProp _laboratory;

    public LaboratoryTests()
    {
        _laboratory = Config.AddBuilding(new LaboratoryBuildingProp
        {
            MaxSchemas = 2,
            Schemas =
            [
                new() { Type = BuffType.HighSpeedProduction, Value = 0.5, Time = 200 },
                new() { Type = BuffType.SuperHarvest, Value = 1.5, Time = 1000, Requirements = [new CoinsRequirement(50)] },
                new() { Type = BuffType.SuperHarvest, Value = 2, Time = 1000 },
            ],
        });
    }

    /// <summary>
    /// A loaf takes 300 seconds without the buff, so at 0.5 the first is done at 150. The second
    /// starts then and is 50 seconds in when the buff ends; the rest doubles to 200 seconds, which
    /// gives 400.
    /// </summary>
    [Fact]
    public void High_speed_halves_the_time_left_and_its_end_stretches_the_rest_back()
    {
        Place(_laboratory, 0, 0);
        Place(Config.Bakery, 5, 5);
        AssertOk(Actions.StartFactoryContract(Site, Config.BakeBread.Id, useMoney: true));
        AssertOk(Actions.StartFactoryContract(Site, Config.BakeBread.Id, useMoney: true));
        var finished = new List<int>();
        // Subscribed before time moves, or the first loaf would be missed. A box that turns idle
        // marks a finished loaf.
        Messenger.FactoryProductionBoxStateChanged += (_, args) =>
        {
            if (args.Box is IdleProductionBox)
                finished.Add(Now - StartTime);
        };

        AssertOk(Actions.ActivateLaboratorySchema(HighSpeed, useMoney: false));
        Wait(1000);

        // The second loaf has 100 of its 150 seconds left when the buff ends at 200.
        Assert.Equal([150, 400], finished);
        Assert.Equal(1, Utils.GetBuffValue(BuffType.HighSpeedProduction));
    }

    [Fact]
    public void A_super_harvest_grows_crops_but_not_eggs_and_the_barn_must_hold_the_grown_amount()
    {
        Config.GrowWheat.Rewards = [new MaterialReward(Config.Wheat, 3)];
        Config.LayEgg.Rewards = [new MaterialReward(Config.Egg, 2)];
        Place(_laboratory, 0, 0);
        ((DiveBuilding)Place(Config.Field, 5, 5)).Production[0] = new CompletedProductionBox(Config.GrowWheat);
        ((DiveBuilding)Place(Config.Coop, 8, 8)).Production[0] = new CompletedProductionBox(Config.LayEgg);
        // Leaves five places. The eggs stay at 2 and take two of them; the remaining three would
        // hold the plain 3 wheat but not the grown 4 (3 × 1.5 = 4.5, brought down to 4). One plank
        // fewer makes it fit.
        Give(Config.Plank, BarnCapacity - 5);

        AssertOk(Actions.ActivateLaboratorySchema(SuperHarvest, useMoney: false));
        AssertOk(Actions.FinishBuildingContract(new Point(8, 8), 0));
        AssertRefused(ActionResultType.RewardCantBeDelivered, () => Actions.FinishBuildingContract(Site, 0));
        Utils.SpendProduct(Config.Plank, 1);
        AssertOk(Actions.FinishBuildingContract(Site, 0));

        // The 50 coins missing from 1000 are the requirement of the schema.
        Assert.Equal((4, 2, 950), (Stock(Config.Wheat), Stock(Config.Egg), Profile.Coins));
    }

    [Fact]
    public void A_laboratory_runs_a_limited_number_of_buffs_and_one_of_each_type()
    {
        AssertRefused(ActionResultType.BuildingNotExists, () => Actions.ActivateLaboratorySchema(HighSpeed, false));
        AssertOk(Actions.Build(_laboratory, Site, false, false));
        AssertRefused(ActionResultType.InvalidLaboratorySchemaIndex, () => Actions.ActivateLaboratorySchema(-1, false));
        AssertRefused(ActionResultType.InvalidLaboratorySchemaIndex, () => Actions.ActivateLaboratorySchema(3, false));

        AssertOk(Actions.ActivateLaboratorySchema(SuperHarvest, useMoney: false));
        // The index differs but the buff type is the same, and the type decides.
        AssertRefused(
            ActionResultType.LaboratorySchemaAlreadyActivated, () => Actions.ActivateLaboratorySchema(SecondHarvestSchema, false));

        AssertOk(Actions.ActivateLaboratorySchema(HighSpeed, useMoney: false));
        // With both places taken even the bad index -1 reports the limit, so the limit is tested
        // before the index.
        AssertRefused(ActionResultType.LaboratorySchemasLimitReached, () => Actions.ActivateLaboratorySchema(-1, false));
    }
}
