namespace Hollowmere.Playtests.Seafaring;

public sealed class NoFreeShipTests
{
    private static PortShipProp[] Ships => [.. Towns.Config.PortShips.Values];

    private static PortIslandProp Island => Towns.Config.PortIslands.Values.First();

    public static TheoryData<string, int, int> Fleets => new()
    {
        { "away, laden", 1, 2 },
        { "away, laden, laden", 2, 3 },
        { "away, away, away", 2, -1 },
    };

    /// <summary>The port's ships, each "away" at sea or "laden" in port with goods, in the order of the prototypes.</summary>
    private static Town Fleet(string fleet) => PortSteps.Harbour.With(town =>
    {
        foreach (var (ship, state) in Ships.Zip(fleet.Split(", ")))
        {
            town.Utils.SetPortShip(ship, new StayingPortShip { Prop = ship });
            if (state == "away")
                town.Actions.SendPortShip(ship, Island, [], useMoney: false);
            else
                town.Utils.SetPortShip(ship, new StayingPortShip { Prop = ship, CargoHold = [new MaterialReward(Island.ExpeditionRewards[0].Product, 2)] });
        }
    });

    /// <param name="right">1 buy, 2 hurry, 3 unload: the offer of the popup's right button, or its only one.</param>
    /// <param name="left">The left button's offer, or -1 for a popup with one button.</param>
    [Theory]
    [MemberData(nameof(Fleets))]
    public void The_island_offers_what_would_free_a_ship(string fleet, int right, int left)
    {
        using var game = Playtest.Start(Fleet(fleet));
        game.TapIsland(game.EnterPort(), Island.Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip").Wait(0.5f);

        string[] offers = ["", "Buy a ship", "Hurry a ship", "Unload a ship"];
        if (left < 0)
        {
            Assert.True(game.Shows(offers[right], game.WaitFor<ImagePopup>()));
            game.Tap(game.WaitFor<ImagePopup>().ActionButton).WaitFor<AccelerateShipWindow>(window => window.IsOpen);
            Assert.Equal(Ships[0].Id, game.WaitFor<AccelerateShipWindow>().View.Ship!.Prop.Id);
            return;
        }

        var popup = game.WaitFor<ChoosePopup>();
        Assert.True(game.Shows(offers[right], popup) && game.Shows(offers[left], popup));
        Assert.False(game.Shows(offers[6 - right - left], popup));
    }
}
