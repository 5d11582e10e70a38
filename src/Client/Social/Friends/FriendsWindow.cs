namespace Hollowmere.Client.Social.Friends;

internal sealed class FriendsWindow : Window
{
    public Signal PanelShowed { get; } = new();

    public Signal PanelHided { get; } = new();

    public void UpdateFriendsCounter()
    {
        // TODO: count the new friends and invitations.
    }
}
