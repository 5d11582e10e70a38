/*
 * Checks interface pieces one at a time: product balloons, a flying picture, a picture held by the
 * cursor, and a dropping window. Each test starts a game only to have the interface running,
 * builds its piece from the kit, and hangs it under the interface root with OnScreen. It then
 * drives the piece directly and reads its texts, position, scale or state.
 */
namespace Hollowmere.Playtests.Farming;

/// <summary>The pieces of the interface that no window of the town uses yet.</summary>
public sealed class SparePartTests
{
    [Fact]
    public void The_product_balloons_tell_of_a_product_below_its_cell_and_of_a_contract_above_it()
    {
        using var game = Playtest.Start(FarmTowns.Idle.Holding(("Bread", 4)));
        var cell = OnScreen(Kit.Cell()).UiNode;
        var (product, contract) = (OnScreen(UIProductInformationPopup.Create()), OnScreen(UIFactoryProductInfo.Create()));
        var bread = game.Config.ProductionContracts.First(each => each.Name == "Bread");
        var needed = bread.Requirements.FindOne<MaterialRequirement>()!.Count;

        product.ShowPopup(cell, new MaterialRequirement(game.Product("Bread"), 1));
        contract.ShowPopup(cell, bread);
        // Shown twice on purpose: the second call must replace the ingredients, and Assert.Single
        // below fails if they pile up.
        contract.ShowPopup(cell, bread);
        game.Step();

        // Minutes and seconds have two digits each, so 75 seconds would read "01m 15s".
        Assert.Equal(["Bread", "This product can find in Bakery", $"{bread.Time / 60:00}m {bread.Time % 60:00}s"], game.VisibleTexts(product));
        Assert.True(game.Shows("In storage: 4", contract));
        // The town holds nothing but bread, so the ingredient's count is a red 0.
        Assert.Equal($"<color=red>0</color>/{needed}", Assert.Single(Playtest.All<UIFactoryPopupProductElement>(contract)).ProductCount.Text);
        // Y grows upwards, so the product's balloon is below the cell and the contract's is above
        // it.
        Assert.True(product.Node.Position.Y < cell.Position.Y && cell.Position.Y < contract.Node.Position.Y);
    }

    [Theory]
    [InlineData("Cookie", "20m")]
    [InlineData("Pizza", "1h 00m")]
    [InlineData("Strawberry Jam", "1h 10m")]
    [InlineData("Perfume", "2h 30m")]
    public void A_contract_balloon_tells_the_hours_of_a_contract_that_runs_an_hour_or_more(string name, string time)
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var cell = OnScreen(Kit.Cell()).UiNode;
        var contract = OnScreen(UIFactoryProductInfo.Create());

        contract.ShowPopup(cell, game.Config.ProductionContracts.First(each => each.Name == name));
        game.Step();

        // The time is the second text of the balloon. From 60 minutes on it is split into hours
        // and two-digit minutes: 70 minutes read "1h 10m".
        Assert.Equal(time, game.VisibleTexts(contract)[1]);
    }

    [Fact]
    public void A_product_picture_flies_fades_and_is_switched_off()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var (from, to, picture) = (OnScreen(Kit.Icon()).Node, OnScreen(Kit.Icon().At(200, 100)).Node, OnScreen(Kit.Icon()));

        picture.Node.Add(new UIProductAnimationElement { MainImage = picture }).Plant(game.Product("Corn"), from, to, 0.5f, 2, fade: 0);
        // Slightly longer than the 0.5 given to Plant, so the flight is over when the picture is
        // checked.
        game.Wait(0.6f);

        Assert.Equal(("Products/Corn", to.Position, 0f, false), (picture.Sprite?.Name, picture.Node.Position, picture.Alpha, picture.Node.Active));
    }

    [Fact]
    public void A_pressed_picture_swells_and_is_itself_again_when_the_cursor_lets_it_go()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        // The press lands on a trigger of its own, 100 by 100, and not on the picture that swells.
        var (picture, trigger) = (Kit.Icon(), new InteractableGameobjectUI().Also(new HitArea()).Sized(100, 100));
        var element = OnScreen(new UIPlantCollectorElement { MainImage = picture, AnimRoot = picture.Node, Trigger = trigger }
            .Holding(picture, trigger));
        var cursor = OnScreen(UICursor.Create());

        game.Press(game.Reach(trigger)).Wait(0.3f);
        cursor.Activate(Vector3.Zero, element);
        // The picture keeps its swollen size of 1.5 as it passes from its element to the cursor's
        // container.
        Assert.Equal((1.5f, cursor.MoveableContainer), (picture.Node.LocalScale.X, picture.Node.Parent));

        // Letting go undoes both changes: the scale returns to 1 and the picture hangs under its
        // element again.
        cursor.Deactivate();
        Assert.Equal((1f, element.Node), (picture.Node.LocalScale.X, picture.Node.Parent));
    }

    [Fact]
    public void A_dropping_window_ends_in_place_with_its_button_out_and_closes_again()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var button = Kit.Button("OK").UiNode;
        // The window is built inactive so that both animations are attached before Show starts
        // one.
        var window = Kit.Window<Window>("", 600, 400, _ => [Kit.Area(300, 100, button)]).Inactive();
        var body = window.Dropping();
        window.ShowAnimation = window.Node.Add(new ProcessingFactoryAnimation { Body = body, ButtonRect = button });
        // The same body and button serve both animations; IsHide marks the one for closing.
        window.HideAnimation = window.Node.Add(new ProcessingFactoryAnimation { Body = body, ButtonRect = button, IsHide = true });

        OnScreen(window).Show();
        game.Wait(0.6f);
        // After 0.6 seconds the drop must be over, with the body at its anchor and the button at
        // full size.
        Assert.Equal((WindowState.Opened, Vector2.Zero, Vector2.One), (window.WindowState, body.AnchoredPosition, button.LocalScale));

        game.Tap("Close", window).WaitUntil(() => window.WindowState == WindowState.Closed);
    }

    /// <summary>
    /// Needs a started game, since UIRoot.Instance belongs to the running interface. It returns the
    /// piece, so building and placing fit in one expression.
    /// </summary>
    private static T OnScreen<T>(T piece) where T : Component
    {
        piece.Node.SetParent(UIRoot.Instance.Root);
        return piece;
    }
}
