/*
 * Tests how blocked plots are opened: starting a cleaning, waiting or accelerating, and finishing
 * it. The constructor prices three expansions, and a common plot costs the entry after the
 * player's current expansion count. AddPlot puts plots straight into the city, and where they
 * stand decides which of them border clear land.
 */
namespace Garnock.Domain.Tests.Expansions;

public sealed class ExpansionTests : TestTown
{
    public ExpansionTests()
    {
        // Expansion n costs n * 100 coins and gives n experience.
        var prices = Enumerable.Range(1, 3).Select(number => new ExpansionProp
        {
            Number = number,
            Time = 1000,
            Requirements = [new CoinsRequirement(number * 100)],
            Rewards = [new XpReward(number)],
        });
        Config.Dictionary.CityExpansions = TestConfig.Section(prices, price => price.Number);
    }

    [Fact]
    public void A_plot_in_the_corner_opens_once_its_diagonal_neighbour_is_cleared()
    {
        // The four plots form a square of three-cell steps, so the corner touches nothing but
        // other plots until the diagonal one is cleared.
        var corner = AddPlot(0, 0).Point;
        var diagonal = AddPlot(3, 3).Point;
        AddPlot(0, 3);
        AddPlot(3, 0);

        AssertRefused(ActionResultType.ExpansionNotBordersWithClearArea, () => Actions.StartExpansionCleaning(corner, false));
        // This point lies inside the diagonal plot, but a plot is addressed only by its own
        // origin.
        AssertRefused(ActionResultType.InvalidExpansionPoint, () => Actions.StartExpansionCleaning(new Point(4, 4), false));
        AssertOk(Actions.StartExpansionCleaning(diagonal, useMoney: false));
        AssertRefused(ActionResultType.InvalidExpansionState, () => Actions.StartExpansionCleaning(diagonal, false));
        AssertRefused(ActionResultType.InvalidExpansionState, () => Actions.FinishExpansionCleaning(diagonal));

        Wait(1000);
        // The ground stays closed after the time has run out, until the cleaning is finished
        // explicitly.
        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.Build(Config.Field, new Point(5, 5), false, false));
        AssertOk(Actions.FinishExpansionCleaning(diagonal));
        AssertOk(Actions.Build(Config.Field, new Point(5, 5), false, false));
        AssertOk(Actions.StartExpansionCleaning(corner, useMoney: false));

        // The count and the coins change when a cleaning starts, so both plots are included.
        // Experience comes at the finish, so only the first plot has paid it.
        Assert.Equal((1000 - 100 - 200, 1, 2), (Profile.Coins, Profile.Xp, Profile.ExpansionsCount));
    }

    [Fact]
    public void A_common_plot_beyond_the_last_configured_expansion_is_broken_data_even_where_it_may_not_open()
    {
        var enclosed = AddPlot(0, 0).Point;
        AddPlot(0, 3);
        AddPlot(3, 0);
        AddPlot(3, 3);
        Profile.ExpansionsCount = 3;

        // Three expansions are used, so number 4 is looked up. The exception comes before the
        // neighbour check, which would otherwise refuse this enclosed plot.
        var error = Assert.Throws<InvalidOperationException>(() => Actions.StartExpansionCleaning(enclosed, useMoney: false));
        Assert.Contains("'4'", error.Message);
    }

    [Fact]
    public void A_plot_with_its_own_price_does_not_make_the_next_one_dearer()
    {
        var plot = AddPlot(0, 0);
        plot.Prop = new OwnRequirementExpansionObjectProp { Prop = Config.Dictionary.CityExpansions[3] };

        AssertOk(Actions.StartExpansionCleaning(plot.Point, useMoney: false));

        // The plot charges its own 300, and the count stays 0, so the next common plot still costs
        // 100.
        Assert.Equal((700, 0), (Profile.Coins, Profile.ExpansionsCount));
    }

    [Fact]
    public void Taking_time_off_a_cleaning_is_silent_until_it_ends_it()
    {
        var plot = AddPlot(0, 0);
        AssertOk(Actions.StartExpansionCleaning(plot.Point, useMoney: false));
        // Subscribing after the start keeps the change to the cleaning state out of the list.
        var changes = new List<ExpansionObjectStateType>();
        Messenger.ExpansionObjectStateChanged += (_, args) => changes.Add(args.NewState.Type);

        Utils.AccelerateExpansion(plot, 600);
        Assert.Equal(Now + 400, Assert.IsType<CleaningExpansionObjectState>(plot.State).EndTime);
        // The first 600 of 1000 seconds only move the end time; the last 400 use up the rest and
        // raise the one event.
        Utils.AccelerateExpansion(plot, 400);

        Assert.Equal([ExpansionObjectStateType.CanRemove], changes);
    }

    private ExpansionObject AddPlot(int x, int y)
    {
        var plot = new ExpansionObject { Prop = new CommonRequirementExpansionObjectProp(), Point = new Point(x, y) };
        City.Expansions.Add(plot);
        return plot;
    }
}
