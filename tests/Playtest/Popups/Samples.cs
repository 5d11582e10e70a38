/*
 * Makes sample content for the gallery and the tests. Most members only build and return an
 * object, but ShowTools changes the toolbar that the whole UI shares and moves the game on by two
 * steps. Need and ShowTools read the running game, so a playtest must be started first.
 */
namespace Hollowmere.Playtests.Popups;

internal static class Samples
{
    public static string Field => Towns.Config.Buildings.Values.First(prop => prop.Type == BuildingType.Dive).Name;

    /// <summary>
    /// Gathers the population needs of all expansions and takes the greatest. MaxBy gives null for
    /// an empty sequence of objects, so the config must have at least one.
    /// </summary>
    public static PopulationRequirement LargestPopulation => Towns.Config.CityExpansions.Values
        .SelectMany(expansion => expansion.Requirements.OfType<PopulationRequirement>()).MaxBy(need => need.Population)!;

    /// <summary>
    /// First throws if no product has exactly this name.
    /// </summary>
    public static MaterialRequirement Need(string product, int count) =>
        new(GameRoot.Instance.DiveDictionary.Products.Values.First(each => each.Name == product), count);

    // The port's question when no ship is free, and the friends' question for a code: the texts that players meet.
    public static ChoosePopupContent Choice() => new()
    {
        Title = PortKit.Key("no_free_ships").GetLocalizedString(),
        LeftChoice = PortKit.Key("choice_accelerate").GetLocalizedString(),
        RightChoice = PortKit.Key("choice_buy").GetLocalizedString(),
    };

    public static InputFieldPopupContent Input() => new()
    {
        Title = FriendsWindow.Key("code_title").GetLocalizedString(),
        ApplyButton = MapKit.Key("add_friend").GetLocalizedString(),
        CancelButton = MapKit.Key("cancel").GetLocalizedString(),
    };

    public static TradeExchangeContent FullPlane()
    {
        var content = ObjectPoolManager.Instance.Pop<TradeExchangeContent>();
        // The rewards grow with the number of the hold: hold 1 has 150 coins and 1 cash, hold 3
        // has 450 coins and 3 cash.
        var holds = Enumerable.Range(1, 3)
            .ToDictionary(hold => hold, RewardBase[] (hold) => [new CoinsReward(150 * hold), new CashReward(hold)]);
        content.SetAsReady(holds, [new MaterialReward(Towns.Product("Bread"), 2)]);
        return content;
    }

    public static MoviePopupContent Movie(string title) =>
        new() { Title = title, CharacterEnable = true, ContentPrefab = Kit.Icon("Icons/Sickle", 240).Named("Scene of the movie").Node };

    public static HelperPopupContent Help() => new()
    {
        Category = "Farming",
        SourceId = "hintIcon",
        Content = HelperContent.Create(Page("PopulationFail", "Buildings/Bakery"), Page("PopulationLimit", "Icons/Community")),
    };

    /// <summary>Fills the shared bar with all the contracts of a building, as its window would.</summary>
    public static Toolbar ShowTools(Playtest game, string building)
    {
        var bar = UIRoot.Instance.Toolbar;
        // Select is lazy, so the tools are made only as SetTools walks the list. They keep the
        // config's order, which the callers' indexes depend on.
        bar.SetTools(game.Config.ProductionContracts.Where(contract => MakerOf(contract).Name == building).Select(ToolFor));
        bar.Show();
        // The bar gets two steps before it is returned, so that callers can ask for the pixels of
        // its tools at once.
        game.Step(2);
        return bar;

        BuildingBaseProp MakerOf(ProductionContractProp contract) => game.Config.Contract2Building[contract];

        Tool ToolFor(ProductionContractProp contract)
        {
            var tool = ToolsManager.GetContractTool(MakerOf(contract).Id, contract.Id)!;
            tool.ContractProp = contract;
            return tool;
        }
    }

    /// <summary>
    /// Both texts come from one stem: PopulationFail leads to the keys PopulationFail_Title and
    /// PopulationFail_Desc.
    /// </summary>
    private static HelpPage Page(string texts, string picture) =>
        new(new(LangSection.Popups, $"{texts}_Title"), new(LangSection.Popups, $"{texts}_Desc"), picture);
}
