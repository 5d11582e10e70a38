/*
 * Steps shared by the leaderboard's tests and gallery, written as extensions of Playtest so that
 * they join its chains of calls.
 */
namespace Hollowmere.Playtests.Leaderboards;

internal static class LeaderboardSteps
{
    public static EventsLeaderboardWindow OpenLeaderboard(this Playtest game)
    {
        game.Tap("Leaders");
        // Waits for the data as well as the window, since callers read ActualData at once.
        return game.WaitFor<EventsLeaderboardWindow>(window => window.WindowState == WindowState.Opened && window.ActualData is not null);
    }

    /// <summary>
    /// Skips the player, rows with id 0 and friends, so the row found can still be invited.
    /// </summary>
    public static EventsLeaderboardUser Neighbour(this Playtest game, EventsLeaderboardWindow window) =>
        game.WaitFor<EventsLeaderboardUser>(row => row.UserId != game.Profile.Id && row.UserId != 0
            && !game.Profile.Friendship.Friends.ContainsKey(row.UserId), window.Scroller);

    /// <summary>
    /// The extra 0.01 day, about 14 minutes, carries the game safely past the week's end.
    /// </summary>
    public static Playtest WeekLater(this Playtest game) => game.Skip(TimeSpan.FromDays(7.01));
}
