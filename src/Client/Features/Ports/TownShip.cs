namespace Hollowmere.Client.Features.Ports;

/// <summary>The first ship as the town shows it, at the berth of the port building: moored, or a buoy while it is away.</summary>
internal static class TownShip
{
    private const int ShipId = 1;

    /// <summary>Bow along the quay, to the lower right.</summary>
    private const int Heading = 7;

    /// <summary>From the berth out into the water, so that the hull clears the quay.</summary>
    private static readonly Vector2 Offshore = new(-0.3f, -0.15f);

    /// <param name="berth">The place in the water before the quay, in the building view's space.</param>
    public static Node Create(Vector2 berth)
    {
        var full = Look("Full");
        var empty = Look("Empty");
        var buoy = Look("Buoy", "Port/Buoy");
        var hull = new Node("Hull", full, empty) { Active = false };
        return new Node("TownShip", hull, buoy) { LocalPosition = (berth + Offshore).WithZ(-0.1f) }
            .With(PortShipController.Create(ShipId, full, empty, hull, motion: null, buoy, onGameMap: true));

        static Node Look(string name, string? sprite = null) => new Node(name) { Active = false }.With(
            new SpriteRenderer { Sprite = Sprites.Get(sprite ?? $"Port/Ship{ShipId}/{name}/{Heading}") });
    }
}
