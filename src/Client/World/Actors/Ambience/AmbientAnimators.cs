namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>Gives the state machine on its node a new speed every few seconds, as gusts would.</summary>
internal sealed class WindVaneController : Component
{
    public const string SPEED_PARAM = "speed";

    private const float GustSeconds = 4;
    private const string Swing = "swing";
    private const float SwingSeconds = 2.5f;
    private const float VaneScale = 1.4f;

    /// <summary>A vane that swings about its rod, narrowing and widening, at the speed of the last gust.</summary>
    public static Node Create(Sprite vane, Vector2 foot)
    {
        var rig = new RigBuilder().Bone("vane", vane.Name)
            .Loop(Swing, SwingSeconds, tracks => tracks.Smooth().ScaleX("vane", 1, 0, -1, 0, 1))
            .Build();
        var node = new Node("Vane") { LocalPosition = foot.WithZ(-0.05f), LocalScale = new(VaneScale) };
        node.With(new ClipPlayer { Rig = rig }, new RigRenderer(), new StateMachine { StartState = Swing }.State(Swing, speedParameter: SPEED_PARAM));
        return node.With(new WindVaneController());
    }

    protected override void OnStart() => StartCoroutine(Gust());

    private IEnumerator Gust()
    {
        while (true)
        {
            yield return Wait.Seconds(GustSeconds);
            Node.Require<StateMachine>().SetFloat(SPEED_PARAM, Dice.Value);
        }
    }
}

/// <summary>Turns about the upright, which in a flat world shows as narrowing and widening.</summary>
internal sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private float _width;
    private float _angle;

    /// <summary>A picture that turns about the upright over the given place, such as the lens of a lighthouse's lamp.</summary>
    public static Node Create(Sprite picture, Vector2 at) =>
        new Node("Turning") { LocalPosition = at.WithZ(-0.05f) }.With(new SpriteRenderer { Sprite = picture }, new Rotate());

    protected override void OnStart() => _width = Node.LocalScale.X;

    protected override void OnUpdate()
    {
        _angle += DegreesPerSecond * Time.Delta;
        Node.LocalScale = Node.LocalScale with { X = _width * Maths.Direction(_angle).X };
    }
}

internal sealed class RotateAnimation : Component
{
    private const float DegreesPerSecond = -200;

    protected override void OnUpdate() => Node.LocalRotation += DegreesPerSecond * Time.Delta;
}

/// <summary>Fades its group in, over and over.</summary>
internal sealed class TvBlinj : Component
{
    private float _startAlpha;

    public float Duration { get; set; } = 1;

    public Curve Curve { get; set; } = Curve.From(Ease.Linear);

    private CanvasGroup Group => Node.Require<CanvasGroup>();

    protected override void OnEnable()
    {
        _startAlpha = Group.Alpha;
        Group.FadeTo(1, Duration).Eased(Curve).Loops(Tween.Forever);
    }

    protected override void OnDisable()
    {
        Group.KillTweens();
        Group.Alpha = _startAlpha;
    }
}

/// <summary>Has a character greet, talk for a while and then idle at random. Her rig needs five clips at least.</summary>
internal sealed class GirlSpeak : Component
{
    private const int TalkingClip = 0;
    private const int GreetingClip = 4;

    [Wired]
    public ClipPlayer Girl { get; set; }

    protected override void OnEnable() => StartCoroutine(Speak());

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Speak()
    {
        yield return null;
        yield return Play(GreetingClip);
        for (var times = Dice.Range(3, 6); times > 0; times--)
            yield return Play(TalkingClip);
        while (true)
            yield return Play(Dice.Range(0, Girl.Clips.Count - 1));
    }

    private object Play(int clip) => Wait.Seconds(Girl.Play(Girl.Clips[clip].Name, loop: false).Length);
}

/// <summary>Shows one of several templates.</summary>
internal sealed class RandomView : Component
{
    public string[] Items { get; set; } = [];

    protected override void OnStart() => Templates.Get(Dice.Pick(Items)).Clone(Node);
}

/// <summary>Stays on another node. A graphic beside it shows only while that node does.</summary>
internal sealed class TransformAttacher : Component
{
    [Wired]
    public Node Target { get; set; }

    protected override void OnLateUpdate()
    {
        Node.Get<Graphic>()?.Enabled = Target.ActiveInScene;
        Node.Position = Target.Position;
    }
}

/// <summary>Passes on the event "AnimationEnd" of a clip.</summary>
internal sealed class ManagedAnimation : Component
{
    public Signal OnAnimationEnd { get; } = new();

    public void AnimationEnd() => OnAnimationEnd.Raise();
}

/// <summary>Switches costly things off on a machine with little memory.</summary>
internal sealed class HQobjectsDisabler : Component
{
    public static bool IsReadyForHQ => Device.MemoryMegabytes > (OperatingSystem.IsAndroid() ? 2048 : 1024);

    public Node[] ObjectsForDisable { get; set; } = [];

    protected override void OnCreate()
    {
        if (!IsReadyForHQ)
            Array.ForEach(ObjectsForDisable, static costly => costly.SetActive(false));
    }
}
