/*
 * Builds a building's view template from sprites found by path, choosing the kind of view from the
 * prop and then filling it at the anchors of its main picture. It also makes the construction
 * dressing: scaffolding stages, the finishing box and the flat plates that stand for hidden
 * buildings. These share one path scheme, Construction/{width}x{height}/{name}, so a picture must
 * exist for each footprint in use. Smaller depths lie nearer the viewer, which is how the layers
 * are stacked.
 */
namespace Hollowmere.Client.World.Buildings;

/// <summary>Puts the templates of the building views together from the baked pictures, which follow a naming convention.</summary>
internal static class BuildingTemplates
{
    /// <summary>The local depth of what lies just over a building's own picture.</summary>
    public const float Overlay = -0.02f;

    private const int ScaffoldingStages = 3;
    /// <summary>
    /// Lies in front of the last scaffolding stage, whose depth is 3 * -0.02 = -0.06, so the box
    /// covers them all.
    /// </summary>
    private const float BoxDepth = -0.1f;

    /// <summary>
    /// Each size listed here needs its own Plate picture, since HiddenPlates loads them all at
    /// once.
    /// </summary>
    private static readonly (int Width, int Height)[] Footprints = [(1, 1), (2, 1), (2, 2), (3, 3), (4, 3), (4, 4)];

    public static BuildingController View(BuildingBaseProp prop)
    {
        // The first matching arm wins, so a Dive prop gets a field view even if it is also in the
        // billboard group or has a fence's name.
        var view = prop switch
        {
            { Type: BuildingType.Dive } => FieldController.Template(prop),
            { GroupId: BuildingNames.BillboardGroup } => Billboard.Template(prop),
            _ when prop.IsFence() => FencesBuildingController.Template(prop),
            _ => BuildingActors.CreateView(prop).Dress(prop),
        };
        BuildingActors.Populate(view, prop, Sprites.Get(prop.AssetLink.Path).Anchors);
        return view;
    }

    public static Node Scaffolding(BuildingBaseProp prop)
    {
        Node[] stages = [.. Enumerable.Range(1, ScaffoldingStages).Select(Stage)];
        return new Node("Scaffolding", stages).With(new BuildingConstructionController(stages));

        // Stages are numbered from 1 and each lies 0.02 in front of the one before: -0.02, -0.04,
        // -0.06. They start inactive, and the controller receives them in that order.
        Node Stage(int stage)
        {
            var picture = Picture(SitePicture(prop.Width, prop.Height, $"{stage}"), depth: Overlay * stage);
            picture.Active = false;
            return picture;
        }
    }

    public static Node FinishingBox(BuildingBaseProp prop) => Picture(SitePicture(prop.Width, prop.Height, "Box"), BoxDepth);

    public static HidedBuildingAsset HiddenPlates() => new()
    {
        Community_icon = Sprites.Get("Construction/Icons/Community"),
        Decor_icon = Sprites.Get("Construction/Icons/Decor"),
        Factory_icon = Sprites.Get("Construction/Icons/Factory"),
        HouseIcon = Sprites.Get("Construction/Icons/House"),
        Special_icon = Sprites.Get("Construction/Icons/Special"),
        PlantIcon = Sprites.Get("Construction/Icons/Plant"),
        Data = [.. Footprints.Select(size => new HidenBuildingPlane(Plate(size.Width, size.Height), size.Width, size.Height))],
    };

    /// <summary>A picture that stands on a footprint, and takes the clicks that fall within its outline.</summary>
    public static Node Picture(string spriteName, float depth = 0)
    {
        var sprite = Sprites.Get(spriteName);
        // The node is named after the last part of the path: "Construction/2x1/Box" gives "Box".
        // Without a slash, LastIndexOf returns -1 and the whole name is kept.
        var picture = new Node(spriteName[(spriteName.LastIndexOf('/') + 1)..]) { LocalPosition = new Vector3(0, 0, depth) };
        return picture.With(new SpriteRenderer { Sprite = sprite }, new PolygonCollider { Points = OutlineOf(sprite) });
    }

    /// <summary>The baker traces the skyline from the footprint's left corner to its right one; the pivot closes the shape.</summary>
    private static Vector2[] OutlineOf(Sprite sprite)
    {
        // The list starts with the pivot, so its count is 1 and the first anchor asked for is
        // "skyline1". The first missing number ends the outline, so anchors must be numbered
        // without gaps.
        List<Vector2> outline = [Vector2.Zero];
        while (sprite.Anchors.TryGetValue($"skyline{outline.Count}", out var point))
            outline.Add(point);
        return [.. outline];
    }

    private static Node Plate(int width, int height)
    {
        var sprite = Sprites.Get(SitePicture(width, height, "Plate"));
        // A plate without an "icon" anchor gets its icon at the pivot. Only the height sets the
        // size: 2x1 uses 0.8, 2x2 uses 1.4.
        var icon = new Node("Icon")
        {
            LocalPosition = sprite.Anchors.GetValueOrDefault("icon").WithZ(Overlay),
            LocalScale = new Vector2(height > 1 ? 1.4f : 0.8f),
        };
        return new Node("Plate", icon).With(new SpriteRenderer { Sprite = sprite }, new HidenBuildingIcon(icon.Add<SpriteRenderer>()));
    }

    private static string SitePicture(int width, int height, string name) => $"Construction/{width}x{height}/{name}";
}
