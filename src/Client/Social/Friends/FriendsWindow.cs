namespace Hollowmere.Client.Social.Friends;

internal sealed class FriendsWindow : Window
{
    public void UpdateFriendsCounter()
    {
        // TODO: count the new friends and invitations.
    }
}
