namespace Hollowmere.Client.Ui.Requirements;

// The info button leads to where a product is made or bought. A product is tied to its makers by the names of their contracts.
partial class RequirementElement
{
    private static IEnumerable<BuildingBase> TownBuildings => GameRoot.Instance.UserProfile.City.Buildings;

    private static IEnumerable<BuildingBaseProp> BuildingKinds => GameRoot.Instance.DiveDictionary.Buildings.Values;

    public static bool IsAnimaDiveProduct(Product product) => AnimalFarmKindFor(product) is not null;

    public static List<DiveBuilding> GetFields() =>
        [.. TownBuildings.Where(building => building.Prop.Type == BuildingType.Dive).Cast<DiveBuilding>()];

    /// <summary>The first finished factory that makes the product.</summary>
    public static FactoryBuilding? GetFactory(Product product) =>
        Completed<FactoryBuilding>(BuildingType.Factory)
            .FirstOrDefault(factory => Makes(factory.Production.Prop.Contracts.Values, product));

    /// <summary>The first finished animal farm that makes the product.</summary>
    public static DiveBuilding? GetAnimalFactory(Product product) => Completed<DiveBuilding>(BuildingType.AnimalDive)
        .FirstOrDefault(farm => Makes(((ProductionBuildingBaseProp)farm.Prop).Production.Contracts.Values, product));

    /// <summary>Shows the info button, if the cell has one, and binds it to the way to the product.</summary>
    public void ProductInfo(Product product)
    {
        if (InfoButton is null)
            return;

        InfoButton.Node.SetActive(true);
        InfoButton.OnRetentionEnd.Clear();
        // Clearing the release also took the press motion's end, which would leave the button pressed in.
        InfoButton.Node.Get<ButtonScaleAnimation>()?.UpdateListening();
        if (WayTo(product) is { } way)
            InfoButton.OnRetentionEnd.Add(way);
    }

    private static Action? WayTo(Product product) => product.Type.Name switch
    {
        "Factory product" or "Animal product" when IsAnimaDiveProduct(product) => () => Follow(DoShowDive(product)),
        "Factory product" or "Feed" => () => Follow(DoShowFactory(product)),
        "Plants" => () => Follow(DoShowField()),
        "Gems" => () => Follow(DoShowTradeExchange()),
        "Building supply" or "Barn supply" => () => PopupManager.Instance.Show("AiportMaterialsInfoPopup"),
        _ => null,
    };

    private static IEnumerable<T> Completed<T>(BuildingType type) where T : BuildingBase =>
        TownBuildings.Where(building => building.Prop.Type == type && building.State.Type == BuildingStateType.Completed).OfType<T>();

    private static bool Makes(IEnumerable<ProductionContractProp> contracts, Product product) =>
        contracts.Any(contract => contract.Name == product.Name);

    public static BuildingBaseProp? FactoryKindFor(Product product) => BuildingKinds.OfType<FactoryBuildingProp>()
        .FirstOrDefault(kind => kind.Type == BuildingType.Factory && Makes(kind.Production.Contracts.Values, product));

    public static BuildingBaseProp? AnimalFarmKindFor(Product product) => BuildingKinds.OfType<ProductionBuildingBaseProp>()
        .FirstOrDefault(kind => kind.Type == BuildingType.AnimalDive && Makes(kind.Production.Contracts.Values.Take(1), product));
}
