namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>Puts figures on a building's plot.</summary>
internal static class BuildingFigures
{
    private const int WorkerFrames = 8;
    private const float WorkerFramesPerSecond = 9;
    private const float FrontDepth = -0.15f;
    private const float DepthPerUnit = 0.03f;

    /// <summary>A place in a view, at a depth that draws what stands lower on the screen in front.</summary>
    public static Vector3 Standing(Vector2 place) => place.WithZ(FrontDepth + place.Y * DepthPerUnit);

    /// <summary>A place on a square plot, three cells by three unless said, in its model's units: 100 to a cell, from the far corner.</summary>
    public static Vector3 OnPlot(float x, float y, int cells = 3) =>
        Standing(new Point(0, 0).Get3DPosition(new Vector2(cells * 100 - y, cells * 100 - x) / 100).XY());

    public static ClipPlayer Create(string name, Rig rig, Vector3 position = default, string? startingClip = null) =>
        new Node(name) { LocalPosition = position }.With(new RigRenderer()).Add(new ClipPlayer { Rig = rig, StartingClip = startingClip });

    /// <summary>Adds a clip that shows a worker's flipbook a number of times.</summary>
    public static RigBuilder Work(this RigBuilder rig, string clip, string flipbook, int times = 1) =>
        rig.Flipbook(clip, WorkerFramesPerSecond, FramesOf(flipbook, times));

    public static string[] FramesOf(string flipbook, int times = 1) => Frames.Of($"Workers/{flipbook}", WorkerFrames, times);

    /// <summary>A figure that does one piece of work for ever.</summary>
    public static ClipPlayer Worker(string flipbook, Vector3 position) =>
        Create("Worker", new RigBuilder().Work("work", flipbook).Build(), position, "work");
}
