namespace Hollowmere.Client.World.GlobalMaps;

partial class GlobalMap
{
    public static readonly Color Sea = Color.Hex(0x2DB9EE);

    /// <summary>
    /// Where the map's camera may look. It reaches well past the outer ring, so that the camera zoomed out as far as it goes can still
    /// be sent to a town of the inner rings: a view that nearly fills it would clamp the camera to the island.
    /// </summary>
    public static readonly RectF Extent = RectF.FromCenter(Vector2.Zero, new Vector2(127, 76));

    /// <summary>
    /// The two inner rings are drawn in round the island, so that the map opens with each of their towns and its name whole, clear of
    /// the buttons at the screen's sides and of the neighbours' names, on a 4:3 screen too. The first ring starts level with the island,
    /// and the second half a step above, so that its names stand between those of the first, and none right of the island where the
    /// harvest panel slides in. The second reaches far enough out to the sides that a name widened for its length, between two
    /// towns of the other ring, still leaves their marks clear. The third starts level with the island, like the first, and reaches out
    /// far enough that its names at the sides stand between and beyond the second's, and a widened name at its top clears the next.
    /// The fourth and fifth reach out to the sides far enough that their names, and the marks of the ring inside, stay clear of the
    /// ring inside's names and marks, and that a widened name at their tops clears its neighbour's.
    /// </summary>
    private static readonly Ring[] Rings =
    [
        new(8, 10.5f, 6, Turn: 0), new(14, 19.5f, 9.5f), new(20, 29, 15.2f, Turn: 0), new(26, 38, 19.4f), new(32, 47, 23.6f),
    ];

    /// <summary>The lowest level for each look of a town.</summary>
    private static readonly int[] LookLevels = [1, 12, 25];

    /// <summary>Where the island's airport stands.</summary>
    public static readonly Vector2 AirportPlace = new(0, 0.6f);

    private static readonly Vector2[] RingPoints = [.. Rings.SelectMany(ring => ring.Points)];

    /// <summary>Where the town in the first slot stands: a newcomer's first friend, who is given that slot as the town is founded.</summary>
    public static Vector2 FirstTownPlace => RingPoints[0];

    /// <summary>A place on the sea, sorted so that lower things are nearer.</summary>
    public static Vector3 Standing(Vector2 point) => point.WithZ(point.Y * 0.1f);

    private static int LookAt(int level) => Math.Max(1, LookLevels.Count(lowest => lowest <= level));

    [Template(nameof(GlobalMap))]
    private static Node Template()
    {
        var map = new GlobalMap
        {
            _citiesParent = new Node("Cities"),
            _eventsParent = new Node("Events"),
            _myTown = Place("MyTown", -0.2f, -0.7f).Add<SpriteRenderer>(),
            _airplaneStartPoint = Place("AirplaneStart", 0, 1.6f),
            BuildingsManager = new Node("Buildings").Add(new GlobalMapBuildingsManager
            {
                Positions =
                [
                    new(BuildingNames.Airport, Standing(AirportPlace), 0.48f),
                    new("MiningTower", Standing(new Vector2(-4.4f, -0.7f)), 0.42f),
                    new("Port", Standing(new Vector2(4.7f, -1.2f)), 0.42f),
                ],
            }),
        };
        map._updateParticleEffect = map._myTown.Node.AddChild(new Node("Growth")).Add(new ParticleEffect
        {
            PlayOnEnable = false,
            SortingLayer = WorldLayers.Over,
            Style = new() { Sprites = [Sprites.Get("Ui/Sparkle")], Rate = 30, Speed = (1.5f, 3.5f), Direction = (0, 180) },
        });

        return new Node(
            nameof(GlobalMap),
            Scenery(),
            map._citiesParent,
            map._eventsParent,
            map._myTown.Node,
            map._airplaneStartPoint,
            map.BuildingsManager.Node).With(map);
    }

    private static Node Place(string name, float x, float y) => new(name) { LocalPosition = Standing(new Vector2(x, y)) };

    /// <summary>The home island, and waves and islets wherever no town can stand.</summary>
    private static Node Scenery()
    {
        const float step = 3.1f;
        var scenery = new Node("Scenery", Flat("Island", Vector2.Zero, order: 1));
        var count = 0;
        for (var y = Extent.Min.Y; y < Extent.Max.Y; y += step * 0.6f)
        {
            for (var x = Extent.Min.X; x < Extent.Max.X; x += step)
            {
                var point = new Vector2(x + 1.2f * MathF.Sin(++count * 2.4f), y + 0.6f * MathF.Cos(count * 1.7f));
                var isOpenSea = Reach(point) > 9.5f && RingPoints.All(slot => Reach(point - slot) > 3.3f);
                if (isOpenSea && count % 2 == 0)
                    scenery.AddChild(Flat($"Islet{count / 2 % 3 + 1}", point, order: 1));
                else if (count % 3 == 0)
                    scenery.AddChild(Flat("Waves", point, order: 0));
            }
        }

        return scenery;

        static float Reach(Vector2 offset) => (offset * new Vector2(1, 1.8f)).Length();

        static Node Flat(string name, Vector2 point, int order) => Place(name, point.X, point.Y)
            .With(new SpriteRenderer
            {
                Sprite = Sprites.Get(
                $"GlobalMap/{name}"),
                SortingLayer = WorldLayers.Ground,
                SortingOrder = order
            });
    }

    /// <summary>Slots round an ellipse; the first stands <paramref name="Turn"/> half-steps from the right.</summary>
    private sealed record Ring(int Size, float RadiusX, float RadiusY, float Turn = 1)
    {
        public IEnumerable<Vector2> Points => Enumerable.Range(0, Size)
            .Select(index => float.SinCosPi((2 * index + Turn) / Size))
            .Select(angle => new Vector2(RadiusX * angle.CosPi, RadiusY * angle.SinPi));
    }
}
