/*
 * Holds the buildings that make goods under contracts. The two dives share a base with a
 * ProductionProp, while the factory stands outside that base with a FactoryProductionProp, so code
 * that wants both kinds must match both, as ContractsOf does.
 */
namespace Garnock.Domain.Props.Buildings;

public abstract class ProductionBuildingBaseProp : BuildingBaseProp
{
    public ProductionProp Production { get; internal set; } = new();
}

public sealed class DiveBuildingProp : ProductionBuildingBaseProp
{
    public override BuildingType Type => BuildingType.Dive;
}

public sealed class AnimalDiveBuildingProp : ProductionBuildingBaseProp
{
    public override BuildingType Type => BuildingType.AnimalDive;
}

public sealed class FactoryBuildingProp : BuildingBaseProp
{
    public FactoryProductionProp Production { get; internal set; } = new();

    public override BuildingType Type => BuildingType.Factory;
}
