namespace Hollowmere.Simulation.Activities;

/// <summary>Starts the planned batches, and has whatever is still idle make a little of everything for later.</summary>
internal sealed class Producing(SimulatedPlayer player) : Activity(player)
{
    private const double FullEnough = 0.85;
    private const int QuickCropSeconds = 180;

    public override void Play()
    {
        var producers = Completed<BuildingBase>().ToLookup(building => building.Prop);
        foreach (var recipe in Plan.Batches.OrderBy(IsQuickCrop))
            TryStart(recipe, producers);

        var spares = Plan.Recipes.Where(each => Outlook(each.Key) < SpareStockOf(each.Key)).OrderBy(each => Outlook(each.Key));
        foreach (var (product, recipe) in spares.ToList())
        {
            var storage = City.Storages[product.StorageType];
            var hasRoom = storage.Fullness < FullEnough * storage.Capacity;
            while (hasRoom && Outlook(product) < SpareStockOf(product) && HasSpareInputs(recipe))
            {
                if (!TryStart(recipe, producers))
                    break;
            }
        }
    }

    /// <summary>Quick crops are grown while the player watches, and slow ones are sown on leaving.</summary>
    private bool WouldBlockAField(ProductionContractProp recipe) =>
        Player.SecondsLeft > 0 && IsCrop(recipe) && recipe.Time > Player.SecondsLeft;

    private bool IsQuickCrop(ProductionContractProp recipe) => IsCrop(recipe) && recipe.Time < QuickCropSeconds;

    private bool IsCrop(ProductionContractProp recipe) => Config.GetProductionContractBuildingProp(recipe) is DiveBuildingProp;

    private int SpareStockOf(Product product) => product.Type.Name switch
    {
        "Plants" => City.Storages[product.StorageType].Capacity / 14 + 4,
        "Animal product" or "Feed" => 6,
        "Metal" => 5,
        _ => 2,
    };

    private int Outlook(Product product) => Surplus(product) + Plan.UnderWay.GetValueOrDefault(product);

    private bool HasSpareInputs(ProductionContractProp recipe) => CanSpare(recipe.Requirements.OfType<MaterialRequirement>());

    private bool TryStart(ProductionContractProp recipe, ILookup<BuildingBaseProp, BuildingBase> producers)
    {
        if (!CanPay(recipe.Requirements) || WouldBlockAField(recipe))
            return false;

        foreach (var producer in producers[Config.GetProductionContractBuildingProp(recipe)])
        {
            if (FreeBox(producer) is not { } box || !Start(producer, recipe, box))
                continue;

            var output = recipe.Rewards.FindOne<MaterialReward>()!;
            Plan.UnderWay[output.Product] = Plan.UnderWay.GetValueOrDefault(output.Product) + output.Count;
            return true;
        }

        return false;
    }

    private int? FreeBox(BuildingBase producer)
    {
        if (producer is FactoryBuilding factory)
            return Utils.FactoryProductionHasEmptyOrderBox(factory.Production) ? 0 : null;

        var boxes = ((DiveBuilding)producer).Production;
        for (var box = 0; box < boxes.BoxesCount; box++)
        {
            if (boxes[box] is IdleProductionBox)
                return box;
        }

        return null;
    }
}
