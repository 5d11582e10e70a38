namespace Hollowmere.Client.World.Actors.Copters;

/// <summary>A vehicle whose clips a state machine chooses.</summary>
internal class MBVehicleAnimationController3D : Component
{
    private bool _animationInProgress;

    /// <summary>What moves. Left out, it is its own node.</summary>
    public Node Target { get; set; } = null!;

    /// <summary>Left out, it is that of the target.</summary>
    public StateMachine Controller { get; set; } = null!;

    /// <summary>Only the first call plays.</summary>
    public virtual void PlayAnimation(string name)
    {
        if (_animationInProgress)
            return;

        _animationInProgress = true;
        Controller.Play(name);
    }

    protected override void OnCreate()
    {
        Target ??= Node;
        Controller ??= Target.Require<StateMachine>();
    }
}

/// <summary>Flies a copter to a place and home again along straight legs, turning its model toward each.</summary>
internal sealed class HelicopterAnimationController3D : MBVehicleAnimationController3D
{
    private const float TurnSeconds = 1;
    private const float DropSeconds = 2;

    /// <summary>The part that is turned.</summary>
    [Wired] public Node Root { get; set; }

    [Wired] public Node Airstrip { get; set; }

    /// <summary>The length of the run-up and of the approach.</summary>
    public float AirstripRadius { get; set; } = 2;

    public float FlySpeed { get; set; } = 2;

    private float RunUpSeconds => AirstripRadius / FlySpeed * 2;

    /// <summary>Sets off only from the airstrip, but always tells about how many seconds the flight would take.</summary>
    public float DeliverProductTo(Vector3 pos, Action? callback = null)
    {
        if (Target.Position == Airstrip.Position && pos != Target.Position)
            StartCoroutine(FlyToPos(pos, callback));
        return 2 * Vector3.Distance(pos, Target.Position) / FlySpeed + RunUpSeconds + DropSeconds;
    }

    public IEnumerator FlyToPos(Vector3 pos, Action? callback)
    {
        yield return FlyOut(pos);

        Root.RotateTo(Root.LocalRotation + 90, TurnSeconds);
        Controller.SetTrigger("Heli_package");
        yield return Wait.Seconds(DropSeconds);

        yield return FlyHome();
        Controller.SetTrigger("Heli_landing");
        yield return Wait.Until(() => Controller.CurrentState == "Idle");
        callback?.Invoke();
    }

    private static float FacingAngle(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(-way.Y, way.X)) + 90;

    private float CruiseSeconds(Vector3 way) => MathF.Max(way.Length() / FlySpeed - RunUpSeconds, 0);

    private IEnumerator FlyOut(Vector3 pos)
    {
        var way = pos - Target.Position;
        Controller.Node.SetActive(true);
        Controller.SetTrigger("Heli_start");
        Root.RotateTo(FacingAngle(way), TurnSeconds).Eased(Ease.Linear).Delayed(1.5f);
        yield return Wait.Seconds(2.3f);

        var flight = Tween.Sequence().OwnedBy(this)
            .Append(Target.MoveTo(Target.Position + Vector3.Normalize(way) * AirstripRadius, RunUpSeconds).Eased(Ease.InQuad))
            .Append(Target.MoveTo(pos, CruiseSeconds(way)).Eased(Ease.Linear));
        yield return Wait.While(() => flight.IsAlive);
    }

    private IEnumerator FlyHome()
    {
        var way = Airstrip.Position - Target.Position;
        Controller.SetTrigger("Heli_fly");
        Root.RotateTo(FacingAngle(way), TurnSeconds);
        yield return Wait.Seconds(0.9f);

        var flight = Tween.Sequence().OwnedBy(this)
            .Append(Target.MoveTo(Airstrip.Position - Vector3.Normalize(way) * AirstripRadius, CruiseSeconds(way)).Eased(Ease.Linear))
            .Append(Target.MoveTo(Airstrip.Position, RunUpSeconds).Eased(Ease.OutQuad));
        yield return Wait.While(() => flight.IsAlive);
    }
}
