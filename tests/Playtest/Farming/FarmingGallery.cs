/*
 * Sets up the farming screens of the gallery, one method for each picture. The Gallery attribute
 * names the picture and the town or level to start from, and the method then plays the gestures
 * that bring up the screen. Attribute arguments must be constants, so a town is given by the name
 * of a property in this class. The methods assert nothing themselves.
 */
using Hollowmere.Playtests.Galleries;

namespace Hollowmere.Playtests.Farming;

internal static class FarmingGallery
{
    private static Town Idle => FarmTowns.Idle;

    private static Town Growing => FarmTowns.Growing;

    private static Town Ripe => FarmTowns.Ripe;

    /// <summary>
    /// Up to 18 barn products at 2 each, with 17 wheat and 6 corn for the silo picture.
    /// </summary>
    private static Town Stocked => FarmTowns.Idle.Holding(
        [.. Towns.Config.Products.Values.Where(product => product.StorageType == StorageType.Barn).Take(18)
            .Select(product => (product.Name, 2)), ("Wheat", 17), ("Corn", 6)]);

    private static Town Empty => FarmTowns.Idle.Holding();

    private static Town ThreeOrders => DroneTowns.ThreeOrders;

    [Gallery("DiveWindow", Town = nameof(Idle))]
    private static void Holding(Playtest game) =>
        game.Tap(game.Fields[0].Point).Press(game.Reach(game.WaitFor<ContractTool>(tool => tool.ToolName == "Corn")));

    /// <summary>
    /// The wait runs past the eleven idle seconds after which the planting hint's hand comes up.
    /// </summary>
    [Gallery("PlanterWindow", Town = nameof(Idle))]
    private static void Planter(Playtest game) => game.Tap(game.Fields[0].Point).Wait(12.5f);

    /// <summary>
    /// The clock moves on 50 seconds before the tap, so the window does not open on a crop that was
    /// sown just now.
    /// </summary>
    [Gallery("DiveWorkingWindow", Town = nameof(Growing))]
    private static void Working(Playtest game) => game.Skip(TimeSpan.FromSeconds(50)).Tap(game.Fields[0].Point);

    [Gallery("HarvestWindow", Town = nameof(Ripe))]
    private static void Harvester(Playtest game) => game.Tap(game.Fields[0].Point);

    [Gallery("Harvest-flight", Town = nameof(Ripe), Settle = 0.3f)]
    private static void Flight(Playtest game) => game.Sweep("Sickle", game.Fields);

    [Gallery("BarnStorage", Town = nameof(Stocked))]
    private static void Barn(Playtest game) => game.OpenStorage("Barn");

    [Gallery("BarnStorage-sale", Town = nameof(Stocked))]
    private static void Sale(Playtest game) => game.Tap("Egg", game.OpenStorage("Barn"));

    [Gallery("BarnStorage-silo", Town = nameof(Stocked))]
    private static void Silo(Playtest game) => game.Tap("Wheat", game.OpenStorage("Silos"));

    [Gallery("BarnStorage-empty", Town = nameof(Empty))]
    private static void EmptyBarn(Playtest game) => game.OpenStorage("Barn");

    [Gallery("MapDelivery", Level = 20)]
    private static void Orders(Playtest game) => game.OpenOrders();

    [Gallery("MapDelivery-dismissed", Town = nameof(ThreeOrders))]
    private static void Dismissed(Playtest game) => game.Tap("Dismiss", game.OpenOrders());

    [Gallery("Drone-pad", Town = nameof(ThreeOrders))]
    private static void Pad(Playtest game) => LookPast(game, "Copter", 2, 2, size: 3);

    /// <summary>
    /// LookPast runs first, then OpenOrders as an argument, then the tap, so the camera is in place
    /// before the orders cover the view.
    /// </summary>
    [Gallery("Drone-flight", Town = nameof(ThreeOrders), Settle = 2.4f)]
    private static void Delivery(Playtest game) => LookPast(game, "Copter", 3, -2, size: 6).Tap("Delivery_Send", game.OpenOrders());

    [Gallery("Barn-yard", Town = nameof(Empty))]
    private static void Yard(Playtest game) => LookPast(game, "Barn", 2, 2, size: 3);

    /// <summary>
    /// The offset is added to the building's point: 3 and -2 on a building at (10, 10) look at (13,
    /// 8).
    /// </summary>
    private static Playtest LookPast(Playtest game, string building, int cellsX, int cellsY, float size) =>
        game.LookAt(new Point(game.Building(building).Point.X + cellsX, game.Building(building).Point.Y + cellsY), size);
}
