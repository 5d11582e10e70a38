namespace Hollowmere.Simulation.Activities;

/// <summary>Spends gems in the laboratory and metals in the academy.</summary>
internal sealed class Research(SimulatedPlayer player) : Activity(player)
{
    private const BuildingUpgradeCharacteristic Speed = BuildingUpgradeCharacteristic.Time;

    public override void Play()
    {
        foreach (var laboratory in Completed<LaboratoryBuilding>())
            RunSchemes((LaboratoryBuildingProp)laboratory.Prop);
        foreach (var academy in Completed<AcademyOfIndustryBuilding>())
            UpgradeFactories(academy);
    }

    private void RunSchemes(LaboratoryBuildingProp laboratory)
    {
        foreach (var (index, _) in laboratory.Schemas.Index().Where(scheme => CanPay(scheme.Item.Requirements)))
        {
            Do(Actions.ActivateLaboratorySchema(index, useMoney: false),
                new ActivateLaboratorySchemaCommand { SchemaIndex = index });
        }
    }

    private void UpgradeFactories(AcademyOfIndustryBuilding academy)
    {
        var factory = Completed<FactoryBuilding>()
            .Select(building => building.Prop)
            .Where(prop => prop.UpgradePlan.Characteristics.ContainsKey(Speed))
            .OrderBy(prop => Utils.GetBuildingUpgradeLevel(academy, prop))
            .FirstOrDefault(prop => CanSpare(Utils.GetBuildingUpgradeRequirements(academy, prop)));
        if (factory is null)
            return;

        Do(Actions.UpgradeBuliding(factory, Speed, useMoney: false),
            new UpgradeBuildingCommand { BuildingProp = factory, Characteristic = Speed });
    }
}
