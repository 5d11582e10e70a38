namespace Garnock.Domain.Props.Productions;

/// <summary>How a dive or an animal dive produces.</summary>
public sealed class ProductionProp
{
    public int BoxesCount { get; internal set; }
    public PrivateDictionary<int, ProductionBoxPrice> BoxPrices { get; internal set; } = new("boxPrices");
    public PrivateDictionary<int, ProductionContractProp> Contracts { get; internal set; } = new("contracts");
}

public sealed class FactoryProductionProp
{
    /// <summary>Order slots of a newly built factory.</summary>
    public int StartBoxesCount { get; internal set; }

    /// <summary>Completed contracts that the factory holds before it pauses.</summary>
    public int StorageBoxesCount { get; internal set; }

    public PrivateDictionary<int, ProductionBoxPrice> BoxPrices { get; internal set; } = new("boxPrices");
    public PrivateDictionary<int, ProductionContractProp> Contracts { get; internal set; } = new("contracts");
}

public sealed class ProductionBoxPrice
{
    public int BoxNum { get; internal set; }
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override string ToString() => $"Box {BoxNum}";
}
