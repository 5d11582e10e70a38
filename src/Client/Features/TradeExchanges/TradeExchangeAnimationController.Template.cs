/*
 * Builds the node tree of the animated yard from the anchors and returns its root with the
 * controller attached. Figure makes the three rigged figures and Still the plain sprites. The
 * clips carry the controller's own name constants, by which its handlers later play them and
 * recognise their end.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

partial class TradeExchangeAnimationController
{
    private const int FrameCount = 8;
    /// <summary>
    /// Has to stay longer than LeavingAt, 4.5 s, or OnUpdate would never move the walking driver
    /// back among the other figures.
    /// </summary>
    private const float WalkSeconds = 5;
    private const float DriveSeconds = 4;
    /// <summary>
    /// The driver is switched between these two depths by OnUpdate; the other nodes keep BackDepth.
    /// </summary>
    private const float BackDepth = -0.01f;
    private const float FrontDepth = -0.03f;

    /// <summary>Three cells down the road, in pixels of art.</summary>
    private static readonly Vector2 Drive = new(384, -192);

    /// <param name="anchors">The places named in the building's picture: "driver", "clerk", "truck1", "pallet", "lamp1" and "crates1" on.</param>
    public static Node Create(BuildingController view, IReadOnlyDictionary<string, Vector2> anchors)
    {
        var (driver, truck) = (anchors["driver"], anchors["truck1"]);
        // The walk must end at the truck, so the clip's offset is the distance between the
        // anchors, times 100 for the bone's track. A driver at (1, 2) and a truck at (1.5, 1.75)
        // give (50, -25).
        var walk = (truck - driver) * 100;
        var controller = new TradeExchangeAnimationController
        {
            Build = view,
            Driver = Figure("Driver", driver, new RigBuilder()
                .Bone("body", "Trade/Driver/Coffee1")
                .Flipbook(Coffee, 6, Frames.Of("Trade/Driver/Coffee", FrameCount))
                .Clip(Out, WalkSeconds, clip => clip.Linear()
                    .Frames("body", Frames.Of("Trade/Driver/Out", FrameCount, times: 5))
                    .MoveX("body", 0, walk.X)
                    .MoveY("body", 0, walk.Y))
                .Build(), Coffee),
            Worker = Figure("Clerk", anchors["clerk"], new RigBuilder()
                .Bone("body", "Trade/Clerk/Clock1")
                .Flipbook(LooksAtTheClock, 5, Frames.Of("Trade/Clerk/Clock", FrameCount, times: 2), loops: false)
                .Flipbook(Out, 8, Frames.Of("Trade/Clerk/Out", FrameCount, times: 2), loops: false)
                .Build(), LooksAtTheClock),
            Bus = Figure("Truck", truck, new RigBuilder()
                .Bone("body", "Cars/Truck/0")
                .Clip(TruckDrivesOut, DriveSeconds, clip => clip
                    .MoveX("body", 0, Drive.X)
                    .MoveY("body", 0, Drive.Y)
                    .Fade("body", (0, 1), (DriveSeconds - 0.5f, 1), (DriveSeconds, 0)))
                .Build(), null),
            CarLoading = Still("Loading", "Trade/Pallet", anchors["pallet"]),
            Lights = [.. Enumerable.Range(1, HoldCount).Select(hold => Still($"Lamp{hold}", "Trade/Lamp", anchors[$"lamp{hold}"]))],
            Doors = [.. Enumerable.Range(1, HoldCount).Select(hold => Still($"Crates{hold}", "Trade/Crates", anchors[$"crates{hold}"]))],
        };
        return new Node("Trade exchange animation",
            [controller.Worker.Node, controller.Driver.Node, controller.Bus.Node, controller.CarLoading, .. controller.Lights, .. controller.Doors])
            .With(controller);
    }

    /// <summary>
    /// A null starting clip, as the truck has, leaves the figure without one until the controller
    /// plays something on it.
    /// </summary>
    private static ClipPlayer Figure(string name, Vector2 place, Rig rig, string? startingClip) =>
        new Node(name) { LocalPosition = place.WithZ(BackDepth) }.With(new RigRenderer())
            .Add(new ClipPlayer { Rig = rig, StartingClip = startingClip });

    /// <summary>
    /// Made inactive, so that a lamp, the crates or the pallet show only once the controller finds
    /// that the plane's state calls for them.
    /// </summary>
    private static Node Still(string name, string sprite, Vector2 place) =>
        new Node(name) { LocalPosition = place.WithZ(BackDepth), Active = false }.With(new SpriteRenderer { Sprite = Sprites.Get(sprite) });
}
