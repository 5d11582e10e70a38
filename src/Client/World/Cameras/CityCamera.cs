namespace Hollowmere.Client.World.Cameras;

/// <summary>The camera of the main scene, and what it may see.</summary>
internal static class CityCamera
{
    public const float UsualSize = 10;

    public static readonly Vector2 TownCentre = IsoBox.CellToWorld(new Vector2(32, 55));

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
