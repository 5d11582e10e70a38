/*
 * Gives the simulated player's activities a common base: short ways to the game's state, tests of
 * what can be paid, and wrappers that carry out an action and report it. A subclass implements
 * `Play`, decides there with `CanPay`, `CanSpare` or `CanSupply`, and acts through `Do` or a
 * wrapper around it. The properties read through to the player at each use, so a decision sees the
 * effect of the actions before it. Activities also influence each other through the player, whose
 * savings lower `SpareCoins`.
 */
namespace Hollowmere.Simulation.Activities;

/// <summary>One side of the game, to which the player attends once in every round.</summary>
internal abstract class Activity(SimulatedPlayer player)
{
    /// <summary>The cash that is never spent on something that the town could do without.</summary>
    private const int CashCushion = 25;

    /// <summary>The coins kept back for seeds.</summary>
    private const int SeedMoney = 30;

    protected SimulatedPlayer Player => player;

    protected GameActions Actions => player.World.Game.Actions;

    protected GameUtils Utils => player.World.Game.Utils;

    protected Dictionary Config => player.World.Game.Dictionary;

    protected UserProfile Profile => player.Profile;

    protected City City => Profile.City;

    protected Plan Plan => player.Plan;

    protected int SpareCash => Profile.Cash - CashCushion;

    /// <summary>
    /// This turns negative when savings and seed money exceed the purse: 100 coins with 80 saved
    /// give 100 - 80 - 30 = -10. `CanSpare` still accepts a price of zero coins then.
    /// </summary>
    protected int SpareCoins => Profile.Coins - player.Savings - SeedMoney;

    public abstract void Play();

    /// <summary>
    /// A price without a coin part counts as 0, so free things need no case of their own.
    /// </summary>
    protected static int CoinsOf(IEnumerable<ProfileRequirementBase> price) => price.FindOne<CoinsRequirement>()?.Coins ?? 0;

    protected static int CashOf(IEnumerable<ProfileRequirementBase> price) => price.FindOne<CashRequirement>()?.Cash ?? 0;

    /// <summary>Sends an action's command if the rules have accepted the action, as the game does.</summary>
    protected bool Do(ActionResult result, CommandBase command)
    {
        // The action has already run, because its result is an argument. A refused one is not
        // reported, since the server should only hear of what happened in the local game.
        if (result.IsOk)
            player.Report(command);
        return result.IsOk;
    }

    protected bool HasDone<TCommand>() where TCommand : CommandBase => player.Deeds.ContainsKey(typeof(TCommand));

    protected int Stock(Product product) => Utils.GetProductsCount(product);

    /// <summary>
    /// A product without a reservation counts as 0 reserved. The result can be negative: 8 in stock
    /// with 10 reserved give -2.
    /// </summary>
    protected int Surplus(Product product) => Stock(product) - Plan.Reserved.GetValueOrDefault(product);

    protected bool CanPay(IEnumerable<ProfileRequirementBase> price) => price.All(Utils.ProfileRequirementSatisfied);

    /// <summary>Whether a price can be paid without touching the savings.</summary>
    protected bool CanSpare(IEnumerable<ProfileRequirementBase> price) => price.All(part => part switch
    {
        CoinsRequirement coins => coins.Coins == 0 || coins.Coins <= SpareCoins,
        CashRequirement cash => cash.Cash <= SpareCash,
        MaterialRequirement goods => goods.Count <= Surplus(goods.Material),
        _ => Utils.ProfileRequirementSatisfied(part),
    });

    /// <summary>Whether the town has the goods, or can make them from what it grows and what its ships fetch.</summary>
    protected bool CanSupply(MaterialRequirement goods) =>
        Stock(goods.Material) >= goods.Count ||
        (Plan.Recipes.TryGetValue(goods.Material, out var recipe)
            ? recipe.Requirements.OfType<MaterialRequirement>().All(CanSupply)
            : IslandWith(goods.Material) is not null);

    /// <summary>
    /// Only the first reward of an island is looked at. The result is null without a port or a
    /// matching island that is available, and `CanSupply` then takes goods without a recipe as out
    /// of reach.
    /// </summary>
    protected PortIslandProp? IslandWith(Product product) => City.Port?.Islands.Keys
        .FirstOrDefault(island => Utils.IsPortIslandAvailable(island) && island.ExpeditionRewards[0].Product == product);

    /// <summary>
    /// The result is a new list, so callers can act on the buildings while they loop over it.
    /// </summary>
    protected List<T> Completed<T>() where T : BuildingBase =>
        [.. City.Buildings.OfType<T>().Where(building => building.State.Type == BuildingStateType.Completed)];

    /// <summary>
    /// Factories take a contract without a box, so `box` only matters for other producers.
    /// </summary>
    protected bool Start(BuildingBase producer, ProductionContractProp recipe, int box = 0) => producer is FactoryBuilding
        ? Do(Actions.StartFactoryContract(producer.Point, recipe.Id, useMoney: false),
            new StartFactoryContractCommand { BuildingPoint = producer.Point, ContractId = recipe.Id })
        : Do(Actions.StartBuildingContract(producer.Point, box, recipe.Id, useMoney: false),
            new StartBuildingContractCommand { BuildingPoint = producer.Point, BoxIndex = box, ContractId = recipe.Id });

    /// <summary>
    /// For a factory, `box` is the place in its list of completed contracts; for others it is the
    /// production box.
    /// </summary>
    protected bool Collect(BuildingBase producer, int box = 0) => producer is FactoryBuilding
        ? Do(Actions.FinishFactoryContract(producer.Point, box),
            new FinishFactoryContractCommand { BuildingPoint = producer.Point, BoxIndex = box })
        : Do(Actions.FinishBuildingContract(producer.Point, box),
            new FinishBuildingContractCommand { BuildingPoint = producer.Point, BoxIndex = box });

    protected bool Deliver(CopterCustomerProp customer) =>
        Do(Actions.CompleteCopterOrder(customer, useMoney: false), new CompleteCopterOrderCommand { CustomerProp = customer });

    protected bool Sell(Product product, int count) =>
        Do(Actions.SellProducts(product, count), new SellProductsCommand { Product = product, Count = count });

    protected bool Build(BuildingBaseProp prop, Point point) =>
        Do(Actions.Build(prop, point, inverted: false, useMoney: false),
            new BuildCommand { V = 1, BuildingProp = prop, BuildingPoint = point });

    protected bool Finish(BuildingBase building) =>
        Do(Actions.FinishBuilding(building.Point, useMoney: false), new FinishBuildingCommand { BuildingPoint = building.Point });
}
