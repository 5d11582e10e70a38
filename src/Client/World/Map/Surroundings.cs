/*
 * Walks the camera's widened rectangle in blocks of three by three cells and dresses each block
 * once, when the component is created. A block wholly of woodland with no open ground close behind
 * it gets one grove picture and perhaps a cloud; otherwise its woodland cells are planted one by
 * one. Cells beyond the map also get a ground tile. The city's map must be loaded by then, since
 * the ground is read from its grid. Choices are drawn from CellDice by cell and salt, with a
 * different salt for each.
 */
namespace Hollowmere.Client.World.Map;

/// <summary>Dresses what no player can build on, as far as the camera sees: woods, clouds, and sea beyond the map's edge.</summary>
internal sealed class Surroundings : Component
{
    public const string TemplateName = "Environment";

    private const int WoodlandId = 10;
    private const int GroveSize = 3;
    private const float CloudShare = 0.3f;

    /// <summary>How far a picture may stand outside the camera's rectangle and still show in it.</summary>
    private const float Margin = 5;

    private static readonly string[] Groves = ["Grove1", "Grove2", "Grove3"];
    /// <summary>
    /// A repeated name fills more slots of the pick: Fir has three of the nine, Lime one.
    /// </summary>
    private static readonly string[] Undergrowth = ["Oak", "Oak", "Fir", "Fir", "Fir", "Lime", "Maple", "Bush", "Rocks"];
    private static readonly string[] LowGrowth = ["Bush", "Bush", "Bush", "Rocks", "Stump", "Toadstools"];

    private static readonly RectF Seen = CityCamera.VisibleRect.Expand(Margin);

    [Wired] private TileLayer _beyondTheMap;

    private static Grid<MapCell> Grid => GameRoot.Instance.UserProfile.City.Map.Grid;

    protected override void OnCreate()
    {
        // Columns grow to the upper right and rows to the upper left, so the bottom left corner
        // gives the lowest column and the top left corner the highest row.
        var first = IsoBox.WorldToCell(Seen.Min).X;
        var last = IsoBox.WorldToCell(new Vector2(Seen.X, Seen.YMax)).Y;
        // Starting at a multiple of GroveSize keeps block corners at columns such as -3, 0 and 3,
        // so blocks neither overlap nor leave gaps.
        for (var x = GroveSize * Maths.FloorToInt(first / GroveSize); x < Grid.Width + GroveSize; x += GroveSize)
        {
            for (var y = 0; y < last; y += GroveSize)
                Dress(new Point(x, y));
        }
    }

    /// <summary>
    /// Counts along x first: i = 5 gives the corner plus (2, 1).
    /// </summary>
    private static IEnumerable<Point> Block(Point corner) =>
        Enumerable.Range(0, GroveSize * GroveSize).Select(i => new Point(corner.X + i % GroveSize, corner.Y + i / GroveSize));

    /// <summary>Beyond the map, its nearest cell carries on.</summary>
    private static GroundTile GroundAt(Point cell) =>
        Grid[Math.Clamp(cell.X, 0, Grid.Width - 1), Math.Clamp(cell.Y, 0, Grid.Height - 1)]!.Ground;

    private static bool IsWoodland(Point cell) => GroundAt(cell).Id == WoodlandId;

    /// <summary>Far enough from any other ground for a cloud to cover none of it.</summary>
    private static bool IsDeepInTheWoods(Point corner) =>
        Block(Point.Zero).All(step => IsWoodland(new Point(corner.X + 5 * step.X - 4, corner.Y + 5 * step.Y - 4)));

    /// <summary>A tree here would hide the land or the river behind it.</summary>
    private static bool StandsInFront(Point cell) =>
        !IsWoodland(cell with { Y = cell.Y + 1 }) || !IsWoodland(cell with { Y = cell.Y + 2 });

    private void Dress(Point corner)
    {
        // Half of three cells is 1.5, so this is the block's centre, and it alone decides whether
        // the block is seen.
        var middle = corner.Get3DPosition(new Vector2(GroveSize / 2f));
        if (!Seen.Contains(middle.XY()))
            return;

        // StandsInFront looks two rows up, so a grove needs woodland up to four rows above its
        // corner.
        var isGrove = Block(corner).All(static cell => IsWoodland(cell) && !StandsInFront(cell));
        // The node stands at the middle, for its depth, while the pivot moves the picture back to
        // the block's bottom corner.
        if (isGrove)
            Plant(CellDice.Pick(corner, salt: 3, Groves), middle, corner.Get3DPosition() - middle);
        if (isGrove && IsDeepInTheWoods(corner) && CellDice.Value(corner, salt: 9) < CloudShare)
            Node.AddChild(CloudsManager.Puff(corner, middle.XY() + Vector2.UnitY, size: 1.3f + 0.6f * CellDice.Value(corner, salt: 10)));

        foreach (var cell in Block(corner))
        {
            // Column 0 counts as beyond the map here although the grid has it. Rows need no lower
            // check, since they start at 0.
            if (cell.X < 1 || cell.X >= Grid.Width || cell.Y >= Grid.Height)
                ExtendGround(cell);
            if (!isGrove && IsWoodland(cell))
                PlantAlone(cell);
        }
    }

    private void ExtendGround(Point cell)
    {
        // With a dice value of 0.5 the water tile is 1 + (int)3.5, so "15-4".
        var sprite = IsWoodland(cell) ? "Ground/Woodland/15" : $"Ground/Water/15-{1 + (int)(CellDice.Value(cell, salt: 4) * 7)}";
        // Turns a cell into the layer's column and row: cell (2, 5) goes to (-3, 7).
        _beyondTheMap.SetTile(cell.X - cell.Y, cell.X + cell.Y, 0, Sprites.Get(sprite));
    }

    private void PlantAlone(Point cell)
    {
        // Dice values between 0 and 1 keep the plant between 0.35 and 0.65 of the cell on both
        // axes, away from its edges.
        var spot =
            cell.Get3DPosition(new Vector2(0.35f) + 0.3f * new Vector2(CellDice.Value(cell, salt: 5), CellDice.Value(cell, salt: 6)));
        var isBank = GroundAt(cell with { Y = cell.Y + 1 }).Type == CellType.Water
            || GroundAt(cell with { Y = cell.Y - 1 }).Type == CellType.Water;
        var plant = CellDice.Pick(cell, salt: 8, StandsInFront(cell) ? LowGrowth : Undergrowth);
        Plant(isBank && CellDice.Value(cell, salt: 7) < 0.6f ? "Reeds" : plant, spot, Vector3.Zero);
    }

    /// <param name="position">The middle of its footprint, which decides its depth.</param>
    private void Plant(string name, Vector3 position, Vector3 pivot)
    {
        var picture = new Node("Picture") { LocalPosition = pivot }.With(new SpriteRenderer { Sprite = Sprites.Get($"Scenery/{name}") });
        Node.AddChild(new Node(name, picture) { LocalPosition = position }.With(new IsometricTransform()));
    }

    [Template(TemplateName)]
    private static Node Template()
    {
        var ground = LandscapeController.CreateLayer("Beyond the map", GroundOrder.Ground - 1);
        return new Node(TemplateName, ground.Node, Templates.Build("Water")).With(new Surroundings { _beyondTheMap = ground });
    }
}
