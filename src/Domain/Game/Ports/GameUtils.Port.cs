/*
 * Answers questions about the city's port and stores new island and ship states. The queries
 * accept a city without a port and then give null or false, whereas the setters go through OwnPort
 * and throw. State is told by the stored object's type, so a change of state means storing a new
 * object, which the setters do before they raise the event.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private Port OwnPort => Profile.City.Port ?? throw new InvalidOperationException("The town has no port.");

    public bool IsPortAvailable() => Profile.City.Port is not null;

    /// <summary>Null until the island's discovery is started.</summary>
    public PortIslandBase? GetPortIsland(PortIslandProp islandProp) => Profile.City.Port?.Islands.GetValueOrDefault(islandProp);

    /// <summary>Null until the ship is bought.</summary>
    public PortShipBase? GetPortShip(PortShipProp shipProp) => Profile.City.Port?.Ships.GetValueOrDefault(shipProp);

    public bool IsPortIslandDiscovered(PortIslandProp islandProp) => GetPortIsland(islandProp) is DiscoveredPortIsland;

    public bool IsPortIslandAvailable(PortIslandProp islandProp) => GetPortIsland(islandProp) is AvailablePortIsland;

    public bool IsPortShipPurchased(PortShipProp shipProp) => GetPortShip(shipProp) is not null;

    /// <summary>
    /// Emptied holds stay in the list as null, so it is their content that counts. A ship with no
    /// holds at all passes, and so does an opened chest.
    /// </summary>
    public bool IsPortShipUnloaded(StayingPortShip ship) =>
        ship.CargoHold.All(hold => hold is null) && ship.Chest != PortShipChest.Exists;

    public void SetPortIsland(PortIslandProp islandProp, PortIslandBase island)
    {
        OwnPort.Islands[islandProp] = island;
        Messenger.InvokePortIslandStateChanged(Profile.City, island);
    }

    public void SetPortShip(PortShipProp shipProp, PortShipBase ship)
    {
        OwnPort.Ships[shipProp] = ship;
        Messenger.InvokePortShipStateChanged(Profile.City, ship);
    }

    /// <summary>Opens a new port with the island and the ship that come with the building.</summary>
    internal void CreatePort(PortBuildingProp buildingProp)
    {
        // Has to come first, since both setters below reach the port through OwnPort, which throws
        // while it is null.
        Profile.City.Port = new Port();
        if (buildingProp.DefaultIslandProp is { } islandProp)
            SetPortIsland(islandProp, new AvailablePortIsland { Prop = islandProp });
        if (buildingProp.DefaultShipProp is { } shipProp)
            SetPortShip(shipProp, new StayingPortShip { Prop = shipProp });
    }
}
