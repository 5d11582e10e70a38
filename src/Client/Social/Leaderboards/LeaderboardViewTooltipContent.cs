/*
 * Fills the balloon that opens on another player's row. Create builds the balloon with its buttons
 * and adds this component to it; Set then names the player and decides whether a friend invitation
 * is offered. The click handlers act on the id that Set stored last, so Set has to run before the
 * balloon is used.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>What the player may do with another player of the leaderboard: visit the town, or ask to be friends.</summary>
internal sealed class LeaderboardViewTooltipContent : Component
{
    [Wired] private Node _inviteToClanButton;
    [Wired] private Node _inviteFriendButton;

    private int _userId;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Read from the button itself, so it follows both Set and a click that has just used the
    /// invitation up.
    /// </summary>
    public bool CanInvite => _inviteFriendButton.Active;

    public static LeaderboardViewTooltipContent Create(out UiNode balloon)
    {
        var content = new LeaderboardViewTooltipContent();
        balloon = Kit.Balloon(Align.Bottom, Kit.Row(20,
            Button("Icons/Eye", "visit", "VisitTown", content.OnVisitButtonClicked, Hue.Blue),
            content._inviteFriendButton = Button("Icons/Friends", "invite", "InviteFriend", content.OnInviteFriendButtonClicked, Hue.Green).Node,
            content._inviteToClanButton =
                Button("Icons/Shield", "invite", "InviteToAlliance", content.OnInviteToClanButtonClicked, Hue.Violet).Inactive().Node)).UiNode;
        balloon.Add(content);
        return content;
    }

    private static KitButton Button(string icon, string text, string name, Action onClick, Hue hue)
    {
        var button = Kit.SquareButton(icon, EventsLeaderboardWindow.Key(text), onClick, hue, 112).Named(name);
        button.Label.Wraps = false;
        return button;
    }

    public void Set(int userId)
    {
        _userId = userId;
        _inviteToClanButton.SetActive(false);
        // The invitation is offered only for someone who is not a friend, has no invitation from
        // the player pending and is not the player.
        var friendship = Root.UserProfile.Friendship;
        _inviteFriendButton.SetActive(!friendship.Friends.ContainsKey(userId)
            && !friendship.Outcomings.ContainsKey(userId)
            && userId != Root.UserProfile.Id);
    }

    public void OnVisitButtonClicked()
    {
        CityVisit.Begin(_userId);
        WindowsManager.Instance.GetWindowById("Alliance")?.Hide();
        WindowsManager.Instance.GetWindowById(EventsLeaderboardWindow.Id)?.Hide();
    }

    public void OnInviteFriendButtonClicked()
    {
        var code = Root.API.Utils.InviteCode.Encode((uint)_userId);
        if (Root.API.Utils.CanSendFriendshipInvitationByInviteCode(code).IsOk)
        {
            Root.serverAPI.Send(new SendFriendshipInvitationByCodeCommand { InviteCode = code });
            // Recorded at once, without waiting for the server, so that the next Set for this
            // player finds the pending invitation and keeps the button hidden.
            Root.UserProfile.Friendship.Outcomings[_userId] = new FriendshipOutcomingInvitation { InvitedId = _userId };
            FriendsWindow.SendCommandToUser(_userId, FriendshipCommandType.SendInvite);
        }

        // Hidden even when the check refused the code, so the button works once per Set.
        _inviteFriendButton.SetActive(false);
    }

    public void OnInviteToClanButtonClicked()
    {
        // Alliances take no members here.
    }
}
