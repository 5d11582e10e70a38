/*
 * Checks how the trade window's boxes look after loading: shut once their goods are in, open again
 * for the next order. Both tests load one hold box by box through the "Load" button, wait for the
 * animations to end and then read the cells' state. AssertShut holds the whole definition of a
 * shut box.
 */
namespace Hollowmere.Playtests.Trading;

public sealed class TradeBoxTests
{
    [Fact]
    public void Boxes_loaded_one_right_after_another_end_shut_and_look_the_same_when_the_window_is_opened_again()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        var window = game.OpenExchange();
        var hold = window.BoxCells.Where(cell => cell.CargoHoldIndex == 1).Take(2).ToList();

        foreach (var cell in hold)
            game.Tap(cell).Tap("Load").Wait(0.1f);
        game.Wait(4);
        AssertShut(hold);

        // The checks below read the window object taken before closing, so they rely on reopening
        // that same instance.
        game.Press(Key.Escape).WaitUntilGone<TradeExchangeWindow>();
        game.OpenExchange();
        AssertShut([.. window.BoxCells.Where(cell => cell.AlreadyLoaded)]);
        // Assert.All passes on an empty list, so this count proves that both loaded boxes were
        // really checked.
        Assert.Equal(2, window.BoxCells.Count(cell => cell.AlreadyLoaded));
    }

    [Fact]
    public void The_next_order_shows_its_goods_in_open_boxes()
    {
        using var game = Playtest.Start(TradeTowns.Stocked.With(town => town.Profile.Cash = 500));
        var window = game.OpenExchange();
        // ToList fixes the hold's cells before the taps start changing the window.
        foreach (var cell in window.BoxCells.Where(cell => cell.CargoHoldIndex == 0).ToList())
            game.Tap(cell).Tap("Load").Wait(0.1f);
        game.Wait(3);

        game.Tap("SendTruck", window).Tap("SendPlane_Send").WaitUntilGone<CharacterPopup>();
        // Bringing the truck back at once costs cash, hence the 500 given to the town.
        game.Tap("ReturnTruck", window).Tap(game.WaitFor<ActionButton>()).WaitUntilGone<ActionButton>();

        Assert.All(window.BoxCells, cell =>
        {
            Assert.False(cell.LoadedBox.Active);
            Assert.Equal(1, cell.MainImage.Alpha);
            Assert.True(cell.CountText.Node.Active);
        });
    }

    private static void AssertShut(IReadOnlyList<UIAirportSlotElement> cells) => Assert.All(cells, cell =>
    {
        var box = Playtest.All<BoxLoadingAnimation>(cell).Single();
        Assert.False(box.StillAnimation);
        Assert.True(box.CarriageCap!.ActiveInScene);
        Assert.Equal(box.CapBottomPosition, box.CarriageCap.AnchoredY);
        Assert.True(cell.LoadedBox.ActiveInScene);
        Assert.Equal(0, cell.MainImage.Alpha);
        Assert.False(cell.CountText.Node.Active);
    });
}
