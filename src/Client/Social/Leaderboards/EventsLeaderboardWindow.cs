/*
 * Runs the window through its life: it finds the events leaderboard, fills the list, follows the
 * period's clock and answers taps on rows. ShowBefore prepares the reward brackets and
 * subscriptions before OnTabSwitched rebuilds the list, and leaderboard signals later refresh it.
 * OnUpdate drives the countdown, the pinned row and the idle hint, and hands over to ShowTheEnd
 * when time is up. Period and ActualData are read afresh from the leaderboard on each use, so they
 * may be null until its data has arrived.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>
/// The rating of the current period: the player among the others of the group, a countdown to the end, and afterwards a gift
/// box with the reward of the final place.
/// </summary>
internal sealed partial class EventsLeaderboardWindow : Window
{
    public const string Id = "EventsLeaderboard";

    private const string HelperId = "HelperPopup";
    private const string HelpPool = "helperLeaderBoard";

    [Wired] private TabsContainer _tabsContainer;
    [Wired] private UiNode _tabs;
    [Wired] private Node _loadingIndicator;
    [Wired] private Node _timerPanel;
    [Wired] private Label _timeLeftTimer;
    [Wired] private KitButton _helperButton;
    [Wired] private UiNode _tooltip;
    [Wired] private LeaderboardViewTooltipContent _tooltipContent;
    [Wired] private SpecialTouchListener _tooltipTouchListener;

    /// <summary>
    /// Null until the first OnTabSwitched; FollowThePeriod waits for that, while CurrentTab answers
    /// ThreeDays meanwhile.
    /// </summary>
    private EventsLeaderboardTabType? _currentTabType;
    private EventsLeaderboard? _leaderboard;
    private bool _isInitialized;
    /// <summary>
    /// Set from the window's Hiding and Showing events; while true, IdleState won't start another
    /// wait.
    /// </summary>
    private bool isHiding;

    public EventsLeaderboardTabType CurrentTab => _currentTabType ?? EventsLeaderboardTabType.ThreeDays;

    public UiNode TabsRect => _tabs;

    /// <summary>The brackets of places that the rows of the current tab name.</summary>
    public UserPlaceData? UserPlaceData => _userPlaceDataList.FirstOrDefault(data => data.CurrentTab == CurrentTab);

    /// <summary>The gift box is up: the period is over and its reward not yet handed out.</summary>
    public bool CompletedLeaderBoard => _completedPeriodGift.ActiveInScene;

    public IReadOnlyList<EventsLeaderboardUser> ActiveUsers => _activeUsers;

    public bool IsTooltipShown => _tooltip.Active;

    public LeaderboardViewTooltipContent TooltipContent => _tooltipContent;

    /// <summary>The row of the player that stays in view when the own row has scrolled away.</summary>
    public EventsLeaderboardUser PinnedRow => _currentUserLbItem;

    /// <summary>
    /// Null while the period isn't loaded, which the list sees as zero cells. The order of the
    /// values is the ranking, so a position here is a row index.
    /// </summary>
    public IReadOnlyDictionary<int, EventLeaderboardUserData>? ActualData =>
        Leaderboard?.GetLeaderboard(CurrentTab) is LeaderboardPeriodData period ? period.UsersData : null;

    private static GameRoot Root => GameRoot.Instance;

    private static UserProfile Profile => Root.UserProfile;

    private static RatingSettings Settings => Root.DiveDictionary.Constants.RatingSettings;

    /// <summary>
    /// Only a found leaderboard is remembered; after a miss the next access searches again.
    /// </summary>
    private EventsLeaderboard? Leaderboard => _leaderboard ??=
        Root.GameLeaderboards.FirstOrDefault(board => board.LeaderboardType == GameLeaderboardType.Events) as EventsLeaderboard;

    private LeaderboardPeriodData? Period => Leaderboard?.GetLeaderboard(CurrentTab) as LeaderboardPeriodData;

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"leaders_{name}");

    /// <summary>
    /// Rebuilds the list from the top for a tab. It is also called with the current tab, by
    /// ShowBefore and when a leaderboard arrives, so it must work when nothing has changed.
    /// </summary>
    public void OnTabSwitched(Enum tabType)
    {
        if (_completedPeriodGift.Active && !_isStartBoxAnimation)
            _completedPeriodGift.SetActive(false);
        HideTooltip();
        // Has to come before the clear, which forgets the rows; CellAt turns the images on again
        // for those that are reused.
        foreach (var row in _activeUsers)
            ShowImages(row.Node, false);
        _activeUsers.Clear();

        _currentTabType = (EventsLeaderboardTabType)tabType;
        var hasData = Period is not null;
        _loadingIndicator.SetActive(!hasData);
        if (hasData)
            UpdateCurrentUserInfo();
        else
            _currentUserLbItem.Node.SetActive(false);

        // Leftover scrolling is stopped first, and the source is set before Reload, which needs it
        // to ask for cells.
        _scroller.View.StopMovement();
        _scroller.Clear();
        _scroller.Source = this;
        _scroller.Reload();
    }

    public void ShowHelper()
    {
        var pages = ObjectPoolManager.Instance.Pop<HelperContent>(HelpPool);
        // The pages are already out of the pool here, so they go back at once when the popup is
        // missing or in any state other than Closed. Otherwise the popup's callback returns them.
        if (PopupManager.Instance.GetPopup(HelperId) is not { WindowState: WindowState.Closed })
        {
            ObjectPoolManager.Instance.Push(pages, HelpPool);
            return;
        }

        PopupManager.Instance.Show(HelperId, new HelperPopupContent
        {
            Content = pages,
            HidePagePanel = true,
            SourceId = "hintIcon",
            Category = "EventsLeaderboard",
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(pages, HelpPool),
        });
    }

    public void OnPlayerClick(int userId, UiNode rect, Node container)
    {
        if (userId == Profile.Id)
            return;

        _tooltipContent.Set(userId);
        // Placed at the tapped row in world space, then lifted by 150 units in the layout's own
        // space so that it doesn't cover the row.
        _tooltip.Position = container.Position;
        _tooltip.AnchoredPosition += new Vector2(0, TooltipRise);
        _tooltip.SetActive(true);
        // Touches on the list's content don't count as outside, so tapping another row moves the
        // tooltip instead of closing it. Scrolling closes it through OnUpdate.
        _tooltipTouchListener.IgnoredRects = [_scroller.View.Content];
    }

    protected override void Init()
    {
        base.Init();
        _tabsContainer.SwitchTabEvent.Add(OnTabSwitched);
    }

    /// <summary>
    /// The pinned row's parent and sibling index are recorded here, before the first pinning moves
    /// it to an edge container.
    /// </summary>
    protected override void OnStart()
    {
        (_currentUserDefaultContainer, _currentUserDefaultIndex) = (_currentUserLbItem.Node.Parent!, _currentUserLbItem.Node.SiblingIndex);
        Hiding.Add((_, _) => isHiding = true);
        Showing.Add((_, _) => isHiding = false);
        CollectGiftParticles();
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        FillRewardTables();
        Initialize();
        base.ShowBefore(args);
        // The gift box and timer start hidden whatever the last showing left behind;
        // FollowThePeriod brings up the one that applies.
        _completedPeriodGift.SetActive(false);
        _timerPanel.SetActive(false);
        OnTabSwitched(CurrentTab);
        RewardCells.PushAll();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // The wait for the hint starts only now, after the window has been shown, since IdleState
        // needs an active node.
        IdleState();
        _loaderAnimation.SetActive(false);
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        GiftAnimatorReset();
        HideTooltip();
        _activeUsers.Clear();
    }

    protected override void OnUpdate()
    {
        if (IsTooltipShown && _scroller.View.Velocity != Vector2.Zero)
            HideTooltip();

        FollowThePeriod();
        ResetIdleHintOnActivity();
    }

    /// <summary>
    /// Inactive children are included, so parts of a row that are hidden at the moment get the same
    /// state.
    /// </summary>
    private static void ShowImages(Node row, bool isShown)
    {
        foreach (var image in row.GetAllInChildren<Image>(includeInactive: true))
            image.Enabled = isShown;
    }

    /// <summary>The brackets of places are those of the configuration's rewards.</summary>
    private void FillRewardTables()
    {
        if (_cachRewards.Count > 0)
            return;

        // Takes the first reward entry only. An item for places 4 to 10 becomes the bracket (4,
        // 10). With no entry the cache stays empty, so the next showing tries again.
        _cachRewards.AddRange(Settings.Rewards.FirstOrDefault()?.Items ?? []);
        _userPlaceDataList = [new(CurrentTab, [.. _cachRewards.Select(item => new UserPlaceSubData(item.StartPosition, item.EndPosition))])];
    }

    private void Initialize()
    {
        // An early return leaves _isInitialized false, so a player who reaches the level later is
        // set up on a later showing. Once set, the flag keeps the handlers below from being added
        // twice.
        if (_isInitialized || Profile.Level < Settings.RequiredLevel || Leaderboard is not { } leaderboard)
            return;

        _tooltipTouchListener.Rect = _tooltip;
        _tooltipTouchListener.TouchedOutOff.Add(HideTooltip);
        leaderboard.LeaderboardObtained.Add(_ => OnLeaderboardObtained());
        leaderboard.LeaderboardChanged.Add(_ => OnLeaderboardChanged());
        _giftAnimator.Speed = 0;
        _giftAnimator.Node.SetActive(false);
        _isInitialized = true;
        _currentUserLbItem.Node.SetActive(false);
        if (PopupManager.Instance.GetPopup(HelperId) is { } help)
        {
            help.Showing.Add((_, _) => _helperButton.Interactable = false);
            help.Hided.Add((_, _) => _helperButton.Interactable = true);
        }
    }

    private void OnLeaderboardObtained()
    {
        _currentUserLbItem.SetActivePlaceBorder(false);
        UpdateCurrentUserInfo();
        OnTabSwitched(CurrentTab);
    }

    /// <summary>
    /// Changed rows keep the scroll position, unlike a newly obtained board, which goes through
    /// OnTabSwitched. A board whose reward is taken is left as it is.
    /// </summary>
    private void OnLeaderboardChanged()
    {
        if (Period is not { RewardTaken: false })
            return;

        UpdateScroller();
    }

    private void UpdateScroller()
    {
        UpdateCurrentUserInfo();
        // Read before the reload and put back after it, so that an update doesn't move the list
        // under the player.
        var position = _scroller.Position;
        _scroller.Reload();
        _scroller.Position = position;
    }

    private void UpdateCurrentUserInfo()
    {
        if (ActualData is not { } rows || !rows.ContainsKey(Profile.Id))
            return;

        _currentUserLbItem.Node.SetActive(true);
        if (Leaderboard!.GetCurrentUserInfo(CurrentTab) is not EventLeaderboardUserData own)
        {
            // Without own data FollowThePeriod won't call ShowTheEnd, even when the period is
            // over.
            _currentUserData = null;
            return;
        }

        _currentUserData = own;
        _currentUserLbItem.OnUserClicked = OnPlayerClick;
        _currentUserLbItem.SetData(own);
        // Must be recomputed whenever the ranking changes, since CheckCurrentUserPosition uses it
        // to choose an edge.
        _currentUserDataIndex = rows.Keys.ToList().IndexOf(Profile.Id);
    }

    /// <summary>Back to the list's own size, which the gift box leaves room for.</summary>
    private void SizeTheList() => _scroller.UiNode.Size = new(ListWidth, ListHeight);

    private void HideTooltip()
    {
        _tooltip.SetActive(false);
        _tooltipTouchListener.IgnoredRects = [];
    }

    /// <summary>Counts down while the period runs, and puts up the gift box once it is over.</summary>
    private void FollowThePeriod()
    {
        if (_currentTabType is null || Period is not { RewardTaken: false } period)
            return;

        // Whole seconds remain while this is at least 1: with an end at 1000, time 999 still
        // counts down and time 1000 ends the period.
        var left = period.RatingGroup.EndTime - Profile.Time;
        if (left < 1)
        {
            // Reached on every update until RewardTaken becomes true, so ShowTheEnd is called
            // repeatedly, not once.
            if (_currentUserData is not null)
                ShowTheEnd();
            return;
        }

        // Puts the running-period layout back, but not while the box's start animation is flagged,
        // which would hide the box in the middle of it.
        if (!_isStartBoxAnimation)
        {
            _timerPanel.SetActive(true);
            _giftAnimator.Speed = 0;
            _giftAnimator.Node.SetActive(false);
            if (_scroller.View.Content.Get<ColumnLayout>() is not null)
                SizeTheList();
            _scroller.View.Vertical = true;
        }

        _timeLeftTimer.Text = TextUtils.SecondsToString(left, 2);
        // The pinned copy is placed only during the countdown; the return above skips this once
        // the period is over.
        CheckCurrentUserPosition();
    }
}
