namespace Hollowmere.Client.Ui.Rewards;

/// <summary>Flies icons from where something was earned to one target on the screen.</summary>
internal class BaseFlightAnimation : Component
{
    private const int ReadyIcons = 5;
    private const int ReadyTrails = 3;
    private const int PathPoints = 200;
    private const float Lift = 40;
    private const float LiftSeconds = 0.25f;
    private const float SwellSeconds = 0.3f;
    private const float ShakeSeconds = 0.8f;
    private const int ShakeVibrato = 6;

    private readonly Dictionary<RewardAnimationElement, Coroutine> _allCurrentAnimations = [];
    private ObjectPool<RewardAnimationElement>? _elementsPool;
    private ObjectPool<ParticleEffect>? _particlesPool;
    private Sequence? _targetPunchSequence;

    /// <summary>The seconds for which an icon waits before it appears.</summary>
    public float Delay { get; set; } = 0.1f;

    public float MoovingTime { get; set; } = 2;

    /// <summary>Left out, it is the standard icon with its amount.</summary>
    public RewardAnimationElement? ElementPrefab { get; set; }

    [Wired] public UiNode TargetTransform { get; set; }

    /// <summary>Whether a landing shakes the target. Otherwise the icon swells and fades.</summary>
    public bool MustAnimateTarget { get; set; }

    public float StartSize { get; set; } = 1;

    public float MiddleSize { get; set; } = 1;

    /// <summary>The trail, if there is one.</summary>
    public ParticleEffect? FlightParticleSystem { get; set; }

    /// <summary>The icon launched last, until any icon lands.</summary>
    protected RewardAnimationElement? CurrentElementInFly { get; private set; }

    private ObjectPool<RewardAnimationElement> ElementsPool => _elementsPool ??=
        new(ElementPrefab ?? Templates.Get<RewardAnimationElement>(nameof(RewardAnimationElement)), ReadyIcons, UIRoot.Instance.Root);

    /// <param name="canvasPosition">In pixels. It wins over <paramref name="worldPosition"/>, a place in the town.</param>
    public virtual RewardAnimationElement SpawnRewardElement(int value, Vector2? canvasPosition, Vector3? worldPosition)
    {
        var element = ElementsPool.PopLast();
        CurrentElementInFly = element;
        if (canvasPosition is { } pixel)
            element.Node.Position = pixel.WithZ(0);
        else if (worldPosition is { } place)
            element.UiNode.AnchoredPosition = TransformUI.GetAnchoredPosition(place, UIRoot.Instance.Root);
        element.Value = value;
        _allCurrentAnimations[element] = GameRoot.Instance.StartCoroutine(Fly(element));
        return element;
    }

    /// <summary>Fades out every icon where it is; the target's shake plays to its end.</summary>
    public void StopImmediately()
    {
        if (_allCurrentAnimations.Count == 0)
            return;

        // The target's shake is not the flight's own, and plays to its end.
        Node.KillTweens();
        foreach (var (element, flight) in _allCurrentAnimations)
        {
            GameRoot.Instance.StopCoroutine(flight);
            element.StopMoving();
            element.HideImmediate(() =>
            {
                ElementsPool.Push(element);
                ElementEndMoving();
            });
        }

        CurrentElementInFly = null;
        _allCurrentAnimations.Clear();
    }

    public void ShakeTarget()
    {
        if (_targetPunchSequence is { IsPlaying: true })
            return;

        _targetPunchSequence = Tween.Sequence().OwnedBy(this)
            .Insert(0, TargetTransform.PunchPosition(new Vector2(0, 3), ShakeSeconds, ShakeVibrato))
            .Insert(0, TargetTransform.PunchRotation(10, ShakeSeconds, ShakeVibrato));
    }

    public void ClearRewards()
    {
        StopImmediately();
        _elementsPool?.Clear();
    }

    protected override void OnCreate()
    {
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(() =>
        {
            Enabled = true;
            StartEx();
        });
    }

    /// <summary>The town is built: the place to subscribe.</summary>
    protected virtual void StartEx()
    {
    }

    /// <summary>For a subclass that moves its icons itself. The standard flight doesn't call it.</summary>
    protected virtual void MovingElementEx(RewardAnimationElement element)
    {
    }

    /// <summary>An icon has risen from its start and begins to fly.</summary>
    protected virtual void ElementMovingEndedEx(RewardAnimationElement element)
    {
    }

    /// <summary>An icon has landed, or was stopped and has faded.</summary>
    protected virtual void ElementEndMoving()
    {
    }

    private static IEnumerator Finish(Tween tween)
    {
        while (tween.IsAlive)
            yield return null;
    }

    private IEnumerator Fly(RewardAnimationElement element)
    {
        element.Group.Alpha = 0;
        if (Delay > 0)
            yield return Wait.Seconds(Delay);

        element.Node.LocalScale = new Vector2(StartSize);
        element.UiNode.SlideYTo(element.UiNode.AnchoredY + Lift, LiftSeconds).Eased(Ease.OutCirc);
        yield return Finish(element.Group.FadeTo(1, LiftSeconds).Eased(Ease.Linear));
        // A shake of the target plays on: cut short, it would leave the target tilted.
        TargetTransform.KillTweens();
        yield return Finish(element.Node.ScaleTo(StartSize * 1.07f, 0.15f));

        ElementMovingEndedEx(element);
        yield return Finish(Travel(element));
        // The trail rides on the icon; it is handed to the root to die out on its own.
        foreach (var trail in element.IconTransform.Children.Where(child => child.Get<ParticleEffect>() is not null).ToList())
            trail.SetParent(Node.Root, keepWorld: true);
        if (MustAnimateTarget)
        {
            ShakeTarget();
        }
        else
        {
            element.StopMoving();
            element.Node.ScaleTo(element.Node.LocalScale * 1.8f, SwellSeconds).Eased(Ease.Linear);
            yield return Finish(element.Group.FadeTo(0, SwellSeconds).Eased(Ease.Linear));
        }

        Land(element);
    }

    private Tween Travel(RewardAnimationElement element)
    {
        var node = element.Node;
        var half = MoovingTime / 2;
        node.ScaleTo(MiddleSize, half).Eased(Ease.Linear).Delayed(0.1f)
            .OnComplete(() => node.ScaleTo(StartSize, half).Eased(Ease.Linear));
        element.RotatebleElement?.LocalRotation = 0;
        element.RotatebleElement?.RotateTo(360, MoovingTime).Eased(Ease.Linear);

        var path = FlightPath.BuildPath(node.Position, TargetTransform.WorldRect.Center.WithZ(0), node.Parent!, PathPoints);
        var movement = node.MoveAlong([.. path.Select(point => node.Parent!.ToWorld(point))], MoovingTime).Eased(Ease.Linear);
        if (FlightParticleSystem is not null)
            GameRoot.Instance.StartCoroutine(Trail(FlightParticleSystem, element, movement));
        return movement;
    }

    private IEnumerator Trail(ParticleEffect template, RewardAnimationElement element, Tween movement)
    {
        _particlesPool ??= new(template, ReadyTrails, UIRoot.Instance.Root);
        var trail = _particlesPool.Pop();

        trail.Play();
        trail.Node.SetParent(element.IconTransform);
        trail.Node.LocalPosition = Vector3.Zero;
        while (movement.IsAlive)
            yield return null;

        trail.Stop();
        while (trail.HasLife)
            yield return null;
        _particlesPool.Push(trail);
    }

    private void Land(RewardAnimationElement element)
    {
        _allCurrentAnimations.Remove(element);
        element.StopMoving();
        ElementEndMoving();
        ElementsPool.Push(element);
        CurrentElementInFly = null;
    }
}
