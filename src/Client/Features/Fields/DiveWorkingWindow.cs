/*
 * Runs the timer panel over a growing field and the two ways to shorten the wait. OnCreate clones
 * one panel into the world's UI and hooks its buttons, and each showing pins that same panel to
 * the current field, fills it and refreshes it on every timer update until HideAfter. The cash
 * button goes through OnAccelerateCurrent, with or without a popup, and the video button through
 * OnAccelerateForAds.
 */
namespace Hollowmere.Client.Features.Fields;

/// <summary>Shows the time left over a growing field, and offers to cut it short for cash or a video.</summary>
internal sealed class DiveWorkingWindow : Window, IKeepsInSight
{
    private const string ItemId = "sow";

    /// <summary>
    /// Lives under WorldUIContainer, not inside this window, so it must be switched on and off by
    /// hand. It is set in OnCreate, and nothing may read it earlier.
    /// </summary>
    private FieldUIController _currentUI = null!;
    /// <summary>
    /// Stays 0 until the callback registered in OnCreate has run.
    /// </summary>
    private int _accelerateTimeForAds;

    /// <summary>While it is false, the cash is spent without asking. The tutorial does that.</summary>
    public bool NeedAcceleratePopup { get; set; } = true;

    public FieldUIController CurrentUI => _currentUI;

    /// <summary>The panel over the field, which may hang down toward a lesson's words at the foot of the screen.</summary>
    public IEnumerable<UiNode> InSight => _currentUI.Balloon is { } panel ? [panel] : [];

    private static GameRoot Root => GameRoot.Instance;

    private static GameUtils Utils => Root.API.Utils;

    private static string SourceId => AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate);

    /// <summary>
    /// Looked up anew on each use, so it follows the content when the window is shown for another
    /// field.
    /// </summary>
    private DiveBuilding Field => RequireContent<DiveWindowContent>().Building!;

    public static void OnAccelerateForAds(DiveBuilding field)
    {
        if (!Utils.CanAccelerateDiveContractForAds(field, FieldBoxes.Index).IsOk)
            return;

        // The two functions run later, when the advertisement code calls them, so they look at the
        // box as it is then. With an end time of 1000 and a profile time of 940 the time left is
        // 60, and it is 0 once the box no longer works.
        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateDiveContractForAdsCommand { BuildingPoint = field.Point, BoxIndex = FieldBoxes.Index },
            callback = () => Root.API.Actions.AccelerateDiveContractForAds(field.Point, FieldBoxes.Index),
            SourceType = AdvertisementSourceType.Sow,
            TriggerId = (field.Box as WorkingProductionBox)?.ContractProp.Name ?? "",
            TimeLeftAfterAccelerationFunc = () => field.Box is WorkingProductionBox box ? box.EndTime - Root.UserProfile.Time : 0,
            AdsType = AdsPlacementType.AccelerateDiveContract,
        });
    }

    public void OnAccelerateCurrent()
    {
        // Field and price are fixed at the click. Accept then speeds up the field the popup was
        // opened for, even if the content has changed meanwhile, and records the price that was
        // shown.
        var field = Field;
        var price = field.Box is WorkingProductionBox box ? Utils.GetProductionAccelerationPrice(box) : 0;
        if (NeedAcceleratePopup)
            PopupManager.Instance.ShowAcceleratePopup(price, Accept, SourceId, ItemId);
        else
            Accelerate(field, price);

        void Accept()
        {
            Accelerate(field, price);
            WindowsManager.Instance.CloseByUID(DiveWindow.WORKING_WINDOW);
        }
    }

    protected override void OnCreate()
    {
        _currentUI = Templates.Get<FieldUIController>(nameof(FieldUIController)).Clone(WorldUIContainer.Instance.Node);
        _currentUI.Node.SetActive(false);
        _currentUI.OnAccelerateClick.Add(OnAccelerateCurrent);
        _currentUI.OnShowAdsClick.Add(OnVideoClick);
        MainSceneManager.Instance.RegisterManager(
            () => _accelerateTimeForAds = Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateDiveContract));
    }

    protected override void ShowAfter()
    {
        var contractName = (Field.Box as WorkingProductionBox)?.ContractProp.Name;
        _currentUI.Node.SetActive(true);
        _currentUI.Node.SetAsLastSibling();
        var pin = _currentUI.Node.Require<TransformUI>();
        pin.AttachedPosition = Field.Point.Get3DPosition(new Vector2(0.5f));
        pin.ForceUpdate();

        _currentUI.ObjectName = contractName is null ? "" : Localization.GetLocalizedString(contractName, LangSection.ProductsAssets);
        // Must be set before ShowTooltip, which decides by this field whether to offer the video.
        _currentUI.CurrentBuilding = Field;
        _currentUI.SetActiveAccelerationForAds(_accelerateTimeForAds);
        _currentUI.ShowTooltip();
        // Fills in price and time at once, so the last field's numbers don't stand until the next
        // timer update.
        Refresh();
        Root.MBTimer.TimeUpdated.Add(Refresh);
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        Root.MBTimer.TimeUpdated.Remove(Refresh);
        _currentUI.HideTooltip();
        _currentUI.Node.SetActive(false);
    }

    [Template(DiveWindow.WORKING_WINDOW)]
    private static DiveWorkingWindow Template() => Kit.Overlay<DiveWorkingWindow>(QueueLevel.SimplyWindows, _ => []);

    private static void Accelerate(DiveBuilding field, int price)
    {
        var result = MainSceneManager.Instance.AccelerateBuildingProduction(field, FieldBoxes.Index);
        // Spending is recorded only when no error was processed and something was paid. A box that
        // was not working at the click has price 0 and leaves no record.
        if (!ActionErrorsHandler.Instance.ProcessError(result, sourceId: SourceId, itemId: ItemId) && price > 0)
            Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, ItemId, 1);
    }

    private void Refresh()
    {
        // The box may stop working while the panel is still up. The last price and time then stay
        // until the window closes.
        if (Field.Box is not WorkingProductionBox box)
            return;

        _currentUI.SetAccelerationPrice(Utils.GetProductionAccelerationPrice(box));
        _currentUI.SetTime(Utils.GetProductionBoxTimeLeft(box), box.ContractProp.Time);
    }

    private void OnVideoClick()
    {
        OnAccelerateForAds(Field);
        Hide();
        // Field is read once more after Hide, so the content has to outlast hiding. A building
        // that isn't found in the world has no outline to remove.
        SelectManager.Instance.RemoveOutline(WorldRoot.Instance.Buildings.FindBuilding(Field)?.Node);
    }
}
