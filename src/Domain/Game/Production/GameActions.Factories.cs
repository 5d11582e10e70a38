/*
 * Carries out the player's actions on a factory: ordering a contract, collecting a finished one
 * and buying an order slot. Each action resolves the building through TryGetProducer, makes its
 * checks, and then pays, hands out rewards or changes the production. Refusals come back as an
 * ActionResult, while the queue and the working box are changed through Utils, which also raises
 * their events. Collecting also feeds the counters for achievements, quest tasks and the regatta.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Orders a contract. Its inputs are paid now, also when it only joins the queue.</summary>
    public ActionResult StartFactoryContract(Point buildingPoint, int contractId, bool useMoney)
    {
        if (!TryGetProducer<FactoryBuilding>(buildingPoint, out var factory, out var refusal))
            return refusal;
        if (!factory.Production.Prop.Contracts.TryGetValue(contractId, out var contract))
            return ActionResult.InvalidProductionContractIndex;
        // Checked before the payment, because the payment takes coins and goods at once and
        // nothing below gives them back.
        if (!Utils.FactoryProductionHasEmptyOrderBox(factory.Production))
            return ActionResult.ProductionOrderOverflow;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(contract.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        Utils.AddContractToFactoryProduction(contract, factory);
        Utils.AchievementInvokeContractStarted(contract);
        Utils.InvokeStartContractTask(contract);
        return ActionResult.Ok();
    }

    /// <summary>Collects a contract from the factory's shelf, which lets a paused one start.</summary>
    public ActionResult FinishFactoryContract(Point buildingPoint, int boxIndex)
    {
        if (!TryGetProducer<FactoryBuilding>(buildingPoint, out var factory, out var refusal))
            return refusal;
        if (boxIndex < 0 || boxIndex >= factory.Production.Prop.StorageBoxesCount)
            return ActionResult.InvalidProductionBoxIndex;
        // The index can lie within the shelf and still point at no contract: with two finished
        // contracts on a shelf of six, index 4 passes the range check and ends here.
        if (factory.Production.CompletedContracts.ElementAtOrDefault(boxIndex) is not { } contract)
            return ActionResult.InvalidProductionBoxState;
        if (Utils.GetFailedRewards(contract.Rewards) is { Count: > 0 } undeliverable)
            return ActionResult.RewardCantBeDelivered(undeliverable);

        Utils.PerformRewards(contract.Rewards);
        // StartContract does not look at the shelf, so the paused contract can start before the
        // removal below has freed its place.
        Utils.FactoryProductionResumePausedBox(factory, Profile.Time);
        factory.Production.CompletedContracts.RemoveAt(boxIndex);
        CountFactoryOutput(contract);

        var args = new FactoryProductionContractFinishedArgs
        {
            Building = factory,
            BoxIndex = boxIndex,
            ProductionContractProp = contract,
        };
        Messenger.InvokeFactoryProductionContractFinished(Profile.City, args);
        return ActionResult.Ok();
    }

    /// <summary>Buys one more order slot.</summary>
    public ActionResult BuyFactoryBox(Point buildingPoint, bool useMoney)
    {
        if (!TryGetProducer<FactoryBuilding>(buildingPoint, out var factory, out var refusal))
            return refusal;
        // Prices are keyed by the number of the slot being bought: a factory with 3 slots looks up
        // 4, and a missing entry means that no further slot is for sale.
        if (Utils.GetFactoryBoxPrice(factory, factory.Production.BoxesCount + 1) is not { } price)
            return ActionResult.ProductionBoxNumberNotAvailable;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(price.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        factory.Production.BoxesCount++;
        return ActionResult.Ok();
    }

    private void CountFactoryOutput(ProductionContractProp contract)
    {
        // Achievements count this as one contract, the regatta task counts units: material rewards
        // of 3 and 2 add 5.
        var units = contract.Rewards.OfType<MaterialReward>().Sum(good => good.Count);
        Utils.AchievementInvokeContractFinished(contract, 1);
        Utils.InvokeFinishContractTask(contract);
        Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.CollectFactoryProducts, units);
    }
}
