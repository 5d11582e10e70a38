namespace Garnock.Domain.Props.Misc;

/// <summary>A timed buff that the laboratory offers. Commands name it by its position in the list.</summary>
public sealed class LaboratorySchemaProp
{
    public string Name { get; internal set; } = "";
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public BuffType Type { get; internal set; }
    public double Value { get; internal set; }
    public int Time { get; internal set; }

    public override string ToString() => Name;
}

public enum BuffType
{
    Default = 0,
    SuperHarvest = 1,
    AdvancedFarming = 2,
    GenerousCustomer = 3,
    VibrantMarket = 4,
    HighSpeedProduction = 5,
    FavorableVoyage = 6,
    EfficientSmelting = 7,
    PopularPassion = 8,
    ActiveCooperation = 9,
}
