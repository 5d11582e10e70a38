/*
 * Runs the shop window's opening. PlayAnimation locks the window against hiding, starts the
 * sub-animations, lifts and shrinks the dropping parts and tweens them back, then leaves a
 * coroutine to poll until both groups are done. That coroutine ends in StopAnimation, which
 * finishes the drop at once if called early and releases the lock.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>The shop's opening: its other motions play while the counters and the close button drop in. It can't close meanwhile.</summary>
internal sealed class ShopWindowAnimation : AnimationObjectBase
{
    private const float StartYOffset = 40;
    private const float StartScale = 0.8f;
    private const float DropSeconds = 0.2f;
    private const float Stagger = 0.04f;

    private Sequence? _coinsSequence;
    private float[]? _restingHeights;

    public AnimationObjectBase[] SubAnimations { get; set; } = [];

    /// <summary>The coins, the cash and the close button, in the order in which they drop.</summary>
    public UiNode[] Dropping { get; set; } = [];

    [Wired] public Window Shop { get; set; }

    public override void PlayAnimation()
    {
        Shop.LockHide = true;
        Array.ForEach(SubAnimations, animation => animation.PlayAnimation());
        // Heights are read only at the first play, so a replay doesn't mistake a lifted part for a
        // resting one. Dropping must be filled by then and can't grow later, as both are indexed
        // alike.
        _restingHeights ??= [.. Dropping.Select(part => part.AnchoredY)];
        _coinsSequence = Tween.Sequence().OwnedBy(this);
        foreach (var (i, part) in Dropping.Index())
        {
            part.AnchoredY = _restingHeights[i] + StartYOffset;
            part.LocalScale = new Vector2(StartScale);
            // The third part starts at 0.08 s and lands at 0.28 s.
            _coinsSequence
                .Insert(i * Stagger, part.SlideYTo(_restingHeights[i], DropSeconds).Eased(Ease.OutBack))
                .Insert(i * Stagger, part.ScaleTo(1, DropSeconds).Eased(Ease.OutBack));
        }

        // An earlier play's wait must not end this one.
        StopAllCoroutines();
        StartCoroutine(DoWaitFinished());
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        _coinsSequence?.Kill(complete: true);
        Array.ForEach(SubAnimations, animation => animation.StopAnimation());
        StopAllCoroutines();
        Shop.LockHide = false;
        base.StopAnimation();
    }

    private IEnumerator DoWaitFinished()
    {
        while (_coinsSequence is { IsPlaying: true } || Array.Exists(SubAnimations, animation => animation.IsPlaying))
            yield return null;
        StopAnimation();
    }
}
