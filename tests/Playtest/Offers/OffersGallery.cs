/*
 * Stages pictures of the shop windows for the gallery, each method tapping or waiting in the
 * trading town until the window it is registered for is on show.
 */
using Hollowmere.Client.Features.Offers;
using Hollowmere.Playtests.Markets;

namespace Hollowmere.Playtests.Offers;

internal static class OffersGallery
{
    private static Town Trading => MarketTowns.Trading;

    [Gallery("GemsPopup", Town = nameof(Trading))]
    private static void Gems(Playtest game) => game.Tap("Gems");

    [Gallery("IapWindow", Town = nameof(Trading), Settle = 2)]
    private static void Coins(Playtest game) => game.Tap("Coins");

    [Gallery("IapWindow-cash", Town = nameof(Trading), Settle = 2)]
    private static void Cash(Playtest game)
    {
        // The ShowAll button belongs to a cut store, so the tap waits until the window reports
        // IsCut.
        game.Tap("Cash").WaitFor<IAPWindow>(window => window.IsCut);
        game.Tap("ShowAll");
    }

    [Gallery("SpecialOffers", Town = nameof(Trading), Settle = 2, Offers = true)]
    private static void Offer(Playtest game) => game.WaitFor<SpecialOffersWindow>(window => window.WindowState == WindowState.Opened);
}
