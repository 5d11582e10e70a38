using static Hollowmere.Client.World.Actors.Traffic.CarSkeletonAnimationController;

namespace Hollowmere.Client.World.Actors.Traffic;

partial class AICarAgent
{
    /// <summary>The scale at which a car is spawned.</summary>
    public const float Scale = 0.2f;

    private const float TurnSeconds = 0.3f;

    private const string MovieCar = "Cars/Movie";

    // Of the sixteen pictures, those that drive down and up to the left.
    private const int FrontHeading = 4;
    private const int BackHeading = 8;

    [Template("Cars/Red"), Template("Cars/Blue"), Template("Cars/Pink"), Template("Cars/Taxi")]
    [Template("Cars/Grocer"), Template("Cars/Post"), Template("Cars/Fire"), Template("Cars/Movie")]
    private static Node Template(string name)
    {
        // Raised by as much as the lanes' base lies below the middle of the road, so that the two lanes lie either side of it;
        // a little smaller than drawn, so that two cars pass each other without touching.
        var picture = new Node("Picture") { LocalPosition = new(0, 0.128f / Scale, 0), LocalScale = new(0.85f / Scale) };
        var boxCorner = new Vector3(0, -0.22f / Scale, 0);
        var box = new Node("Box") { LocalPosition = boxCorner };
        var turning = new Node("Turning", picture.With(new RigRenderer())).Add(new CarSkeletonAnimationController
        {
            SkeletonAnimation = picture.Add(new ClipPlayer { Rig = CarRig(name) }),
            CarAnimationPrefix = name,
            IsoObject = box.Add(new IsoBox()),
            FronIsometrciPosition = boxCorner,
            BackIsometrciPosition = boxCorner,
            NormalIsometricSize = new(0.3f, 0.55f, 0.4f),
        });
        var car = new Node(name, turning.Node, box).With(new AICarAgent
        {
            CarAnimation = turning,
            RightOffset = 0.25f,
            SpecialKey = name == MovieCar ? AICitizensManager.MOVIE_CAR_KEY : "",
        });

        // A tap on the van itself offers its video, or tells how long until the next one.
        if (name == MovieCar)
            car.With(new BoxCollider { Center = new(0, 0.3f / Scale), Size = new Vector2(1, 0.75f) / Scale }, new WorldObjectWindow());
        return car;
    }

    private static Rig CarRig(string name)
    {
        var rig = new RigBuilder().Bone("body", $"{name}/{FrontHeading}");
        Idle(FRONT_IDLE, FrontHeading);
        Idle(BACK_IDLE, BackHeading);
        Turn(FRONT_TO_FRONT, FrontHeading, from: 4);
        Turn(BACK_TO_FRONT, BackHeading, from: 8);
        Turn(BACK_TO_BACK, BackHeading, from: 12);
        Turn(FRONT_TO_BACK, FrontHeading, from: 16);
        return rig.Build();

        void Idle(string clip, int heading) =>
            rig.Loop($"{name}_{clip}", 0.5f, tracks =>
                tracks.Frames("body", $"{name}/{heading}").Wave("body", ClipChannel.ScaleY, 0.012f));

        // The first frame is still mirrored as before the turn, so it keeps the idle picture.
        void Turn(string clip, int idle, int from) => rig.Clip($"{name}_{clip}", TurnSeconds, tracks => tracks.Frames(
            "body",
            (0, $"{name}/{idle}"), (0.025f, $"{name}/{from - 1}"), (0.12f, $"{name}/{from - 2}"), (0.21f, $"{name}/{from - 3}")));
    }
}
