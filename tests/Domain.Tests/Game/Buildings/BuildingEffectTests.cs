/*
 * Checks how the effects of buildings change the city's population counts and its list of copter
 * customers. The constructor gives a house 10 residents and adds a school with room for 20, and
 * the tests build, finish, sell, store or overbuild them through Actions. Census reads the live
 * counts after a step, and CensusOnLoad works them out afresh from the same profile for
 * comparison. A reservation shows in the predicted count first and in the actual count once the
 * house is finished.
 */
namespace Garnock.Domain.Tests.Buildings;

public sealed class BuildingEffectTests : TestTown
{
    private static readonly Point Site = new(5, 5);

    private readonly CommunityBuildingProp _school;

    public BuildingEffectTests()
    {
        Config.House.Effects = [new AddPopulationEffect { Population = 10 }];
        _school = Config.AddBuilding(new CommunityBuildingProp { Effects = [new AddMaxPopulationEffect { MaxPopulation = 20 }] });
    }

    private (int Max, int Predicted, int Actual) Census => (City.MaxPopulation, City.PredictedPopulation, City.Population);

    /// <summary>What loading the town works out from its buildings. The live counts are left as they were.</summary>
    private (int Max, int Predicted, int Actual) CensusOnLoad()
    {
        // The counts are zeroed so that the values read afterwards come from the GameApi
        // constructor alone, not from live play. Restoring them lets a test go on after the
        // comparison.
        var live = Census;
        (City.MaxPopulation, City.PredictedPopulation, City.Population) = (0, 0, 0);
        _ = new GameApi(Profile, Config.Dictionary);
        var loaded = Census;
        (City.MaxPopulation, City.PredictedPopulation, City.Population) = live;
        return loaded;
    }

    [Fact]
    public void Houses_reserve_their_room_when_begun_and_fill_it_when_finished()
    {
        // The school comes first because its 20 places admit the houses. It has no construction
        // time set, so its room counts at once.
        AssertOk(Actions.Build(_school, Point.Zero, false, false));
        AssertOk(Actions.Build(Config.House, Site, false, false));
        AssertOk(Actions.Build(Config.House, new Point(6, 5), false, false));
        Assert.Equal((20, 20, 0), Census);
        // Two houses have reserved 20 of 20 places, so a third would need 30, although nobody has
        // moved in yet.
        AssertRefused(ActionResultType.EffectCantBeApplied, () => Actions.Build(Config.House, new Point(7, 5), false, false));

        Wait(3600);
        AssertOk(Actions.FinishBuilding(Site, useMoney: false));
        Assert.Equal((20, 20, 10), Census);

        // Selling the finished house takes its 10 from both counts; the other house keeps its
        // reservation.
        AssertOk(Actions.SellBuilding(Site));
        Assert.Equal((20, 10, 0), Census);
    }

    [Fact]
    public void An_activated_ruin_counts_once()
    {
        Place(Config.House, 5, 5).State = BuildingStateBase.NeedActivation;

        AssertOk(Actions.ActivateBuilding(Site, useMoney: false));

        // Activation only begins the construction, so the 10 residents are reserved once and none
        // has moved in. It goes through even though there is no school and the maximum is 0.
        Assert.Equal((0, 10, 0), Census);
    }

    [Fact]
    public void A_stored_building_counts_for_nothing_until_it_is_back()
    {
        Place(_school, 0, 0);
        Place(Config.House, 5, 5);

        AssertOk(Actions.PutBuildingToStorate(Site));
        AssertOk(Actions.PutBuildingToStorate(Point.Zero));
        Assert.Equal((0, 0, 0), Census);

        // The house was stored first and has index 0, the school index 1. The school must return
        // first, or the house would find no room; taking out index 1 leaves index 0 valid.
        AssertOk(Actions.PlaceBuildingFromStorage(1, Point.Zero, false));
        AssertOk(Actions.PlaceBuildingFromStorage(0, Site, false));
        Assert.Equal((20, 10, 10), Census);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void An_overbuild_may_use_the_room_of_the_house_that_it_replaces(int residents, bool fits)
    {
        Config.House.UpgradedTo = Config.AddBuilding(new HouseBuildingProp
        {
            Origin = Config.House,
            StartState = ConstructionState.Construction,
            ConstructionTime = 60,
            Effects = [new AddPopulationEffect { Population = residents }],
        });
        Place(_school, 0, 0);
        Place(Config.House, 5, 5);

        // The old house gives back its 10 places before the check, so 20 residents fit into 20
        // places and 21 do not. Adding both stages would give 30 and refuse even the first case.
        var result = Actions.BuildingOverbuild(Site, useMoney: false);

        Assert.Equal(fits ? ActionResultType.Ok : ActionResultType.EffectCantBeApplied, result.Type);
        // An accepted overbuild moves the old residents out at once, while a refused one leaves
        // the counts untouched.
        Assert.Equal(fits ? (20, 20, 0) : (20, 10, 10), Census);
    }

    /// <summary>
    /// The replaced house has left the city, so a load counts only the new stage: live play must count the same, or the
    /// old house's residents would stay on after the new ones move in.
    /// </summary>
    [Fact]
    public void An_overbuild_counts_the_new_stage_only_as_a_load_does_while_it_is_built_and_once_it_is_finished()
    {
        Config.House.UpgradedTo = Config.AddBuilding(new HouseBuildingProp
        {
            Origin = Config.House,
            StartState = ConstructionState.Construction,
            ConstructionTime = 60,
            Effects = [new AddPopulationEffect { Population = 15 }],
        });
        Place(_school, 0, 0);
        Place(Config.House, 5, 5);

        AssertOk(Actions.BuildingOverbuild(Site, useMoney: false));
        // The 15 new residents are reserved and the 10 old ones are gone from both counts.
        Assert.Equal(((20, 15, 0), (20, 15, 0)), (Census, CensusOnLoad()));

        Wait(60);
        AssertOk(Actions.FinishBuilding(Site, useMoney: false));
        Assert.Equal(((20, 15, 15), (20, 15, 15)), (Census, CensusOnLoad()));
    }

    [Fact]
    public void Copter_customers_are_listed_as_a_load_would_list_them()
    {
        var (postman, mayor) = (new CopterCustomerProp { Id = 1 }, new CopterCustomerProp { Id = 2 });
        Config.House.Effects = [new CopterCustomerEffect { Customer = postman }];
        _school.Effects = [new CopterCustomerEffect { Customer = mayor }];

        AssertOk(Actions.Build(Config.House, Site, false, false));
        AssertOk(Actions.Build(_school, Point.Zero, false, false));
        AssertOk(Actions.Build(_school, new Point(1, 0), false, false));
        // Two schools name the same customer, who is listed once. The house is still under
        // construction, so its customer is missing.
        Assert.Equal([mayor], City.Copter.Customers);

        Wait(3600);
        AssertOk(Actions.FinishBuilding(Site, useMoney: false));
        AssertOk(Actions.SellBuilding(Point.Zero));
        // The postman comes first although his house was finished last, because the list follows
        // the order of the buildings. The mayor stays, as the second school still names him.
        Assert.Equal([postman, mayor], City.Copter.Customers);

        AssertOk(Actions.SellBuilding(new Point(1, 0)));
        Assert.Equal([postman], City.Copter.Customers);
    }
}
