/*
 * Sets up the views of land for the gallery: each marked method brings a game to the moment to be
 * pictured. Where the attribute names a Town, it does so by the name of a property of this class,
 * so the two must stay together.
 */
namespace Hollowmere.Playtests.Land;

internal static class LandGallery
{
    private static Town Peopled => LandTowns.Peopled;

    private static Town Short => LandTowns.Untouched.With(town => town.Profile.ExpansionsCount = 40);

    [Gallery("Expansion", Town = nameof(Short))]
    private static void Offer(Playtest game) => game.TapPlot(game.PlotForSale).WaitFor<ExpansionWindow>();

    [Gallery("Land-clearing", Town = nameof(Peopled))]
    private static void Clearing(Playtest game) =>
        game.LookAt(game.PlotForSale.Point, size: 5).TapPlot(game.PlotForSale).Tap("Start").WaitUntilGone<ExpansionWindow>().Wait(3);

    [Gallery("Land-cleared", Town = nameof(Peopled))]
    private static void Cleared(Playtest game)
    {
        // Goes on from the clearing scene, then lets two minutes pass for the work to end.
        Clearing(game);
        game.Skip(TimeSpan.FromMinutes(2));
    }

    [Gallery("Land-town")]
    private static void Centre(Playtest game) => game.Wait(6);

    [Gallery("Land-river")]
    private static void River(Playtest game) => game.LookAt(new Point(29, 72), size: 6).Wait(3);

    [Gallery("Land-wide")]
    private static void Wide(Playtest game) => game.LookAt(new Point(20, 60), size: 14.5f);
}
