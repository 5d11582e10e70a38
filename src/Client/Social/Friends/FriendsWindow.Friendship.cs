/*
 * Invites, accepts, refuses and removes friends. Every operation first asks GameAPI.Utils whether
 * it is allowed and changes nothing if it is not; some hand the refusal back to the caller,
 * InviteUserByCode shows it, and AcceptInvite and DenyIncomingInvite return silently. Friendship
 * keeps friends, incoming and outgoing invitations in separate collections keyed by user id.
 * Announce is the usual way to send an operation out, while InviteUserByCode and AcceptInvite send
 * for themselves because their steps differ.
 */
namespace Hollowmere.Client.Social.Friends;

// Each operation changes the local state at once, and tells both the other player and the server. On a lesson's practice
// town, inviting by id and accepting keep to that town.
partial class FriendsWindow
{
    private const string InputPopupId = "InputField";

    private static readonly LocalizationKey OwnCodeKey = new(LangSection.New_Windows, "Invalid_Ivite_Code");

    private static GameRoot Root => GameRoot.Instance;

    private Friendship Friendship => UserProfile.Friendship;

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"friends_{name}");

    public static void SendCommandToUser(int userId, FriendshipCommandType type) => Root.ChannelsManager.SendByChannel(
        new FriendshipCommand { Type = type, SenderId = Root.UserProfile.Id, DestinationId = userId },
        ChannelsManager.PlayerChannel(userId));

    public ActionResult InviteUser(int userId)
    {
        var result = GameAPI.Utils.CanSendFriendshipInvitation(userId);
        if (!result.IsOk)
            return result;

        // Announce also takes the cell off the strip, so with IsFakeAPI only the local invitation
        // is recorded and the cell stays.
        if (!IsFakeAPI)
            Announce(userId, FriendshipCommandType.SendInvite, new SendFriendshipInvitationCommand { InvitedUserId = userId });

        // Set through the indexer, so an entry that is already there is replaced and does not
        // throw.
        Friendship.Outcomings[userId] = new FriendshipOutcomingInvitation { InvitedId = userId };
        return result;
    }

    public void InviteUserByCode(string code)
    {
        // The lower-case form is used throughout: for decoding, for the check and in the command
        // to the server. The code must not be null.
        code = code.ToLowerInvariant();
        // Decoded on the client because the other player's channel and the local invitation need
        // the id, while the server is sent the code itself.
        if (Decode(code) is not { } userId)
        {
            ShowInvalidCodeError();
            return;
        }

        var result = GameAPI.Utils.CanSendFriendshipInvitationByInviteCode(code);
        if (!result.IsOk)
        {
            ShowAtCodeInput(RefusalOfCode(result));
            return;
        }

        // The server hears first; the cell goes only from the list of strangers, a friend's card stays.
        Root.serverAPI.Send(new SendFriendshipInvitationByCodeCommand { InviteCode = code });
        SendCommandToUser(userId, FriendshipCommandType.SendInvite);
        Friendship.Outcomings[userId] = new FriendshipOutcomingInvitation { InvitedId = userId };
        if (_activeState == FriendTabStates.FindFriends)
            RemoveUserByIdFromList(userId);
    }

    /// <summary>
    /// The invitation disappears at once, but the entry in Friends waits for the user's card. In
    /// between, the user is in neither collection.
    /// </summary>
    public void AcceptInvite(int userId)
    {
        if (!GameAPI.Utils.CanAcceptFriendship(userId).IsOk)
            return;

        // The friend joins with the level of the card, as soon as the card is known.
        var friendship = Friendship;
        // The callback may run later, so it writes to the Friendship object read above and does
        // not look it up again. An answer without exactly one card adds no friend.
        Root.UsersManager.GetUsersInfo([userId], cards =>
        {
            if (cards is [{ } card])
                friendship.Friends[userId] = new FriendInfo { UserId = card.UserId, Level = card.Level };
        });
        Friendship.Incomings.Remove(userId);
        if (!IsFakeAPI)
        {
            SendCommandToUser(userId, FriendshipCommandType.AcceptInvite);
            Root.serverAPI.Send(new AcceptFriendshipCommand { InviterUserId = userId });
            Root.AnalyticsManager.TrackSocializationEvent(new SocializationEventArgs { NewFriend = 1 });
            Root.AnalyticsManager.UpdateCachedFriends();
        }

        RemoveUserByIdFromList(userId);
        UserProfile.GlobalMap.AddUser(userId);
    }

    public void DenyIncomingInvite(int userId)
    {
        // The refusal is dropped here, unlike in DenyOutcomingInvite, which returns it to the
        // caller.
        if (!GameAPI.Utils.CanRejectFriendInvitation(userId).IsOk)
            return;

        Friendship.Incomings.Remove(userId);
        Announce(userId, FriendshipCommandType.DenyIncoming, new RejectFriendshipInvitationCommand { InviterUserId = userId });
    }

    public ActionResult DenyOutcomingInvite(int userId)
    {
        var result = GameAPI.Utils.CanRemoveFriendshipInvitation(userId);
        if (!result.IsOk)
            return result;

        Friendship.Outcomings.Remove(userId);
        Announce(userId, FriendshipCommandType.DenyOutcoming, new RemoveFriendshipInvitationCommand { InvitedUserId = userId });
        return result;
    }

    /// <summary>Asks the player first. The result only says whether the friend could be removed.</summary>
    public ActionResult RemoveFriend(int userId, Action? callback = null)
    {
        var result = GameAPI.Utils.CanRemoveFriendship(userId);
        if (!result.IsOk)
            return result;

        var question = new YesNoPopupContent
        {
            Title = Key("remove_title").GetLocalizedString(),
            Tooltip = Key("remove_text").GetLocalizedString(),
        };
        // Nothing is removed or sent until this callback runs. The caller's own callback comes
        // last, when the friend is gone from the local state and the popup is hidden.
        question.Callbacks.Push(() =>
        {
            Friendship.Friends.Remove(userId);
            Announce(userId, FriendshipCommandType.RemoveFriend, new RemoveFriendshipCommand { UserId = userId });
            PopupManager.Instance.Hide("YesNoPopup");
            callback?.Invoke();
        });
        PopupManager.Instance.Show("YesNoPopup", question);
        // Returned while the question is still open, so a good result does not mean that the
        // friend has been removed.
        return result;
    }

    public void ShowInvalidCodeError() => ShowAtCodeInput(Key("invalid_code").GetLocalizedString());

    /// <summary>
    /// InvalidInviteCode here belongs to a code that could be decoded, so it gets OwnCodeKey and
    /// not the text of ShowInvalidCodeError. Types without a text of their own fall back on the
    /// result's message.
    /// </summary>
    private static string RefusalOfCode(ActionResult result) => result.Type switch
    {
        ActionResultType.UserAlreadyInOutcomingList => Key("already_invited").GetLocalizedString(),
        ActionResultType.FriendshipIngameFriendsLimitReached => Key("too_many_friends").GetLocalizedString(),
        ActionResultType.FriendshipOutcomingLimitReached => Key("too_many_invitations").GetLocalizedString(),
        ActionResultType.InvalidInviteCode => OwnCodeKey.GetLocalizedString(),
        _ => result.Message,
    };

    /// <summary>
    /// Gives null for an empty code or one that the decoder rejects with either of these
    /// exceptions; any other exception passes through to the caller.
    /// </summary>
    private int? Decode(string code)
    {
        try
        {
            return code == "" ? null : (int)GameAPI.Utils.InviteCode.Decode(code);
        }
        catch (Exception exception) when (exception is ArgumentException or UnsupportedInviteCodeCharException)
        {
            return null;
        }
    }

    /// <summary>
    /// Both messages have to describe the same operation: type goes to the other player's channel,
    /// command to the server. The caller changes its own Friendship collection itself.
    /// </summary>
    private void Announce(int userId, FriendshipCommandType type, CommandBase command)
    {
        SendCommandToUser(userId, type);
        Root.serverAPI.Send(command);
        RemoveUserByIdFromList(userId);
    }

    /// <summary>
    /// The popup with the code field must exist, since the message is placed at its accept button.
    /// </summary>
    private void ShowAtCodeInput(string text) =>
        Say(text, PopupManager.Instance.GetPopup<InputFieldPopup>(InputPopupId)!.AcceptButtonText);

    /// <summary>
    /// Carries good news as well, in spite of the event's name: a gift that was sent is reported
    /// this way.
    /// </summary>
    private void Say(string text, Node place) =>
        EventMessenger.Instance.WorldError.Raise(this, new() { CanvasPosition = place.Position, Tooltip = text });

    /// <summary>
    /// The server can still refuse a code that passed the local check; other error codes are
    /// ignored here.
    /// </summary>
    private void OnServerError(ErrorEvent error)
    {
        if (error.Code == (int)ActionResultType.InvalidInviteCode)
            ShowInvalidCodeError();
    }
}
