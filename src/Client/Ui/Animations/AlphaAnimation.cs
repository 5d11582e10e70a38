/*
 * Playing jumps the group to the curve's first alpha and tweens through the later keys; stopping,
 * early or at the end, settles it on the last.
 */
namespace Hollowmere.Client.Ui.Animations;

/// <summary>Fades the canvas group of its node along a curve.</summary>
internal sealed class AlphaAnimation : AnimationObjectBase
{
    private Sequence? _sequence;

    [Wired] public AnimationCurveAsset TransparencyCurve { get; set; }

    private CanvasGroup Group => Node.Require<CanvasGroup>();

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        Group.Alpha = TransparencyCurve.First;
        _sequence = TransparencyCurve.Walk(this, Group.FadeTo).OnComplete(StopAnimation);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        // Left running after an early stop, the sequence would go on changing the alpha set below.
        _sequence?.Kill();
        Group.Alpha = TransparencyCurve.Last;
    }
}
