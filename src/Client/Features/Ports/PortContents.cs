/*
 * Holds the arguments that port windows and panels are opened with; each object is filled by its
 * constructor, and its properties can't be set afterwards. The windows read their content back by
 * type through GetContent or RequireContent.
 */
namespace Hollowmere.Client.Features.Ports;

internal sealed class PortPanelContent(Action homeButtonClick, Action shipsButtonClick) : WindowContentBase
{
    public Action HomeButtonClick { get; } = homeButtonClick;

    public Action ShipsButtonClcik { get; } = shipsButtonClick;
}

internal sealed class ShipsWindowContent(PortShipProp[] allShips) : WindowContentBase
{
    /// <summary>The ships to list, in the order to show.</summary>
    public PortShipProp[] AllShips { get; } = allShips;
}

internal sealed class IslandWindowContent(PortIslandProp island, Action openShipsWindowAction) : WindowContentBase
{
    public PortIslandProp Island { get; } = island;

    /// <summary>
    /// Called without a null check when the player picks buying, so IslandController passes an
    /// empty action if it has none of its own.
    /// </summary>
    public Action OpenShipsWindowAction { get; } = openShipsWindowAction;
}

/// <summary>
/// Asks for the ship by its state, so one that is still at sea can't be passed for dispatch.
/// </summary>
internal sealed class ShipDispatchContent(StayingPortShip ship, PortIslandProp island) : WindowContentBase
{
    public StayingPortShip Ship { get; } = ship;

    public PortIslandProp Island { get; } = island;
}

internal sealed class HoldContent(StayingPortShip ship) : WindowContentBase
{
    public StayingPortShip Ship { get; } = ship;
}

internal sealed class ShipWindowContent(TravelingPortShip ship) : WindowContentBase
{
    public TravelingPortShip Ship { get; } = ship;
}
