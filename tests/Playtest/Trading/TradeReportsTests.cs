/*
 * Follows one truck through its paid return, a restart and its next sending, and reads the
 * analytics lines that these steps leave. The town starts with the truck already sent, so that
 * there is a journey to cut short.
 */
namespace Hollowmere.Playtests.Trading;

public sealed class TradeReportsTests
{
    [Fact]
    public void An_order_brought_in_for_cash_is_reported_with_its_price_and_its_goods_still_after_a_restart()
    {
        using var game = Playtest.Start(TradeTowns.Stocked.With(town => town.Actions.SendPlane()));
        List<string> lines = [];
        AnalyticsJournal.Current.Recorded += lines.Add;
        var window = game.OpenExchange();
        // The price must be read before the tap, while the plane is still a TravellingPlane; after
        // the return this cast would fail.
        var price = game.Api.Utils.GetPlaneAccelerationPrice((TravellingPlane)game.Profile.City.Plane);

        game.Tap("ReturnTruck", window).Tap(game.WaitFor<ActionButton>()).WaitUntilGone<ActionButton>();
        var product = TradeTowns.Boxes(game.Profile).First().Requirement.Material.Name;
        Assert.Contains(lines, line => line.StartsWith("wickstead stock_exchange", StringComparison.Ordinal)
            && line.Contains("action_id=1") && line.Contains($"acceleration={price}"));

        game.QuitAndReturn();
        Assert.Contains($"\"{product}\":", Preferences.GetString(TradeExchangeWindow.SAVE_ORDERS_KEY));
        // The handler is added to the journal that is current after the restart. Were that still
        // the earlier one, each line would arrive twice and Assert.Single would fail.
        AnalyticsJournal.Current.Recorded += lines.Add;
        lines.Clear();
        game.Tap("SendTruck", game.OpenExchange()).Tap("SendPlane_Send").WaitUntilGone<CharacterPopup>();

        var sent = Assert.Single(lines, line => line.StartsWith("wickstead stock_exchange", StringComparison.Ordinal));
        Assert.Contains("action_id=2", sent);
        Assert.Contains(product, sent);
    }
}
