/*
 * Plays one voyage through the dispatch window, from an empty slot to a ship at sea, and checks
 * when a buff's good is charged. The test drags the good onto a slot, cancels with Escape, opens
 * the window afresh and only then sails, comparing stock and arrival time with values read
 * beforehand. Static helpers take the buff, its material and the amount due from the shared
 * config.
 */
namespace Hollowmere.Playtests.Seafaring;

public sealed class DispatchTests
{
    private static PortShipBuff Sail => Towns.Config.PortShipBuffs.Values.First(buff => buff.Effects.OfType<AccelerateDeliveryPortShipEffect>().Any());

    private static Product SailCloth => Sail.Requirements.OfType<MaterialRequirement>().First().Material;

    private static Town Stocked => PortSteps.Harbour.With(town => town.Utils.AddProduct(SailCloth, 5));

    [Fact]
    public void A_good_on_a_slot_shortens_the_voyage_and_is_paid_only_when_the_ship_sails()
    {
        using var game = Playtest.Start(Stocked);
        var island = game.Config.PortIslands.Values.First();
        var port = game.EnterPort();
        game.TapIsland(port, island.Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip");
        var window = game.WaitFor<ShipDispatchWindow>(window => window.WindowState == WindowState.Opened);
        var stock = game.Stock(SailCloth.Name);
        Assert.Single(window.Slots);
        Assert.Equal(Color.White, window.TimerText.Color);

        var cloth = window.Tools.First(tool => tool.Product == game.Product(SailCloth.Name));
        game.Drag(cloth, onto: window.Slots[0]).Wait(0.3f);
        Assert.Equal(game.Product(SailCloth.Name), window.Slots[0].SlotProduct);
        Assert.Equal(1, cloth.UsedCount);
        Assert.NotEqual(Color.White, window.TimerText.Color);
        // The drag only marks one piece as used on the tool; the stock is untouched until the
        // sailing below.
        Assert.Equal(stock, game.Stock(SailCloth.Name));

        game.Press(Key.Escape).WaitUntilGone<ShipDispatchWindow>();
        Assert.Equal(0, cloth.UsedCount);
        game.Wait(0.5f).TapIsland(port, island.Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip");
        window = game.WaitFor<ShipDispatchWindow>(window => window.WindowState == WindowState.Opened);
        Assert.True(window.Slots[0].IsFree);
        // The window was closed and opened again, so the tool is looked up anew instead of reusing
        // the earlier one.
        cloth = window.Tools.First(tool => tool.Product == game.Product(SailCloth.Name));
        game.Drag(cloth, onto: window.Slots[0]).Wait(0.3f);

        // Read before the tap, because the arrival must equal this time plus the buffed voyage
        // time exactly.
        var start = game.Profile.Time;
        game.Tap("Sail").WaitUntilGone<ShipDispatchWindow>();
        var ship = Assert.IsType<TravelingPortShip>(game.Api.Utils.GetPortShip(game.Config.PortShips.Values.First()));
        Assert.Equal(game.Config.PortShipBuffs[Sail.Id], Assert.Single(ship.Buffs));
        Assert.Equal(start + game.Api.Utils.GetPortShipExpeditionTime(island, ship.Buffs), ship.EndTime);
        Assert.True(ship.EndTime - start < island.ExpeditionTime);
        Assert.Equal(stock - SailCloth.Count(Sail), game.Stock(SailCloth.Name));
    }
}

file static class BuffCounts
{
    /// <summary>
    /// Single throws unless the buff asks for this product in exactly one requirement.
    /// </summary>
    public static int Count(this Product product, PortShipBuff buff) =>
        buff.Requirements.OfType<MaterialRequirement>().Single(requirement => requirement.Material == product).Count;
}
