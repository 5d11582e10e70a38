/*
 * Runs a factory's production, which has three places: a queue of ordered contracts, one box for
 * the contract in work, and a shelf of completed ones. A new contract goes into the box if that is
 * idle and into the queue otherwise. A contract entering the box starts if the shelf has room, or
 * else waits there paused until one is collected. When work is done, the box is moved to the
 * shelf, and FactoryStartNextContract then takes the head of the queue. Box changes go through
 * SetFactoryProductionBox, which tells the listeners.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The contract in the box, working or paused, takes a slot like a queued one.</summary>
    public bool FactoryProductionHasEmptyOrderBox(FactoryProduction production)
    {
        var inBox = production.Box.Type == ProductionBoxStateType.Idle ? 0 : 1;
        // With 3 slots, a contract in the box and 2 in the queue make 3, so the order is refused;
        // with 1 in the queue there is room for one more.
        return production.OrderContracts.Count + inBox < production.BoxesCount;
    }

    public bool FactoryProductionHasEmptyStorageBox(FactoryProduction production) =>
        production.CompletedContracts.Count < production.Prop.StorageBoxesCount;

    public bool FactoryProductionOrderIsEmpty(FactoryProduction production) => production.OrderContracts.Count == 0;

    /// <summary>
    /// Both factors are applied before the single cast, so the fraction is dropped once: 100 with
    /// factors 0.75 and 0.5 gives 37.
    /// </summary>
    public int GetFactoryContractTotalTime(ProductionContractProp contractProp) =>
        (int)(GetAcademyTimeFactor(contractProp) * contractProp.Time * GetBuffValue(BuffType.HighSpeedProduction));

    /// <param name="boxNum">Counted from 1.</param>
    public ProductionBoxPrice? GetFactoryBoxPrice(FactoryBuilding building, int boxNum) =>
        building.Production.Prop.BoxPrices.TryGetValue(boxNum, out var price) ? price : null;

    public void AddContractToFactoryProduction(ProductionContractProp contractProp, FactoryBuilding factoryBuilding)
    {
        var production = factoryBuilding.Production;
        if (production.Box.Type == ProductionBoxStateType.Idle)
        {
            // An idle box takes the contract without a look at the queue, so orders keep their
            // turn only if whoever empties the box also calls FactoryStartNextContract.
            StartOrPauseContract(factoryBuilding, contractProp, Profile.Time);
            return;
        }

        production.OrderContracts.Add(contractProp);
        var args = new FactoryProductionContractArgs { FactoryProduction = production, ProductionContractProp = contractProp };
        Messenger.InvokeFactoryProductionOrderedContractAdded(Profile.City, args);
    }

    /// <returns>Whether the queue had a contract to take.</returns>
    public bool FactoryStartNextContract(FactoryBuilding factoryBuilding, int time)
    {
        // The start time comes from the caller and need not be Profile.Time, and the finish time
        // is counted from it.
        var production = factoryBuilding.Production;
        if (FactoryProductionOrderIsEmpty(production))
            return false;

        // New orders are added at the end, so taking index 0 serves them in the order they were
        // placed.
        var contract = production.OrderContracts[0];
        production.OrderContracts.RemoveAt(0);
        var args = new FactoryProductionContractArgs { FactoryProduction = production, ProductionContractProp = contract };
        Messenger.InvokeFactoryProductionOrderedContractRemoved(Profile.City, args);
        StartOrPauseContract(factoryBuilding, contract, time);
        return true;
    }

    /// <summary>
    /// Needs a working box: the cast throws on an idle or paused one. Room on the shelf is not
    /// checked here, and the next contract is not started.
    /// </summary>
    public void FactoryProductionMoveWorkingBoxToStorage(FactoryBuilding factoryBuilding)
    {
        var production = factoryBuilding.Production;
        production.CompletedContracts.Add(((WorkingProductionBox)production.Box).ContractProp);
        SetFactoryProductionBox(factoryBuilding, ProductionBoxBase.Default);
    }

    /// <summary>Starts a paused contract from its beginning. The caller is making room on the shelf.</summary>
    public void FactoryProductionResumePausedBox(FactoryBuilding factoryBuilding, int time)
    {
        if (factoryBuilding.Production.Box is PausedProductionBox paused)
            StartContract(factoryBuilding, paused.ContractProp, time);
    }

    public void SetFactoryProductionBox(FactoryBuilding factoryBuilding, ProductionBoxBase box)
    {
        factoryBuilding.Production.Box = box;
        var args = new FactoryProductionBoxArgs { FactoryBuilding = factoryBuilding, Box = box };
        Messenger.InvokeFactoryProductionBoxStateChanged(Profile.City, args);
    }

    /// <summary>
    /// Only a free place on the shelf lets work begin, so a finished contract has somewhere to go.
    /// A paused box keeps the contract but no time, which is why resuming runs the full duration.
    /// </summary>
    private void StartOrPauseContract(FactoryBuilding factory, ProductionContractProp contract, int time)
    {
        if (FactoryProductionHasEmptyStorageBox(factory.Production))
            StartContract(factory, contract, time);
        else
            SetFactoryProductionBox(factory, new PausedProductionBox { ContractProp = contract });
    }

    /// <summary>
    /// Work that starts at 1000 and takes 300 is stored with 1300.
    /// </summary>
    private void StartContract(FactoryBuilding factory, ProductionContractProp contract, int time) =>
        SetFactoryProductionBox(factory, new WorkingProductionBox(contract, time + GetFactoryContractTotalTime(contract)));
}
