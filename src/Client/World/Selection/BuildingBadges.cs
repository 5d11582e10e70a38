namespace Hollowmere.Client.World.Selection;

/// <summary>A button that floats over a building for as long as the player can afford something there.</summary>
internal abstract partial class BuildingBadge : WorldUIElement
{
    [Wired] private Node _body;
    [Wired] private TransformUI _transformUi;
    private GameMessenger? _events;
    private BuildingBase? _building;

    public bool IsShown => _body.Active;

    protected static GameRoot Root => GameRoot.Instance;

    /// <summary>How far it stands from the footprint's bottom corner, in footprints.</summary>
    protected abstract float Reach { get; }

    public abstract void ShowWindow();

    /// <summary>The building to float over, or none while there is nothing to offer. A badge with a check of its own needs none.</summary>
    protected virtual BuildingBase? FindOffer() => null;

    /// <summary>Whether the town has the building that it belongs to. Without one it does nothing.</summary>
    protected virtual bool IsInTown => true;

    /// <summary>
    /// Whether it stays shown where it stood while its building can't be found or is a site. Otherwise it shows only over the
    /// building's view.
    /// </summary>
    protected virtual bool StaysWhereItStood => true;

    /// <summary>Whether it looks again each time the world layer shows.</summary>
    protected virtual bool LooksAgainWhenShown => true;

    /// <summary>The changes of the rules after which it looks again.</summary>
    protected virtual void Listen(GameMessenger events, bool listens)
    {
        if (listens)
            events.StorageChanged += OnChanged;
        else
            events.StorageChanged -= OnChanged;
    }

    protected override void OnCreate() => MainSceneManager.Instance.RegisterManager(Init);

    protected override void OnDestroy()
    {
        if (_events is not null)
            Listen(_events, listens: false);
    }

    protected void OnChanged<TArgs>(City city, TArgs args) => HasEnoghtMaterials();

    private void Init()
    {
        _events = EventMessenger.Instance.GameEvents;
        Listen(_events, listens: true);
        if (LooksAgainWhenShown)
            WorldUIContainer.Instance.Showing.Add(HasEnoghtMaterials);
        HasEnoghtMaterials();
    }

    /// <summary>Shows or hides the badge by what the town now offers.</summary>
    protected virtual void HasEnoghtMaterials()
    {
        if (!IsInTown)
            return;

        if (FindOffer() is not { } building)
        {
            _body.Active = false;
            return;
        }

        var isAttached = Attach(building);

        // One that has never stood over its building would float wherever the layer puts it.
        _body.Active = StaysWhereItStood ? _transformUi.AttachedTransform is not null : isAttached;
    }

    protected void Show(bool shown) => _body.Active = shown;

    // It keeps to the building that it was first put over. A site, or a building whose view the town doesn't show, leaves
    // it where it stood.
    protected bool Attach(BuildingBase found)
    {
        var building = _building ??= found;
        try
        {
            if (building.State.Type != BuildingStateType.Completed || WorldRoot.Instance.Buildings.FindBuilding(building) is not { } view)
                return false;

            _transformUi.Follow(view, building, Reach);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The badge could not be put over {building.Prop.Name}: {exception.Message}");
            return false;
        }
    }
}

/// <summary>Shows over the laboratory while one of its schemes can be afforded.</summary>
internal sealed class ResearchCenterTooltip : BuildingBadge
{
    protected override float Reach => 1.3f;

    private static BuildingBase? Laboratory => Root.API.Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory);

    public override void ShowWindow()
    {
        var laboratory = Root.UserProfile.City.Buildings.FirstOrDefault(building => building.Prop.Name == BuildingNames.Laboratory);
        if (laboratory is not null)
            WindowsManager.Instance.ShowByUID("LaboratoryWindow", new LaboratoryWindowContent(laboratory));
    }

    protected override bool IsInTown => Laboratory is not null;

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

    protected override void Listen(GameMessenger events, bool listens)
    {
        base.Listen(events, listens);
        if (listens)
            events.BuildingUpgraded += OnChanged;
        else
            events.BuildingUpgraded -= OnChanged;
    }

    protected override bool IsInTown => Storage is not null;

    private BarnBuilding? Storage => Root.API.Utils.CityFindBuildingsByType<BarnBuilding>(BuildingType.Barn)
        .FirstOrDefault(building => ((BarnBuildingProp)building.Prop).StorageType == StorageType);

    protected override BuildingBase? FindOffer()
    {
        if (Storage is not { } storage)
            return null;

        // The top level offers nothing; beyond it, which the rules never reach, the top level's materials are asked.
        var levels = ((BarnBuildingProp)storage.Prop).Levels;
        if (storage.Level == levels.Count || !levels.TryGetValue(Math.Min(storage.Level + 1, levels.Count), out var next))
            return null;

        // The silo's materials lie in the barn too.
        var barn = Root.UserProfile.City.Storages[StorageType.Barn];
        return next.Requirements.OfType<MaterialRequirement>().All(need => barn.HasEnoughtProducts(need.Material, need.Count))
            ? storage
            : null;
    }
}
