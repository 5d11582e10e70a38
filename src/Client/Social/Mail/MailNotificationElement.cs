/*
 * Shows one incoming friend invitation and carries out the player's answer. Set binds a pooled
 * card to an inviter and shows a spinner until the inviter's card arrives in OnUserInfoRecived,
 * which writes the text and asks for the picture. Accept and Decline pass the answer to the
 * friends window and end in Leave, which hides the card and tells the owner. Which invitations
 * have been seen is kept in Preferences, one key per inviter.
 */
namespace Hollowmere.Client.Social.Mail;

/// <summary>An invitation to be friends, to be accepted or declined.</summary>
internal sealed class MailNotificationElement : Component
{
    private const string NameFormat = "<material=MainText - OutlineBlue><color=white>{0}</color></material></font>";
    private const int WordsBeforeName = 2;
    private const float NewCardDelay = 0.1f;

    [Wired] private Node _notification;
    [Wired] private Image _icon;
    [Wired] private Image _socialAvatar;
    [Wired] private Node _gameAvaBox;
    [Wired] private Node _socialAvaBox;
    [Wired] private Label _level;
    [Wired] private Label _subTitleText;
    [Wired] private Node _loadingIndicator;
    [Wired] private Node _details;

    private int _inviterId;
    private Action? _answered;

    private static FriendsWindow? Friends => WindowsManager.Instance.GetWindowById<FriendsWindow>("FriendsWindow");

    public static bool IsViewed(int inviterId) => Preferences.GetInt(ViewedKey(inviterId)) != 0;

    /// <summary>The sentence that tells who is inviting.</summary>
    public static string Describe(UserInfo inviter)
    {
        // Escaped before it goes into the markup, so that tags typed into a town's name show as
        // text.
        var town = RichText.Escape(inviter.CityName);
        var words = MailWindow.Key("invitation").GetLocalizedString().Split(' ').ToList();
        // The name becomes the third word of the translated sentence. For a sentence of a single
        // word, Min lowers the index from 2 to 1 and the name goes to the end, where Insert would
        // otherwise throw.
        words.Insert(Math.Min(WordsBeforeName, words.Count), string.Format(NameFormat, town));
        return string.Join(' ', words);
    }

    public void Set(FriendshipIncomingInvitation invitation, Action answered)
    {
        _inviterId = invitation.InviterId;
        _answered = answered;
        ShowLoading(true);
        GameRoot.Instance.UsersManager.GetUsersInfo([_inviterId], OnUserInfoRecived);
        // Read before the key is written two lines below; the other way round no invitation would
        // count as new.
        var isNew = !IsViewed(_inviterId);
        _notification.SetActive(isNew);
        Preferences.SetInt(ViewedKey(_inviterId), 1);
        // Each card goes to the top as it is set, so later ones land above it. A new card moves up
        // once more after the delay: if new A is followed by seen B, B is on top at first and A
        // after 0.1 seconds.
        Node.SetAsFirstSibling();
        if (isNew)
            GameRoot.Instance.InvokeDelay(MoveToTop, NewCardDelay);
    }

    private void MoveToTop()
    {
        if (!IsDestroyed)
            Node.SetAsFirstSibling();
    }

    private static string ViewedKey(int inviterId) => $"viewed_invite{inviterId}";

    // By the time that an answer has come, the card may be gone or show someone else.
    private bool Shows(UserInfo user) => !IsDestroyed && user.UserId == _inviterId;

    private void OnUserInfoRecived(UserInfo[] cards)
    {
        if (cards is not [var user, ..] || !Shows(user))
            return;

        _subTitleText.Text = Describe(user);
        _level.Text = $"{user.Level}";
        ShowLoading(false);
        // The picture takes a second request, during which the pooled card may have been given to
        // another inviter, so the callback checks Shows again.
        GameRoot.Instance.AvatarsManager.GetUserPicture(user.Avatar, user.UserId, picture =>
        {
            if (Shows(user))
                AvatarFrames.Show(picture, AvatarFrames.IsSocial(user.Avatar), (_gameAvaBox, _icon), (_socialAvaBox, _socialAvatar));
        });
    }

    private void ShowLoading(bool isLoading)
    {
        _loadingIndicator.SetActive(isLoading);
        _details.SetActive(!isLoading);
    }

    private void Accept()
    {
        // Without a friends window the click does nothing and the card stays, ready for another
        // try.
        if (Friends is not { } friends)
            return;

        // The friend joins once the inviter's card is known; the friends window only marks those who are friends.
        friends.AcceptInvite(_inviterId);
        NewFriends.Add(_inviterId);
        Leave();
    }

    private void Decline()
    {
        if (Friends is not { } friends)
            return;

        friends.DenyIncomingInvite(_inviterId);
        // Forgets that the invitation was seen, so a later one from the same player counts as new
        // again. Accept leaves the key in place.
        Preferences.Delete(ViewedKey(_inviterId));
        Leave();
    }

    private void Leave()
    {
        Node.SetActive(false);
        _answered?.Invoke();
    }

    [Template(nameof(MailNotificationElement))]
    private static MailNotificationElement Template()
    {
        var card = new MailNotificationElement();
        // The spinner lies outside the Details layer, as ShowLoading shows one and hides the
        // other. The two avatar boxes share one spot in that layer, for a game portrait or a
        // social picture.
        return Kit.Card(740, 196,
            card._loadingIndicator = Kit.Icon("Icons/Refresh", 72).Also(new Spinning()).Node,
            card._details = Kit.Layer("Details",
                card._gameAvaBox = (card._icon = Kit.Icon(size: 140).At(Align.Left, 22, 4)).Node,
                card._socialAvaBox = AvatarFrames.SocialBox(140, out card._socialAvatar).At(Align.Left, 22, 4).Node,
                Kit.Icon("Icons/Xp", 62).At(Align.TopLeft, 8, -8)
                    .Holding(card._level = Kit.Outlined(size: 22, width: 44, on: Hue.Gold).At(0, -3)),
                card._subTitleText = Kit.Text("", 28, align: Align.Left).Sized(530, 80).At(Align.TopLeft, 182, -14),
                Kit.Button(MailWindow.Key("decline"), card.Decline, Hue.Red, 250, 72).At(Align.BottomLeft, 182, 24),
                Kit.Button(MailWindow.Key("accept"), card.Accept, Hue.Green, 250, 72).At(Align.BottomLeft, 448, 24)),
            card._notification = HudKit.Alert()).Node.Add(card);
    }
}
