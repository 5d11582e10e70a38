/*
 * Keeps a pooled card for each ship passed in by the window's content, and follows
 * PortShipStateChanged while it is shown. ShowAfter makes the pool, subscribes and adds the cards;
 * HideAfter undoes the subscription and returns the cards. Add and OnPortShipStateChanged
 * therefore rely on ShowAfter having run.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>The look of a ship card.</summary>
internal enum ShipItemState
{
    Staying = 0,
    Traveling = 1,
    BuyItem = 2,
}

/// <summary>The port's ships as cards: those to buy, those at sea and those back with a hold to unload.</summary>
internal sealed partial class ShipsWindow : Window
{
    public const string Id = "ShipsWindow";

    private static readonly LocalizationKey FreeShipsKey = PortKit.Key("free_ships");

    private readonly List<ShipItem> _activeItems = [];

    [Wired] private ShipItem _prototype;
    [Wired] private UiNode _container;
    [Wired] private Label _freeShipsCount;

    private ObjectPool<ShipItem>? _pool;
    private GameMessenger? _events;

    public IReadOnlyList<ShipItem> Cards => _activeItems;

    public string FreeShipsLine => _freeShipsCount.Text ?? "";

    /// <summary>
    /// The look is derived from the port's present data and not stored: no ship for the prop means
    /// it can be bought, and a ship of any type but Staying counts as traveling.
    /// </summary>
    public static ShipItemState GetShipItemState(PortShipProp prop) => PortKit.Api.Utils.GetPortShip(prop) switch
    {
        null => ShipItemState.BuyItem,
        { Type: PortShipType.Staying } => ShipItemState.Staying,
        _ => ShipItemState.Traveling,
    };

    public void SetFreeShipsCount() => _freeShipsCount.Text = FreeShipsKey.Format(PortKit.Ships.Count(PortKit.IsFree));

    /// <summary>
    /// A card whose ship became free goes back to the pool, and one whose ship is still busy is
    /// filled again. A busy ship without a card gets one, while a free ship without a card changes
    /// just the count.
    /// </summary>
    public void OnPortShipStateChanged(City city, PortShipBase ship)
    {
        SetFreeShipsCount();
        var card = _activeItems.Find(item => item.Id == ship.Prop.Id);
        var isFree = PortKit.IsFree(ship);
        if (card is not null && isFree)
        {
            _activeItems.Remove(card);
            _pool!.Push(card);
        }
        else if (card is not null)
        {
            card.FillData(ship.Prop, GetShipItemState(ship.Prop));
        }
        else if (!isFree)
        {
            Add(ship.Prop);
        }
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Made at the first showing and kept, so later showings reuse the cards that HideAfter
        // pushed back.
        _pool ??= new ObjectPool<ShipItem>(_prototype, 10, _container);
        _events = EventMessenger.Instance.GameEvents;
        _events.PortShipStateChanged += OnPortShipStateChanged;
        foreach (var prop in RequireContent<ShipsWindowContent>().AllShips)
            Add(prop);
        SetFreeShipsCount();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        _events?.PortShipStateChanged -= OnPortShipStateChanged;
        _events = null;
        _pool?.Push(_activeItems);
        _activeItems.Clear();
    }

    private void Add(PortShipProp prop)
    {
        var card = _pool!.PopLast();
        card.FillData(prop, GetShipItemState(prop));
        _activeItems.Add(card);
    }
}
