/*
 * Shows one travelling ship, taken from the window's content, and follows the game's ship events
 * while open. ShowAfter fills the view and subscribes, HideAfter unsubscribes, and in between
 * OnPortShipFinished hides the window.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>A ship at sea, with the price of its arriving at once. It closes when the ship is back.</summary>
internal sealed class AccelerateShipWindow : Window
{
    public const string Id = "PortShipWindow";

    [Wired] private TravelingShip _travelingShip;
    [Wired] private Image _picture;

    private GameMessenger? _events;

    public TravelingShip View => _travelingShip;

    /// <summary>
    /// Serves both events, which may concern another ship, so the ids are compared first. The new
    /// state isn't checked: a change of this ship's state closes the window, whatever it changed
    /// to.
    /// </summary>
    public void OnPortShipFinished(City city, PortShipBase ship)
    {
        if (ship.Prop.Id == GetContent<ShipWindowContent>()?.Ship.Prop.Id && IsOpen)
            Hide();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var ship = RequireContent<ShipWindowContent>().Ship;
        _picture.Sprite = Sprites.Get(PortKit.ShipSprite(ship.Prop, full: false));
        _travelingShip.SetData(ship, null, false);
        // Kept so that HideAfter unsubscribes from the same messenger that was subscribed to here.
        _events = EventMessenger.Instance.GameEvents;
        _events.PortShipAccelerated += OnPortShipFinished;
        _events.PortShipStateChanged += OnPortShipFinished;
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        _events?.PortShipAccelerated -= OnPortShipFinished;
        _events?.PortShipStateChanged -= OnPortShipFinished;
        _events = null;
    }

    [Template(Id)]
    private static AccelerateShipWindow Template() => Kit.Popup<AccelerateShipWindow>(PortKit.Key("at_sea"), window =>
    [
        window._picture = Kit.Icon(size: 200),
        window._travelingShip = TravelingShip.Create(640),
    ]);
}
