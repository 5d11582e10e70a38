/*
 * Drives production in boxes: a contract is started in an idle box, collected once the box is
 * completed, and further boxes can be bought. Each action finds its building through
 * TryGetProducer, makes its remaining checks, and only then pays or delivers and changes the box.
 * Progress for tasks, achievements and the regatta is reported last, so refused calls count for
 * nothing. These methods don't turn a working box into a completed one; FinishBuildingContract
 * just tests for it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Sows a field or feeds one animal.</summary>
    public ActionResult StartBuildingContract(Point buildingPoint, int boxIndex, int contractId, bool useMoney)
    {
        if (!TryGetProducer<ProductionBuildingBase>(buildingPoint, out var producer, out var refusal))
            return refusal;
        if (!((ProductionBuildingBaseProp)producer.Prop).Production.Contracts.TryGetValue(contractId, out var contract))
            return ActionResult.InvalidProductionContractIndex;
        if (!producer.Production.HasBox(boxIndex))
            return ActionResult.InvalidProductionBoxIndex;
        if (producer.Production[boxIndex].Type != ProductionBoxStateType.Idle)
            return ActionResult.InvalidProductionBoxState;

        // Payment comes after all the state checks because it takes the requirements at once; a
        // failure is passed on and the box stays idle.
        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(contract.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        var endTime = Profile.Time + Utils.GetProductionBoxContractTotalTime(contract);
        Utils.SetProductionBoxState(producer, boxIndex, new WorkingProductionBox(contract, endTime));
        Utils.AchievementInvokeContractStarted(contract);
        Utils.InvokeStartContractTask(contract);
        if (producer.Prop.Type == BuildingType.AnimalDive)
            Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.FeedDiveAnimals, 1);
        return ActionResult.Ok();
    }

    /// <summary>Collects a finished box. If the goods don't fit, the box stays as it is.</summary>
    public ActionResult FinishBuildingContract(Point buildingPoint, int boxIndex)
    {
        if (!TryGetProducer<ProductionBuildingBase>(buildingPoint, out var producer, out var refusal))
            return refusal;
        if (!producer.Production.HasBox(boxIndex))
            return ActionResult.InvalidProductionBoxIndex;
        if (producer.Production[boxIndex] is not CompletedProductionBox { ContractProp: var contract })
            return ActionResult.InvalidProductionBoxState;

        // The modified rewards are used for the fit test, the delivery and the harvest count
        // alike, so what is counted is what was delivered, not what the contract lists.
        var rewards = Utils.ModifyFinishDiveContractRewards(producer, contract.Rewards).ToList();
        if (Utils.GetFailedRewards(rewards) is { Count: > 0 } undeliverable)
            return ActionResult.RewardCantBeDelivered(undeliverable);

        Utils.PerformRewards(rewards);
        Utils.SetProductionBoxState(producer, boxIndex, ProductionBoxBase.Default);
        CountHarvest(producer, contract, [.. rewards.OfType<MaterialReward>()]);
        return ActionResult.Ok();
    }

    public ActionResult BuyProductionBuildingBox(Point buildingPoint, bool useMoney)
    {
        if (!TryGetProducer<ProductionBuildingBase>(buildingPoint, out var producer, out var refusal))
            return refusal;
        // Prices go by box number, counted from 1: with 3 boxes owned, the price of number 4 is
        // looked up. Null means that no such box is on offer.
        if (Utils.GetProductionBoxPrice(producer, producer.Production.BoxesCount + 1) is not { } price)
            return ActionResult.ProductionBoxNumberNotAvailable;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(price.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        producer.Production.BoxesCount++;
        return ActionResult.Ok();
    }

    /// <summary>
    /// Reports a harvest that has already been delivered. Units are summed over material rewards,
    /// so goods of 3 and 2 count as 5, while experience or coins add nothing. With no goods the
    /// units are 0 and the product event is skipped, but the contract still counts as finished.
    /// </summary>
    private void CountHarvest(ProductionBuildingBase producer, ProductionContractProp contract, List<MaterialReward> goods)
    {
        var units = goods.Sum(good => good.Count);
        Utils.AchievementInvokeContractFinished(contract, units);
        // Names the first product alone, even when the harvest holds several.
        if (goods is [var first, ..])
            Utils.EventInvokeProduceProduct(first.Product);
        Utils.InvokeFinishContractTask(contract);

        if (producer.Prop.Type == BuildingType.Dive)
            Utils.IncRegattaHarvestCropFieldsTaskProgress(goods);
        else if (producer.Prop.Type == BuildingType.AnimalDive)
            Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.CollectAnimalProduce, units);
    }

    /// <summary>Finds the completed field, farm or factory that a production action names.</summary>
    private bool TryGetProducer<T>(
        Point point, [NotNullWhen(true)] out T? producer, [NotNullWhen(false)] out ActionResult? refusal)
        where T : BuildingBase
    {
        var building = Utils.GetBuilding(point);
        producer = building as T;
        // The order of the arms decides which refusal is given: an unfinished building of the
        // wrong type is reported for its state, not its type. In that arm producer may already be
        // set, so callers have to go by the return value.
        refusal = building switch
        {
            null => ActionResult.InvalidBuildingPoint,
            { State.Type: not BuildingStateType.Completed } => ActionResult.InvalidBuildingState,
            not T => ActionResult.InvalidBuildingType,
            _ => null,
        };
        return refusal is null;
    }
}
