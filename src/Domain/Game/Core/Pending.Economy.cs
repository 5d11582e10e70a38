/*
 * Supplies the map and effect steps that Assemble calls as empty bodies, so they change nothing,
 * and product queries that return empty sequences.
 */
namespace Garnock.Domain.Game;

// TODO: the building and product-demand rules replace these.
public sealed partial class GameUtils
{
    public void PlaceBuildingToMap(BuildingBase building) { }
    public void PlaceExpansionToMap(ExpansionObject expansion) { }
    public void ApplyBuildingEffects(BuildingBase building) { }
    public IEnumerable<Product> GetUsedProducts() => [];
    public IEnumerable<Product> GetNeededBarnSupplyProducts() => [];
}
