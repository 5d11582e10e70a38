/*
 * Checks the ships window against fleets written as words, such as "empty, away, chest". Fleet
 * turns the words into the ships of a Harbour town, one word to a ship in config order, and the
 * tests then open the window and read its cards, free count and texts.
 */
namespace Hollowmere.Playtests.Seafaring;

public sealed class ShipsWindowTests
{
    private static PortShipProp[] Ships => [.. Towns.Config.PortShips.Values];

    private static PortIslandProp Island => Towns.Config.PortIslands.Values.First();

    /// <summary>
    /// Each ship, in the order of the prototypes: "unbought", "empty" in port, "emptied" (every hold unloaded, the chest
    /// opened), "laden" with goods, "chest" with only an unopened chest, or "away" at sea.
    /// </summary>
    public static TheoryData<string, int[], int> Fleets => new()
    {
        { "empty, away, chest", [2, 3], 1 },
        { "emptied, laden, unbought", [2, 3], 1 },
        { "laden, empty, away", [1, 3], 1 },
        { "empty, emptied, unbought", [3], 2 },
    };

    [Theory]
    [MemberData(nameof(Fleets))]
    public void The_ships_window_lists_what_is_to_buy_away_or_waiting_to_be_unloaded(string fleet, int[] cards, int free)
    {
        using var game = Playtest.Start(Fleet(fleet));
        game.EnterPort();

        game.Tap("Ships");
        var window = game.WaitFor<ShipsWindow>(window => window.IsOpen);

        // Ships that lie empty in port get no card and are counted as free instead: for "empty,
        // away, chest" ship 1 is the free one, and cards 2 and 3 are shown. An unloaded ship with
        // its chest opened counts as empty.
        Assert.Equal(cards, window.Cards.Select(card => card.Id));
        Assert.Equal($"Ships free in port: {free}", window.FreeShipsLine);
        // Comparing two truths checks both ways: a card for sale shows a ship's picture, and the
        // others must not.
        Assert.All(window.Cards, card => Assert.Equal(
            card.State == ShipItemState.BuyItem,
            Playtest.All<Image>(card).Any(image => image.Node.ActiveInScene && image.Sprite?.Name.Contains("Port/Ship") == true)));
        foreach (var card in window.Cards.Where(card => card.State == ShipItemState.Traveling))
        {
            var price = game.Api.Utils.GetPortShipAccelerationPrice((TravelingPortShip)game.Api.Utils.GetPortShip(game.Config.PortShips[card.Id])!);
            Assert.Contains($"{price}", game.VisibleTexts(card));
        }
    }

    [Fact]
    public void Each_ship_for_sale_says_what_it_adds_to_the_fleet()
    {
        using var game = Playtest.Start(Fleet("unbought, unbought, unbought"));
        game.EnterPort();

        var window = game.Tap("Ships").WaitFor<ShipsWindow>(window => window.IsOpen);

        // Single requires exactly one text with "ship" in small letters on each card; the
        // comparison is ordinal, so a text with just a capital "Ship" is not taken for the hint.
        var hints = window.Cards.Select(card => game.VisibleTexts(card).Single(text => text.Contains("ship", StringComparison.Ordinal))).ToList();
        Assert.Equal(["Your first ship, to fetch goods from the islands.", "A second ship, for two voyages at once.",
            "A third ship, for three voyages at once."], hints);
    }

    private static Town Fleet(string fleet) => PortSteps.Harbour.With(town =>
    {
        var goods = new MaterialReward(Island.ExpeditionRewards[0].Product, 2);
        foreach (var (ship, state) in Ships.Zip(fleet.Split(", ")))
        {
            // Harbour already owns the first ship, so the entry is removed before the word is
            // applied; "unbought" then simply means no entry.
            town.Profile.City.Port!.Ships.Remove(ship);
            if (state == "unbought")
                continue;
            town.Utils.SetPortShip(ship, state switch
            {
                "emptied" => new StayingPortShip { Prop = ship, TargetIsland = Island, CargoHold = [null, null], Chest = PortShipChest.Opened },
                "laden" => new StayingPortShip { Prop = ship, TargetIsland = Island, CargoHold = [null, goods] },
                "chest" => new StayingPortShip { Prop = ship, TargetIsland = Island, Chest = PortShipChest.Exists, ChestGenerator = Island.ChestGenerator },
                _ => new StayingPortShip { Prop = ship },
            });
            // "away" falls to the last arm above and is first set as an empty ship in port, which
            // is then sent out.
            if (state == "away")
                town.Actions.SendPortShip(ship, Island, [], useMoney: false);
        }
    });
}
