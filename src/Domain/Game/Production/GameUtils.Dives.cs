/*
 * Holds the rules for production buildings whose boxes are addressed by index: box changes,
 * contract duration, box prices and the buffs on collected goods.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public void SetProductionBoxState(ProductionBuildingBase building, int boxIndex, ProductionBoxBase state)
    {
        // Stored before the event goes out, so a handler that reads the building sees the new
        // state.
        building.Production[boxIndex] = state;
        var args = new BuildingProductionBoxArgs { Building = building, Box = state, BoxIndex = boxIndex };
        Messenger.InvokeBuildingProductionBoxStateChanged(Profile.City, args);
    }

    /// <summary>
    /// The cast drops the fraction: a time of 50 with a factor of 0.75 gives 37.
    /// </summary>
    public int GetDiveContractTotalTime(ProductionContractProp contract) => (int)(contract.Time * GetAcademyTimeFactor(contract));

    /// <param name="boxNum">Counted from 1.</param>
    public ProductionBoxPrice? GetProductionBoxPrice(ProductionBuildingBase building, int boxNum) =>
        ((ProductionBuildingBaseProp)building.Prop).Production.BoxPrices.TryGetValue(boxNum, out var price) ? price : null;

    /// <summary>The rewards with their goods grown by the laboratory's buff for fields or for animals.</summary>
    public IEnumerable<RewardBase> ModifyFinishDiveContractRewards(
        ProductionBuildingBase productionBuilding, IEnumerable<RewardBase> rewards)
    {
        return productionBuilding.Prop.Type switch
        {
            BuildingType.Dive => GrownBy(BuffType.SuperHarvest),
            BuildingType.AnimalDive => GrownBy(BuffType.AdvancedFarming),
            _ => rewards,
        };

        // The modifier is made for material rewards, with the size of the buff read when this is
        // called.
        IEnumerable<RewardBase> GrownBy(BuffType buff) =>
            ModifyRewards(rewards, new RewardModifier(RewardType.Material, GetBuffValue(buff)));
    }

    /// <summary>
    /// The factor belongs to the building that makes the contract, found through the dictionary, so
    /// it is the same for each building of that kind.
    /// </summary>
    private double GetAcademyTimeFactor(ProductionContractProp contract) =>
        GetBuildingUpgradeValue(Dictionary.GetProductionContractBuildingProp(contract), BuildingUpgradeCharacteristic.Time);
}
