namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>
/// The gift of the leaderboard flies up, swells and bursts open with confetti, and then hands out the window's pending reward.
/// The window's own gift box hands it out too; whichever comes first pays, the other finds nothing left.
/// </summary>
internal sealed class LeaderboardRewardAnimation : Component
{
    private const float MoveSeconds = 1.2f;
    private const float SwellSeconds = 0.8f;
    private const float SettleSeconds = 0.3f;
    private const float ConfettiDelay = 0.08f;
    private const float RewardDelay = 0.15f;
    private const float TotalSeconds = 2.5f;

    private Sequence? _sequence;

    public StateMachine? Animator { get; set; }

    public Vector2 StartPosition { get; set; } = new(0, -300);
    public Vector2 FinishPosition { get; set; } = Vector2.Zero;
    public Vector2 StartScale { get; set; } = new(0.4f);
    public Vector2 MiddleScale { get; set; } = new(1.15f);
    public Vector2 FinishScale { get; set; } = Vector2.One;

    /// <summary>Restarted when the gift opens.</summary>
    public ParticleEffect? Confetti { get; set; }

    public Signal StartAnimation { get; } = new();

    public Signal FinishAnimation { get; } = new();

    public void PlayOpenAnimation()
    {
        StartAnimation.Raise();
        _sequence?.Kill();
        UiNode.LocalScale = StartScale;
        UiNode.AnchoredPosition = StartPosition;
        _sequence = Tween.Sequence()
            .Insert(0, UiNode.SlideTo(FinishPosition, MoveSeconds))
            .Insert(0, UiNode.ScaleTo(MiddleScale, SwellSeconds))
            .Insert(SwellSeconds, UiNode.ScaleTo(FinishScale, SettleSeconds))
            .InsertCall(MoveSeconds, Open)
            .InsertCall(TotalSeconds, FinishAnimation.Raise)
            .OwnedBy(this);
    }

    private void Open()
    {
        Animator?.SetTrigger("OnClick");
        GameRoot.Instance.InvokeDelay(Burst, ConfettiDelay);
        GameRoot.Instance.InvokeDelay(HandOut, ConfettiDelay + RewardDelay);
    }

    private void Burst()
    {
        if (Confetti is null || IsDestroyed)
            return;

        GiftParticles.Burst(Confetti);
    }

    private static void HandOut() =>
        WindowsManager.Instance.GetWindowById<EventsLeaderboardWindow>(EventsLeaderboardWindow.Id)?.GetVisualReward();
}
