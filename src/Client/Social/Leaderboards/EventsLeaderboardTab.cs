/*
 * Adds a short swell and lift to the base tab's activation. The base call comes first, then the
 * active face, if it is a UiNode, is animated over a quarter of a second.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>A tab of the events leaderboard, whose face swells into place as it becomes the active one.</summary>
internal sealed class EventsLeaderboardTab : TabBase
{
    private const float TabTime = 0.25f;
    private static readonly Vector2 ActiveScale = new(1.06f);
    private static readonly Vector2 Lift = new(0, 4);

    private Sequence? _sequence;

    /// <summary>
    /// The tab stands for the three-day table until TabType is set otherwise.
    /// </summary>
    public EventsLeaderboardTab() => TabType = EventsLeaderboardTabType.ThreeDays;

    public override void SetTabActive()
    {
        // Activating the active tab again must not replay the lift.
        if (IsActive)
            return;

        base.SetTabActive();
        if (PanelForActiveState is not UiNode face)
            return;

        _sequence?.Kill(complete: true);
        face.LocalScale = Vector2.One;
        var place = face.AnchoredPosition;
        _sequence = Tween.Sequence()
            .Insert(0, face.ScaleTo(ActiveScale, TabTime).Eased(Ease.OutBack))
            .Insert(0, face.SlideTo(place + Lift, TabTime).Eased(Ease.OutQuad))
            .OwnedBy(this);
    }
}
