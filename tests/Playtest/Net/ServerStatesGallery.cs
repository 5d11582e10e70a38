/*
 * Brings a running game to the screens shown when the server fails, is closed or disagrees, each
 * under the name in its Gallery attribute. Most are reached by handing the game an event as if the
 * server had sent it; the conflict is set up with the help of SavesConflictTests, and the slow
 * connection by a restart offline.
 */
namespace Hollowmere.Playtests.Net;

internal static class ServerStatesGallery
{
    [Gallery("ServerErrorsPopup")]
    private static void ServerError(Playtest game) => game.ExpectError("ServerAPIError").Receive(ErrorEvent.CommandTimeIsLessThanLastUpdateTime);

    [Gallery("Maintenance")]
    private static void Maintenance(Playtest game) => game.Receive(ServerStatesTests.Maintenance(game, startsIn: -60, endsIn: 5400));

    [Gallery("Maintenance-soon")]
    private static void MaintenanceSoon(Playtest game)
    {
        // The start is still 300 seconds away, so the popup is opened by an explicit call.
        game.Receive(ServerStatesTests.Maintenance(game, startsIn: 300, endsIn: 5400));
        PopupManager.Instance.Show(MaintenancePopup.Id);
    }

    [Gallery("SavesConflictWindow")]
    private static void SavesConflict(Playtest game) => SavesConflictTests.LinkAnAccountThatHasATown(game);

    [Gallery("SavesConflictWindow-confirm")]
    private static void SavesConfirmation(Playtest game)
    {
        SavesConflict(game);
        game.Tap("SavesConflict_TakeServer");
    }

    [Gallery("ObsoleteClient")]
    private static void Obsolete(Playtest game) => game.ExpectError("ServerAPIError").Receive(ErrorEvent.InvalidGameVersion);

    // Early in the loading a missing server is only slow: the popup waits for the loading to be under way.
    [Gallery("SlowConnection-atStart")]
    private static void NoServer(Playtest game)
    {
        // Offline is set between quitting and relaunching, so the new start finds no server from
        // its first request on.
        game.Quit().IsOffline = true;
        game.Relaunch().WaitFor<LostConnectionController>(watcher => watcher.IsSlowSignShown, seconds: 15);
    }
}
