/*
 * Brings a town of level 15 to the states of the leaderboard to be pictured, all by way of
 * OpenLeaderboard. For the ended board the week passes before the window is opened, so it opens on
 * the finished result.
 */
namespace Hollowmere.Playtests.Leaderboards;

internal static class LeaderboardGallery
{
    [Gallery("EventsLeaderboard", Level = 15)]
    private static void Running(Playtest game) => game.OpenLeaderboard();

    [Gallery("EventsLeaderboard-tooltip", Level = 15)]
    private static void Tooltip(Playtest game) => game.Tap(game.Neighbour(game.OpenLeaderboard()));

    [Gallery("EventsLeaderboard-ended", Level = 15)]
    private static void Ended(Playtest game) => game.WeekLater().OpenLeaderboard();

    [Gallery("EventsLeaderboard-help", Level = 15)]
    private static void Help(Playtest game) => game.Tap("Help", game.OpenLeaderboard());
}
