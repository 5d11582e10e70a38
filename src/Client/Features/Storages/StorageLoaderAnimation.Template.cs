/*
 * Builds the node tree of the barn's yard: two loader figures that walk the same line in opposite
 * directions, and a keeper with a flipbook. Each is a ClipPlayer on its own node, and Create hands
 * all three to one StorageLoaderAnimation, which shows one loader at a time.
 */
namespace Hollowmere.Client.Features.Storages;

partial class StorageLoaderAnimation
{
    private const int FrameCount = 8;
    private const int Strides = 4;
    private const float WalkSeconds = 3.2f;

    /// <summary>From the barn's door to the edge of its yard, in pixels of art from the middle of the way.</summary>
    private static readonly Vector2 HalfWay = new(-38, -19);

    /// <param name="yard">The middle of the loader's way.</param>
    public static Node Create(Vector2 yard)
    {
        // The last picture is the resting one, so the keeper is left standing at rest until
        // WakeMan plays the clip again.
        var keeper = new RigBuilder().Flipbook(ManClip, 9, [.. Frames.Of("Barn/Keeper", FrameCount, times: 3), "Barn/Keeper/Rest"], loops: false);
        var loader = new StorageLoaderAnimation
        {
            Front = Figure("Out", Walk("Barn/Loader/Out", -HalfWay, HalfWay)),
            Back = Figure("In", Walk("Barn/Loader/In", HalfWay, -HalfWay)),
            Man = Figure("Keeper", keeper.Build()),
        };
        loader.Man.Node.LocalPosition = new Vector3(0.62f, -0.45f, -0.01f);
        return new Node("Yard", loader.Front.Node, loader.Back.Node, loader.Man.Node) { LocalPosition = yard.WithZ(0) }.With(loader);
    }

    private static ClipPlayer Figure(string name, Rig rig) => new Node(name).With(new RigRenderer()).Add(new ClipPlayer { Rig = rig });

    /// <summary>
    /// Front goes from (38, 19) to (-38, -19) and Back the other way, so each starts where the
    /// other stopped and the swap shows no jump.
    /// </summary>
    private static Rig Walk(string pictures, Vector2 from, Vector2 to) => new RigBuilder()
        .Bone("body", $"{pictures}1")
        .Clip(LoaderClip, WalkSeconds, clip => clip.Linear()
            .Frames("body", Frames.Of(pictures, FrameCount, Strides))
            .MoveX("body", from.X, to.X)
            .MoveY("body", from.Y, to.Y))
        .Build();
}
