namespace Hollowmere.Client.World.Selection;

/// <summary>A button that floats over a building for as long as the player can afford something there.</summary>
internal abstract partial class BuildingBadge : WorldUIElement
{
    [Wired] private Node _body;
    [Wired] private TransformUI _transformUi;
    private GameMessenger? _events;

    public bool IsShown => _body.Active;

    protected static GameRoot Root => GameRoot.Instance;

    /// <summary>How far it stands from the footprint's bottom corner, in footprints.</summary>
    protected abstract float Reach { get; }

    public abstract void ShowWindow();

    /// <summary>The building to float over, or none while there is nothing to offer.</summary>
    protected abstract BuildingBase? FindOffer();

    protected override void OnCreate() => MainSceneManager.Instance.RegisterManager(Init);

    protected override void OnDestroy()
    {
        _events?.StorageChanged -= OnChanged;
        _events?.BuildingUpgraded -= OnChanged;
        _events?.BuildingStateChanged -= OnChanged;
    }

    private void Init()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.StorageChanged += OnChanged;
        _events.BuildingUpgraded += OnChanged;
        _events.BuildingStateChanged += OnChanged;
        WorldUIContainer.Instance.Showing.Add(HasEnoghtMaterials);
        HasEnoghtMaterials();
    }

    private void OnChanged<TArgs>(City city, TArgs args) => HasEnoghtMaterials();

    private void HasEnoghtMaterials()
    {
        var building = FindOffer();
        var view = building?.State.Type == BuildingStateType.Completed ? WorldRoot.Instance.Buildings.FindBuilding(building) : null;
        _body.Active = view is not null;
        if (view is not null)
            _transformUi.Follow(view, building!, Reach);
    }
}

/// <summary>Shows over the laboratory while one of its schemes can be afforded.</summary>
internal sealed class ResearchCenterTooltip : BuildingBadge
{
    protected override float Reach => 1.3f;

    private static BuildingBase? Laboratory => Root.API.Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory);

    public override void ShowWindow()
    {
        if (Laboratory is { } laboratory)
            WindowsManager.Instance.ShowByUID("LaboratoryWindow", new LaboratoryWindowContent(laboratory));
    }

    protected override BuildingBase? FindOffer() =>
        Laboratory is { Prop: LaboratoryBuildingProp prop } laboratory
        && prop.Schemas.Any(static scheme => Root.API.Utils.GetFailedProfileRequirements(scheme.Requirements).Count == 0)
            ? laboratory
            : null;
}

/// <summary>Shows over the barn or the silo while the materials for its next level are at hand.</summary>
internal sealed class BarnUpgradeTooltip : BuildingBadge
{
    public StorageType StorageType { get; set; }

    protected override float Reach => 1;

    public override void ShowWindow() => WindowsManager.Instance.ShowByUID("BarnStorage", StorageWindowContent.For(StorageType));

    protected override BuildingBase? FindOffer()
    {
        var storage = Root.API.Utils.CityFindBuildingsByType<BarnBuilding>(BuildingType.Barn)
            .FirstOrDefault(building => ((BarnBuildingProp)building.Prop).StorageType == StorageType);
        if (storage is null || !((BarnBuildingProp)storage.Prop).Levels.TryGetValue(storage.Level + 1, out var next))
            return null;

        // The silo's materials lie in the barn too.
        var barn = Root.UserProfile.City.Storages[StorageType.Barn];
        return next.Requirements.OfType<MaterialRequirement>().All(need => barn.HasEnoughtProducts(need.Material, need.Count))
            ? storage
            : null;
    }
}
