/*
 * Starts, finishes and hurries contracts at the window's factory. The public action methods pair a
 * rule check with its command through SendIfOk; Accelerate, Complete and OnToolReleased wrap them
 * for clicks and drops, adding error handling and flying rewards. Complete also redraws the stage
 * itself.
 */
namespace Hollowmere.Client.Features.ProcessingFactories;

// What the player can do. The rules go first; a command is sent only if they accept.
partial class ProcessingFactoryWindow
{
    public ActionResult StartFactoryContract(ProductionContractProp contract, bool useMoney)
    {
        var result = MainSceneManager.SendIfOk(
            Root.API.Actions.StartFactoryContract(TargetFactory.Point, contract.Id, useMoney),
            new StartFactoryContractCommand { BuildingPoint = TargetFactory.Point, ContractId = contract.Id, UseMoney = useMoney });
        // The callback given to the error handler starts the same contract again with useMoney
        // set, so a refused start can be repeated as a paid one.
        if (!result.IsOk)
            ActionErrorsHandler.Instance.ProcessError(result, () => StartFactoryContract(contract, useMoney: true));
        return result;
    }

    /// <param name="boxIndex">A place in the list of finished contracts.</param>
    public ActionResult FinishFactoryContract(int boxIndex) => MainSceneManager.SendIfOk(
        Root.API.Actions.FinishFactoryContract(TargetFactory.Point, boxIndex),
        new FinishFactoryContractCommand { BuildingPoint = TargetFactory.Point, BoxIndex = boxIndex });

    public ActionResult AccelerateFactoryProduction() => MainSceneManager.SendIfOk(
        Root.API.Actions.AccelerateFactoryProduction(TargetFactory.Point),
        new AccelerateFactoryProductionCommand { BuildingPoint = TargetFactory.Point });

    public void OnAccelerateClick() => Accelerate();

    public void OnCompleteContractClick(int index) => Complete(index);

    private ActionResult Accelerate()
    {
        if (Production.Box is not WorkingProductionBox working)
            return ActionResult.InvalidInputs;

        // Taken while the box is still working, since the acceleration may replace it.
        var rewards = working.ContractProp.Rewards;
        var result = AccelerateFactoryProduction();
        // A true answer from ProcessError is treated as failure here and in Complete: the rewards
        // fly only on false.
        if (!ActionErrorsHandler.Instance.ProcessError(
            result, Accelerate, AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate), AccelerationItemId))
        {
            FlyRewards(rewards);
        }

        return result;
    }

    private ActionResult Complete(int index)
    {
        // An index without a finished contract ends here, before any action. The contract is held
        // on to because its rewards are needed after it has been finished.
        if (Production.CompletedContracts.ElementAtOrDefault(index) is not { } contract)
            return ActionResult.InvalidInputs;

        var result = FinishFactoryContract(index);
        if (ActionErrorsHandler.Instance.ProcessError(
            result, () => Complete(index), AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate), AccelerationItemId))
        {
            return result;
        }

        FlyRewards(contract.Rewards);
        // The order matters: with nothing left waiting, UpdateCompleteSlots hides the product but
        // leaves the idle and working layers as they were, and UpdateBox then brings back the
        // right one.
        UpdateCompleteSlots();
        UpdateBox();
        return result;
    }

    /// <summary>
    /// Rewards start from the stage's position and are copied into the event's own collection.
    /// </summary>
    private void FlyRewards(IEnumerable<RewardBase> rewards) => EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
    {
        Building = TargetFactory,
        CanvasPosition = _toolTargetRect.Position.XY(),
        Rewards = [.. rewards],
        StorageRootId = TargetFactory.Prop.Name,
    });

    /// <summary>
    /// A drop outside the stage is ignored. Inside it the tool is cancelled first, whatever
    /// follows, and then a finished product that still waits blocks a new start.
    /// </summary>
    private void OnToolReleased(Tool sender, ToolEventArgs args)
    {
        if (!_toolTargetRect.Contains(args.ScreenPosition))
            return;

        sender.Cancel();
        if (sender is not ProcessingFactoryTool tool)
        {
            Log.Warning($"Tool {sender} is not contract tool!");
            return;
        }

        if (Production.CompletedContracts.Count > 0)
            return;

        var result = StartFactoryContract(tool.ContractProp, useMoney: false);
        // StartFactoryContract has already handed the failure to the error handler; a full
        // production order additionally gets a tooltip at the point of the drop.
        if (result.Type == ActionResultType.ProductionOrderOverflow)
        {
            EventMessenger.Instance.WorldError.Raise(this, new WorldErrorEventArgs
            {
                CanvasPosition = args.ScreenPosition.WithZ(0),
                Tooltip = _productionOrderOverfowKey.GetLocalizedString(),
            });
        }
    }
}
