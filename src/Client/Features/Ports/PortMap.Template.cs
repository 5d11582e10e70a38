namespace Hollowmere.Client.Features.Ports;

partial class PortMap
{
    private const int ShipCount = 3;

    /// <summary>How long the pause at an island lasts, as a share of the voyage's time.</summary>
    private const float LoadingShare = 0.1f;

    /// <summary>
    /// From the quay to the far shore of the easternmost island: what the camera starts on across the map, from the middle.
    /// </summary>
    private const float ShownFromX = -11, ShownToX = 12.1f;

    public const float ShownBreadth = ShownToX - ShownFromX;

    private static readonly Vector2 QuayPlace = new(-11, -7);

    /// <summary>The way a ship heads out from its pier.</summary>
    private static readonly Vector2 Seaward = new(0.9f, 1.1f);

    /// <summary>The islands by their prototype's id, with their pictures.</summary>
    private static readonly (int Id, string Key, Vector2 Place)[] IslandPlaces =
        [(1, "BananaBay", new(-5.5f, 2.4f)), (2, "CoconutCay", new(2.4f, 2.8f)), (3, "LemonIsle", new(8.5f, 1.9f)), (4, "PineapplePoint", new(5.8f, -4.7f))];

    [Template("PortMap")]
    private static Node Template()
    {
        var map = new PortMap
        {
            PortCameraRect = RectF.FromCenter(new Vector2(-1, -1), new Vector2(36, 22)),
            PortCameraStartPosition = new Vector3((ShownFromX + ShownToX) / 2, 0, 0),
        };
        var quay = Sprites.Get("Port/Quay");
        Vector2[] piers = [.. Enumerable.Range(1, ShipCount).Select(id => QuayPlace + quay.Anchors[$"pier{id}"])];
        return new Node(
            "PortMap",
            Waves(),
            Flat("Quay", "Port/Quay", QuayPlace, order: 1),
            new Node("Islands", [.. IslandPlaces.Select(island => Island(island.Id, island.Key, island.Place, piers))]),
            new Node("Ships", [.. piers.Select((pier, index) => Ship(index + 1, pier))]),
            SeaAnimationController.Create()).With(map);
    }

    private static Node Island(int id, string key, Vector2 place, Vector2[] piers)
    {
        var island = new Node($"Island{id}") { LocalPosition = Standing(place) };
        island.Add(new SpriteRenderer { Sprite = Sprites.Get($"Port/Islands/{key}") });
        island.Add(new BoxCollider { Size = new Vector2(3.6f, 2.2f) });
        var paths = piers.Select((pier, index) => PathTo(island, place, index + 1, pier)).ToArray();
        island.Add(IslandController.Create(id, paths));
        return island;
    }

    /// <summary>
    /// From the pier out to sea, round in a bend that differs by ship, to the island's near shore. The ship waits there low
    /// enough off the beach that the timer over it leaves the island's house in sight.
    /// </summary>
    private static IslandPath PathTo(Node island, Vector2 place, int shipId, Vector2 pier)
    {
        // Below the island even when the pier lies level with it, so that the island's picture never stands in front of the ship.
        var toward = Vector2.Normalize((pier - place) * new Vector2(1, 4));
        var shore = place + new Vector2(toward.X * 3.5f, -MathF.Abs(toward.Y) * 2.3f) - new Vector2(0, 0.6f);
        // Out past the bows of the ships moored at the other piers, so that a course that runs along the quay goes round them.
        var away = pier + Seaward * 2.2f;
        var along = shore - away;
        // The middle ship sails straight and the outer ones bend, so that courses to one island keep apart. A bend always
        // swings out to sea: one toward the quay would take a course along it over the ships moored there.
        var bend = new Vector2(-along.Y, along.X) * (0.08f * Math.Abs(shipId - 2));
        if (Vector2.Dot(bend, Seaward) < 0)
            bend = -bend;
        Vector2[] points = [pier, away, away + along * 0.35f + bend, away + along * 0.7f + bend, shore];
        var folder = island.AddChild(new Node($"Path{shipId}"));
        var wayPoints = points.Select((point, index) => folder.AddChild(new Node($"{index}") { LocalPosition = Standing(point) - Standing(place) }));
        return new IslandPath { PierId = shipId, LoadingTime = LoadingShare, WayPoints = [.. wayPoints] };
    }

    private static Node Ship(int id, Vector2 pier)
    {
        var full = Look(id, full: true);
        var empty = Look(id, full: false);
        var model = new Node("Model", full, empty);
        var pierNode = new Node($"Pier{id}") { LocalPosition = Standing(pier) };
        var dots = new Node($"Route{id}") { LocalPosition = new Vector3(0, 0, 5) };
        var dot = new Node("Dot").With(new SpriteRenderer { Sprite = ShipPathDrawer.RedSprite, SortingLayer = WorldLayers.Ground, SortingOrder = 3 });
        dot.Active = false;
        dots.AddChild(dot);
        var drawer = dots.Add(ShipPathDrawer.Create(dot.Require<SpriteRenderer>()));
        var hull = new Node("Hull", model) { LocalPosition = pierNode.LocalPosition, Active = false };
        var motion = hull.Add(ShipMoveController.Create(pierNode, model, drawer));
        return new Node($"Ship{id}", pierNode, hull, dots).With(PortShipController.Create(id, full, empty, hull, motion));

        static Node Look(int id, bool full)
        {
            var prefix = $"Port/Ship{id}/{(full ? "Full" : "Empty")}";
            return new Node(full ? "Full" : "Empty") { Active = !full }.With(
                new SpriteRenderer { Sprite = Sprites.Get($"{prefix}/0") }, new HeadingSprite { Prefix = prefix });
        }
    }

    /// <summary>Whitecaps on the open sea, placed by a fixed pattern.</summary>
    private static Node Waves()
    {
        var waves = new Node("Waves");
        var count = 0;
        for (var y = -13f; y < 13; y += 1.9f)
        {
            for (var x = -21f; x < 19; x += 3.3f)
            {
                if (++count % 3 != 0)
                    continue;
                var point = new Vector2(x + 1.1f * MathF.Sin(count * 2.3f), y + 0.6f * MathF.Cos(count * 1.3f));
                waves.AddChild(Flat($"Wave{count}", "Port/Waves", point, order: 0));
            }
        }

        return waves;
    }

    private static Node Flat(string name, string sprite, Vector2 point, int order) =>
        new Node(name) { LocalPosition = Standing(point) }.With(
            new SpriteRenderer { Sprite = Sprites.Get(sprite), SortingLayer = WorldLayers.Ground, SortingOrder = order });
}
