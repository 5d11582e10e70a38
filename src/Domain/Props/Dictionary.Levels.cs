namespace Garnock.Domain.Props;

// What each level opens and asks for. Generators draw from these sets, so their order is part of the rules.
public sealed partial class Dictionary
{
    private const int Unknown = -1;

    private static readonly IReadOnlyCollection<Product> NoProducts = [];
    private static readonly IReadOnlyList<BuildingBaseProp> NoBuildings = [];

    private int _maxLevel = Unknown;

    public int MaxLevel => _maxLevel != Unknown ? _maxLevel : _maxLevel = FindMaxLevel();

    /// <summary>The goods that the contracts of each level make.</summary>
    public IReadOnlyDictionary<int, IReadOnlyCollection<Product>> LevelAvailableProducts => field ??= IndexProducts(
        ProductionContracts,
        contract => contract.GetContractLevel(),
        contract => contract.Rewards.FindMany<MaterialReward>().Select(reward => reward.Product));

    /// <summary>The goods that finish the construction of each level's buildings.</summary>
    public IReadOnlyDictionary<int, IReadOnlyCollection<Product>> LevelRequiredProducts => field ??= IndexProducts(
        Buildings.Values,
        building => building.PreConstructionRequirements.GetRequiredLevel(),
        building => MaterialsOf(building.PostConstructionRequirements));

    /// <summary>The goods that the upgrade to each barn level needs, over all barns.</summary>
    public IReadOnlyDictionary<int, IReadOnlyCollection<Product>> BarnRequiredProducts => field ??= IndexProducts(
        Buildings.Values.OfType<BarnBuildingProp>().SelectMany(barn => barn.Levels.Values),
        level => level.Level,
        level => MaterialsOf(level.Requirements));

    public IReadOnlyDictionary<int, IReadOnlyCollection<Product>> ExpansionRequiredProducts => field ??= IndexProducts(
        CityExpansions.Values,
        expansion => expansion.Number,
        expansion => MaterialsOf(expansion.Requirements));

    public IReadOnlyDictionary<int, IReadOnlyList<BuildingBaseProp>> LevelAvailableBuildings =>
        field ??= IndexBy(Buildings.Values, building => building.PreConstructionRequirements.GetRequiredLevel());

    public IReadOnlyCollection<Product> GetProductsAvailableAtLevel(int level) =>
        LevelAvailableProducts.GetValueOrDefault(level, NoProducts);

    public IReadOnlyList<BuildingBaseProp> GetBuildingsAvailableAtLevel(int level) =>
        LevelAvailableBuildings.GetValueOrDefault(level, NoBuildings);

    /// <summary>Both bounds are included; a product of two levels comes twice.</summary>
    public IEnumerable<Product> GetProductsAvailableAtLevelRange(int from, int to) =>
        LevelRange(from, to).SelectMany(GetProductsAvailableAtLevel);

    /// <inheritdoc cref="GetProductsAvailableAtLevelRange"/>
    public IEnumerable<Product> GetProductsRequiredAtLevelRange(int minLevel, int maxLevel) =>
        LevelRange(minLevel, maxLevel).SelectMany(level => LevelRequiredProducts.GetValueOrDefault(level, NoProducts));

    private static Dictionary<int, IReadOnlyCollection<Product>> IndexProducts<T>(
        IEnumerable<T> sources, Func<T, int> keyOf, Func<T, IEnumerable<Product>> productsOf) =>
        sources.GroupBy(keyOf).ToDictionary(
            group => group.Key,
            IReadOnlyCollection<Product> (group) => new HashSet<Product>(group.SelectMany(productsOf)));

    private int FindMaxLevel() => Levels.Values.Select(level => level.Level).Append(0).Max();

    private IEnumerable<int> LevelRange(int from, int to)
    {
        var last = Math.Min(MaxLevel, to);
        for (var level = from; level <= last; level++)
            yield return level;
    }
}
