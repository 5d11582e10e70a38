/*
 * Checks what becomes of a port ship at the end of its voyage, and how the town's own view of the
 * port follows it. The tests start from towns of PortGallery or PortSteps, act through taps and
 * drags, and then compare two sides: the ship's state in the game's data and the picture given by
 * badge, hull and buoy. The picture can lag behind the data, hence the waits before a view is
 * checked.
 */
namespace Hollowmere.Playtests.Seafaring;

public sealed class HoldTests
{
    [Fact]
    public void One_swipe_unloads_every_good_opens_the_chest_and_closes_the_hold()
    {
        using var game = Playtest.Start(PortGallery.Back);
        var ship = game.Config.PortShips.Values.First();
        // Takes the product of the first good in the hold. It is null if the ship is not in port
        // or its hold is empty, and then the next line throws.
        var fruit = game.Api.Utils.GetPortShip(ship) is StayingPortShip { CargoHold: [{ Product: var product }, ..] } ? product : null;
        var stock = game.Stock(fruit!.Name);

        var view = game.EnterPort().ShipView(ship.Id);
        Assert.True(view.IsFull);
        Assert.Equal(3, view.Badge!.CargoImages.Count(image => image.Node.Active));
        game.Tap("Ship", view.Badge);
        var hold = game.WaitFor<ShipsHoldWindow>(window => window.WindowState == WindowState.Opened);
        // A single drag whose path crosses both cells and ends on the chest; the window must then
        // close without another tap.
        game.Drag(Playtest.PixelOf(hold.Cells[0]), Playtest.PixelOf(hold.Cells[1]), Playtest.PixelOf(hold.Chest)).WaitUntilGone<ShipsHoldWindow>();

        var home = Assert.IsType<StayingPortShip>(game.Api.Utils.GetPortShip(ship));
        Assert.Equal(PortShipChest.Opened, home.Chest);
        Assert.True(game.Api.Utils.IsPortShipUnloaded(home));
        // PortGallery.Back loads the same fruit twice, 3 and 2, so the barn gains 5.
        Assert.Equal(stock + 5, game.Stock(fruit.Name));
        game.WaitUntil(() => !view.IsFull && !view.Badge.ShowsCargo);

        // The flight of the goods to the barn has its own sound; the hold adds none over it.
        Assert.True(game.Heard("wheel_win"));
        Assert.False(game.Heard("ui_gather") || game.Heard("reward"));
    }

    [Fact]
    public void Goods_that_do_not_fit_in_the_barn_stay_in_the_hold_and_the_chest_still_opens()
    {
        using var game = Playtest.Start(PortGallery.Back.With(town =>
        {
            var fruit = Towns.Config.PortIslands.Values.First().ExpeditionRewards[0].Product;
            var storage = town.Profile.City.Storages[fruit.StorageType];
            // A whole capacity on top of whatever is there leaves no room for a single fruit more.
            town.Utils.AddProduct(fruit, storage.Capacity);
        }));
        var ship = game.Config.PortShips.Values.First();

        game.Tap("Ship", game.EnterPort().ShipView(ship.Id).Badge);
        var hold = game.WaitFor<ShipsHoldWindow>(window => window.WindowState == WindowState.Opened);
        game.Tap(hold.Cells[0]).Step(2);
        var notice = game.WaitFor<Popup>(popup => popup.Node.Name == "ObjectPopup" && popup.IsOpen);

        Assert.True(hold.Cells[0].IsFull);
        // Nothing was taken in part: 3 + 2 is still 5. A ship that is not in port would give 0 and
        // fail.
        Assert.Equal(5, game.Api.Utils.GetPortShip(ship) is StayingPortShip { CargoHold: var cargo } ? cargo.Sum(goods => goods?.Count) : 0);

        game.Tap("Close", notice).WaitUntil(() => !notice.IsOpen).Wait(0.5f);
        game.Tap(hold.Chest).Step(2);
        Assert.Equal(PortShipChest.Opened, ((StayingPortShip)game.Api.Utils.GetPortShip(ship)!).Chest);
        // The fruit is still aboard, so opening the chest does not close the window as the full
        // swipe does above.
        Assert.True(hold.IsOpen);
    }

    [Fact]
    public void A_ship_hurried_home_arrives_laden_and_its_window_closes()
    {
        // Sets the cash rather than adding to it, so that anything below 50 later shows the hurry
        // was paid for.
        using var game = Playtest.Start(PortGallery.Voyage.With(town => town.Profile.Cash = 50));
        var ship = game.Config.PortShips.Values.First();
        var view = game.EnterPort().ShipView(ship.Id);
        var motion = view.ShipTransform.Require<ShipMoveController>();
        Assert.True(motion.InMove);

        game.Tap("Ship", view.Badge);
        game.WaitFor<AccelerateShipWindow>(window => window.WindowState == WindowState.Opened);
        game.Tap("AccelerateShip").WaitUntilGone<AccelerateShipWindow>();
        Assert.IsType<StayingPortShip>(game.Api.Utils.GetPortShip(ship));
        Assert.True(game.Profile.Cash < 50);

        // The data has the ship home at once while its view still sails in, so the time limit is
        // built on the view's own MinMoveTime, with 2 to spare.
        game.WaitUntil(() => !motion.InMove && view.Badge!.ShowsCargo, motion.MinMoveTime + 2);
        Assert.True(view.IsFull);
        Assert.Equal(ShipMoveController.DEFAULT_ROTATION, motion.Rotation);
    }

    [Fact]
    public void The_towns_port_shows_its_first_ship_moored_and_a_buoy_while_it_is_away()
    {
        using var game = Playtest.Start(PortSteps.Harbour);
        var town = game.ViewOf(game.Building("Port")).Node.GetInChildren<PortShipController>()!;
        game.WaitUntil(() => town.ShipTransform.Active && town.Ship is StayingPortShip);
        var buoy = town.Node.Find("Buoy")!;
        Assert.False(buoy.Active);

        var port = game.EnterPort();
        game.TapIsland(port, game.Config.PortIslands.Values.First().Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip").WaitFor<ShipDispatchWindow>(window => window.IsOpen);
        game.Tap("Sail").WaitUntilGone<ShipDispatchWindow>();
        game.Tap("Home").WaitUntil(() => game.IsShown<PlayerCity>() && !port.IsInPort);

        Assert.True(buoy.Active);
        // With the ship at sea, neither cargo nor the empty-hull node may show.
        Assert.False(town.IsFull || town.Node.Find("Hull/Empty")!.Active);
    }

    [Fact]
    public void A_neighbours_port_shows_none_of_the_visitors_ships()
    {
        // The visitor's ship is home and laden: the same view, reused in the neighbour's port, would show its goods there.
        using var game = Playtest.Start(PortGallery.Back);
        var home = game.ViewOf(game.Building("Port")).Node.GetInChildren<PortShipController>()!;
        game.WaitUntil(() => home.ShipTransform.Active && home.Ship is StayingPortShip);
        var host = Towns.Level(33).Create()!;
        host.Id = 77;
        // With no ships of the host's own, any ship seen in this port would be the visitor's.
        host.City.Port!.Ships.Clear();

        WindowsManager.Instance.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: false);
        game.WaitFor<MainMenuWindow>(seconds: 30);
        game.Wait(1);

        var port = host.City.Buildings.First(building => building.Prop.Type == BuildingType.Port);
        var view = game.ViewOf(port).Node.GetInChildren<PortShipController>()!;
        Assert.Null(view.Ship);
        // A view without a badge passes just as one whose badge is hidden.
        Assert.False(view.ShipTransform.Active || view.Node.Find("Buoy")!.Active || (view.Badge?.Node.ActiveInScene ?? false));

        game.Tap("Home").WaitUntil(() => game.IsShown<PlayerCity>(), 30);
        // Looked up again after the return to the town, where the ship and its goods must show as
        // before the visit.
        home = game.ViewOf(game.Building("Port")).Node.GetInChildren<PortShipController>()!;
        game.WaitUntil(() => home.ShipTransform.Active && home.Ship is StayingPortShip && home.Badge!.Node.ActiveInScene && home.Badge.ShowsCargo);
    }
}
