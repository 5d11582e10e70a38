namespace Hollowmere.Client.Social.Gifts;

/// <summary>What a gift's cell holds. Not the kinds of the gifts of the game itself, which the profile keeps.</summary>
internal enum GiftType
{
    Friends = 0,
    Events = 1,
    DailyQuestCompleted = 2,
}

/// <summary>One waiting gift. What a friend's holds is drawn only when it is taken.</summary>
internal sealed class GiftUiItem : Component
{
    /// <summary>The shared pool of the reward cells that a friend's gift shows.</summary>
    public const string RewardItemPoolKey = "BaseRewardItem";

    private const string NoSenderPicture = "Icons/Gift";
    private const float RewardSize = 96;

    [Wired] private Image _userPicture;
    [Wired] private Label _userName;
    [Wired] private Label _description;
    [Wired] private Node _rewardsContainer;
    [Wired] private KitButton _showMoreInfoButton;
    [Wired] private Node _taskImg;
    [Wired] private RewardItemBase _rewardElement;

    private readonly LocalizationKey _localizationDailyTaskRewardTitle = FriendsWindow.Key("daily_title");
    private readonly LocalizationKey _localizationDailyTaskRewardDecription = FriendsWindow.Key("daily_text");
    private readonly LocalizationKey _localizationUserDecription = FriendsWindow.Key("gift_from");
    private readonly List<RewardItemBase> _activeRewardItems = [];

    private int _senderId;
    private string _giftId = "";
    private Action<GiftUiItem>? _acceptGiftAction;
    private GiftType _type;
    private ObjectPool<RewardItemBase>? _rewardItemPool;
    private bool _isOpened;

    /// <summary>A friend's gift. The window passes no rewards: they are drawn only when the gift is taken.</summary>
    public void SetData(int senderId, string giftId, Action<GiftUiItem> acceptGiftAction, GiftType type, IReadOnlyCollection<RewardBase>? rewards)
    {
        _taskImg.SetActive(false);
        _rewardsContainer.SetActive(false);
        _description.Text = _localizationUserDecription.GetLocalizedString();
        (_type, _giftId, _senderId, _acceptGiftAction, _isOpened) = (type, giftId, senderId, acceptGiftAction, false);
        // A reused cell would otherwise name another sender until this one's card comes.
        (_userName.Text, _userPicture.Sprite) = ("", Sprites.Get(NoSenderPicture));
        if (senderId >= 0)
            GameRoot.Instance.UsersManager.GetUsersInfo([senderId], cards => ShowSender(cards[0]));

        foreach (var reward in rewards ?? [])
        {
            var item = ObjectPoolManager.Instance.Pop<RewardItemBase>(RewardItemPoolKey);
            item.SetData(reward);
            item.Node.SetParent(_rewardsContainer);
            item.Node.SetAsLastSibling();
            _activeRewardItems.Add(item);
        }
        _showMoreInfoButton.Node.SetActive(rewards is { Count: > 0 });
    }

    /// <summary>The prize of a daily quest.</summary>
    public void SetData(Action<GiftUiItem> acceptGiftAction, GiftType type, string giftId, IReadOnlyCollection<RewardBase> rewards)
    {
        _taskImg.SetActive(true);
        (_isOpened, _giftId, _type, _acceptGiftAction) = (false, giftId, type, acceptGiftAction);
        _userName.Text = _localizationDailyTaskRewardTitle.GetLocalizedString();
        _description.Text = _localizationDailyTaskRewardDecription.GetLocalizedString();
        if (rewards.Count > 0)
        {
            _rewardItemPool ??= new(_rewardElement, 0, _rewardsContainer);
            ReturnOwnRewardItems();
            foreach (var reward in rewards)
            {
                var item = _rewardItemPool.PopLast();
                item.SetData(reward);
                _activeRewardItems.Add(item);
            }
        }
        _rewardsContainer.SetActive(true);
    }

    public void MoreInfoButtonClick() => _isOpened = !_isOpened;

    public void TakeGiftButtonClick()
    {
        var gifts = MainSceneManager.Instance.GiftsManager;
        if (_type == GiftType.Friends)
            gifts.AcceptGift(_giftId, _senderId, ApplyGift);
        else
            gifts.AcceptEventGift(_giftId, ApplyGift);
    }

    /// <summary>Gives back the reward cells, those a friend's gift took from the shared pool too.</summary>
    public void Clear()
    {
        if (_type == GiftType.Friends)
            ObjectPoolManager.Instance.Push<RewardItemBase>(_activeRewardItems, RewardItemPoolKey);
        ReturnOwnRewardItems();
    }

    public void ApplyGift() => _acceptGiftAction?.Invoke(this);

    private void ReturnOwnRewardItems()
    {
        _rewardItemPool?.PushAll();
        _activeRewardItems.Clear();
    }

    // The card and the picture may come after the cell has gone to another gift.
    private void ShowSender(UserInfo sender)
    {
        if (!IsShowing(sender.UserId))
            return;

        _userName.Text = sender.CityName;
        GameRoot.Instance.AvatarsManager.GetUserPicture(
            sender.Avatar,
            sender.UserId,
            picture => _userPicture.Sprite = IsShowing(sender.UserId) ? picture : _userPicture.Sprite);
    }

    private bool IsShowing(int senderId) => _type == GiftType.Friends && _senderId == senderId;

    [Template(nameof(GiftUiItem))]
    private static GiftUiItem Template()
    {
        var item = new GiftUiItem { _userName = Kit.Heading(width: 300, align: Align.Left).At(Align.Left, 144, 24) };
        item._userName.IsRich = false;
        item._rewardElement = RewardItemBase.Create<RewardItemBase>(RewardSize).Inactive();
        Kit.Card(950, 140,
            item._userPicture = Kit.Icon(NoSenderPicture, size: 104).At(Align.Left, 22, 3),
            // Over the sender's picture, which a daily quest's prize leaves as it was.
            item._taskImg = Kit.Slot(104, 104, Kit.Icon("Icons/Calendar", 86)).At(Align.Left, 22, 3).Node,
            item._userName,
            item._description = Kit.Note(width: 380, align: Align.Left).At(Align.Left, 144, -18),
            item._rewardsContainer = Kit.Row(6, item._rewardElement).At(Align.Right, -224, 2).Node,
            item._showMoreInfoButton = Kit.GlyphButton(Glyph.Info, item.MoreInfoButtonClick, 56).Named("MoreInfo").Inactive().At(Align.Right, -224, 2),
            Kit.Button(FriendsWindow.Key("take"), item.TakeGiftButtonClick, width: 190).Named("Take").At(Align.Right, -22, 2))
                .Also(item);
        return item;
    }

    [Template($"Pools/{nameof(RewardItemBase)}/{RewardItemPoolKey}")]
    private static RewardItemBase SharedRewardItem() => RewardItemBase.Create<RewardItemBase>(RewardSize);
}
