/*
 * Handles the buttons of an airport line: buying the aircraft, shortening its flight for cash or
 * for a video, and guiding the player to a town with an order. Buying and paid acceleration run
 * the rule action first, then report the result with a matching command, and what follows depends
 * on that outcome. The methods work on the aircraft last given to Set, so that has to come first.
 * UpdateAdsButton chooses between the plain price button and the one with a video.
 */
namespace Hollowmere.Client.Features.Airports;

// What the player can do on a line.
partial class SlotLoadingController
{
    private const string AccelerationItem = "airplane";
    private const int VideoPlacementId = (int)AdsPlacementType.AccelerateTrain + 1;

    private static readonly Vector2 GuideArrowOffset = CityUI.OverMark(24.5f);

    [Wired] private Node _acceleratePlaneForAdsButton;
    [Wired] private Label _accelerateProductionForAdsText;

    private int _priceAcceleration;

    private static GameRoot Root => GameRoot.Instance;

    private static bool HasAdsPlacements => Root.DiveDictionary.AdsPlacements.Count > 0;

    /// <summary>
    /// Without an initialized manager this is false, and the provider isn't asked.
    /// </summary>
    private static bool IsAdAvailableAds =>
        Root.AdvertisementManager is { Initialized: true } ads && ads.CanShowAdsByProvider(VideoPlacementId);

    public void OnBuyButtonClick() => TryBuyTrain(useMoney: false);

    /// <summary>
    /// A failed purchase goes to the error handler together with a retry that buys with useMoney
    /// set to true.
    /// </summary>
    public void TryBuyTrain(bool useMoney)
    {
        const CurrencySpentCategory category = CurrencySpentCategory.BuyAirplane;
        var result = BuyTrain(useMoney);
        var planeId = $"{_currentTrainProp.Id}";
        if (result.IsOk)
            Root.AnalyticsManager.TrackCurrencySpentByRequirements(_currentTrainProp.Requirements, category, planeId);
        else
            ActionErrorsHandler.Instance.ProcessError(
                result, () => BuyTrain(true), AnalyticsManager.GetSourceStringId(category), planeId);
    }

    public ActionResult BuyTrain(bool useMoney)
    {
        var result = GameAPI.Actions.BuyTrain(_currentTrainProp, useMoney);
        var isSent = Airport.Instance.Report(result, new BuyTrainCommand { TrainProp = _currentTrainProp, UseMoney = useMoney });
        // Checked after the purchase, so a count of one means that this was the city's first
        // aircraft. Orders are then requested, if the rules allow an update.
        if (isSent && UserProfile.City.Trains.Count == 1 && GameAPI.Utils.CanUpdateTrainOrders())
            Root.serverAPI.Send(new UpdateTrainOrdersCommand());

        return result;
    }

    public void OnAccelerateButtonClick()
    {
        // Taps are ignored while the boxes are rolling in or out.
        if (IsCarriageAnimation)
            return;

        var source = AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate);
        // A running tutorial skips the popup and accelerates at once.
        if (GameRoot.IsTutorialRunning)
            Accelerate();
        else
            PopupManager.Instance.ShowAcceleratePopup(_priceAcceleration, () => Accelerate(), source, AccelerationItem);

        // Passes itself to the error handler as the retry, so a second attempt handles its errors
        // in the same way.
        ActionResult Accelerate()
        {
            var result = AccelerateTrain();
            ActionErrorsHandler.Instance.ProcessError(result, Accelerate, source, AccelerationItem);
            return result;
        }
    }

    /// <summary>
    /// Without an argument this takes the line's own aircraft.
    /// </summary>
    public ActionResult AccelerateTrain(TrainProp? plane = null)
    {
        plane ??= _currentTrainProp;
        var price = 0;
        // The price is read before the action runs, from the flight as it still stands. An
        // aircraft that isn't travelling leaves it at 0.
        if (UserProfile.TrainOf(plane) is TravellingTrain flight)
        {
            price = Root.API.Utils.GetTrainAccelerationPrice(flight);
            AnalyticsManager.LastAcceleratedTrainId = plane.Id;
            AnalyticsManager.LastAcceleratedTrainPrice = price;
        }

        var result = GameAPI.Actions.AccelerateTrain(plane);
        if (Airport.Instance.Report(result, new AccelerateTrainCommand { TrainProp = plane }))
            Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, AccelerationItem, 1);

        return result;
    }

    /// <summary>A video always counts for the real town, also during a lesson.</summary>
    public void TryAccelerateForAds()
    {
        // Kept in a local, so that the command and the callback stay with this aircraft even if
        // the line is set to another one before the video ends.
        var plane = _currentTrainProp;
        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateTrainForAdsCommand { TrainProp = plane },
            callback = () =>
            {
                UpdateAdsButton();
                return Root.API.Actions.AccelerateTrainForAds(plane);
            },
            SourceType = AdvertisementSourceType.Airplane,
            TriggerId = $"{plane.Id}",
            AdsType = AdsPlacementType.AccelerateTrain,
            TimeLeftAfterAccelerationFunc = () => Train is TravellingTrain flight ? flight.EndTime - Root.UserProfile.Time : 0,
        });
        UpdateAdsButton();
    }

    /// <summary>
    /// Shows one of the two button groups and hides the other. It reads whether the flying panel is
    /// active, so it has to run after SetState.
    /// </summary>
    public void UpdateAdsButton()
    {
        var offersVideo = HasAdsPlacements && !GameRoot.IsTutorialRunning && _flyingStateParent.Node.Active && IsAdAvailableAds
            && Root.API.Utils.CanAccelerateTrainForAds(_currentTrainProp).IsOk;
        _acceleratePlaneForAdsButton.SetActive(offersVideo);
        _acelerateButton.Node.SetActive(!offersVideo);
    }

    /// <summary>
    /// Runs on the game root and not on this line, because the routine closes the airport window
    /// that the line belongs to.
    /// </summary>
    public void OnIdleButtonClick() => Root.StartCoroutine(GuideToOrder());

    /// <summary>Opens the map and points at a town that has an order, until the next click.</summary>
    private static IEnumerator GuideToOrder()
    {
        var state = GlobalMapState.Instance;
        WindowsManager.Instance.CloseByUID(Airport.Id);
        GlobalMapState.Open();
        // The map may open before its towns have their orders, so this waits for one. It also ends
        // when the player closes the map.
        yield return Wait.While(() => state.IsOpen && FindOrder() is null);
        // The map was closed with no order found, so the arrow is left alone.
        if (FindOrder() is not { } first)
            yield break;

        CameraController.Current?.MoveCameraToPosition(first.Node.Position.XY());
        yield return Wait.While(() => UIRoot.Instance.FadeScreen.IsFade);
        // The town is looked up anew in each frame, so the arrow moves on if the first order goes
        // away. A press, or the last order vanishing, ends the loop and hides the arrow.
        while (!Input.WasPressed() && FindOrder() is { } city)
        {
            Arrow.Instance.CanvasAttach(city.UI.Notification, GuideArrowOffset, 0);
            Arrow.Instance.SetLastSubling();
            yield return null;
        }

        Arrow.Instance.Hide();

        static GlobalMapCity? FindOrder() => MainSceneManager.Instance.GlobalMap.Cities.FirstOrDefault(city => city.UI.HasOrder);
    }

    private void ShowVideoTime()
    {
        if (!HasAdsPlacements)
            return;

        var seconds = Root.API.Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateTrain);
        _accelerateProductionForAdsText.Text = $"-{TextUtils.SecondsToString(seconds, 2)}";
    }

    /// <summary>
    /// The event isn't tied to one line, so lines that aren't running or show no flight ignore it.
    /// </summary>
    private void OnAdvertisementWatched(AdvertisementWatchedEventArgs args)
    {
        if (IsRunning && _currentTrainBase is TravellingTrain)
            UpdateAdsButton();
    }
}
