/*
 * Builds one sequence per play, an entrance or an exit by IsHide. Enter drops the body, uses Chain
 * to line up the bounces of body and header from the moment of landing, and leaves the button to
 * ShowButton, which also schedules the stop. CloseButton hops the button and then sends body and
 * button away together. Only the exit calls the base PlayAnimation, and only the exit's sequence
 * is killed by a stop.
 */
namespace Hollowmere.Client.Ui.Animations;

/// <summary>
/// The entrance of a popup whose body drops in and wobbles, whose header bounces and whose button pops up last; or its exit.
/// The entrance doesn't count as playing, so the popup can be used at once.
/// </summary>
internal sealed class ShowPopupsEffect : AnimationObjectBase
{
    private const float ButtonDelay = 0.07f;
    private const float ButtonStretchSeconds = 0.15f;
    private const float ButtonDropSeconds = 0.1f;
    private const float ExitHopSeconds = 0.2f;
    private const float ExitFlightSeconds = 0.15f;

    private static readonly Vector2 Tall = new(0.9f, 1.1f);
    private static readonly Vector2 ButtonSettled = new(1.017f, 1);

    private Sequence? _sequence;

    public bool IsHide { get; set; }

    [Wired] public UiNode Body { get; set; }

    [Wired] public UiNode Header { get; set; }

    [Wired] public UiNode Button { get; set; }

    public Vector2 BodyTopPos { get; set; } = new(0, 1100);

    public Vector2 BodyBotPos { get; set; }

    /// <summary>
    /// A duration in seconds despite its name, as are the other values ending in Speed: a larger
    /// number makes the motion slower. It is also the landing time from which the later parts of
    /// the entrance are counted.
    /// </summary>
    public float BodyMoveSpeed { get; set; } = 0.25f;

    /// <summary>
    /// Each scale is reached in BodyBouncesSpeed seconds, so six of them take 0.36 s, from 0.25 to
    /// 0.61 s. The last one is the scale the body keeps, so it should stay at one.
    /// </summary>
    public Vector2[] BodyBounces { get; set; } =
        [new(1.06f, 0.93f), new(0.97f, 1.04f), new(1.02f, 0.98f), new(0.99f, 1.01f), new(1.004f, 0.996f), Vector2.One];

    public float BodyBouncesSpeed { get; set; } = 0.06f;

    public Vector2 HeaderTopPos { get; set; }

    /// <summary>
    /// These are destinations, not offsets from HeaderTopPos, and the last is where the header
    /// stays. They share HeaderMoveSpeed with HeaderBounces, so lists of equal length end together,
    /// here at 0.49 s.
    /// </summary>
    public Vector2[] HeaderMoves { get; set; } = [new(0, -14), new(0, 8), Vector2.Zero];

    public Vector2[] HeaderBounces { get; set; } = [new(1.08f, 0.92f), new(0.97f, 1.04f), Vector2.One];

    public float HeaderMoveSpeed { get; set; } = 0.08f;

    public Vector2 ButtonTopPos { get; set; } = new(0, 30);

    public Vector2 ButtonBotPos { get; set; }

    public float ButtonMoveSpeed { get; set; } = 0.15f;

    public float ButtonScaleSpeed { get; set; } = 0.05f;

    public Vector2[] ButtonWobble { get; set; } =
        [new(1.08f, 0.92f), new(0.96f, 1.04f), new(1.03f, 0.97f), new(0.99f, 1.01f), Vector2.One];

    public float ButtonWobbleSpeed { get; set; } = 0.05f;

    public Vector2 CloseButtonPosTop { get; set; } = new(0, 24);

    public Vector2 CloseButtonPosBot { get; set; }

    public override void PlayAnimation()
    {
        if (IsPlaying)
            return;

        _sequence = Tween.Sequence().OwnedBy(Body);
        if (IsHide)
            CloseButton(_sequence.OnComplete(StopAnimation));
        else
            Enter(_sequence);
    }

    public override void StopAnimation()
    {
        // An entrance is left to run on, since its stop is called from inside its own sequence and
        // a slower body may still have bounces to finish.
        if (IsHide)
            _sequence?.Kill();
        base.StopAnimation();
    }

    private static void Place(UiNode node, Vector2 position, Vector2 scale)
    {
        node.AnchoredPosition = position;
        node.LocalScale = scale;
    }

    /// <summary>
    /// Inserts one tween per value, each starting as the one before ends. With a start of 0.25 and
    /// a step of 0.06, the third value runs from 0.37 to 0.43 s. An empty array adds nothing.
    /// </summary>
    private static void Chain(Sequence sequence, float start, Vector2[] values, float step, Func<Vector2, float, Tween> tweenTo)
    {
        foreach (var (i, value) in values.Index())
            sequence.Insert(start + i * step, tweenTo(value, step));
    }

    private void Enter(Sequence sequence)
    {
        // Scale zero keeps the button out of sight until ShowButton's tweens begin.
        Place(Button, ButtonBotPos, Vector2.Zero);
        Place(Body, BodyTopPos, Tall);
        sequence.Append(Body.SlideTo(BodyBotPos, BodyMoveSpeed).Eased(Ease.OutSine));
        // The header gets its starting pose only as the body lands, at the same time as its first
        // move and bounce start.
        sequence.InsertCall(BodyMoveSpeed, () => Place(Header, HeaderTopPos, new Vector2(0.896f, 1)));
        Chain(sequence, BodyMoveSpeed, BodyBounces, BodyBouncesSpeed, Body.ScaleTo);
        Chain(sequence, BodyMoveSpeed, HeaderMoves, HeaderMoveSpeed, Header.SlideTo);
        Chain(sequence, BodyMoveSpeed, HeaderBounces, HeaderMoveSpeed, Header.ScaleTo);
        // With the defaults the button starts to rise at 0.25 + 0.08 + 0.07 = 0.4 s, while the
        // body is still bouncing.
        ShowButton(sequence, BodyMoveSpeed + HeaderMoveSpeed + ButtonDelay);
    }

    private void ShowButton(Sequence sequence, float rise)
    {
        // With the defaults the button rises from 0.4 s, drops from 0.55 s, lands at 0.65 s and
        // wobbles from 0.7 s. Five wobbles of 0.05 s put the stop at 0.95 s.
        var drop = rise + ButtonMoveSpeed;
        var landing = drop + ButtonDropSeconds;
        sequence
            .Insert(rise, Button.SlideTo(ButtonTopPos, ButtonMoveSpeed))
            .Insert(rise, Button.ScaleTo(Tall, ButtonStretchSeconds))
            .Insert(drop, Button.SlideTo(ButtonBotPos, ButtonDropSeconds).Eased(Ease.InSine))
            .Insert(drop, Button.ScaleTo(ButtonSettled, ButtonScaleSpeed))
            .Insert(landing, Button.ScaleTo(ButtonSettled, ButtonScaleSpeed));
        var wobble = landing + ButtonScaleSpeed;
        Chain(sequence, wobble, ButtonWobble, ButtonWobbleSpeed, Button.ScaleTo);

        // The button's last wobble ends the entrance, even while a slower body still bounces.
        sequence.InsertCall(wobble + ButtonWobble.Length * ButtonWobbleSpeed, StopAnimation);
    }

    /// <summary>
    /// The hop takes 0.2 s with the body standing still, and the flight 0.15 s, so the exit lasts
    /// 0.35 s. Both parts are first put in their shown pose, whatever state the entrance left them
    /// in.
    /// </summary>
    private void CloseButton(Sequence sequence)
    {
        Place(Button, ButtonBotPos, Vector2.One);
        Place(Body, BodyBotPos, new Vector2(1, 1.016f));
        sequence
            .Append(Button.SlideTo(CloseButtonPosTop, ExitHopSeconds).Eased(Ease.InSine))
            .Join(Button.ScaleTo(new Vector2(0.8f, 1.2f), ExitHopSeconds))
            .Append(Button.SlideTo(CloseButtonPosBot, ExitFlightSeconds))
            .Join(Button.ScaleTo(0, ExitFlightSeconds))
            .Join(Body.SlideTo(BodyTopPos, ExitFlightSeconds).Eased(Ease.InSine));
        base.PlayAnimation();
    }
}
