namespace Hollowmere.Client.Social.Chat;

/// <summary>The bubble beside the HUD's chat button, of which it is a child.</summary>
internal sealed class ChatButtonInfoElement : Component
{
    private const float Pause = 0.5f;
    private const float GrowSeconds = 0.5f;
    private const float PunchSeconds = 0.3f;
    private const float DelayToHide = 3;
    private const float ShrinkSeconds = 0.2f;

    [Wired] private Node _bubble;
    [Wired] private Label _title;
    [Wired] private Label _description;
    [Wired] private Image _icon;

    private ChatWindowTabType _tab;
    private Sequence? _showPanel;

    public Signal EndedAnimationEvent { get; } = new();

    public bool IsShown => _showPanel is not null;

    public static ChatButtonInfoElement Create()
    {
        var element = new ChatButtonInfoElement();
        var balloon = Kit.Picture("Ui/Balloon", 540, 160,
            element._icon = Kit.Icon(size: 100).At(Align.Left, 22, 4),
            element._title = Kit.Body(width: 380, align: Align.Left).Tinted(Kit.Navy).At(Align.TopLeft, 136, -12),
            element._description = Kit.Text("", 24, align: Align.TopLeft).Sized(380, 84).At(Align.TopLeft, 136, -54),
            Kit.BalloonTail(Align.Left));
        element._bubble = Kit.Area(0, 0, Kit.Clickable(balloon, element.OnClick).Named("ChatBubble").At(300, 14)).Inactive();
        return element.Sized(0, 0).At(Align.Right).Holding(element._bubble);
    }

    public void FillWith(ChatShowElement notice)
    {
        _icon.Sprite = notice.Icon;
        _title.Text = notice.Title;
        _description.Text = notice.Description;
        _tab = notice.Type == ChatShowElement.ElementType.Friends ? ChatWindowTabType.Friends : ChatWindowTabType.Notifications;
        _showPanel ??= Appear();
    }

    public void ResetPos()
    {
        if (!IsShown)
            return;

        _showPanel?.Kill();
        _showPanel = null;
        _bubble.SetActive(false);
        EndedAnimationEvent.Raise();
    }

    private Sequence Appear()
    {
        _bubble.LocalScale = Vector2.Zero;
        _bubble.SetActive(true);
        return Tween.Sequence()
            .Insert(Pause, _bubble.ScaleTo(1, GrowSeconds).Eased(Ease.Flash))
            .Insert(Pause + GrowSeconds, _bubble.PunchScale(new Vector2(0.1f), PunchSeconds, 5))
            .Insert(Pause + DelayToHide, _bubble.ScaleTo(0, ShrinkSeconds).Eased(Ease.Flash))
            .OwnedBy(this)
            .OnComplete(ResetPos);
    }

    private void OnClick()
    {
        WindowsManager.Instance.ShowByUID(ChatWindow.Id, new ChatWindowContent { StartTab = _tab });
        ResetPos();
    }
}
