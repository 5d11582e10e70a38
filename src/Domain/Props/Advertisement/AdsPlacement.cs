namespace Garnock.Domain.Props.Advertisement;

public enum AdsPlacementType : byte
{
    AccelerateBuildingConstruction = 1,
    AccelerateFactoryContract = 2,
    AccelerateDiveContract = 3,
    AccelerateAnimalDiveContract = 4,
    AccelerateTrain = 5,
    AccelerateCopterOrderRefuse = 6,
    AccelerateExpansion = 7,
    PlayWheelOfLuck = 8,
}

/// <summary>A place where a rewarded video may be watched. The first case that the player meets applies.</summary>
public sealed class AdsPlacement
{
    public AdsPlacementType Type { get; internal set; }
    public PrivateList<AdsPlacementCase> Cases { get; internal set; } = [];

    public override string ToString() => Type.ToString();
}

public sealed class AdsPlacementCase
{
    public static AdsPlacementActionBase DefaultAction { get; } = new EmptyAdsPlacementAction();

    public string Name { get; internal set; } = "";

    /// <summary>None for the rules' fallback case and for a configured one whose requirement is of no known kind:
    /// the rules pass such a case over.</summary>
    public ProfileRequirementBase? Requirement { get; internal set; }

    public RewardVideoRestriction Restriction { get; internal set; } = new();
    public AdsPlacementActionBase? Action { get; internal set; } = DefaultAction;
    public PrivateList<AdsPlacementCaseProviderSettings> ProviderSettings { get; internal set; } = [];

    public override string ToString() => Name;
}

public sealed class AdsPlacementCaseProviderSettings
{
    public AdsProvider Provider { get; internal set; } = null!;
    public int Group { get; internal set; }
    public int Weight { get; internal set; }

    public override string ToString() => $"{Group}) {Provider}-{Weight}";
}

public sealed class AdsProvider
{
    public string Name { get; internal set; } = "";
    public string ProviderId { get; internal set; } = "";

    public override string ToString() => Name;
}
