/*
 * Opens the alliance window at level 20 and leaves it on a different page for each gallery entry;
 * as the tap's argument, the window opens before its tab is tapped.
 */
namespace Hollowmere.Playtests.Alliances;

internal static class AllianceGallery
{
    [Gallery("Alliance", Level = 20)]
    private static void Search(Playtest game) => game.OpenAlliance();

    [Gallery("Alliance-create", Level = 20)]
    private static void Create(Playtest game) => game.Tap("alliance", game.OpenAlliance());

    [Gallery("Alliance-requests", Level = 20)]
    private static void Requests(Playtest game) => game.Tap("incoming", game.OpenAlliance());
}
