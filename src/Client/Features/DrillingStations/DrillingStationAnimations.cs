namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>A one-shot animation of the board, of one kind, which names the pool that it goes back to.</summary>
internal abstract class DrillingStationBaseAnimation : Component
{
    private Action? _animationCompleted;

    public AnimationType AnimationType { get; set; }

    public AnimationType CurrentAnimationType => AnimationType;

    public virtual void PlayAnimation(Action? animationCompletedCallBack) => _animationCompleted = animationCompletedCallBack;

    /// <summary>Runs the stored callback, and keeps it.</summary>
    public virtual void OnAnimationEnd() => _animationCompleted?.Invoke();
}

/// <summary>Plays a named clip, whose end event calls <see cref="DrillingStationBaseAnimation.OnAnimationEnd"/>.</summary>
internal class DrillingStationAnimation : DrillingStationBaseAnimation
{
    public ClipPlayer? Animator { get; set; }

    public string StateName { get; set; } = "";

    public override void PlayAnimation(Action? animationCompletedCallBack)
    {
        base.PlayAnimation(animationCompletedCallBack);
        if (Animator is not null && StateName.Length > 0)
            Animator.Play(StateName);
    }
}

/// <summary>Sparks and dust. It reports its end after a fixed time, and goes back to its pool once the last particle is gone.</summary>
internal sealed class DrillingStationParticles : DrillingStationAnimation
{
    [Wired] public ParticleEffect Particles { get; set; }

    public List<ParticleEffect> AllParticles { get; set; } = [];

    public float TimeForEnd { get; set; }

    public DrillingStationResourcesFactory? ResourcesFactory { get; set; }

    public override void PlayAnimation(Action? animationCompletedCallBack)
    {
        Particles.Stop(clear: true);
        AllParticles.ForEach(static effect => effect.Stop(clear: true));
        base.PlayAnimation(animationCompletedCallBack);
        Particles.Play();
        AllParticles.ForEach(static effect => effect.Play());
        StartCoroutine(EndAndReturn());
    }

    private IEnumerator EndAndReturn()
    {
        yield return Wait.Seconds(TimeForEnd);
        OnAnimationEnd();
        while (Particles.HasLife)
            yield return null;

        ResourcesFactory?.PushAnimation(this);
    }
}

/// <summary>Swings the pick back onto the tile; the blow lands 2.1 seconds after the drop.</summary>
internal sealed class DrillingStationPickToolAnimation : DrillingStationAnimation
{
    private const float StartAngle = -60;
    private const float Lift = 25;
    private const float SwingSeconds = 0.6f;
    private const float StrikeSeconds = 1.5f;

    [Wired] public Node Root { get; set; }

    public override void PlayAnimation(Action? animationCompletedCallBack)
    {
        Root.KillTweens();
        Root.LocalPosition = new Vector3(0, Lift, 0);
        Root.LocalRotation = StartAngle;
        base.PlayAnimation(animationCompletedCallBack);
        Root.RotateTo(0, SwingSeconds).Eased(Ease.Linear).OnComplete(Strike);
    }

    private void Strike()
    {
        Animator?.Play("Strike");
        Root.MoveLocalYTo(0, StrikeSeconds);
        CallLater(StrikeSeconds, OnAnimationEnd);
    }
}

/// <summary>The two glows that run along the row from a dynamite to the farthest tiles that it hits.</summary>
internal sealed class DynamiteEffect : Component
{
    private const float SecondsPerColumn = 0.35f;

    [Wired] public Node LeftGlow { get; set; }

    [Wired] public Node RightGlow { get; set; }

    public void SetLeftTarget(float? positionX, int distance) => Aim(LeftGlow, positionX, distance);

    public void SetRightTarget(float? positionX, int distance) => Aim(RightGlow, positionX, distance);

    private static void Aim(Node glow, float? positionX, int distance)
    {
        glow.KillTweens();
        glow.SetActive(positionX is not null);
        if (positionX is not { } x)
            return;

        glow.LocalPosition = Vector3.Zero;
        glow.MoveXTo(x, distance * SecondsPerColumn);
    }
}

/// <summary>The shaft's walls: pieces that scroll up one step at each descent and wrap from the top to the bottom.</summary>
internal sealed class DrillingStationBackground : Component
{
    public List<UiNode> ScrollObjects { get; set; } = [];

    public float YGap { get; set; }

    public float MaxTopPosition { get; set; }

    public float MinBottomPosition { get; set; }

    public void ChangePosition(float speed)
    {
        var sequence = Tween.Sequence();
        foreach (var piece in ScrollObjects)
            sequence.Insert(0, piece.SlideYTo(piece.AnchoredY + YGap, speed));
        sequence.OnComplete(WrapAround).OwnedBy(Node);
    }

    private void WrapAround()
    {
        foreach (var piece in ScrollObjects.Where(piece => piece.AnchoredY >= MaxTopPosition))
            piece.AnchoredY = MinBottomPosition;
    }
}
