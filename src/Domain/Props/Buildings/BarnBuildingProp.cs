namespace Garnock.Domain.Props.Buildings;

/// <summary>Sets the capacity of one storage.</summary>
public sealed class BarnBuildingProp : BuildingBaseProp
{
    public StorageType StorageType { get; internal set; }
    public PrivateDictionary<int, BarnLevel> Levels { get; internal set; } = new("levels");

    public override BuildingType Type => BuildingType.Barn;
}

public sealed class BarnLevel
{
    public int Level { get; internal set; }
    public int Capacity { get; internal set; }

    /// <summary>What the upgrade to this level costs.</summary>
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override string ToString() => $"Barn level: {Level}";
}
