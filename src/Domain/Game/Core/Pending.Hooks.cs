/*
 * Gives the actions and utilities methods to call when something happens in the game, such as a
 * finished order, contract or building. The void ones have empty bodies, so a call changes no
 * state and raises no message. CompleteCopterOrder, for one, calls four of them in a row after the
 * pay is given and the order removed, so whatever they do sees the profile in that condition.
 */
namespace Garnock.Domain.Game;

// TODO: the achievement, quest, event, regatta, port, mine and plane rules replace these.
public sealed partial class GameUtils
{
    public void AchievementInvokeBuildingConstructionStarted(BuildingBase building) { }
    public void AchievementInvokeBuildingConstructionFinished(BuildingBase building) { }
    public void AchievementInvokeRoadSet(int count) { }
    public void AchievementInvokeOrderCompleted() { }
    public void AchievementInvokeExpansionCompleted() { }
    public void AchievementInvokeBoosterActivated() { }
    public void AchievementInvokeContractStarted(ProductionContractProp contract) { }
    public void AchievementInvokeContractFinished(ProductionContractProp contract, int count) { }
    public void IncAchievementAccumulatedCounter(AchievementType type, int inc, MessengerMode mode) { }
    public void InvokeSpendCoinsOnBuild(BuildingBaseProp prop) { }
    public void InvokeStartContractTask(ProductionContractProp contract) { }
    public void InvokeFinishContractTask(ProductionContractProp contract) { }
    public void InvokeCopterOrderFinished() { }
    public void CountFinishTrainOrderTask() { }
    public void CountFinishTrainOrderQuestTask() { }
    public void EventInvokeFinishCopterOrder() { }
    public void EventInvokeFinishTrainOrder() { }
    public void EventInvokeProduceProduct(Product product) { }
    public void IncRegattaParameterLessTaskProgress(RegattaTaskType taskType, int inc) { }
    public void IncRegattaHarvestCropFieldsTaskProgress(IEnumerable<MaterialReward> rewards) { }
    /// <summary>
    /// Neither argument is stored, so the port's islands and ships stay as they were after these
    /// two calls.
    /// </summary>
    public void SetPortIsland(PortIslandProp prop, PortIslandBase island) { }
    public void SetPortShip(PortShipProp prop, PortShipBase ship) { }
    public void UpdateMineGrid(MineGame mine) { }
    public void ProcessActivatePlaneEffect(EffectBase effectBase, BuildingStateType buildingState, UpdateEffectMode mode) { }
    /// <summary>
    /// The count is StartCount whatever the generator holds, and no draw is taken from it.
    /// </summary>
    public int GetGeneratorProductCount(GeneratorProductSettingsItem item, IRandom random) => item.StartCount;
}
