namespace Hollowmere.Client.Social.Friends;

internal sealed class FriendsWindow : Window
{
    /// <summary>While the tutorial has it set, the panel refuses to show.</summary>
    public bool IsLocked { get; set; }

    public Signal PanelShowed { get; } = new();

    public Signal PanelHided { get; } = new();

    public void UpdateFriendsCounter()
    {
        // TODO: count the new friends and invitations.
    }
}
