/*
 * Keeps the academy's upgrade steps and prices the next one. The academy maps a prototype to its
 * reached step per characteristic, and both the level sum and the next step are read from that
 * map. The level sum then sets the budget and the random seed from which a list of goods is drawn
 * as the price. The value lookups read the same map, or the one for ships, and fall back to a
 * default when there is no academy or no step.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// The value reported when nothing has been bought, so callers needn't handle a missing academy
    /// or step themselves.
    /// </summary>
    private const int NoUpgradeValue = 1;

    /// <summary>Stands for the steps of a prototype that has never been upgraded.</summary>
    public static readonly IReadOnlyDictionary<BuildingUpgradeCharacteristic, UpgradeProp> DefaultBuildingUpgrades =
        new OrderedDictionary<BuildingUpgradeCharacteristic, UpgradeProp>();

    public bool IsBuildingUpgradeable(BuildingBaseProp buildingProp) => buildingProp.UpgradePlan.Characteristics.Count > 0;

    public bool BuildingCanBeUpgraded(BuildingBaseProp buildingProp) => CityGetCompletedBuildingsCount(buildingProp) > 0;

    /// <summary>The number of steps bought for the prototype, over all characteristics.</summary>
    public int GetBuildingUpgradeLevel(AcademyOfIndustryBuilding academy, BuildingBaseProp buildingProp) =>
        GetReachedUpgrades(academy, buildingProp).Values.Sum(step => step.Level);

    /// <returns>Null after the last step.</returns>
    /// <exception cref="InvalidOperationException">The prototype's plan doesn't list the characteristic.</exception>
    public UpgradeProp? GetBuildingNextUpgrade(
        AcademyOfIndustryBuilding academy, BuildingBaseProp buildingProp, BuildingUpgradeCharacteristic characteristic)
    {
        var steps = buildingProp.UpgradePlan.Characteristics[characteristic];
        // Steps are numbered from 1. With nothing reached the level is 0 and step 1 comes next;
        // with step 2 reached, step 3 is looked up.
        var level = GetReachedUpgrades(academy, buildingProp).TryGetValue(characteristic, out var reached) ? reached.Level : 0;
        return steps.TryGetValue(level + 1, out var next) ? next : null;
    }

    public void SetBuildingUpgradeCharacteristicLevel(
        AcademyOfIndustryBuilding academy, BuildingBaseProp buildingProp, BuildingUpgradeCharacteristic characteristic, int level)
    {
        // Looked up before the academy is touched, so a level missing from the plan throws without
        // leaving an empty entry behind. The new step replaces the old one, which is why summing
        // the levels counts the steps bought.
        var step = buildingProp.UpgradePlan.Characteristics[characteristic][level];
        academy.BuildingUpgrades.GetOrCreate(buildingProp)[characteristic] = step;
    }

    /// <summary>The goods that the prototype's next step costs, whichever characteristic it raises.</summary>
    public List<MaterialRequirement> GetBuildingUpgradeRequirements(
        AcademyOfIndustryBuilding academy, BuildingBaseProp buildingProp)
    {
        var academyProp = (AcademyOfIndustryBuildingProp)academy.Prop;
        var levelCost = academyProp.GetBuildingLevelCost(buildingProp)
            ?? throw new KeyNotFoundException($"The academy has no level cost for '{buildingProp.Name}'.");
        // With an initial cost of 100, an increment of 50 and levels 2 and 3 reached in two
        // characteristics, the level is 5 and the budget 350.
        var level = GetBuildingUpgradeLevel(academy, buildingProp);

        // Seeded by the level alone, so that the price can be shown beforehand and is the same for every player.
        return GenerateUpgradeCost(academyProp.ProductCosts, levelCost.Initial + level * levelCost.Increment, CreateRandom(level));
    }

    /// <summary>Draws goods until one is too dear, then fills up from the dearest down. They are worth at most the cost.</summary>
    public List<MaterialRequirement> GenerateUpgradeCost(
        IEnumerable<AcademyOfIndustryProductCost> availableProducts, int cost, IRandom random)
    {
        var goods = availableProducts.OrderBy(good => good.Cost).ToList();
        // The list is sorted, so testing the cheapest good covers the rest. A cost of zero or less
        // would keep the filling loop below from ending.
        if (goods is [{ Cost: <= 0 } free, ..])
            throw new ArgumentException($"The academy's cost of '{free.Product.Name}' must be positive.");

        var counts = new Counter<Product>();
        // With goods at 5 and 7 and a budget of 18, drawing 7, 5 and 7 takes the first two and
        // stops at the third, as 6 is left. The filling pass then adds another 5, and the last 1
        // stays unspent. A budget of zero or less draws nothing and gives an empty list.
        while (cost > 0 && goods.GetRandomItem(random) is var drawn && drawn.Cost <= cost)
            Take(drawn);

        foreach (var good in Enumerable.Reverse(goods))
        {
            while (good.Cost <= cost)
                Take(good);
        }

        return [.. counts.Select(entry => new MaterialRequirement(entry.Key, entry.Value))];

        void Take(AcademyOfIndustryProductCost good)
        {
            // Repeated goods add up under one product, so the result has one requirement per
            // product. The budget lowered here is the same variable that both loops test.
            counts.Add(good.Product, 1);
            cost -= good.Cost;
        }
    }

    public double GetBuildingUpgradeValue(BuildingBaseProp buildingProp, BuildingUpgradeCharacteristic characteristic) =>
        FindAcademy() is { } academy
            ? GetUpgradeValue(academy.BuildingUpgrades, buildingProp, characteristic, NoUpgradeValue)
            : NoUpgradeValue;

    /// <summary>
    /// A ship has a single step instead of one per characteristic. The cast drops any fraction, so
    /// 2.5 becomes 2.
    /// </summary>
    public int GetShipUpgradeValue(PortShipProp shipProp) =>
        FindAcademy() is { } academy && academy.ShipUpgrades.TryGetValue(shipProp, out var step)
            ? (int)step.Value
            : NoUpgradeValue;

    public double GetUpgradeValue<TTarget, TCharacteristic>(
        IReadOnlyDictionary<TTarget, OrderedDictionary<TCharacteristic, UpgradeProp>> upgrades,
        TTarget target,
        TCharacteristic characteristic,
        int defaultUpgradeValue)
        where TCharacteristic : notnull =>
        upgrades.TryGetValue(target, out var steps) && steps.TryGetValue(characteristic, out var step)
            ? step.Value
            : defaultUpgradeValue;

    internal AcademyOfIndustryBuilding? FindAcademy() =>
        CityFindBuildingByType<AcademyOfIndustryBuilding>(BuildingType.AcademyOfIndustry);

    /// <summary>
    /// Reading doesn't add an entry for the prototype. The shared empty map is returned for reading
    /// only; writing goes through GetOrCreate.
    /// </summary>
    private static IReadOnlyDictionary<BuildingUpgradeCharacteristic, UpgradeProp> GetReachedUpgrades(
        AcademyOfIndustryBuilding academy, BuildingBaseProp buildingProp) =>
        academy.BuildingUpgrades.TryGetValue(buildingProp, out var steps) ? steps : DefaultBuildingUpgrades;
}
