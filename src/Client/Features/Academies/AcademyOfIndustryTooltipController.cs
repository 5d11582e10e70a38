namespace Hollowmere.Client.Features.Academies;

/// <summary>Shows over the academy while the barn holds all that the next step of some factory costs.</summary>
internal sealed class AcademyOfIndustryTooltipController : BuildingBadge
{
    private const string AcademyName = "Academy Of Industry";

    protected override float Reach => 1.3f;

    private BuildingBase? _building;

    private static GameUtils Utils => Root.API.Utils;

    public override void ShowWindow()
    {
        if (Utils.CityFindBuildingByType<AcademyOfIndustryBuilding>(BuildingType.AcademyOfIndustry) is { } academy)
            WindowsManager.Instance.ShowByUID(AcademyOfIndustryWindow.Id, new AcademyOfIndustryContent(academy));
    }

    protected override void Listen(GameMessenger events, bool listens)
    {
        base.Listen(events, listens);
        if (listens)
            events.BuildingStateChanged += OnBuildingStateChanged;
        else
            events.BuildingStateChanged -= OnBuildingStateChanged;
    }

    // Only a factory or the academy that is finished can change what the sign offers.
    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.Building.Prop.Type is BuildingType.Factory or BuildingType.AcademyOfIndustry
            && args.NewState.Type == BuildingStateType.Completed)
        {
            OnChanged(city, args);
        }
    }

    protected override bool LooksAgainWhenShown => false;

    /// <summary>
    /// Factories still under construction count too: the academy improves the kind, not the building. A check that can't
    /// be made (no academy, a kind without costs) leaves the sign as it was.
    /// </summary>
    protected override void HasEnoghtMaterials()
    {
        var city = Root.UserProfile.City;
        _building ??= city.Buildings.FirstOrDefault(building => building.Prop.Name == AcademyName);
        if (_building is not AcademyOfIndustryBuilding academy || academy.State.Type != BuildingStateType.Completed)
            return;

        var academyProp = (AcademyOfIndustryBuildingProp)academy.Prop;
        var barn = city.Storages[StorageType.Barn];
        foreach (var factory in city.Buildings.Where(building => building.Prop.Type == BuildingType.Factory
            && !BuildingCatalogue.IsProcessingFactory(building.Prop)))
        {
            if (academyProp.GetBuildingLevelCost(factory.Prop) is null)
                return;

            if (Utils.GetBuildingUpgradeRequirements(academy, factory.Prop)
                .TrueForAll(need => barn.HasEnoughtProducts(need.Material, need.Count)))
            {
                Show(true);
                Attach(academy);
                return;
            }

            Show(false);
        }
    }
}
