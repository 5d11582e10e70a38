namespace Hollowmere.Simulation.Activities;

/// <summary>Turns the open orders and quests into a <see cref="Plan"/>. It makes no move itself.</summary>
internal sealed class Planning(SimulatedPlayer player) : Activity(player)
{
    private const int DroneOrdersAtOnce = 6;

    private readonly Dictionary<Product, int> _leftOver = [];

    public override void Play()
    {
        Player.Plan = new Plan();
        _leftOver.Clear();
        Survey();

        foreach (var goods in Utils.GetAllNeededMaterials())
            Plan.Reserved[goods.Product] = goods.Count;
        foreach (var goods in OrderedGoods().OfType<MaterialRequirement>().Where(CanSupply))
            Provide(goods.Material, goods.Count);
        foreach (var (product, count) in GoodsToBeMade())
        {
            if (Plan.Recipes.TryGetValue(product, out var recipe) && count > Plan.UnderWay.GetValueOrDefault(product))
                AddBatch(recipe);
        }

        // Metal comes in a trickle, so what a quest waits for is put by even while the rest can't be made.
        foreach (var goods in QuestGoods().Where(goods => !CanSupply(goods)))
            Add(Plan.Reserved, goods.Material, goods.Count);
    }

    private void Survey()
    {
        var buildings = Completed<BuildingBase>();
        var standing = buildings.Select(building => building.Prop).ToHashSet();
        foreach (var (recipe, maker) in Config.Contract2Building)
        {
            if (standing.Contains(maker) && recipe.GetContractLevel() <= Profile.Level)
                Plan.Recipes[recipe.GetContractProduct()!] = recipe;
        }

        foreach (var output in buildings.SelectMany(RecipesUnderWay).Select(recipe => recipe.Rewards.FindOne<MaterialReward>()!))
            Add(Plan.UnderWay, output.Product, output.Count);
    }

    private static IEnumerable<ProductionContractProp> RecipesUnderWay(BuildingBase building) => building switch
    {
        DiveBuilding { Production: var boxes } =>
            Enumerable.Range(0, boxes.BoxesCount).Select(box => RecipeIn(boxes[box])).OfType<ProductionContractProp>(),
        FactoryBuilding { Production: var work } =>
            work.OrderContracts.Concat(work.CompletedContracts).Append(RecipeIn(work.Box)).OfType<ProductionContractProp>(),
        _ => [],
    };

    private static ProductionContractProp? RecipeIn(ProductionBoxBase box) => box switch
    {
        WorkingProductionBox working => working.ContractProp,
        CompletedProductionBox completed => completed.ContractProp,
        PausedProductionBox paused => paused.ContractProp,
        _ => null,
    };

    /// <summary>The most urgent first: aircraft, quests, the exchange, the drone, a ship's provisions.</summary>
    private IEnumerable<ProfileRequirementBase> OrderedGoods() =>
    [
        .. City.Trains.Values.OfType<StayingTrain>().SelectMany(train => train.Carriages).OfType<OrderCarriage>()
            .Select(carriage => carriage.Requirement),
        .. QuestGoods(),
        .. ((City.Plane as LoadingPlane)?.Cargos ?? []).SelectMany(hold => hold.Boxes).OfType<PlaneOrderCargoBox>()
            .Select(box => box.Requirement),
        .. City.Copter.Orders.Values.Where(order => order.State is IdleCopterOrderState).Take(DroneOrdersAtOnce)
            .SelectMany(order => order.MaterialRequirements),
        .. City.Port is null ? [] : Seafaring.ChestFinder(Config).Requirements,
    ];

    private IEnumerable<MaterialRequirement> QuestGoods() => Profile.CurrentQuests
        .SelectMany(quest => quest.Prop.Tasks.Values)
        .OfType<GiveMeSomethingQuestTaskProp>()
        .SelectMany(task => task.Requirements.OfType<MaterialRequirement>());

    /// <summary>What the counting tasks want made, however much of it is in stock.</summary>
    private IEnumerable<(Product Product, int Count)> GoodsToBeMade()
    {
        foreach (var task in Profile.CurrentQuests.SelectMany(quest => quest.Tasks).OfType<CounterQuestTask>())
        {
            var product = task.Prop switch
            {
                StartContractQuestTaskProp start => start.Product,
                FinishContractQuestTaskProp finish => finish.Product,
                StartAnyContractAtBuildingQuestTaskProp any =>
                    Plan.Recipes.Keys.FirstOrDefault(each => Config.GetProductInfo(each).Manufacturer == any.BuildingProp),
                _ => null,
            };
            if (product is not null)
                yield return (product, task.Need - task.Current);
        }

        foreach (var task in Profile.DailyQuest?.Tasks.OfType<CounterTask>() ?? [])
        {
            if (task.Trigger is FinishContractTaskTrigger trigger)
                yield return (trigger.Product, task.Need - task.Current);
        }
    }

    private void Provide(Product product, int count)
    {
        Add(Plan.Reserved, product, count);
        var left = _leftOver.GetValueOrDefault(product, Stock(product) + Plan.UnderWay.GetValueOrDefault(product)) - count;
        if (left < 0)
            Add(Plan.Missing, product, Math.Min(count, -left));

        while (left < 0 && Plan.Recipes.TryGetValue(product, out var recipe))
            left += AddBatch(recipe);
        _leftOver[product] = left;
    }

    /// <returns>How much the batch yields.</returns>
    private int AddBatch(ProductionContractProp recipe)
    {
        foreach (var input in recipe.Requirements.OfType<MaterialRequirement>())
            Provide(input.Material, input.Count);

        Plan.Batches.Add(recipe);
        return recipe.Rewards.FindOne<MaterialReward>()!.Count;
    }

    private static void Add(Dictionary<Product, int> counts, Product product, int count) =>
        counts[product] = counts.GetValueOrDefault(product) + count;
}
