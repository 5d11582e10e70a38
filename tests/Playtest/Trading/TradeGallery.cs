namespace Hollowmere.Playtests.Trading;

internal static class TradeGallery
{
    private static Town Stocked => TradeTowns.Stocked;

    [Gallery("TradeExchange", Town = nameof(Stocked))]
    private static void Loading(Playtest game) => game.OpenExchange();

    [Gallery("TradeExchange-tooltip", Town = nameof(Stocked))]
    private static void Tooltip(Playtest game) => game.Tap(game.OpenExchange().BoxCells.First());

    [Gallery("TradeExchange-travelling", Town = nameof(Stocked), Settle = 2)]
    private static void Travelling(Playtest game) => game.Tap("SendTruck", game.OpenExchange()).Tap("SendPlane_Send");

    [Gallery("TradeExchange-help", Town = nameof(Stocked))]
    private static void Help(Playtest game) => game.Tap("Help", game.OpenExchange());

    [Gallery("TradeLeaderboard", Town = nameof(Stocked), Settle = 2)]
    private static void Leaders(Playtest game) => game.Tap("trade_leaderboard", game.OpenExchange());
}
