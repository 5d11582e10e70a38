namespace Hollowmere.Client.Ui.Rewards;

/// <summary>A reward that springs out of a gift box to its place in a row.</summary>
internal sealed class RewardPopupElement : Component
{
    private const float LayoutDelay = 0.15f;
    private const float OutBounceSeconds = 0.45f;
    private const float Rise = 50;

    [Wired] private Image _image;
    [Wired] private Label _textCount;

    /// <summary>Icon and amount each sit in the middle of a place of their own, which is where they spring to.</summary>
    public static RewardPopupElement Create()
    {
        var element = new RewardPopupElement();
        return element.Sized(190, 240).Holding(
            Kit.Area(0, 0, element._image = Kit.Icon("Icons/Gift", 180)).At(0, 30),
            Kit.Area(0, 0, element._textCount = Kit.Outlined(size: 54, width: 200)).At(0, -88));
    }

    /// <param name="targetRect">The box.</param>
    /// <param name="rewardPopup">May close once the reward has arrived.</param>
    public void SetData(RewardBase rewardBase, UiNode targetRect, RewardPopup? rewardPopup)
    {
        // Wings and any other kind keep the element's own gift picture and no amount.
        if (rewardBase is CoinsReward or CashReward or MaterialReward or XpReward && rewardBase.FindSprite() is { } sprite)
        {
            _image.Sprite = sprite;
            _textCount.Text = $"{rewardBase.GetAmount()}";
        }

        GameRoot.Instance.InvokeDelay(() => SpringOut(targetRect, rewardPopup), LayoutDelay);
    }

    protected override void OnEnable() => _image.Node.Active = _textCount.Node.Active = false;

    private static Tween Spring(UiNode node, Vector2 from)
    {
        node.SetActive(true);
        node.Position = from.WithZ(0);
        return node.SlideTo(Vector2.Zero, OutBounceSeconds).Eased(Ease.OutBack);
    }

    private void SpringOut(UiNode box, RewardPopup? popup)
    {
        var start = box.WorldRect.Center + new Vector2(0, Rise) * UIRoot.Instance.Root.WorldScale;
        Spring(_image.UiNode, start).OnComplete(() => popup?.CanHide = true);
        Spring(_textCount.UiNode, start);
    }
}
