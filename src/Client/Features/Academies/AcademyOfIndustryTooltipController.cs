namespace Hollowmere.Client.Features.Academies;

/// <summary>Shows over the academy while the barn holds all that the next step of some factory costs.</summary>
internal sealed class AcademyOfIndustryTooltipController : BuildingBadge
{
    private const string AcademyName = "Academy Of Industry";

    protected override float Reach => 1.3f;

    private static GameUtils Utils => Root.API.Utils;

    public override void ShowWindow()
    {
        if (Utils.CityFindBuildingByType<AcademyOfIndustryBuilding>(BuildingType.AcademyOfIndustry) is { } academy)
            WindowsManager.Instance.ShowByUID(AcademyOfIndustryWindow.Id, new AcademyOfIndustryContent(academy));
    }

    protected override bool StaysWhereItStood => false;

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

    /// <summary>Factories still under construction count too: the academy improves the kind, not the building.</summary>
    protected override BuildingBase? FindOffer()
    {
        var city = Root.UserProfile.City;
        if (city.Buildings.FirstOrDefault(building => building.Prop.Name == AcademyName) is not AcademyOfIndustryBuilding academy
            || academy.State.Type != BuildingStateType.Completed)
        {
            return null;
        }

        var academyProp = (AcademyOfIndustryBuildingProp)academy.Prop;
        var barn = city.Storages[StorageType.Barn];
        var factories = city.Buildings.Where(building => building.Prop.Type == BuildingType.Factory
            && !BuildingCatalogue.IsProcessingFactory(building.Prop)
            && academyProp.GetBuildingLevelCost(building.Prop) is not null);
        return factories.Any(factory => Utils.GetBuildingUpgradeRequirements(academy, factory.Prop)
            .TrueForAll(need => barn.HasEnoughtProducts(need.Material, need.Count)))
            ? academy
            : null;
    }
}
