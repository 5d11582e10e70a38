/*
 * Shows the player's plane and keeps the view in step with it. ShowAfter picks the profile and
 * API, subscribes to plane changes and calls UpdateWindow, which sets the timer, makes the pools
 * on the first call, rebuilds the cells and chooses the button. Between those refreshes OnUpdate
 * only counts down to _toTime. Closing returns the cells to their pools, while the columns and the
 * subscription stay for the next opening. _loadedStatuses outlives a refresh, so that a hold's
 * completion is announced once and not at every rebuild.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>
/// The trade exchange: the three holds of the player's one cargo plane (a truck in the town), filled box by box and sent off
/// for their rewards, or, while it travels, the goods of the next order and the price of bringing it back at once.
/// </summary>
internal sealed partial class TradeExchangeWindow : Window
{
    public const string Id = "TradeExchange";

    private const int HoldCount = 3;
    private const float CloseRollDelay = 1.6f;
    private const float PulseScale = 1.35f;
    private const float PulseTime = 0.4f;

    /// <summary>
    /// The entries are null until InitPools has run, which is why PlayCloseRollAnimation checks for
    /// null.
    /// </summary>
    private readonly OrdersColumn?[] _ordersColumns = new OrdersColumn?[HoldCount];
    /// <summary>
    /// Maps a hold's index to whether its completion is already dealt with; a missing entry counts
    /// as false.
    /// </summary>
    private readonly Dictionary<int, bool> _loadedStatuses = [];

    /// <summary>
    /// The three pools are null until InitPools fills them, so code that may run earlier has to
    /// check _poolInited first.
    /// </summary>
    private ObjectPool<UIAirportSlotElement> _boxPool = null!;
    private ObjectPool<UIAirportRewardElement> _rewardPool = null!;
    private ObjectPool<UIAirportNextProductElement> _nextProductPool = null!;
    private bool _poolInited;
    private bool _isSubscribed;
    private DateTimeOffset _toTime;
    private TradeExchangeWindowContent? _content;

    public IReadOnlyList<OrdersColumn?> OrdersColumns => _ordersColumns;

    public IReadOnlyDictionary<int, bool> LoadedStatuses => _loadedStatuses;

    /// <summary>The cargo boxes on show, hold by hold.</summary>
    public IEnumerable<UIAirportSlotElement> BoxCells => _poolInited ? _boxPool.Active : [];

    public IEnumerable<UIAirportRewardElement> RewardCells => _poolInited ? _rewardPool.Active : [];

    public IEnumerable<UIAirportNextProductElement> NextProductCells => _poolInited ? _nextProductPool.Active : [];

    /// <summary>
    /// Content given to the window wins; without it, or with content of another type, the profile
    /// and the API come from GameRoot.
    /// </summary>
    private UserProfile Profile => _content?.UserProfile ?? GameRoot.Instance.UserProfile;

    private GameApi Api => _content?.GameAPI ?? GameRoot.Instance.API;

    private PlaneBase Plane => Profile.City.Plane;

    public void TrySendPlane()
    {
        switch (Plane.Type)
        {
            case PlaneType.Travelling:
                AcceleratePlane();
                break;
            case PlaneType.Loading:
                SendPlaneButtonClick();
                break;
        }
    }

    public void OnLeaderboardButtonClick() => WindowsManager.Instance.ShowByUID(TradeExchangeLeaderboard.Id, null, removeFirst: true);

    public void ActivateCargoAndRewardStatuses(bool active)
    {
        CargoStatuses.SetActive(active);
        RewardStatuses.SetActive(active);
    }

    /// <summary>
    /// InitPools has to come before CreateElements, which takes cells from the pools and puts boxes
    /// into the columns. Pass true for justLoaded only when a box has just been filled, as it lets
    /// a hold that is now full play its closing and raise its event.
    /// </summary>
    public void UpdateWindow(bool justLoaded)
    {
        _currentScoreLabel.Text = $"{Profile.Wings}";
        UpdateTimer();
        InitPools();
        CreateElements(justLoaded);
        UpdateGreenButton();
        if (Plane is LoadingPlane loading)
        {
            // Rewards unlock by the number of full holds, not by which ones they are: with two
            // loaded, images 0 and 1 show the check and image 2 the lock.
            var loaded = Api.Utils.GetPlaneLoadedCargoHoldsCount(loading);
            foreach (var (hold, image) in RewardStatusImages.Index())
                image.Sprite = hold < loaded ? RewardStatusImageCompleted : RewardStatusImageNotCompleted;
        }

        if (Plane.Type == PlaneType.Travelling)
        {
            for (var hold = 0; hold < HoldCount; hold++)
                PlayCloseRollAnimation(hold, 0);
        }
    }

    /// <summary>For a developer who wonders why the countdown shows what it shows.</summary>
    public static void DebugPlaneTime(UserProfile profile)
    {
        // A plane of any other type is logged with an end time of 0.
        var end = profile.City.Plane switch
        {
            TravellingPlane travelling => travelling.EndTime,
            LoadingPlane loading => loading.EndTime,
            _ => 0,
        };
        Log.Info($"profileTime:{profile.Time} {profile.City.Plane.Type} planeEndTime: {end}");
    }

    public void PlayCloseRollAnimation(int index, float delay)
    {
        // Stops both when the column doesn't exist yet and when it reports false, so the pictures
        // pulse only along with a closing that was accepted.
        if (_ordersColumns[index]?.PlayCloseRollAnimation(delay) != true)
            return;

        foreach (var image in (ReadOnlySpan<Image>)[CargoStatusImages[index], RewardStatusImages[index]])
        {
            // Ends a pulse still under way, so that two don't pull at one scale. The new one takes
            // 0.4 + 0.4 = 0.8 seconds and ends at scale 1; the delay goes only to the column.
            image.KillTweens();
            Tween.Sequence().OwnedBy(image).Append(image.Node.ScaleTo(PulseScale, PulseTime)).Append(image.Node.ScaleTo(1, PulseTime));
        }
    }

    protected override void ShowAfter()
    {
        // Has to come first, because the timer and everything after it read Profile and Api, which
        // depend on this content.
        _content = CurrentContent as TradeExchangeWindowContent;
        UpdateTimer();
        // The flag keeps a second opening from adding the handler again, which would run it twice
        // for each change.
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            EventMessenger.Instance.GameEvents.PlaneStateChanged += OnPlaneStateChanged;
        }

        UpdateWindow(justLoaded: false);
        TitleText.Text = _titleLabel.GetLocalizedString();
        TimeLabelText.Text = _timeLabel.GetLocalizedString();
        LeaderboardText.Text = _leaderboardLabel.GetLocalizedString();
        base.ShowAfter();
    }

    protected override void HideBefore(WindowEventArgs args) => HideTooltip();

    /// <summary>
    /// The cells go back only after hiding is over, so the window doesn't empty while it is still
    /// moving out.
    /// </summary>
    protected override void HideAfter()
    {
        base.HideAfter();
        ReturnCells();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var remaining = _toTime - LocalNow;
        // This holds on each update until _toTime lies ahead again or the plane stops loading, so
        // the call can come many times in a row.
        if (remaining <= TimeSpan.Zero && Plane.Type == PlaneType.Loading)
            StartLoadingCountdown();

        // A time that ran out waits for the rules to move the truck on; it never counts below zero.
        var shown = remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
        // With 3725 seconds left the three labels read 01, 02 and 05; fractions of a second are
        // dropped.
        HoursLabel.Text = $"{shown.Hours:00}";
        _minutesLabel.Text = $"{shown.Minutes:00}";
        _secondsLabel.Text = $"{shown.Seconds:00}";
    }

    /// <summary>
    /// _toTime is both set and read with this clock; mixing in another would shift the countdown by
    /// their difference.
    /// </summary>
    private static DateTimeOffset LocalNow => GameLoop.Platform.Clock.GetLocalNow();

    private void InitPools()
    {
        if (_poolInited)
            return;

        for (var i = 0; i < HoldCount; i++)
        {
            var column = _ordersColumnTemplate.Clone(_ordersColumnsParent);
            column.Node.SetActive(true);
            // The holds get the positions -1, 0 and 1, so the middle one is at zero.
            column.SetPositionIndex(i - 1);
            _ordersColumns[i] = column;
        }

        _boxPool = new(BoxPrototype, 9, Node);
        _rewardPool = new(RewardPrototype, HoldCount, Node);
        _nextProductPool = new(NextProductPrototype, HoldCount, Node);
        _poolInited = true;
        // Registered here because this part runs only once; a change of server time then works out
        // _toTime afresh.
        MainSceneManager.Instance.ServerTimeChanged.Add(UpdateTimer);
        AirportKit.DisableWhileHelpIsShown(_helperButton);
    }

    private void ReturnCells()
    {
        if (!_poolInited)
            return;

        _boxPool.PushAll();
        _rewardPool.PushAll();
        _nextProductPool.PushAll();
    }

    private void CreateElements(bool justLoaded)
    {
        // Without this, each refresh would add its cells to those already on show.
        ReturnCells();
        switch (Plane)
        {
            case LoadingPlane loading:
                RewardsAndNextProductText.Text = _rewardLabel.GetLocalizedString();
                ActivateCargoAndRewardStatuses(true);
                CreateBoxElements(loading, justLoaded);
                foreach (var rewards in loading.RewardSets)
                    TakeCell(_rewardPool, RewardsAndNextProductContainer).FillWith([.. rewards]);
                break;
            case TravellingPlane travelling:
                RewardsAndNextProductText.Text = _productLabel.GetLocalizedString();
                ActivateCargoAndRewardStatuses(false);
                foreach (var product in travelling.NextProducts)
                    TakeCell(_nextProductPool, NextProductContainer).FillWith(product);
                break;
        }
    }

    /// <summary>
    /// Needs the columns from InitPools and no more cargos than HoldCount, as the hold number
    /// indexes both the columns and the status images.
    /// </summary>
    private void CreateBoxElements(LoadingPlane plane, bool justLoaded)
    {
        foreach (var (hold, cargo) in plane.Cargos.Index())
        {
            var column = _ordersColumns[hold]!;
            var loaded = 0;
            foreach (var (index, box) in cargo.Boxes.Index())
            {
                var cell = TakeCell(_boxPool, column.OrdersContainer);
                if (box is PlaneOrderCargoBox order)
                {
                    _loadedStatuses[hold] = false;
                    cell.FillWithOrder(order.Requirement, Api.Utils.GetProductsCount(order.Requirement.Material), hold, index);
                    continue;
                }

                // On an ordinary refresh a loaded box marks its hold as already announced, so
                // opening the window neither replays the closing nor raises the event.
                if (!justLoaded)
                    _loadedStatuses[hold] = true;
                cell.FillWithLoaded(justLoaded);
                loaded++;
            }

            if (loaded != cargo.Boxes.Count)
            {
                // Needed even though an order box has set false before: with an order first, a
                // loaded box second and justLoaded false, the loop ends on true.
                _loadedStatuses[hold] = false;
                CargoStatusImages[hold].Sprite = CargoStatusImageNotCompleted;
                column.PlayOpenRollAnimation();
            }
            else if (!_loadedStatuses.GetValueOrDefault(hold))
            {
                // Reached when the hold is full but not yet marked; marking it now keeps later
                // refreshes from announcing it again.
                _loadedStatuses[hold] = true;
                CargoStatusImages[hold].Sprite = CargoStatusImageCompleted;
                PlayCloseRollAnimation(hold, CloseRollDelay);
                EventMessenger.Instance.PlaneLoadedCargo.Raise(new PlaneLoadedCargo());
            }
        }
    }

    // Cells go to the end of their container, so that boxes stand in the order of the hold.
    private static T TakeCell<T>(ObjectPool<T> pool, Node container) where T : Component
    {
        var cell = pool.Pop();
        cell.Node.SetParent(container);
        cell.Node.SetAsLastSibling();
        return cell;
    }

    /// <summary>
    /// Only a travelling plane has a price for coming back at once; for every other type the send
    /// button is shown and the price is left as it was.
    /// </summary>
    private void UpdateGreenButton()
    {
        var isTravelling = Plane is TravellingPlane;
        if (Plane is TravellingPlane travelling)
            AcceleratePriceLabel.Text = $"{TextUtils.CashIcon} {Api.Utils.GetPlaneAccelerationPrice(travelling)}";
        LoadNowButton.Node.SetActive(isTravelling);
        SendNowButton.Node.SetActive(!isTravelling);
    }

    /// <summary>
    /// Turns the seconds left into a moment, so OnUpdate needs only the clock. With 90 seconds left
    /// at 12:00:00 this is 12:01:30, and at 12:00:30 the labels show one minute.
    /// </summary>
    private void UpdateTimer() => _toTime = LocalNow.AddSeconds(Api.Utils.GetPlaneTimeLeft(Plane));

    private void OnPlaneStateChanged(City city, ValueChangedArgs<PlaneBase> change)
    {
        if (change.New.Type == PlaneType)
            return;

        // A closed window is filled again when it next opens; its cells can't be filled before they have been shown once.
        if (IsOpen)
            UpdateWindow(justLoaded: false);
        // Only a return from travel to loading counts as a new order, and it is tracked whether or
        // not the window is open.
        if (change.New is LoadingPlane loading && change.Old is TravellingPlane)
            TrackNewOrder(loading);
    }
}
