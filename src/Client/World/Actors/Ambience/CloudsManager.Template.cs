namespace Hollowmere.Client.World.Actors.Ambience;

partial class CloudsManager
{
    /// <summary>Plots that lie deep in the locked land, by their corners. Those next to the first town stay in plain sight.</summary>
    private static readonly Point[] CloudedPlots =
    [
        new(15, 36), new(21, 36), new(27, 36), new(36, 36), new(39, 39), new(45, 36), new(45, 42), new(51, 39), new(54, 36), new(15, 45),
        new(15, 48), new(54, 45), new(45, 51), new(51, 51), new(54, 57), new(15, 63), new(15, 69), new(45, 66), new(48, 69), new(54, 69),
        new(15, 78), new(18, 75), new(18, 84), new(15, 87), new(42, 78), new(45, 75), new(48, 81), new(54, 78), new(42, 84), new(48, 87),
        new(54, 84), new(54, 87),
    ];

    /// <summary>The rocket's pad and the command centre.</summary>
    private static readonly Point[] CloudedRuins = [new(34, 84), new(25, 78)];

    /// <summary>A ruin's cloud sits on its roof, within its picture, leaving the road and the houses beside it clear.</summary>
    private static readonly Vector2 OnTheRuin = new(0, 3.2f);

    private const float RuinCloudSize = 0.5f;

    public static Node Puff(Point seed, Vector2 position, float size) =>
        new Node("Cloud") { LocalPosition = position.WithZ(position.Y), LocalScale = new(size) }.With(new SpriteRenderer
        {
            Sprite = Sprites.Get($"Scenery/Cloud{1 + (int)(CellDice.Value(seed, salt: 11) * 3)}"),
            FlipX = CellDice.Value(seed, salt: 12) < 0.3f,
            SortingLayer = WorldLayers.Over,
        });

    [Template(nameof(CloudsManager))]
    private static Node Template()
    {
        // Each cloud's puffs stand over the middle of what they hide: set higher, they hung over the road beyond it.
        List<CloudController> clouds =
        [
            .. CloudedPlots.Select(plot => Cloud(plot, TargetBuildingType.Expansion, new Vector2(0, 1.35f), size: 1.05f)),
            .. CloudedRuins.Select(ruin => Cloud(ruin, TargetBuildingType.Building, OnTheRuin, RuinCloudSize)),
        ];
        var drift = new RigBuilder()
            .Loop("drift", 19, clip => clip.Wave("", ClipChannel.X, 0.35f).Wave("", ClipChannel.Y, 0.06f, cycles: 3));
        var sky = new Node("Clouds", [.. clouds.Select(static cloud => cloud.Node)])
            .With(new ClipPlayer { Rig = drift.Build(), StartingClip = "drift" });
        var sunshine = SunshineController.Create();
        return new Node(nameof(CloudsManager), sky, sunshine)
            .With(new CloudsManager { _clouds = clouds }, new HQobjectsDisabler { ObjectsForDisable = [sunshine] });
    }

    private static CloudController Cloud(Point cell, TargetBuildingType type, Vector2 offset, float size)
    {
        var node = Puff(cell, cell.Get3DPosition().XY() + offset, size);
        return node.Add(new CloudController { CloudChilds = [node.Require<SpriteRenderer>()], InfluencePosition = cell, Type = type });
    }
}
