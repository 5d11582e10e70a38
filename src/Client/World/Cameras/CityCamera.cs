namespace Hollowmere.Client.World.Cameras;

/// <summary>The camera of the main scene, and what it may see.</summary>
internal static class CityCamera
{
    /// <summary>Wide enough for the town hall and the sign with the town's name, below it, to stand clear of the HUD together.</summary>
    public const float UsualSize = 11;

    public static readonly Vector2 TownCentre = IsoBox.CellToWorld(new Vector2(32, 55));

    /// <summary>
    /// Where the game glides to at the start: a little below the middle of the town, so that the town hall stands whole under
    /// the top edge and the sign with the town's name above the row of buttons at the foot of the screen.
    /// </summary>
    public static readonly Vector2 TownView = TownCentre + new Vector2(0, -0.9f);

    /// <summary>All the land that can be built on, with a margin of woods and sea.</summary>
    public static readonly RectF VisibleRect = RectF.FromMinMax(new Vector2(-101, 27), new Vector2(32, 99));

    public static Node Create()
    {
        var node = new Node("Main Camera") { Tag = Camera.MainTag, LocalPosition = TownCentre.WithZ(-100) };
        var camera = node.Add(new Camera { Size = UsualSize, Background = Color.Hex(0x2DB9EE) });
        node.Add(new CameraLandscape { Camera = camera });
        return node.With(new CameraController { CameraVisibleRect = VisibleRect });
    }
}
