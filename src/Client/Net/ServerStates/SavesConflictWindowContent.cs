/*
 * Carries the two profiles and the callback for each choice into the conflict window; a null
 * callback means that choice has no effect outside it.
 */
namespace Hollowmere.Client.Net.ServerStates;

internal sealed class SavesConflictWindowContent(
    UserProfile localProfile, UserProfile otherProfile, Action? localSaveSelected, Action? serverSaveSelected) : WindowContentBase
{
    public UserProfile CurrentProfile => localProfile;
    public UserProfile OtherProfile => otherProfile;
    public Action? LocalSaveSelected => localSaveSelected;
    public Action? ServerSaveSelected => serverSaveSelected;
}
