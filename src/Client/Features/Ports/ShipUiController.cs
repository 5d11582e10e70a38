/*
 * Holds the ship given to SetData and answers everything else from it, so SetData has to come
 * before the badge is shown or tapped. SetTimerState and SetCargoState switch the countdown and
 * the balloon independently of each other. OnClick goes by the ship's type and, for a staying
 * ship, by whether its cargo is shown.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>The badge over a port ship: a countdown while it travels, what it brought while it stays, and a tap that opens either.</summary>
internal sealed partial class ShipUiController : PortBadge
{
    [Wired] private Image[] _cargoImages;
    [Wired] private Node _cargoUi;

    private PortShipBase? _ship;
    private StayingPortShip? _stayingShip;
    private bool _showCargo;

    public bool ShowsCargo => _showCargo;

    public bool IsTimerShown => _timeLeftBlock.Active;

    public IReadOnlyList<Image> CargoImages => _cargoImages;

    public void SetData(PortShipBase ship)
    {
        _ship = ship;
        // Null for a ship that does not stay; SetCargoState then switches the balloon without
        // filling its icons.
        _stayingShip = ship as StayingPortShip;
    }

    public void SetTimerState(bool show) => _timeLeftBlock.SetActive(show);

    public void SetCargoState(bool show)
    {
        if (show && _stayingShip is { } ship)
            ShowCargo(ship);

        _showCargo = show;
        _cargoUi.SetActive(show);
    }

    public void OnClick()
    {
        switch (_ship)
        {
            // A staying ship whose cargo is not shown matches no case, so the tap does nothing, as
            // it does before SetData.
            case StayingPortShip staying when _showCargo:
                WindowsManager.Instance.ShowByUID(ShipsHoldWindow.Id, new HoldContent(staying));
                break;
            case TravelingPortShip traveling:
                WindowsManager.Instance.ShowByUID(AccelerateShipWindow.Id, new ShipWindowContent(traveling));
                break;
        }
    }

    // When emptied holds lie before filled ones, the chest takes the first icon that no good shows.
    private void ShowCargo(StayingPortShip ship)
    {
        for (var i = 0; i < _cargoImages.Length; i++)
        {
            var goods = i < ship.CargoHold.Count ? ship.CargoHold[i] : null;
            _cargoImages[i].Node.SetActive(goods is not null);
            if (goods is not null)
                _cargoImages[i].Sprite = PortKit.SpriteOf(goods.Product);
        }

        if (ship.Chest != PortShipChest.Exists)
            return;

        // With a hold of [A, none, B] filled is 2, but icon 2 shows B, so the search finds icon 1.
        // With [A, B, none] icon 2 is free and the chest takes it directly.
        var filled = ship.CargoHold.Count(hold => hold is not null);
        var place = filled < _cargoImages.Length && !_cargoImages[filled].Node.Active
            ? filled
            : Array.FindIndex(_cargoImages, image => !image.Node.Active);
        if (place < 0)
            return;

        _cargoImages[place].Sprite = Sprites.Get(PortKit.ChestSprite);
        _cargoImages[place].Node.SetActive(true);
    }
}
