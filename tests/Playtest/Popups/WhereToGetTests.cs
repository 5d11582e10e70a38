/*
 * Follows the way from a product the player lacks to the place where it can be got. The Ask helper
 * raises a shortage and taps the popup's button, and a test then waits for the outcome: the
 * maker's window, an arrow on a shop card or a building, or a popup that stays open. The task row
 * and airport tests start the same kind of guidance directly. An arrow lasts until the next press,
 * so tests that end on one tap the screen at (1, 1) and wait for it to go.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Playtests.Popups;

public sealed class WhereToGetTests
{
    [Theory]
    [InlineData("Bread", "FactoryWindow")]
    [InlineData("Egg", "AnimalDiveWindow")]
    public void A_product_leads_to_the_building_that_makes_it(string product, string window)
    {
        using var game = Playtest.Start(Towns.Level(12));

        Ask(game, product).WaitUntil(() => WindowsManager.Instance.IsShown(window));

        var content = WindowsManager.Instance.GetWindowById(window)!.GetContent<WindowContentBase>();
        // The two windows carry different content types. A cast that does not fit gives null and
        // passes on to the next, so one expression serves both rows.
        var target = (content as FactoryContent)?.TargetBuilding ?? (content as AnimalDiveContent)?.TargetBuilding;
        Assert.Equal(game.Config.GetProductInfo(game.Product(product)).Manufacturer, target?.Prop);
        Assert.False(PopupManager.Instance.IsShownAny());
    }

    [Theory]
    [InlineData("Sugar")]
    [InlineData("Wool")]
    public void Without_the_building_an_arrow_points_at_its_card_until_the_next_press(string product)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var maker = game.Config.GetProductInfo(game.Product(product)).Manufacturer;

        var arrow = Ask(game, product).WaitFor<Arrow>();

        // The card is found by the building it sells, and the arrow's position must fall inside
        // that card's rectangle.
        Assert.True(game.WaitFor<ShopItem>(card => card.ItemProp == maker).UiNode.Contains(arrow.Node.Position.XY()));
        game.Tap(Vector2.One).WaitUntilGone<Arrow>();
    }

    [Fact]
    public void A_shop_closed_before_its_card_is_found_ends_the_search()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var shop = WindowsManager.Instance.GetWindowById(ShopWindow.Id)!;
        // Hiding has to wait until the shop is open and its lock is off, but must still come
        // before the search has put up its arrow.
        Ask(game, "Sugar").WaitUntil(() => shop.WindowState == WindowState.Opened && !shop.LockHide);
        shop.Hide();
        game.Wait(2);

        // Opening the shop again gives a search that had outlived the first one a chance to go on.
        // Two seconds without an arrow show that it ended.
        WindowsManager.Instance.ShowByUID(ShopWindow.Id, new ShopWindowContent { StartedCategory = ShopTabType.Factories });
        game.Wait(2);

        Assert.False(game.IsShown<Arrow>());
    }

    [Fact]
    public void A_task_row_points_at_the_buy_button_of_a_missing_farm_on_the_farming_tab()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var maker = game.Config.GetProductInfo(game.Product("Wool")).Manufacturer;

        // Product hands back an action that may be null, hence the mark before the call. Invoking
        // it does what a tap on the task row would.
        WhereToGet.ForTasks.Product(game.Product("Wool"))!();
        var arrow = game.WaitFor<Arrow>();

        var card = game.WaitFor<ShopItem>(each => each.ItemProp == maker);
        // The arrow stands near the button and not exactly on it, so a distance of up to 200 is
        // accepted.
        Assert.InRange(Vector2.Distance(arrow.Node.Position.XY(), card.BuyButton.Position.XY()), 0, 200);
        game.Tap(Vector2.One).WaitUntilGone<Arrow>();
    }

    [Theory]
    [InlineData("Plants", BuildingType.Dive)]
    [InlineData("Gems", BuildingType.Airport)]
    public void Crops_and_gems_bring_the_camera_and_an_arrow_to_their_place(string type, BuildingType place)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var building = game.City.Buildings.First(each => each.Prop.Type == place);

        // Taking the first product of the wanted type keeps the test free of any one product's
        // name.
        Ask(game, game.Config.Products.Values.First(product => product.Type.Name == type).Name).WaitFor<Arrow>();
        game.Wait(2);

        // The two seconds before this let the camera arrive. Only X and Y are compared, since the
        // camera keeps its own depth.
        Assert.InRange(Vector2.Distance(Camera.Main!.Node.Position.XY(), building.Point.Get3DPosition().XY()), 0, 1);
        game.Tap(Vector2.One).WaitUntilGone<Arrow>();
    }

    [Fact]
    public void The_way_to_the_airport_closes_the_windows_before_the_popups()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        WindowsManager.Instance.ShowByUID("SettingsWindow");
        PopupManager.Instance.Show("YesNoPopup", new YesNoPopupContent { Title = "?" });
        game.Wait(0.5f);

        GameRoot.Instance.StartCoroutine(RequirementElement.DoShowTradeExchange());
        // The wait ends on the first frame without windows, and the popup must still be up at that
        // moment. One step later it must be gone, so an extra step between these lines would hide
        // the order being tested.
        game.WaitUntil(() => !WindowsManager.Instance.IsShownAny());

        Assert.True(PopupManager.Instance.IsShownAny());
        game.Step();
        Assert.False(PopupManager.Instance.IsShownAny());
        game.WaitFor<Arrow>();
        game.Tap(Vector2.One).WaitUntilGone<Arrow>();
    }

    [Fact]
    public void The_button_springs_back_when_its_popup_stays_open()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        Ask(game, game.Config.Products.Values.First(product => product.Type.Name == "Barn supply").Name).Wait(1);

        Assert.Equal(Vector2.One, game.WaitFor<RequirementElement>().InfoButton!.Node.LocalScale);
    }

    // Each binding hooks the button's press motion again; it must not pile up on a cell that is set over and over.
    [Fact]
    public void A_cell_bound_again_and_again_keeps_one_press_motion_on_its_button()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var cell = Ask(game, "Bread").WaitFor<RequirementElement>();
        var button = cell.InfoButton!;
        // The counts are taken after the first binding, so they already hold its hooks. If each
        // binding added one, twenty more would raise them by twenty.
        var hooks = (button.OnRetentionStart.Count, button.OnRetentionEnd.Count);

        for (var again = 0; again < 20; again++)
            cell.ProductInfo(game.Product("Bread"));

        Assert.Equal(hooks, (button.OnRetentionStart.Count, button.OnRetentionEnd.Count));
    }

    /// <summary>
    /// Asks for one more than the town has, so the product is short whatever the stock: with 7 in
    /// store it asks for 8. The game comes back just after the tap, and waiting for the result is
    /// up to the caller.
    /// </summary>
    private static Playtest Ask(Playtest game, string product)
    {
        ActionErrorsHandler.Instance.ProfileRequirementHandler(
            [new MaterialRequirement(game.Product(product), game.Stock(product) + 1)]);
        return game.Tap("WhereToGet");
    }
}
