/*
 * Plays the opening and closing motions of a framed window. Animate puts the frame into a node
 * that can move freely and adds two instances to the window, one to show and one to hide, which
 * act on the same body, header and button. PlayAnimation sets the starting pose and builds a timed
 * sequence, whose completion calls StopAnimation.
 */
namespace Hollowmere.Client.World.Expansions;

/// <summary>Drops the window in from above, unfolds its button and lifts its ribbon; or squashes it and throws it back up.</summary>
internal sealed class ExpansionWindowAnimation : AnimationObjectBase
{
    /// <summary>
    /// Times are in seconds from the start of the sequence. On entry the body slides until 0.26 and
    /// scales from 0.14 to 0.36, the header moves from 0.16 to 0.38 and the button from 0.2 to 0.4,
    /// so the parts overlap and the button ends last.
    /// </summary>
    private const float MoveTime = 0.26f;
    private const float BodyScaleDelay = 0.14f;
    private const float ScaleTime = 0.22f;
    private const float ButtonDelay = 0.2f;
    private const float ButtonTime = 0.1f;
    private const float HeaderDelay = 0.16f;
    private const float HeaderTime = 0.22f;
    private const float HideMoveDelay = 0.2f;
    private const float HideMoveTime = 0.16f;

    private static readonly Vector2 AboveBodyPos = new(0, 605);
    private static readonly Vector2 StartBodyScale = new(0.9f, 1.08f);
    private static readonly Vector2 HideBodyScale = new(1.04f, 0.92f);
    private static readonly Vector2 FoldedButtonScale = new(1, 0);
    private static readonly Vector2 TopButtonPos = new(0, 20.6f);
    private static readonly Vector2 EndButtonPos = new(0, -5.8f);
    private static readonly Vector2 StartHeaderPos = new(0, 24);
    private static readonly Vector2 EndHeaderPos = new(0, -10);

    [Wired] private UiNode _body;
    [Wired] private UiNode _header;
    [Wired] private UiNode? _button;

    private Sequence? _elementSequence;

    public bool IsHide { get; set; }

    /// <summary>
    /// Fading works on the whole window, so its node must carry a CanvasGroup.
    /// </summary>
    private CanvasGroup Group => Node.Require<CanvasGroup>();

    /// <summary>Replaces the standard motions of a framed window.</summary>
    public static void Animate(Window window, UiNode? button)
    {
        // The frame is placed and scaled by its layout, so it moves in a node of its own.
        var frame = window.Frame;
        var body = Kit.Layer("Motion");
        // Moves the frame's outer node, not just its body, so the ribbon and the content travel
        // together and the layout's own placing stays untouched.
        frame.Body.Parent!.SetParent(body);
        window.Node.AddChild(body);

        // The ribbon is taken to be the title's direct parent; a frame that nests its title
        // otherwise would have the wrong node lifted.
        var header = (UiNode)frame.Title.Node.Parent!;
        window.ShowAnimation = window.Node.Add(new ExpansionWindowAnimation { _body = body, _header = header, _button = button });
        window.HideAnimation =
            window.Node.Add(new ExpansionWindowAnimation { _body = body, _header = header, _button = button, IsHide = true });
    }

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        _elementSequence = Tween.Sequence().OwnedBy(this).OnComplete(StopAnimation);
        if (IsHide)
            Leave(_elementSequence);
        else
            Enter(_elementSequence);
    }

    /// <summary>
    /// Serves both a sequence that has run out and one that is cut short, and does no harm before
    /// the first play, when there is no sequence yet.
    /// </summary>
    public override void StopAnimation()
    {
        _elementSequence?.Kill();
        base.StopAnimation();
    }

    private void Enter(Sequence sequence)
    {
        // The pose is set at once, not by tweens, because the header and button start late and
        // would otherwise show their resting look until then. It also undoes what the last closing
        // left behind.
        Group.Alpha = 0;
        _body.AnchoredPosition = AboveBodyPos;
        _body.LocalScale = StartBodyScale;
        _header.AnchoredPosition = StartHeaderPos;
        sequence
            .Insert(0, Group.FadeTo(1, MoveTime / 2))
            .Insert(0, _body.SlideTo(Vector2.Zero, MoveTime))
            .Insert(BodyScaleDelay, _body.ScaleTo(Vector2.One, ScaleTime).Eased(Ease.OutBack))
            .Insert(HeaderDelay, _header.SlideTo(EndHeaderPos, HeaderTime).Eased(Ease.OutBack));
        if (_button is null)
            return;

        // Scaled to zero height, the button unfolds over 0.2 seconds, while it rises to 20.6 in
        // the first half and drops to -5.8 in the second.
        _button.LocalScale = FoldedButtonScale;
        sequence
            .Insert(ButtonDelay, _button.SlideTo(TopButtonPos, ButtonTime))
            .Insert(ButtonDelay, _button.ScaleTo(Vector2.One, 2 * ButtonTime))
            .Insert(ButtonDelay + ButtonTime, _button.SlideTo(EndButtonPos, ButtonTime));
    }

    /// <summary>
    /// Starts from the resting pose even if the opening was cut short. The body is squashed for 0.2
    /// seconds, then flies up and fades together until 0.36.
    /// </summary>
    private void Leave(Sequence sequence)
    {
        _body.AnchoredPosition = Vector2.Zero;
        _body.LocalScale = Vector2.One;
        _button?.LocalScale = Vector2.One;
        sequence
            .Insert(0, _body.ScaleTo(HideBodyScale, HideMoveDelay))
            .Insert(HideMoveDelay, _body.SlideTo(AboveBodyPos, HideMoveTime).Eased(Ease.InQuad))
            .Insert(HideMoveDelay, Group.FadeTo(0, HideMoveTime));
    }
}
