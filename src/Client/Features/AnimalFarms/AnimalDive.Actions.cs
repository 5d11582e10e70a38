/*
 * Carries out feeding, collecting, speeding up and buying places for the animals of TargetDive. A
 * dragged tool reaches Feed through FeedThoseUnder or OnToolReleased, and clicks arrive through
 * OnSlotClick and OnAccelerateClick. The public actions return an ActionResult; their callers here
 * pass it to ActionErrorsHandler, often with a retry. The speed-up methods share
 * _currentProductionBoxIndex, the box now picked. The price paid for a speed-up waits in
 * Preferences until that box is collected.
 */
namespace Hollowmere.Client.Features.AnimalFarms;

// What the player can do. The rules go first; a command is sent and the analytics hear of it only if they accept.
partial class AnimalDive
{
    /// <summary>
    /// The front part of a key, not a whole one: PaidPriceKey adds the dive and the box.
    /// </summary>
    public const string LATEST_ACCELERATE_PRICE_SAVE_KEY = "last_accelerate_price";

    private const string AccelerationItemId = "dive";

    private static readonly LocalizationKey BuyBoxTitleKey = new(LangSection.Popups, "BuyAnimal_Title");
    private static readonly LocalizationKey BuyBoxContentKey = new(LangSection.Popups, "BuyAnimal_Desc");

    private Coroutine? _currentToolTracker;

    /// <summary>Whether feed that is dragged over an animal feeds it. A lesson switches it off.</summary>
    public bool AvailableDragAction { get; set; } = true;

    private string DiveName => TargetDive.Prop.Name;

    /// <summary>
    /// Evaluated anew at each use, so it follows the boxes as they change. Track runs after the
    /// action: feeding one of three idle boxes reports 2 idle out of 3.
    /// </summary>
    private IEnumerable<int> IdleBoxes => Enumerable.Range(0, Boxes.BoxesCount).Where(index => Boxes[index] is IdleProductionBox);

    /// <param name="usedCash">What the missing feed costs. Cash pays for it when there is any.</param>
    public ActionResult StartDiveContract(int boxId, int contractId, int usedCash = 0)
    {
        var point = TargetDive.Point;
        // A cost of 0 means that the player has the feed, so the rules are asked without cash.
        var useMoney = usedCash > 0;
        var result = MainSceneManager.SendIfOk(
            Actions.StartBuildingContract(point, boxId, contractId, useMoney),
            new StartBuildingContractCommand { BuildingPoint = point, BoxIndex = boxId, ContractId = contractId, UseMoney = useMoney });
        if (!result.IsOk)
            return result;

        AudioManager.Play("ui_grain");
        // The box is working by now, because the rules ran while the arguments above were
        // evaluated. If it is not, Track sends an empty contract name.
        Track((Boxes[boxId] as WorkingProductionBox)?.ContractProp, StartAction, usedCash);
        return result;
    }

    public ActionResult FinishDiveContract(int slotIndex)
    {
        // Read before the rules finish the box, since the contract is taken from its completed
        // state.
        var contract = (Boxes[slotIndex] as CompletedProductionBox)?.ContractProp;
        var result = MainSceneManager.SendIfOk(
            Actions.FinishBuildingContract(TargetDive.Point, slotIndex),
            new FinishBuildingContractCommand { BuildingPoint = TargetDive.Point, BoxIndex = slotIndex });
        if (!result.IsOk)
            return result;

        // Reports what the speed-up cost and then clears it. After one for 4 cash this sends 4,
        // and the next collection sends 0 unless the box is sped up again.
        Track(contract, CollectAction, Preferences.GetInt(PaidPriceKey(slotIndex)));
        Preferences.SetInt(PaidPriceKey(slotIndex), 0);
        return result;
    }

    public ActionResult AccelerateProductionBox(int boxIndex)
    {
        // Taken first, because the price depends on the box's state, which the action changes.
        var price = Utils.GetProductionAccelerationPrice(Boxes[boxIndex]);
        var result = MainSceneManager.SendIfOk(
            Actions.AccelerateBuildingContract(TargetDive.Point, boxIndex),
            new AccelerateBuildingContractCommand { BuildingPoint = TargetDive.Point, BoxIndex = boxIndex });
        if (!result.IsOk)
            return result;

        Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, AccelerationItemId, 1);
        Preferences.SetInt(PaidPriceKey(boxIndex), price);
        return result;
    }

    public ActionResult BuyProductionBox(bool useMoney)
    {
        var result = MainSceneManager.SendIfOk(
            Actions.BuyProductionBuildingBox(TargetDive.Point, useMoney),
            new BuyProductionBuildingBoxCommand { BuildingPoint = TargetDive.Point, UseMoney = useMoney });
        if (!result.IsOk)
            return result;

        try
        {
            UpdateSlots();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The place is bought; a slot that can't be drawn must not keep the player from hearing so.
            Log.Warning(error.ToString());
        }

        PlayBuySlotSound();
        return result;
    }

    public void BuySlot()
    {
        // Without a price for a next box there is nothing to offer.
        if (NextBoxPrice is not { } price)
            return;

        var offer = new ImagePopupContent
        {
            Title = BuyBoxTitleKey.GetLocalizedString(),
            Tooltip = BuyBoxContentKey.GetLocalizedString(),
            ButtonTooltip = BuyBoxButtonKey.GetLocalizedString(),
            Icon = Sprites.Find(_character?.SkeletonData.SpriteNames[0] ?? ""),
            Requirements = [.. price.Requirements],
            SourceId = SourceId(CurrencySpentCategory.ExtendDive),
            ItemId = DiveName,
        };
        // Buying waits for the popup's callback, which keeps the price that the player was shown.
        offer.Callbacks.Push(() => BuySlotAction(price));
        if (PopupManager.Instance.Show(BuyAnimalPopup.Id, offer) is not { } popup)
            return;

        // Set only once the popup is there, since OnOfferHidden, which releases the lock, runs
        // when that popup hides.
        LockHide = true;
        popup.Hided.Add(OnOfferHidden);
    }

    public void TryAccelerateForAds()
    {
        // The callbacks below run later, so they keep this dive and the index instead of reading a
        // selection that may have changed.
        var dive = TargetDive;
        if (_currentProductionBoxIndex is not { } index
            || !Utils.CanAccelerateAnimalDiveContractForAds(dive, index).IsOk
            || Boxes[index] is not WorkingProductionBox)
        {
            return;
        }

        HideProductionBox();
        // The time left is worked out when asked for: a box ending at 500 gives 120 at 380, and
        // one no longer working gives 0.
        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateAnimalDiveContractForAdsCommand { BuildingPoint = dive.Point, BoxIndex = index },
            callback = Accelerate,
            SourceType = AdvertisementSourceType.Dive,
            TriggerId = DiveName,
            TimeLeftAfterAccelerationFunc = () => dive.Production[index] is WorkingProductionBox box ? box.EndTime - Now : 0,
            AdsType = AdsPlacementType.AccelerateAnimalDiveContract,
        });

        ActionResult Accelerate()
        {
            // The box may have been opened again since the first hiding, so it is hidden once
            // more.
            HideProductionBox();
            return Actions.AccelerateAnimalDiveContractForAds(dive.Point, index);
        }
    }

    private static int GetCashForContract(IEnumerable<RequirementBase>? requirements) =>
        Root.AnalyticsManager.GetCashForPassMaterialRequirements(requirements ?? []);

    /// <summary>
    /// Box 0 of a dive named Cow gives "last_accelerate_priceCow0", so dives and boxes keep
    /// separate prices.
    /// </summary>
    private string PaidPriceKey(int boxIndex) => $"{LATEST_ACCELERATE_PRICE_SAVE_KEY}{DiveName}{boxIndex}";

    private void Track(ProductionContractProp? contract, int action, int cashUsed) =>
        Root.AnalyticsManager.TrackFactory(DiveName, contract?.Name ?? "", action, IdleBoxes.Count(), Boxes.BoxesCount, cashUsed);

    private void SetUpFeed(ContractTool tool)
    {
        // The tool keeps its own icon if no feed picture is found.
        tool.Icon = FeedOf(tool.ContractProp) ?? tool.Icon;
        tool.Released.Add(OnToolReleased);
        // Tracking runs from selection until the tool is cancelled or gone, or until a feeding is
        // refused.
        tool.Selected.Add((_, _) => _currentToolTracker = StartCoroutine(FeedThoseUnder(tool)));
        tool.Canceled.Add((_, _) => _currentToolTracker?.Stop());
    }

    private IEnumerator FeedThoseUnder(ContractTool tool)
    {
        while (tool.IsAlive())
        {
            var way = WayThisFrame(tool.GetScreenPosition().XY());
            // The switch is checked before each box, so turning it off during the sweep stops the
            // rest.
            for (var i = 0; i < ShownBoxesCount && AvailableDragAction; i++)
            {
                // A box that was fed is no longer idle, so holding the tool over it does not feed
                // it twice.
                var isOffered = Boxes[i] is IdleProductionBox && way.Exists(Slots[i].UiNode.Contains);
                // Feed has already reported the refusal and cancelled the tool; going on could
                // raise the same error for the next animal.
                if (isOffered && !Feed(i, tool, tool.ToolName))
                    yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Each place that the pointer reported in this frame, and where it is now. After a slow frame a quick sweep comes all at
    /// once, and where it ends says nothing of the animals that it passed over.
    /// </summary>
    private static List<Vector2> WayThisFrame(Vector2 pointer)
    {
        List<Vector2> way = [];
        foreach (var input in Input.Events)
        {
            if (input.Kind is InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp)
                way.Add(input.Position);
        }

        // A still pointer reports no events, so its present place is added to give at least one
        // point to test.
        way.Add(pointer);
        return way;
    }

    private void OnToolReleased(Tool sender, ToolEventArgs args)
    {
        // A drag that was refused on its way still ends somewhere, under the popup that says why.
        if (!IsOpen || PopupManager.Instance.IsShownAny())
            return;
        // A drop anywhere in the target area feeds the first idle box, not the one nearest to the
        // pointer.
        if (TakeDrop(sender, args.ScreenPosition, _toolTargetRect) is { } tool && IdleBoxes.Any())
            Feed(IdleBoxes.First(), tool, itemId: null);
    }

    /// <summary>
    /// Returns true if the contract began. Otherwise it hands over the error with a retry and
    /// cancels the tool, which also stops the tracking.
    /// </summary>
    private bool Feed(int index, ContractTool tool, string? itemId)
    {
        var contractId = tool.ContractProp.Id;
        var result = StartDiveContract(index, contractId);
        if (result.IsOk)
            return true;

        // Cash can stand in only for missing requirements. If they cost 3, the retry passes 3 and
        // so uses money; after any other refusal it passes 0.
        var cash = result.Type == ActionResultType.ProfileRequirementFailed ? GetCashForContract(result.Data as IEnumerable<RequirementBase>) : 0;
        ActionErrorsHandler.Instance.ProcessError(
            result, () => StartDiveContract(index, contractId, cash),
            SourceId(CurrencySpentCategory.BuyDiveProduct), itemId);
        tool.Cancel();
        return false;
    }

    private ActionResult Collect(int index)
    {
        // HasBox comes first so that a wrong index is refused before it is used to read a box.
        if (!Boxes.HasBox(index) || Boxes[index] is not CompletedProductionBox box)
            return ActionResult.InvalidProductionBoxState;

        var result = FinishDiveContract(index);
        // The rewards fly only if there was no error to process. The contract comes from the box
        // matched above, as the slot has changed by now.
        if (!ActionErrorsHandler.Instance.ProcessError(result, () => Collect(index), SourceId(CurrencySpentCategory.BuyDiveProduct)))
            FlyRewards(TargetDive, box.ContractProp, Slots[index].Icon.Node);
        return result;
    }

    private void OnSlotClick(int index)
    {
        // With three boxes, 0 to 2 are boxes, 3 is the place for sale, and anything higher is
        // ignored.
        if (!IsOpen || index > Boxes.BoxesCount)
            return;

        if (index == Boxes.BoxesCount)
        {
            BuySlot();
        }
        else if (Boxes[index] is IdleProductionBox)
        {
            AudioManager.Instance.PlayUISound(_sounds?.TapSound);
        }
        else if (Boxes[index] is WorkingProductionBox)
        {
            ShowProductionBox(index);
            PlayFeedSound();
        }
    }

    private void PlayFeedSound()
    {
        // A sound still playing is left to finish, so quick clicks do not restart it.
        if (_sounds?.FeedSound is not { } sound || _feedAudioSource.IsPlaying)
            return;

        _feedAudioSource.Clip = sound;
        _feedAudioSource.Play();
    }

    private void OnAccelerateClick()
    {
        if (_currentProductionBoxIndex is not { } index)
            return;

        var sourceId = SourceId(CurrencySpentCategory.Accelerate);
        var price = Utils.GetProductionAccelerationPrice(Boxes[index]);
        // In the tutorial the speed-up happens at once, without the popup that asks about the
        // price.
        if (IsInTutorial)
            Accelerate();
        else
            PopupManager.Instance.ShowAcceleratePopup(price, Accelerate, sourceId, AccelerationItemId);

        void Accelerate()
        {
            // The popup may be answered after another box was picked or the panel closed; the
            // price shown was for this index alone.
            if (_currentProductionBoxIndex != index)
                return;

            var result = AccelerateProductionBox(index);
            if (!ActionErrorsHandler.Instance.ProcessError(result, sourceId: sourceId, itemId: AccelerationItemId))
                PlayBoxAnimation(index);
        }
    }

    private void BuySlotAction(ProductionBoxPrice price)
    {
        // Tries the player's own goods first. Only if requirements are missing does the handler
        // get a second attempt that pays with cash.
        var result = BuyProductionBox(useMoney: false);
        if (result.IsOk)
        {
            Root.AnalyticsManager.TrackCurrencySpentByRequirements(price.Requirements, CurrencySpentCategory.ExtendDive, DiveName);
            return;
        }

        var offers = new Dictionary<ActionResultType, Func<ActionResult>>
        {
            [ActionResultType.ProfileRequirementFailed] = () => BuyProductionBox(useMoney: true),
        };
        ActionErrorsHandler.Instance.ProcessError(result, offers, SourceId(CurrencySpentCategory.ExtendDive), DiveName);
    }

    private void OnOfferHidden(Window popup, WindowEventArgs args)
    {
        LockHide = false;
        // Detached so that a later hiding of the same popup does not release a lock it did not
        // set.
        popup.Hided.Remove(OnOfferHidden);
    }
}
