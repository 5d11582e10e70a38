/*
 * Builds a town whose copter board holds three known orders, and gives playtests the steps to open
 * that board and read an order back by position.
 */
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Farming;

internal static class DroneTowns
{
    /// <summary>Three orders: the first wants 5 wheat and the second 3 corn and 2 bread, all in store; the third lacks its milk.</summary>
    public static Town ThreeOrders => FirstTown.Rich.Holding(("Wheat", 5), ("Corn", 4), ("Bread", 2), ("Milk", 1)).WithThreeOrders();

    public static Town WithThreeOrders(this Town start) => start.With(town =>
    {
        var copter = town.Profile.City.Copter;
        // Must come before the Order calls, which look customers up by index; with fewer than
        // three configured, the third call would throw.
        copter.Customers = [.. Towns.Config.CopterCustomers.Values.Take(3)];
        copter.Orders.Clear();
        Order(copter, 0, ("Wheat", 5));
        Order(copter, 1, ("Corn", 3), ("Bread", 2));
        Order(copter, 2, ("Milk", 4));
    });

    /// <summary>
    /// Position matches the index given to Order, because the board is cleared and then filled from
    /// 0 to 2.
    /// </summary>
    public static CopterOrder Order(this Playtest game, int index) => game.City.Copter.Orders.GetAt(index).Value;

    public static MapDeliveryWindow OpenOrders(this Playtest game) => game.Tap("Orders").Wait(1.2f).WaitFor<MapDeliveryWindow>();

    /// <summary>
    /// Keyed by customer id, so a second order for the same customer replaces the first.
    /// </summary>
    private static void Order(Copter copter, int index, params (string Product, int Count)[] goods) =>
        copter.Orders[copter.Customers[index].Id] = new CopterOrder
        {
            Customer = copter.Customers[index],
            MaterialRequirements = [.. goods.Select(each => new MaterialRequirement(Towns.Product(each.Product), each.Count))],
            Rewards = [new CoinsReward(40), new XpReward(7)],
        };
}
