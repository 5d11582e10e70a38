namespace Hollowmere.Playtests.Seafaring;

public sealed class BuffSlotTests
{
    private static PortShipBuff[] Buffs => [.. Towns.Config.PortShipBuffs.Values];

    /// <summary>A first ship upgraded to two slots, and a few of every good that a buff stands for.</summary>
    private static Town TwoSlots => PortSteps.Harbour.With(town =>
    {
        foreach (var buff in Buffs)
            town.Utils.AddProduct(buff.Requirements.OfType<MaterialRequirement>().First().Material, 5);
        var academy = town.Profile.City.Buildings.OfType<AcademyOfIndustryBuilding>().Single();
        academy.ShipUpgrades[Towns.Config.PortShips.Values.First()] = Towns.Config.PortShipUpgrades.Values.First(step => step.Value == 2);
    });

    [Fact]
    public void A_good_lies_in_one_slot_at_a_time_and_leaves_it_when_dragged_away()
    {
        using var game = Playtest.Start(TwoSlots);
        game.TapIsland(game.EnterPort(), Towns.Config.PortIslands.Values.First().Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip");
        var window = game.WaitFor<ShipDispatchWindow>(window => window.WindowState == WindowState.Opened);
        var (first, second) = (window.Slots[0], window.Slots[1]);
        var (nets, lunch) = (Tool(window, Buffs[0]), Tool(window, Buffs[1]));

        game.Drag(nets, onto: first).Wait(0.3f);
        game.Drag(nets, onto: second).Wait(0.3f);
        Assert.Equal((nets.Product, true), (first.SlotProduct, second.IsFree));

        // A good dropped on a full slot takes its place and frees the tool of the one it pushed out.
        game.Drag(lunch, onto: first).Wait(0.3f);
        Assert.Equal((lunch.Product, 0, 1), (first.SlotProduct, nets.UsedCount, lunch.UsedCount));

        // Let go on the window, outside every slot, a good goes nowhere.
        game.Drag(nets, Playtest.PixelOf(window.TimerText)).Wait(0.3f);
        Assert.Equal((0, true), (nets.UsedCount, second.IsFree));

        var slot = Playtest.PixelOf(first);
        game.Drag(slot, slot + new Vector2(12, 0), slot + new Vector2(18, 6)).Wait(0.3f);
        Assert.Equal(lunch.Product, first.SlotProduct);
        Assert.Equal(first.Node, first.Icon.Node.Parent);

        game.Drag(slot, slot + new Vector2(0, 150), slot + new Vector2(0, 300)).Wait(0.3f);
        Assert.Equal((true, 0), (first.IsFree, lunch.UsedCount));
        Assert.Equal(first.Node, first.Icon.Node.Parent);
        Assert.Empty(window.GetSelectedBuffs());
    }

    private static ProductTool Tool(ShipDispatchWindow window, PortShipBuff buff) =>
        window.Tools.First(tool => tool.Product?.Id == buff.Requirements.OfType<MaterialRequirement>().First().Material.Id);
}
