/*
 * Plays the buying and clearing of land through the interface of a started game: a plot is tapped,
 * its window takes the price and starts the work, and the work ends by time, cash or a video. Each
 * test starts its own game, and several read the outcome from ServerProfile, so a change seen by
 * the client alone would not pass. Pay answers the popup that sells missing coins, PriceOfNextPlot
 * reads the price from the next plot's terms, and AssertSignsAreRight holds the signs on the map
 * against the rule for them.
 */
using Hollowmere.Playtests.OutsideServices;

namespace Hollowmere.Playtests.Land;

public sealed class ExpansionTests
{
    private static ExpansionsController Plots => WorldRoot.Instance.Expansions;

    [Fact]
    public void A_plot_is_bought_worked_on_across_a_restart_and_opened_and_its_neighbours_come_up_for_sale()
    {
        using var game = Playtest.Start(LandTowns.Peopled);
        // All three are read before the purchase, because PlotForSale and the next plot's terms
        // are looked up anew at each use and move on once a plot is taken.
        var (point, coins, price) = (game.PlotForSale.Point, game.Profile.Coins, PriceOfNextPlot(game));
        Assert.True(Plots.HasAvailablePlate(game.PlotForSale));

        game.TapPlot(game.PlotForSale).Tap("Start").WaitUntilGone<ExpansionWindow>();
        Assert.Equal(coins - price, game.Profile.Coins);
        Assert.True(game.WaitFor<ExpansionUIController>().IsTooltipShow);
        // The names of all layers are joined, so one locked picture anywhere in the cell fails the
        // check.
        Assert.DoesNotContain("Locked", string.Concat(LandscapeTests.PicturesAt(point.X + 1, point.Y + 1)));
        game.WaitUntil(() => game.WaitFor<ExpansionKirkaBuilderController>().SkeletonAnimationFront.IsPlayingClip("rest"), seconds: 15);

        // The two minutes pass while the game is closed, so the work has to be found finished on
        // return and not by a timer that kept running.
        game.Rest().QuitAndReturn(after: TimeSpan.FromMinutes(2)).LookAt(point);
        // Level and experience are compared as a pair, so a gain that carries over into a new
        // level counts even if Xp itself came out the same.
        var xp = (game.Profile.Level, game.Profile.Xp);
        game.Tap("OpenLand");

        // Once a plot is opened, looking up its point gives null.
        Assert.Null(game.ServerProfile.City.Expansions[point]);
        Assert.NotEqual(xp, (game.Profile.Level, game.Profile.Xp));
        Assert.True(game.Heard("click_territory"));
        Assert.False(game.IsShown<ExpansionUIController>());
        Assert.Equal(1, ExpansionsManager.Instance.CurrentClearedLand);
        AssertSignsAreRight(game);
    }

    [Fact]
    public void The_work_is_hurried_for_cash()
    {
        using var game = Playtest.Start(LandTowns.Peopled);
        var (plot, cash) = (game.PlotForSale, game.Profile.Cash);

        game.TapPlot(plot).Tap("Start").WaitUntilGone<ExpansionWindow>().Tap("Accelerate").Wait(0.5f);
        // The popup is answered only if it came up within the half second. Its green button with a
        // label is taken as the consent, which passes over buttons without text.
        if (game.IsShown<Popup>())
            game.Tap(Playtest.All<KitButton>(game.WaitFor<Popup>())
                .First(button => button.Hue == Hue.Green && button.Label is not null));

        Assert.Equal(ExpansionObjectStateType.CanRemove, game.ServerProfile.City.Expansions[plot.Point]!.State.Type);
        Assert.Equal(cash - 1, game.Profile.Cash);
    }

    [Fact]
    public void The_work_is_hurried_by_a_video()
    {
        using var game = Playtest.Start(LandTowns.Peopled);
        var plot = game.PlotForSale;

        game.TapPlot(plot).Tap("Start").WaitUntilGone<ExpansionWindow>().Tap("WatchVideo").WatchVideo().Wait(1);

        Assert.Equal(ExpansionObjectStateType.CanRemove, game.ServerProfile.City.Expansions[plot.Point]!.State.Type);
    }

    [Fact]
    public void Missing_coins_refuse_the_start_and_are_bought_from_their_slot()
    {
        // Ten coins have to stay below the price of the next plot, or no popup would come up.
        using var game = Playtest.Start(LandTowns.Peopled.With(town => town.Profile.Coins = 10));
        var (plot, price) = (game.PlotForSale, PriceOfNextPlot(game));
        // The slot shows owned coins against needed ones, so for a price of 500 the wait is for
        // "/500", and after the payment below for "500/500".
        game.TapPlot(plot).WaitForText($"/{price}").Tap("Start").WaitFor<Popup>();
        game.Wait(0.5f).Press(Key.Escape).WaitUntilGone<Popup>();
        // A refused start must leave nothing half done: the plot still needs cleaning and no land
        // counts as cleared.
        Assert.Equal(ExpansionObjectStateType.NeedCleaning, plot.State.Type);
        Assert.Equal(0, ExpansionsManager.Instance.CurrentClearedLand);

        Pay(game.Tap("Buy")).WaitForText($"{price}/{price}");
        Assert.False(game.Shows("Buy", game.WaitFor<ExpansionWindow>()));
    }

    [Fact]
    public void A_start_without_the_coins_can_be_paid_for_with_cash()
    {
        using var game = Playtest.Start(LandTowns.Peopled.With(town => town.Profile.Coins = 10));
        var (plot, cash) = (game.PlotForSale, game.Profile.Cash);

        // The popup comes from Start here, not from Buy, and paying in it also begins the work
        // without a second tap on Start.
        Pay(game.TapPlot(plot).Tap("Start")).WaitUntilGone<ExpansionWindow>();

        Assert.Equal(ExpansionObjectStateType.Cleaning, game.ServerProfile.City.Expansions[plot.Point]!.State.Type);
        Assert.True(game.Profile.Cash < cash);
    }

    [Fact]
    public void Land_out_of_reach_opens_no_window_and_the_story_plot_says_why()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        List<string> errors = [];
        // The listener is added before the taps, so it gathers the errors of both. Assert.Single
        // below then demands one message for the two taps together.
        EventMessenger.Instance.WorldError.Add((_, error) => errors.Add(error.Tooltip));

        game.TapPlot(game.City.Expansions[new Point(45, 81)]!).Wait(0.5f);
        game.TapPlot(game.City.Expansions.First(plot => plot.Prop is OwnRequirementExpansionObjectProp)).Wait(0.5f);

        Assert.False(game.IsShown<ExpansionWindow>());
        Assert.Matches("quest|level", Assert.Single(errors));
    }

    [Fact]
    public void Work_that_ends_while_the_world_is_hidden_takes_no_other_plots_art()
    {
        using var game = Playtest.Start(LandTowns.Peopled);
        var first = game.PlotForSale;
        // The work is started through the manager, without the window, because only the plots'
        // objects in the world matter here.
        ExpansionsManager.Instance.StartExpansionCleaning(first.Point, useMoney: false);
        game.Skip(TimeSpan.FromMinutes(2));
        // PlotForSale is read again once the first work has had its two minutes, and now gives the
        // next plot.
        var second = game.PlotForSale;
        Assert.True(ExpansionsManager.Instance.StartExpansionCleaning(second.Point, useMoney: false).IsOk);

        // The world is inactive while the second work runs out, so the change of state has to
        // reach the plot's art without the world being shown. Afterwards each plot must still have
        // an object of its own.
        WorldRoot.Instance.Node.Active = false;
        game.Skip(TimeSpan.FromMinutes(5));
        WorldRoot.Instance.Node.Active = true;

        Assert.Equal(ExpansionObjectStateType.CanRemove, second.State.Type);
        Assert.NotSame(Plots.GetExpansionWorldObject(first), Plots.GetExpansionWorldObject(second));
        AssertSignsAreRight(game);
    }

    [Fact]
    public void A_cost_of_another_kind_takes_a_blank_slot_and_a_level_takes_none()
    {
        using var game = Playtest.Start(LandTowns.Peopled);
        var terms = game.Api.Utils.GetNextExpansionProp()!;
        var requirements = terms.Requirements;
        // The window is opened and closed once with the ordinary costs, so the second opening has
        // to cope with changed costs after an earlier showing.
        game.TapPlot(game.PlotForSale).WaitFor<ExpansionWindow>();
        game.Wait(0.5f).Tap("Close").WaitUntilGone<ExpansionWindow>();

        var coins = requirements.OfType<CoinsRequirement>().Single();
        // Three costs should give two slots: one for coins, a blank one for cash, and none for the
        // level.
        SetRequirements(terms, [coins, new CashRequirement(5), new PlayerLevelRequirement()]);
        try
        {
            var window = game.TapPlot(game.PlotForSale).WaitFor<ExpansionWindow>();
            var slots = Playtest.All<UIExpansionSlotElement>(window).Where(slot => slot.Node.ActiveInScene).ToList();

            Assert.Equal(2, slots.Count);
            Assert.True(game.Shows($"/{coins.Coins}", slots[0]));
            Assert.Empty(game.VisibleTexts(slots[1]));
            game.Tap(slots[1]).Wait(0.5f);
            Assert.False(game.IsShown<Popup>());
        }
        finally
        {
            // The terms are changed in place, so the old costs are put back even when a check
            // above fails.
            SetRequirements(terms, requirements);
        }

        // Only the configuration's reader may set the costs.
        static void SetRequirements(ExpansionProp prop, PrivateList<ProfileRequirementBase> value) =>
            typeof(ExpansionProp).GetProperty(nameof(ExpansionProp.Requirements))!.SetValue(prop, value);
    }

    /// <summary>
    /// Single makes this throw unless the terms hold exactly one cost in coins. Read it before
    /// buying, as the answer is for whichever plot comes next.
    /// </summary>
    private static int PriceOfNextPlot(Playtest game) =>
        game.Api.Utils.GetNextExpansionProp()!.Requirements.OfType<CoinsRequirement>().Single().Coins;

    /// <summary>
    /// The paying button is recognised by the sprite tag in its label, the icon beside a price. A
    /// button without a label gives null, which the comparison with true turns into no match.
    /// </summary>
    private static Playtest Pay(Playtest game) =>
        game.Tap(Playtest.All<KitButton>(game.WaitFor<Popup>()).First(button => button.Label?.Text.Contains("<sprite") == true));

    /// <summary>
    /// Works in both directions: a plot that needs cleaning and borders clean land must have a
    /// sign, and any other plot must have none.
    /// </summary>
    private static void AssertSignsAreRight(Playtest game) => Assert.All(game.City.Expansions, plot => Assert.Equal(
        plot.State.Type == ExpansionObjectStateType.NeedCleaning && game.Api.Utils.IsExpansionBordersWithCleanArea(plot),
        Plots.HasAvailablePlate(plot)));
}
