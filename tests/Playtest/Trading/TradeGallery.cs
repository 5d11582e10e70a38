/*
 * Drives the game to the trade exchange scenes that the gallery shows. Each Gallery attribute
 * gives a scene its name and the property its town comes from, and the method below it taps
 * through the real windows until that state stands. Most scenes begin with OpenExchange from
 * TradeTowns, which taps the building and waits for the window. Nothing is asserted here.
 */
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Trading;

internal static class TradeGallery
{
    private static Town Stocked => TradeTowns.Stocked;

    /// <summary>
    /// The mask has every bit set but bit 16, so only that lesson still counts as undone and no
    /// other can start in its place.
    /// </summary>
    private static Town Pupil => TradeTowns.Stocked.With(town => town.Profile.TutorialStep = ~(1 << 16));

    [Gallery("PlayerCity-tradeExchange", Town = nameof(Stocked), Settle = 2)]
    private static void InTown(Playtest game) => game.LookAt(new Point(45, 58), 3);

    [Gallery("PlayerCity-tradeExchangeLeaving", Town = nameof(Stocked), Settle = 2)]
    private static void Leaving(Playtest game) =>
        game.Tap("SendTruck", game.OpenExchange()).Tap("SendPlane_Send").Press(Key.Escape).LookAt(game.Building(TradeTowns.Exchange).Point, 4);

    [Gallery("TradeExchange", Town = nameof(Stocked))]
    private static void Loading(Playtest game) => game.OpenExchange();

    [Gallery("TradeExchange-loaded", Town = nameof(Stocked), Settle = 4)]
    private static void Loaded(Playtest game)
    {
        var window = game.OpenExchange();
        // The cells are put in a list before the first tap, so the loop doesn't walk a lazy query
        // over cells that loading may change.
        foreach (var box in window.BoxCells.Where(cell => cell.CargoHoldIndex == 0).ToList())
            game.Tap(box).Tap("Load").Wait(0.3f);
        // The window must be gone before the building is tapped again, or the next OpenExchange
        // could find the old opening.
        game.Wait(3).Press(Key.Escape).WaitUntilGone<TradeExchangeWindow>();
        game.OpenExchange();
        game.Tap(window.BoxCells.First(cell => cell.CargoHoldIndex == 1)).Tap("Load");
    }

    [Gallery("TradeExchange-tooltip", Town = nameof(Stocked))]
    private static void Tooltip(Playtest game) => game.Tap(game.OpenExchange().BoxCells.First());

    [Gallery("TradeExchange-travelling", Town = nameof(Stocked), Settle = 2)]
    private static void Travelling(Playtest game) => game.Tap("SendTruck", game.OpenExchange()).Tap("SendPlane_Send");

    [Gallery("TradeExchange-help", Town = nameof(Stocked))]
    private static void Help(Playtest game) => game.Tap("Help", game.OpenExchange());

    [Gallery("TradeLeaderboard", Town = nameof(Stocked), Settle = 2)]
    private static void Leaders(Playtest game) => game.Tap("trade_leaderboard", game.OpenExchange());

    [Gallery("Tutorial_bottom-trade", Town = nameof(Pupil), Settle = 2)]
    private static void Lesson(Playtest game)
    {
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<TradeTutorial>());
        // Looking the closing words up by key lets the lesson be followed to its end in whichever
        // language the game runs.
        var last = Localization.GetLocalizedString("trade_leaders", LangSection.Tutorial);
        new Lessons.Pupil(game).FollowUntil(() => game.Shows(last));
    }
}
