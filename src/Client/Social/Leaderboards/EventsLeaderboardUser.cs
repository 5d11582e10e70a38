namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>
/// A row of the events leaderboard. Rows that open a bracket of places also show what the bracket wins; the player's own is green.
/// </summary>
internal sealed partial class EventsLeaderboardUser : LeaderboardUser
{
    public const string REWARD_KEY = "LeaderboardReward";

    private static readonly Color White = Color.FromBytes(255, 255, 255, 255);

    private readonly List<RewardItemBase> _rewardItems = [];

    [Wired] private Node _rewardsPanel;
    [Wired] private Node _rewardItemsContainer;
    [Wired] private Label _placeLabel;
    [Wired] private UiNode _bodyRect;
    [Wired] private UiNode _placeBorder;
    [Wired] private UiNode _background;
    [Wired] private Image _backImage;

    private LocalizationKey _placeLocalizationKey = EventsLeaderboardWindow.Key("places");
    private Vector2 _placeBorderStartPos;
    private Vector2 _backgroundStartPos;
    private Ease _placeCurve = Ease.OutBack;
    private Ease _backCurve = Ease.OutCubic;
    private Color _greenColor = Color.FromBytes(131, 255, 142, 255);
    private EventsLeaderboardWindow? _leaderboardWindow;
    private int? myId;
    private Sequence? _entrance;

    public int UserId { get; private set; }

    /// <summary>Given the row's id, rectangle and node; set by the window.</summary>
    public Action<int, UiNode, Node>? OnUserClicked { get; set; }

    public Vector2 BodyWorldPosition => _background.Position.XY();

    public bool IsMainPanelShown => _background.Active;

    private static GameRoot Root => GameRoot.Instance;

    public override void SetData(LeaderBoardUserData data)
    {
        myId ??= Root.UserProfile.Id;
        _leaderboardWindow ??= WindowsManager.Instance.GetWindowById<EventsLeaderboardWindow>(EventsLeaderboardWindow.Id);
        base.SetData(data);
        if (data is not EventLeaderboardUserData row)
            return;

        UserId = row.UserId;
        _backImage.Color = UserId == myId ? _greenColor : White;
        ClearActiveRewards();
        _rewardsPanel.SetActive(row.Rewards is [_, ..]);
        if (row.Rewards is [_, ..] rewards)
            ShowRewards(row.LbPosition, rewards.OrderBy(reward => reward is CoinsReward));
        if (row.UserPicture is { } picture)
        {
            _userAvatar.Node.SetActive(true);
            Root.AvatarsManager.GetUserPicture(picture, UserId, sprite => ShowPictureOf(row.UserId, sprite));
        }
    }

    public override void DisableAll()
    {
        base.DisableAll();
        _userAvatar.Node.SetActive(false);
        _rewardsPanel.SetActive(false);
        ClearActiveRewards();
    }

    /// <summary>What the player's own place wins, on the pinned row once the period is over.</summary>
    public void ShowCurrentUserReward(EventLeaderboardUserData data, RewardBase[]? rewards)
    {
        if (rewards is null)
            return;

        ClearActiveRewards();
        _rewardsPanel.SetActive(true);
        ShowRewards(data.LbPosition, rewards);
    }

    public void ClearActiveRewards()
    {
        ObjectPoolManager.Instance.Push<RewardItemBase>(_rewardItems, REWARD_KEY);
        _rewardItems.Clear();
    }

    /// <summary>The bracket that a place belongs to, as "4-10"; empty if none does.</summary>
    public string GetPositionText(int position) =>
        _leaderboardWindow?.UserPlaceData?.RangeOf(position)?.ToString() ?? "";

    public void SetActiveMainPanel(bool value) => _background.SetActive(value);

    public void SetActivePlaceBorder(bool value) => _rewardsPanel.SetActive(value);

    public void ResetPos()
    {
        _entrance?.Kill();
        foreach (var node in (UiNode[])[_bodyRect, _placeBorder, _background])
            node.LocalScale = Vector2.One;
    }

    /// <summary>The first three rows rise into place, the first from furthest away; the others are simply there.</summary>
    public void DoAnimation()
    {
        if (_placeBorder is null || _background is null)
            return;

        // The list's cells are its content's only children, so the first row is the first child.
        var (offset, seconds) = Node.SiblingIndex switch
        {
            0 => (200f, 0.5f),
            1 => (90f, 0.6f),
            2 => (60f, 0.7f),
            _ => (0f, 0f),
        };
        if (seconds == 0)
            return;

        _placeBorder.LocalScale = _background.LocalScale = new Vector2(0.8f);
        _placeBorder.AnchoredPosition = _placeBorderStartPos with { Y = _placeBorderStartPos.Y - offset };
        _background.AnchoredPosition = _backgroundStartPos with { Y = _placeBorder.AnchoredPosition.Y - offset };
        _entrance = Tween.Sequence()
            .Insert(0, _placeBorder.SlideTo(_placeBorderStartPos, seconds).Eased(_placeCurve))
            .Insert(0, _placeBorder.ScaleTo(1, seconds).Eased(_placeCurve))
            .Insert(0, _background.SlideTo(_backgroundStartPos, seconds).Eased(_backCurve))
            .Insert(0, _background.ScaleTo(1, seconds).Eased(_backCurve))
            .OwnedBy(this);
    }

    public void OnClick() => OnUserClicked?.Invoke(UserId, UiNode, Node);

    public void OnVisitButtonClicked() => CityVisit.Begin(UserId);

    protected override void OnCreate()
    {
        base.OnCreate();
        (_placeBorderStartPos, _backgroundStartPos) = (_placeBorder.AnchoredPosition, _background.AnchoredPosition);
    }

    // By the time that a picture has come, the cell may show someone else.
    private void ShowPictureOf(int userId, Sprite? sprite)
    {
        if (sprite is not null && userId == UserId)
            _userAvatar.Sprite = sprite;
    }

    private void ShowRewards(int place, IEnumerable<RewardBase> rewards)
    {
        _placeLabel.Text = $"{_placeLocalizationKey.GetLocalizedString()} {GetPositionText(place)}";
        foreach (var reward in rewards)
        {
            var item = ObjectPoolManager.Instance.Pop<RewardItemBase>(REWARD_KEY);
            item.SetData(reward);
            _rewardItems.Add(item);
            item.Node.SetParent(_rewardItemsContainer);
            item.Node.SetAsLastSibling();
        }
    }
}
