/*
 * Plays the processing factory's window through its idle, working and completed views with one
 * recipe, 3 Iron Ore for an Iron Ingot. Each test starts a town with a chosen stock, opens the
 * window through Open, takes the tool from IronIngot and drops it on the window's target. Results
 * are read from what the window shows and, where it matters whether a production runs, from the
 * type of the factory's production box.
 */
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Academies;

public sealed class ProcessingFactoryTests
{
    private const string Factory = "Processing Factory";

    [Fact]
    public void Ore_dropped_on_the_processing_factory_becomes_an_ingot_that_is_collected_by_a_tap()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 5)));
        var window = Open(game);
        Assert.True(window.IdleStay.Active);
        // The text is the stock over the need. One start takes 3 of the 5, which leaves the 2
        // checked below.
        Assert.Equal("5/3", window.RequestElements[0].Text.Text);

        game.Drag(IronIngot(window), window.ToolTargetRect).Wait(0.5f);

        Assert.True(window.WorkStay.ActiveInScene);
        Assert.Equal("Products/IronIngot/Shadow", window.WorkingShadow.Sprite?.Name);
        Assert.Equal(2, game.Stock("Iron Ore"));
        // An hour is enough for the ingot to finish; the wait after it lets the window change its
        // view.
        game.Skip(TimeSpan.FromHours(1)).Wait(1);
        Assert.True(window.CompletedContract.Node.ActiveInScene);
        Assert.Equal("Products/IronIngot/Shadow", window.CompletedShadow.Sprite?.Name);
        Assert.False(window.IdleStay.Active || window.WorkStay.Active);

        // The finished ingot waits outside the production box, which is idle again. With 2 ore
        // left of the 3 needed, this drop must not start another production.
        game.Drag(IronIngot(window), window.ToolTargetRect);
        Assert.IsType<IdleProductionBox>(window.TargetFactory.Production.Box);

        // Collecting plays its own sound, wheel_win, and not ui_gather.
        game.Tap(window.CompletedContract).Wait(0.5f);
        Assert.Equal((1, false, true), (game.Stock("Iron Ingot"), game.Heard("ui_gather"), game.Heard("wheel_win")));
        Assert.True(window.IdleStay.Active);
    }

    [Fact]
    public void The_finishing_button_stands_in_one_place_whether_it_came_with_a_start_or_slid_out_with_the_window()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 3)));
        var window = Open(game);
        game.Drag(IronIngot(window), window.ToolTargetRect).Wait(0.5f);
        // Measured while the button is there because of the start; the window is then closed and
        // opened again to get the button that slides out.
        var shown = window.AccelerateButton.UiNode.WorldRect;

        game.Press(Key.Escape).Wait(1);
        Open(game);
        // Lets the slide end first, since the two places are compared exactly.
        game.Wait(1);

        Assert.Equal(shown, window.AccelerateButton.UiNode.WorldRect);
    }

    [Fact]
    public void A_good_in_hand_goes_back_with_the_window_closed_by_a_key()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 3)));
        var window = Open(game);
        var ingot = IronIngot(window);
        // The tool is pressed and moved by hand instead of with Drag, so that it is still held
        // over the target when Escape comes.
        game.Press(game.Reach(ingot)).Step(2).MoveTo(Playtest.PixelOf(window.ToolTargetRect)).Step(2);
        Assert.Same(ingot, window.Toolbar.ActiveTool);

        game.Press(Key.Escape).WaitUntilGone<ProcessingFactoryWindow>();
        Assert.False(ingot.IsAlive() && ingot.Node.ActiveInScene, "The ingot stays on the screen in the player's hand.");

        // The pointer is let go only after the window has gone, and that late release must not
        // count as a drop.
        game.Release().Wait(1);
        Assert.IsType<IdleProductionBox>(window.TargetFactory.Production.Box);
    }

    [Fact]
    public void Finishing_now_takes_cash_and_brings_the_ingot_at_once()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 3)).With(town => town.Profile.Cash = 50));
        var window = Open(game);
        game.Drag(IronIngot(window), window.ToolTargetRect).Wait(0.5f);

        // The ingot lands in the stock at once, with no tap to collect it.
        game.Tap(window.AccelerateButton).Wait(1);

        Assert.Equal(1, game.Stock("Iron Ingot"));
        Assert.True(game.Profile.Cash < 50);
        Assert.False(window.WorkStay.Active);
    }

    [Fact]
    public void A_missing_raw_good_is_offered_for_cash_with_a_stock_shown_in_red()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 1)).With(town => town.Profile.Cash = 200));
        var window = Open(game);
        Assert.Equal("<color=#EA475FFF>1</color>/3", window.RequestElements[0].Text.Text);

        // The one ore in stock is used up along with the offer, so the count ends at 0 and not at
        // 1.
        game.Drag(IronIngot(window), window.ToolTargetRect).AcceptOffer();

        Assert.IsType<WorkingProductionBox>(window.TargetFactory.Production.Box);
        Assert.Equal(0, game.Stock("Iron Ore"));
        Assert.Equal("<color=#EA475FFF>0</color>/3", window.RequestElements[0].Text.Text);
    }

    [Fact]
    public void The_stock_of_a_raw_good_drops_as_soon_as_a_start_takes_it()
    {
        // 6 less 3 leaves just enough for another start, so the text below carries no red colour.
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 6)));
        var window = Open(game);
        Assert.Equal("6/3", window.RequestElements[0].Text.Text);

        game.Drag(IronIngot(window), window.ToolTargetRect).Wait(0.5f);

        Assert.True(window.WorkStay.ActiveInScene);
        Assert.Equal("3/3", window.RequestElements[0].Text.Text);
    }

    private static ProcessingFactoryWindow Open(Playtest game) =>
        game.TapBuilding(Factory).WaitFor<ProcessingFactoryWindow>(window => window.WindowState == WindowState.Opened);

    /// <summary>
    /// Finds the tool by its contract's name, not its place; First throws if the factory does not
    /// offer the ingot.
    /// </summary>
    private static Tool IronIngot(ProcessingFactoryWindow window) =>
        window.Toolbar.Tools.First(static tool => ((ProcessingFactoryTool)tool).ContractProp.Name == "Iron Ingot");
}
