/*
 * Calls the main scene's actions on towns prepared for them and checks results, stock, levels and
 * sounds. Wealthy is the base town, WithBuildings adds finished buildings to it, and some tests
 * add more through With, whose callback edits the town before the game starts. The argument lists
 * given to AssertOk are scripts: C# evaluates them from left to right, so each action finds the
 * state that the one before it left, and their order matters.
 */
namespace Hollowmere.Playtests.App;

/// <summary>The main scene's actions. The driver sees to it that the server accepts each command and ends with the same town.</summary>
public sealed class PlayerActionTests
{
    /// <summary>
    /// Level and money are set high so that the actions aren't refused for want of them. ~0 sets
    /// every bit of the tutorial step.
    /// </summary>
    private static readonly Town Wealthy = Towns.New.With(town =>
    {
        town.Profile.Level = 30;
        town.Profile.TutorialStep = ~0;
        (town.Profile.Coins, town.Profile.Cash) = (1_000_000, 100_000);
        // These are stocks for the digging test, which strikes with a tool up to forty times and
        // sells a museum collection.
        foreach (var product in Towns.Config.Products.Values.Where(product => product.StorageType is StorageType.Mine or StorageType.Museum))
            town.Utils.AddProduct(product, 50);
    });

    [Fact]
    public void A_refused_action_sends_nothing()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).Rest();

        Assert.False(game.Scene.BuyCoins(int.MaxValue / 2, "test").IsOk);
        game.Scene.SellProducts(game.Product("Wheat"), 100_000);

        // Asked before any further step, while a command just sent would still be on its way. The
        // Rest at the start makes sure that nothing older is waiting.
        Assert.True(game.Root.serverAPI.IsAtRest);
        Assert.False(game.Heard("ui_sell"));
    }

    [Fact]
    public void Farms_and_factories_work_alike_on_both_sides()
    {
        using var game = Playtest.Start(WithBuildings("Bakery", "Chicken Coop"));
        var (scene, bakery, coop) = (game.Scene, game.Buildings("Bakery")[0], game.Buildings("Chicken Coop")[0]);
        var (bread, eggs) = (game.Stock("Bread"), game.Stock("Egg"));

        // The boxes are bought first. The coop's contract then goes into box 1, and the bakery
        // gets a second contract once the first has been hurried.
        AssertOk(
            scene.BuyFactoryBox(bakery, true),
            scene.StartFactoryContract(bakery, Contract("Bread"), true),
            scene.AccelerateFactoryProduction(bakery),
            scene.StartFactoryContract(bakery, Contract("Bread"), true),
            scene.BuyProductionBuildingBox(coop, true),
            scene.StartBuildingContract(coop, Contract("Egg"), 1, true),
            scene.AccelerateBuildingProduction(coop, 1));
        // The second bread contract isn't hurried, so it needs this time before it can be
        // finished.
        game.Skip(TimeSpan.FromHours(1));
        AssertOk(scene.FinishFactoryContract(bakery, 0), scene.FinishBuildingContract(coop, 1));

        // Two bread contracts were started and one for eggs, hence two and one, although the
        // bakery is finished with a single call.
        Assert.Equal((bread + 2, eggs + 1), (game.Stock("Bread"), game.Stock("Egg")));
    }

    [Fact]
    public void Trade_and_upgrades_work_alike_on_both_sides()
    {
        using var game = Playtest.Start(WithBuildings("Laboratory"));
        var (scene, barn) = (game.Scene, (BarnBuilding)game.Buildings("Barn")[0]);
        var level = barn.Level;

        AssertOk(
            scene.BuyCoins(100, "test"),
            scene.BuyProducts(game.Product("Wheat"), 2),
            scene.BuyKit(game.Config.Kits.Values.First()),
            scene.ActivateSchema(1, true),
            scene.BuyTrain(game.Config.Trains.Keys.First(), true));
        // The results of these two calls aren't checked directly; the barn's new level and the
        // sale's sound stand as proof.
        scene.UpgradeBarn(barn.Point, [], CurrencySpentCategory.BuyCoins, "test", true);
        scene.SellProducts(game.Product("Wheat"), 1);

        Assert.Equal(level + 1, barn.Level);
        Assert.True(game.Step().Heard("ui_sell"));
    }

    [Fact]
    public void Hurried_work_and_an_achievement_count_on_both_sides()
    {
        using var game = Playtest.Start(Wealthy.With(town =>
        {
            var site = town.Profile.City.Buildings.First(building => building.Prop.Name == "Cottage");
            // The cottage becomes a building site with ten minutes to go, so that there is
            // something left to hurry.
            site.State = new ConstructionBuildingState { EndTime = town.Profile.Time + 600 };
            // The check does the work too: it tries one plot after another and stops at the first
            // whose cleaning starts. Only one may start, because Single looks for it below. ToList
            // keeps the loop apart from changes to the collection.
            Assert.Contains(town.Profile.City.Expansions.ToList(), plot => town.Actions.StartExpansionCleaning(plot.Point, true).IsOk);
            town.Utils.AchievementInvokeCoinsEarned(1_000_000);
        }));
        // The search claims the reward as it tests, and First stops at the first success, so no
        // second reward is taken. The scene is told of that one afterwards.
        var earned = Enum.GetValues<AchievementType>().First(type => game.Api.Actions.GetAchievementReward(type).IsOk);

        game.Scene.UpdateRewardForAchivement(earned);

        AssertOk(
            game.Scene.AccelerateBuilding(game.City.Buildings.Single(building => building.State is ConstructionBuildingState)),
            game.Scene.AccelerateExpansion(game.City.Expansions.Single(plot => plot.State is CleaningExpansionObjectState)));
    }

    [Fact]
    public void An_aircraft_makes_its_trip_on_both_sides()
    {
        using var game = Playtest.Start(Wealthy.With(town =>
        {
            var prop = town.Dictionary.Trains.Values.First();
            town.Actions.BuyTrain(prop, true);
            // The order of the setup is fixed: orders must exist before one can be chosen, and
            // activating the train with it gives the carriages whose needs are then put in stock.
            town.Utils.UpdateTrainOrders(MessengerMode.Notify);
            town.Actions.ActivateTrain(prop, town.Profile.TrainOrders.Orders.Keys.First());
            foreach (var carriage in ((StayingTrain)town.Profile.City.Trains[prop]).Carriages.OfType<OrderCarriage>())
                town.Utils.AddProduct(carriage.Requirement.Material, carriage.Requirement.Count);
        }));
        var train = game.Config.Trains.Values.First();

        // Counted before loading, because the cast holds only while the train is staying, and
        // loading can change its state.
        var carriages = ((StayingTrain)game.City.Trains[train]).Carriages.Count;
        for (var carriage = 0; carriage < carriages; carriage++)
            game.Scene.LoadTrainCarriage(train, carriage);

        AssertOk(game.Scene.AccelerateTrain(train), game.Scene.DeTrainCarriage(train, 1));
    }

    [Fact]
    public void Digging_and_the_museum_work_alike_on_both_sides()
    {
        var (gem, chest) = (new Point(1, 0), new Point(2, 0));
        var mine = Towns.Config.Buildings.Values.First(prop => prop.Type == BuildingType.Mine);
        using var game = Playtest.Start(WithBuildings(mine.Name, "Museum").With(town =>
        {
            // MineGame is there because WithBuildings has already finished the mine; its edits
            // come before this one.
            var (grid, chestProp) = (town.Profile.MineGame!.Grid, Towns.Config.CashChests.Values.First());
            grid[gem]!.Treasure = new MineRewardTreasure { Rewards = [new CoinsReward(5)] };
            grid[chest]!.Treasure = new MineCashChestTreasure { CashChest = new CashChest { Prop = chestProp } };
        }));
        var scene = game.Scene;

        // Ten rounds over the four cells are meant to be more than enough. The strokes' results
        // aren't checked; what counts is that both treasures can be picked afterwards.
        for (var stroke = 0; stroke < 10; stroke++)
        {
            foreach (var point in new[] { gem, chest, new Point(0, 1), new Point(1, 1) })
                scene.ApplyTool(game.Config.MineTools.Values.First(), point);
        }

        AssertOk(scene.PickTreasure(gem), scene.PickCashChest(chest, true), scene.SellCollection(game.Config.MuseumCollections.Values.First()));
    }

    /// <summary>
    /// The result's own text becomes the message, so that a failure says which refusal it was.
    /// </summary>
    private static void AssertOk(params ActionResult[] results) => Assert.All(results, result => Assert.True(result.IsOk, $"{result}"));

    private static ProductionContractProp Contract(string name) => Towns.Config.ProductionContracts.First(contract => contract.Name == name);

    /// <summary>They stand in a row, out in the woods.</summary>
    private static Town WithBuildings(params string[] names) => Wealthy.With(town =>
    {
        foreach (var (index, name) in names.Index())
        {
            // A building that the town already has is used where it stands and not built twice.
            var building = town.Profile.City.Buildings.FirstOrDefault(standing => standing.Prop.Name == name);
            if (building is null)
            {
                building = town.Utils.CreateBuilding(Towns.Config.Buildings.Values.First(prop => prop.Name == name));
                // Places are five cells apart: the first name goes to x = 1, the second to x = 6.
                // The point is set before the building joins the town.
                building.Point = new Point(1 + 5 * index, 1);
                town.Utils.AddBuilding(building);
            }

            // The tests put the buildings to work at once, so one that stands unfinished is
            // completed here.
            if (building.State is not CompletedBuildingState)
                town.Utils.CompleteBuilding(building, MessengerMode.Notify);
        }
    });
}
