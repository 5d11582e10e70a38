namespace Garnock.Domain.Props.Buildings;

public abstract class BuildingBaseProp
{
    protected BuildingBaseProp()
    {
        Origin = this;
        UpgradedTo = this;
    }

    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";

    /// <summary>The first prototype of the upgrade chain; itself outside a chain.</summary>
    public BuildingBaseProp Origin { get; internal set; }

    /// <summary>The next prototype of the upgrade chain; itself at the end.</summary>
    public BuildingBaseProp UpgradedTo { get; internal set; }

    public int ConstructionTime { get; internal set; }
    public ABInt AccelerationPrice { get; internal set; } = new();
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public ConstructionState StartState { get; internal set; }
    public LandscapeGroup LandscapeGroup { get; internal set; } = null!;

    /// <summary>What placing it costs; also the base of its selling price.</summary>
    public PrivateList<ProfileRequirementBase> PreConstructionRequirements { get; internal set; } = [];

    /// <summary>What finishing its construction costs.</summary>
    public PrivateList<ProfileRequirementBase> PostConstructionRequirements { get; internal set; } = [];

    public PrivateList<ProfileRequirementBase> ActivationRequirements { get; internal set; } = [];
    public PrivateList<EffectBase> Effects { get; internal set; } = [];
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];
    public CellType CellType { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();
    public bool CanSell { get; internal set; }
    public bool CanMove { get; internal set; }
    public bool CanStore { get; internal set; }

    /// <summary>Of the buildings that share a group other than 0, only one may stand.</summary>
    public int GroupId { get; internal set; }

    public BuildingUpgradePlan UpgradePlan { get; internal set; } = BuildingUpgradePlan.Empty;

    public IEnumerable<MapRequirementBase> LandscapeRequirements => LandscapeGroup.PlacementRequirements;

    public abstract BuildingType Type { get; }

    public override string ToString() => $"{Name}   [{Type}]";
}
