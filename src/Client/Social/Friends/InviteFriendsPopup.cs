/*
 * Shows the player's invite code and carries out the ways of passing it on, with its content
 * object supplying the code and the callbacks of whoever opened it. Copying and mailing act at
 * once, while the two Facebook buttons go through WhenLoggedIn, which logs in first if need be. A
 * friend's code is typed into a second popup and handed to InviteCodeInputed, so adding the friend
 * is left to the opener.
 */
namespace Hollowmere.Client.Social.Friends;

internal sealed class InvitePopupContent(
    string code, Action<string> inviteCodeInputed, Action? facebookStateChanged) : PopupContentBase
{
    public string InviteCode { get; } = code;

    public Action<string> InviteCodeInputed { get; } = inviteCodeInputed;

    /// <summary>
    /// May be null; only the invite button passes it on, to run after a login attempt.
    /// </summary>
    public Action? FacebookStateChangedCallback { get; } = facebookStateChanged;
}

/// <summary>Shows the player's invitation code with ways to pass it on, and takes a friend's.</summary>
internal sealed class InviteFriendsPopup : Popup
{
    public const string Id = "InviteFriend";

    [Wired] private Label _codeLabel;

    private static FacebookController Facebook => GameRoot.Instance.FacebookAPI;

    private static PellicorIdProvider Account => ApplicationContext.Instance.Pellicor;

    private InvitePopupContent Invitation => RequireContent<InvitePopupContent>();

    public void ClickOnCode()
    {
        ExternalServicesUtils.CopyToClipBoard(Invitation.InviteCode);
        var text = FriendsWindow.Key("copied").GetLocalizedString();
        EventMessenger.Instance.WorldError.Raise(this, new() { CanvasPosition = _codeLabel.Node.Position, Tooltip = text });
    }

    public void SendCodeByMailButtonClick() => ExternalServicesUtils.SendInviteCodeByMail(Invitation.InviteCode);

    public void SendCodeByFbButtonClick() =>
        WhenLoggedIn(Account.ShowOverlay, () => Facebook.PostInviteCode(Invitation.InviteCode));

    /// <summary>
    /// Delegates run in the order they are added, so the opener's callback comes before the
    /// invitation. If that callback is null, the sum is simply then.
    /// </summary>
    public void FbInviteButtonClick() => WhenLoggedIn(
        then => Account.FacebookLogin(Invitation.FacebookStateChangedCallback + then), Facebook.OpenFbInviteFriends);

    public void InputCodeButtonClick()
    {
        var question = new InputFieldPopupContent
        {
            Title = FriendsWindow.Key("code_title").GetLocalizedString(),
            ApplyButton = MapKit.Key("add_friend").GetLocalizedString(),
            CancelButton = MapKit.Key("cancel").GetLocalizedString(),
        };
        // Invitation is read when the answer arrives, not when the question opens, so this popup
        // must still hold its content by then.
        question.Push(code => Invitation.InviteCodeInputed((string)code!));
        PopupManager.Instance.Show("InputField", question);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // The template builds the label empty, because the code is known only once content is
        // given.
        _codeLabel.Text = Invitation.InviteCode;
    }

    /// <summary>
    /// The login's callback does not prove success, so the state is checked again: a login that
    /// ends without a session drops the action silently.
    /// </summary>
    private static void WhenLoggedIn(Action<Action> logIn, Action action)
    {
        if (Facebook.IsLoggedIn)
            action();
        else
            logIn(() => (Facebook.IsLoggedIn ? action : null)?.Invoke());
    }

    [Template(Id)]
    private static InviteFriendsPopup Template() =>
        Kit.Popup<InviteFriendsPopup>(FriendsWindow.Key("invite"), width: 900, children: popup =>
    [
        Kit.Paragraph(FriendsWindow.Key("code_hint"), 760),
        Kit.Clickable(
            Kit.Picture("Ui/SlotWhite", 480, 100, popup._codeLabel = Kit.Text("", 54, 330)
                .At(-30, 0), Kit.Icon("Icons/Copy", 60).At(Align.Right, -22))
                .Named("Code"),
            popup.ClickOnCode),
        Kit.Row(14,
            Kit.Button(FriendsWindow.Key("by_mail"), popup.SendCodeByMailButtonClick, Hue.Blue, 256),
            Kit.Button(FriendsWindow.Key("post"), popup.SendCodeByFbButtonClick, Hue.Blue, 256),
            Kit.Button(FriendsWindow.Key("social"), popup.FbInviteButtonClick, Hue.Blue, 256)),
        Kit.Divider(760),
        Kit.Button(FriendsWindow.Key("enter_code"), popup.InputCodeButtonClick, width: 460),
    ]);
}
