/*
 * Slides a character container along a curve, alongside an optional background scale animation.
 * Playing starts the background first, then puts the container at the curve's first share and
 * walks the curve from there. When the walk completes, the stop waits for a background that is
 * still playing. Stopping kills the walk, snaps the container to the curve's last share and stops
 * the background too.
 */
namespace Hollowmere.Client.Ui.Animations;

/// <summary>Slides a story character sideways while the background of its popup plays its own motion.</summary>
internal sealed class CharacterPopupAnimation : AnimationObjectBase
{
    private Sequence? _characterSequence;

    /// <summary>In shares of <see cref="CharacterMovingOffset"/>.</summary>
    [Wired] public AnimationCurveAsset CharacterMoving { get; set; }

    public float CharacterMovingOffset { get; set; }

    [Wired] public UiNode CharacterContainer { get; set; }

    public ScaleAnimation? BackgroundAnimation { get; set; }

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        BackgroundAnimation?.PlayAnimation();
        CharacterContainer.AnchoredX = CharacterMoving.First * CharacterMovingOffset;
        // A first key at 0.2 s holds the container at its starting place for 0.2 s before the walk
        // begins.
        _characterSequence = CharacterMoving
            .Walk(this, (share, seconds) => CharacterContainer.SlideXTo(share * CharacterMovingOffset, seconds))
            .PrependPause(CharacterMoving.Curve.Keys[0].Time)
            .OnComplete(StopWithBackground);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        _characterSequence?.Kill();
        CharacterContainer.AnchoredX = CharacterMoving.Last * CharacterMovingOffset;
        BackgroundAnimation?.StopAnimation();
    }

    private void StopWithBackground()
    {
        if (BackgroundAnimation is { IsPlaying: true })
            BackgroundAnimation.Finished.Add(StopAnimation);
        else
            StopAnimation();
    }
}
