/*
 * Carries out the player's orders at a factory: starting, collecting and speeding up contracts,
 * and buying room in the queue. The rule runs on the local state first, as the argument of
 * SendIfOk, so values that describe the state before the order, such as prices and contracts, are
 * read ahead of the call. The handlers for clicks and drops sit on top of these methods and add
 * what the player sees: popups, tooltips and flying rewards.
 */
namespace Hollowmere.Client.Features.Factories;

// What the player can do. The rules go first; a command is sent and the analytics hear of it only if they accept.
partial class Factory
{
    private const string AccelerationItemId = "factory";

    private static readonly LocalizationKey BuyBoxTitleKey = new(LangSection.Popups, "BuyFactoryBox_Title");
    private static readonly LocalizationKey BuyBoxContentKey = new(LangSection.Popups, "BuyFactoryBox_Desc");
    private static readonly LocalizationKey ProductionOrderOverfowKey = new(LangSection.Windows, "Factory_QueueFull");

    /// <summary>
    /// Null without an academy, with one of another kind of prop, or when its list has no entry for
    /// this factory; the upgrade popup then stays shut.
    /// </summary>
    private AcademyOfIndustryBuildingLevelCost? UpgradeCosts => (_academy?.Prop as AcademyOfIndustryBuildingProp)?
        .BuildingLevelCosts.FirstOrDefault(costs => costs.BuildingProp == TargetFactory.Prop);

    /// <param name="usedCash">What the missing goods cost. Cash pays for them when there is any.</param>
    public ActionResult StartFactoryContract(ProductionContractProp contract, int usedCash = 0)
    {
        // The amount goes only to the analytics. The rules and the command learn just whether cash
        // may be used.
        var useMoney = usedCash > 0;
        var result = MainSceneManager.SendIfOk(
            Actions.StartFactoryContract(TargetFactory.Point, contract.Id, useMoney),
            new StartFactoryContractCommand { BuildingPoint = TargetFactory.Point, ContractId = contract.Id, UseMoney = useMoney });
        if (result.IsOk)
        {
            Track(TargetFactory, contract.Name, StartAction, usedCash);
            return result;
        }

        // A refusal hands the error handler a retry through this same method. If the missing goods
        // cost 12, the retry runs with usedCash 12, which turns useMoney on and is tracked as the
        // cash spent.
        var cash = Root.AnalyticsManager.GetCashForPassMaterialRequirements(contract.Requirements);
        ActionErrorsHandler.Instance.ProcessError(
            result, () => StartFactoryContract(contract, cash),
            SourceId(CurrencySpentCategory.BuyFactoryProduct), contract.Name);
        return result;
    }

    /// <param name="boxIndex">A place in the list of finished contracts, which closes up after each collection.</param>
    public ActionResult FinishFactoryContract(int boxIndex) => MainSceneManager.SendIfOk(
        Actions.FinishFactoryContract(TargetFactory.Point, boxIndex),
        new FinishFactoryContractCommand { BuildingPoint = TargetFactory.Point, BoxIndex = boxIndex });

    public ActionResult AccelerateFactoryProduction()
    {
        // Price and recipe are read first, because the acceleration ends this contract and the box
        // may then hold the next one.
        var price = Utils.GetProductionAccelerationPrice(Production.Box);
        var productId = (Production.Box as WorkingProductionBox)?.ContractProp.Name ?? "";
        var result = MainSceneManager.SendIfOk(
            Actions.AccelerateFactoryProduction(TargetFactory.Point),
            new AccelerateFactoryProductionCommand { BuildingPoint = TargetFactory.Point });
        if (!result.IsOk)
            return result;

        Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, AccelerationItemId, 1);
        Track(TargetFactory, productId, CollectAction, price);
        return result;
    }

    public ActionResult BuyFactoryBox(bool useMoney)
    {
        // Read before the purchase, which changes the number of boxes, so that the analytics get
        // the price of the box just bought.
        var price = NextBoxPrice;
        var result = MainSceneManager.SendIfOk(
            Actions.BuyFactoryBox(TargetFactory.Point, useMoney),
            new BuyFactoryBoxCommand { BuildingPoint = TargetFactory.Point, UseMoney = useMoney });
        if (!result.IsOk)
            return result;

        Root.AnalyticsManager.TrackCurrencySpentByRequirements(price!.Requirements, CurrencySpentCategory.ExtendFactory, FactoryName);
        PlayBuySlotSound();
        UpdateOrderSlots();
        return result;
    }

    public void TryAccelerateForAds()
    {
        // Held in a local so that the callbacks stay with this factory even if the window shows
        // another by the time the video ends.
        var factory = TargetFactory;
        if (!Utils.CanAccelerateFactoryProductionForAds(factory).IsOk || ContractIn(Production.Box) is not { } contract)
            return;

        // Removing first keeps a single subscription however often the player asks for a video.
        EventMessenger.Instance.AdvertisementWatched.Remove(CallVideoReward);
        EventMessenger.Instance.AdvertisementWatched.Add(CallVideoReward);
        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateFactoryProductionForAdsCommand { BuildingPoint = factory.Point },
            callback = () => AccelerateForAds(factory, contract.Name),
            SourceType = AdvertisementSourceType.Factory,
            TriggerId = $"{FactoryName}_{contract.Name}",
            AdsType = AdsPlacementType.AccelerateFactoryContract,
            // The box working when the video ends: the one begun may have come out meanwhile, and the next of the same
            // recipe is what the video shortens.
            TimeLeftAfterAccelerationFunc = () =>
                factory.Production.Box is WorkingProductionBox box && box.ContractProp.Id == contract.Id ? box.EndTime - Now : 0,
        });
    }

    public void ShowUpgradePopup()
    {
        if (_academy is null || UpgradeCosts is not { } costs)
            return;

        PopupManager.Instance.Show("UpgradesPopup", new UIAcademyOfIndustryPopupContent
        {
            BuildingProp = costs,
            BuildingBase = _academy,
            BuildingLevel = Utils.GetBuildingUpgradeLevel(_academy, TargetFactory.Prop),
        });
    }

    private static void Track(FactoryBuilding factory, string productId, int action, int cashUsed)
    {
        var production = factory.Production;
        // The working box counts among the boxes, so 4 boxes with one at work and 2 orders waiting
        // leave 4 - 1 - 2 = 1 free. Callers track after the rules have run, so this is the state
        // after the action.
        var freeSlots = production.BoxesCount - (production.Box is WorkingProductionBox ? 1 : 0) - production.OrderContracts.Count;
        Root.AnalyticsManager.TrackFactory(factory.Prop.Name, productId, action, freeSlots, production.BoxesCount, cashUsed);
    }

    private void OnToolReleased(Tool sender, ToolEventArgs args)
    {
        // A drop that TakeDrop does not accept, or one on a closed window, is ignored.
        if (!IsOpen || TakeDrop(sender, args.ScreenPosition, _toolTargetRect) is not { } tool)
            return;

        var result = StartFactoryContract(tool.ContractProp);
        if (result.IsOk)
        {
            PlayToolReleaseAnimation(tool);
        }
        else if (result.Type == ActionResultType.ProductionOrderOverflow)
        {
            // StartFactoryContract has already passed the refusal to the error handler; a full
            // queue also gets a tooltip where the tool was dropped.
            EventMessenger.Instance.WorldError.Raise(this, new WorldErrorEventArgs
            {
                CanvasPosition = args.ScreenPosition.WithZ(0),
                Tooltip = ProductionOrderOverfowKey.GetLocalizedString(),
            });
        }
    }

    private void OnCompleteContractClick(int index) => Complete(index);

    private ActionResult Complete(int index)
    {
        // An index past the end yields null here. The contract must be fetched before it is
        // collected, because the list then closes up: after index 0 is taken, the contract from
        // index 1 stands there.
        if (Production.CompletedContracts.ElementAtOrDefault(index) is not { } contract)
            return ActionResult.InvalidInputs;

        var result = FinishFactoryContract(index);
        // A true result means that the order failed. The retry is Complete itself, so a later
        // success also gets its flight and tracking.
        if (ActionErrorsHandler.Instance.ProcessError(result, () => Complete(index)))
            return result;

        FlyRewards(TargetFactory, contract, _completeSlots[index].Icon.Node);
        Track(TargetFactory, contract.Name, CollectAction, cashUsed: 0);
        return result;
    }

    private void OnAccelerateClick()
    {
        // The box is remembered as it was at the click, for comparison when the player confirms in
        // the popup. The tutorial skips the popup and accelerates at once.
        var box = Production.Box;
        if (ContractIn(box) is not { } contract)
            return;

        var sourceId = SourceId(CurrencySpentCategory.Accelerate);
        if (IsInTutorial)
            Accelerate();
        else
            PopupManager.Instance.ShowAcceleratePopup(_boxPrice, () => Accelerate(), sourceId, AccelerationItemId);

        ActionResult Accelerate()
        {
            // If the contract has ended meanwhile, the player has not agreed to the price of the next one.
            if (Production.Box != box)
                return ActionResult.InvalidProductionBoxState;

            var result = AccelerateFactoryProduction();
            // The retry goes through the check of the box again, so it cannot speed up a later
            // contract either.
            if (!ActionErrorsHandler.Instance.ProcessError(result, Accelerate, sourceId, AccelerationItemId))
                FlyRewards(TargetFactory, contract, AccelerateButton);
            return result;
        }
    }

    /// <summary>
    /// Runs as the video's callback and sends no command itself, since the advertisement manager
    /// was given the command along with this callback. An end time already past makes the remainder
    /// negative, and nothing flies.
    /// </summary>
    private ActionResult AccelerateForAds(FactoryBuilding factory, string productId)
    {
        // The video finishes what it covers, so its goods are on their way before the rules hand them over. A contract
        // that waits for room on the shelf has not begun, and its goods go to the barn without a flight.
        if (factory.Production.Box is WorkingProductionBox box && box.EndTime - Now is >= 0 and var left
            && left <= VideoSeconds)
            FlyRewards(factory, box.ContractProp, _accelerateBackground);

        var result = Actions.AccelerateFactoryProductionForAds(factory.Point);
        if (!result.IsOk)
            return result;

        Track(factory, productId, CollectAction, cashUsed: 0);
        return result;
    }

    private void CallVideoReward(AdvertisementWatchedEventArgs args)
    {
        UpdateAdsButton();
        UpdateBox(Production.Box, immediately: false);
    }

    private void OnOrderSlotClick(int slotIndex)
    {
        // Only the first slot beyond the queue is for sale. With 4 boxes, one of them for the work
        // in hand, slots 0 to 2 are the queue and slot 3 opens the offer.
        if (slotIndex + 1 != Production.BoxesCount || IsInTutorial || NextBoxPrice is not { } price)
            return;

        var offer = new ImagePopupContent
        {
            Title = BuyBoxTitleKey.GetLocalizedString(),
            Tooltip = BuyBoxContentKey.GetLocalizedString(),
            ButtonTooltip = BuyBoxButtonKey.GetLocalizedString(),
            Icon = Sprites.Get("Icons/Crate"),
            Requirements = [.. price.Requirements],
            SourceId = SourceId(CurrencySpentCategory.ExtendFactory),
            ItemId = FactoryName,
        };
        // Pushed after the offer is built because it reads the offer's own SourceId. The first try
        // is without cash; only the retry given to the error handler allows it.
        offer.Callbacks.Push(() => ActionErrorsHandler.Instance.ProcessError(
            BuyFactoryBox(useMoney: false), () => BuyFactoryBox(useMoney: true), offer.SourceId, FactoryName));
        PopupManager.Instance.Show("ImagePopup", offer);
    }
}
