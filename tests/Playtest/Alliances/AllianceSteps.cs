/*
 * Opens the alliance window and returns it only once its state is Opened, so a caller can tap in
 * it straight away.
 */
namespace Hollowmere.Playtests.Alliances;

internal static class AllianceSteps
{
    /// <summary>As the developer console's command does.</summary>
    public static ClansWindow OpenAlliance(this Playtest game)
    {
        WindowsManager.Instance.ShowByUID(ClansWindow.Id, removeFirst: true);
        return game.WaitFor<ClansWindow>(window => window.WindowState == WindowState.Opened);
    }
}
