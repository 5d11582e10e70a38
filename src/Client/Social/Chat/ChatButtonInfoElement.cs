namespace Hollowmere.Client.Social.Chat;

/// <summary>The bubble beside the HUD's chat button, of which it is a child.</summary>
internal sealed class ChatButtonInfoElement : HudButtonBubble
{
    [Wired] private Label _title;
    [Wired] private Label _description;
    [Wired] private Image _icon;
    [Wired] private Image _socialAvatar;
    [Wired] private Node _gameAvaBox;
    [Wired] private Node _socialAvaBox;

    private ChatWindowTabType _tab;

    public static ChatButtonInfoElement Create()
    {
        var element = new ChatButtonInfoElement();
        var balloon = Kit.Picture("Ui/Balloon", 540, 160,
            element._gameAvaBox = (element._icon = Kit.Icon(size: 100).At(Align.Left, 22, 4)).Node,
            element._socialAvaBox = AvatarFrames.SocialBox(100, out element._socialAvatar).At(Align.Left, 22, 4).Node,
            element._title = Kit.Body(width: 380, align: Align.Left).Tinted(Kit.Navy).At(Align.TopLeft, 136, -12),
            element._description = Kit.Text("", 24, align: Align.TopLeft).Sized(380, 84).At(Align.TopLeft, 136, -54),
            Kit.BalloonTail(Align.Left));
        element.Bubble = Kit.Area(0, 0, Kit.Clickable(balloon, element.OnClick).Named("ChatBubble").At(300, 14)).Inactive();
        return element.Sized(0, 0).At(Align.Right).Holding(element.Bubble);
    }

    public void FillWith(ChatShowElement notice)
    {
        AvatarFrames.Show(notice.Icon, notice.SocialAvatarState, (_gameAvaBox, _icon), (_socialAvaBox, _socialAvatar));
        _title.Text = notice.Title;
        _description.Text = notice.Description;
        _tab = notice.Type == ChatShowElement.ElementType.Friends ? ChatWindowTabType.Friends : ChatWindowTabType.Notifications;
        Appear();
    }

    private void OnClick()
    {
        WindowsManager.Instance.ShowByUID(ChatWindow.Id, new ChatWindowContent { StartTab = _tab });
        ResetPos();
    }
}
