namespace Hollowmere.Client.Social.Gifts;

/// <summary>One waiting gift. What a friend's holds is drawn only when it is taken.</summary>
internal sealed class GiftUiItem : Component
{
    [Wired] private Image _userPicture;
    [Wired] private Label _userName;
    [Wired] private Label _description;
    [Wired] private Node _rewardsContainer;
    [Wired] private KitButton _showMoreInfoButton;

    private int? _senderId;
    private string _giftId = "";
    private Action<GiftUiItem>? _acceptGiftAction;
    private bool _isOpened;

    private ObjectPool<RewardItemBase> RewardItemPool =>
        field ??= new(RewardItemBase.Create<RewardItemBase>(96), 0, _rewardsContainer);

    /// <summary>A friend's gift. The window passes no rewards: they are drawn only when the gift is taken.</summary>
    public void SetData(int senderId, string giftId, Action<GiftUiItem> onAccepted, IReadOnlyCollection<RewardBase>? rewards)
    {
        _rewardsContainer.SetActive(false);
        Fill(senderId, giftId, onAccepted, "Icons/Gift", "gift_from");
        _userName.Text = "";
        if (senderId >= 0)
            GameRoot.Instance.UsersManager.GetUsersInfo([senderId], cards => ShowSender(cards[0]));

        foreach (var reward in rewards ?? [])
            RewardItemPool.PopLast().SetData(reward);
        _showMoreInfoButton.Node.SetActive(rewards is { Count: > 0 });
    }

    /// <summary>The prize of a daily quest.</summary>
    public void SetData(Action<GiftUiItem> onAccepted, string giftId, IEnumerable<RewardBase> rewards)
    {
        Fill(senderId: null, giftId, onAccepted, "Icons/Calendar", "daily_text");
        _userName.Text = FriendsWindow.Key("daily_title").GetLocalizedString();
        foreach (var reward in rewards)
            RewardItemPool.PopLast().SetData(reward);
        _rewardsContainer.SetActive(true);
    }

    public void MoreInfoButtonClick() => _isOpened = !_isOpened;

    /// <summary>Gives back the rewards on show, before the cell goes back to its pool.</summary>
    public void Clear() => RewardItemPool.PushAll();

    public void TakeGiftButtonClick()
    {
        var gifts = MainSceneManager.Instance.GiftsManager;
        if (_senderId is { } senderId)
            gifts.AcceptGift(_giftId, senderId, ApplyGift);
        else
            gifts.AcceptEventGift(_giftId, ApplyGift);
    }

    private void ApplyGift() => _acceptGiftAction?.Invoke(this);

    private void Fill(int? senderId, string giftId, Action<GiftUiItem> onAccepted, string picture, string description)
    {
        (_senderId, _giftId, _acceptGiftAction, _isOpened) = (senderId, giftId, onAccepted, false);
        _userPicture.Sprite = Sprites.Get(picture);
        _description.Text = FriendsWindow.Key(description).GetLocalizedString();
        RewardItemPool.PushAll();
    }

    // The card and the picture may come after the cell has gone to another gift.
    private void ShowSender(UserInfo sender)
    {
        if (sender.UserId != _senderId)
            return;

        _userName.Text = BuiltInTowns.NameOf(sender.UserId);
        GameRoot.Instance.AvatarsManager.GetUserPicture(
            sender.Avatar,
            sender.UserId,
            picture => _userPicture.Sprite = sender.UserId == _senderId ? picture : _userPicture.Sprite);
    }

    [Template(nameof(GiftUiItem))]
    private static GiftUiItem Template()
    {
        var item = new GiftUiItem { _userName = Kit.Heading(width: 300, align: Align.Left).At(Align.Left, 144, 24) };
        item._userName.IsRich = false;
        Kit.Card(950, 140,
            item._userPicture = Kit.Icon(size: 104).At(Align.Left, 22, 3),
            item._userName,
            item._description = Kit.Note(width: 300, align: Align.Left).At(Align.Left, 144, -18),
            item._rewardsContainer = Kit.Row(6).At(Align.Right, -224, 2).Node,
            item._showMoreInfoButton = Kit.GlyphButton(Glyph.Info, item.MoreInfoButtonClick, 56).Inactive().At(Align.Right, -224, 2),
            Kit.Button(FriendsWindow.Key("take"), item.TakeGiftButtonClick, width: 190).Named("Take").At(Align.Right, -22, 2))
                .Also(item);
        return item;
    }
}
