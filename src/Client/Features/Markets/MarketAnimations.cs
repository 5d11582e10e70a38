/*
 * Builds and plays the opening and closing motions of the market windows. Attach puts two motions
 * on a window's node, one for showing and one for hiding, told apart by IsHide. PlayAnimation asks
 * BuildSequence for the tween, and both its natural end and an early stop go through
 * StopAnimation. Subclasses either start a separate button tween beside that sequence or replace
 * the sequence through BuildSequence.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>The motion that the global market's windows share: the body drops in, or squashes and flies away.</summary>
internal abstract class MarketAnimation : DroppingWindowAnimation
{
    private Sequence? _sequence;

    /// <summary>Gives a window a pair of these, for showing and for hiding, around all of it but the dimmer.</summary>
    public static void Attach<T>(Window window, Action<T>? dress = null) where T : MarketAnimation, new()
    {
        var body = window.Dropping();
        window.ShowAnimation = window.Node.Add(Made(isHide: false));
        window.HideAnimation = window.Node.Add(Made(isHide: true));

        T Made(bool isHide)
        {
            // The callback runs on both motions, before either is added to the node, so parts such
            // as ButtonRect are in place by the time a motion can play.
            var motion = new T { Body = body, IsHide = isHide };
            dress?.Invoke(motion);
            return motion;
        }
    }

    public override void PlayAnimation()
    {
        _sequence = BuildSequence().OnComplete(StopAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // Completing the sequence jumps it to its final pose. The callback is taken off first,
        // because it is StopAnimation itself and would be called again from inside the kill.
        _sequence?.OnComplete(null).Kill(complete: true);
        _sequence = null;
        base.StopAnimation();
    }

    protected virtual Sequence BuildSequence() => MoveBody();
}

internal sealed class MarketEditPopupAnimation : MarketAnimation;

internal sealed class MarketStorageWindowAnimation : MarketAnimation;

internal sealed class MarketPurchaseWindowAnimation : MarketAnimation;

/// <summary>A button pops in after the body. It finishes doing so even when the opening is cut short.</summary>
internal abstract class MarketButtonAnimation : MarketAnimation
{
    private const float ButtonStart = 0.05f;
    private const float ButtonDelay = 0.15f;
    private const float ButtonTime = 0.2f;

    [Wired] public UiNode ButtonRect { get; set; }

    public Vector2 StartMovePos { get; set; } = new(0, 60);

    public Vector2 EndMovePos { get; set; }

    public override void PlayAnimation()
    {
        // This tween is not part of the sequence that StopAnimation kills, so an early stop leaves
        // it running. Hiding plays the body's motion alone.
        if (!IsHide)
            Tween.After(ButtonStart, PlayButtonAnim).OwnedBy(this);
        base.PlayAnimation();
    }

    public void PlayButtonAnim()
    {
        (ButtonRect.AnchoredPosition, ButtonRect.LocalScale) = (StartMovePos, Vector2.Zero);
        // Counted from PlayAnimation, the button takes its start pose at 0.05, begins to move and
        // grow at 0.05 + 0.15 = 0.2, and is done at 0.4.
        Tween.Sequence().OwnedBy(this)
            .Insert(ButtonDelay, ButtonRect.SlideTo(EndMovePos, ButtonTime))
            .Insert(ButtonDelay, ButtonRect.ScaleTo(1, ButtonTime).Eased(Ease.OutBack));
    }
}

internal sealed class MarketSaleWindowAnimation : MarketButtonAnimation;

internal sealed class MarketPurchasePopupAnimation : MarketButtonAnimation;

/// <summary>A header follows the body in; the body leaves by rising and shrinking away, without the squash.</summary>
internal sealed class MarketSaleFilterPopupAnimation : MarketAnimation
{
    private const float HeaderMoveDelay = 0.1f;
    private const float HeaderScaleDelay = 0.14f;
    private const float HeaderTime = 0.2f;
    private const float ShrinkDelay = 0.04f;

    private static readonly Vector2 HiddenBodyPos = new(0, 605);
    private static readonly Vector2 StartHeaderScale = new(0.6f);

    [Wired] public UiNode Header { get; set; }

    public Vector2 StartHeaderPos { get; set; }

    public Vector2 EndHeaderPos { get; set; }

    protected override Sequence BuildSequence() => IsHide ? ShrinkAway() : DropWithHeader();

    private Sequence DropWithHeader()
    {
        (Header.AnchoredPosition, Header.LocalScale) = (StartHeaderPos, StartHeaderScale);
        // The header slides from 0.1 to 0.3 and grows from 0.14 to 0.34, both on the body's own
        // timeline, so stopping the animation completes them too.
        return MoveBody()
            .Insert(HeaderMoveDelay, Header.SlideTo(EndHeaderPos, HeaderTime))
            .Insert(HeaderScaleDelay, Header.ScaleTo(1, HeaderTime).Eased(Ease.OutBack));
    }

    private Sequence ShrinkAway()
    {
        (Body.AnchoredPosition, Body.LocalScale) = (Vector2.Zero, Vector2.One);
        (Header.AnchoredPosition, Header.LocalScale) = (EndHeaderPos, Vector2.One);
        // This path does not use MoveBody, so it fades the dimmer itself. Shrinking starts 0.04
        // after the slide and lasts as long, so the sequence ends at MoveTime + 0.04.
        return Tween.Sequence().OwnedBy(this)
            .Insert(0, Body.SlideTo(HiddenBodyPos, MoveTime).Eased(Ease.InQuad))
            .Insert(ShrinkDelay, Body.ScaleTo(0, MoveTime).Eased(Ease.InQuad))
            .Insert(0, Node.Require<WindowFrame>().FadeDimmer(isOpening: false, MoveTime));
    }
}
