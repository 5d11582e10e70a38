/*
 * Puts the buttons at a common start, slightly shrunk, and moves and grows them with a small delay
 * from one to the next. The sequence calls StopAnimation at its end, and calling that earlier
 * makes the buttons jump to their targets.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>Brings a row of buttons in, one after another, from a common anchored position.</summary>
internal sealed class ShopButtonsAnimation : AnimationObjectBase
{
    private const float StartScale = 0.9f;
    private const float Stagger = 0.025f;
    private const float Seconds = 0.16f;

    private Sequence? _buttonsSequence;

    public UiNode[] Buttons { get; set; } = [];

    public Vector2 StartPosition { get; set; }

    /// <summary>Left out, the buttons don't move that way.</summary>
    public float? TargetPositionX { get; set; }

    public float? TargetPositionY { get; set; }

    public override void PlayAnimation()
    {
        _buttonsSequence?.Kill();
        _buttonsSequence = Tween.Sequence().OwnedBy(this).OnComplete(StopAnimation);
        foreach (var (i, button) in Buttons.Index())
        {
            // With i = 3 a button starts at 0.075 and ends at 0.235. An axis without a target
            // keeps the start value set here.
            button.AnchoredPosition = StartPosition;
            button.LocalScale = new Vector2(StartScale);
            if (TargetPositionX is { } x)
                _buttonsSequence.Insert(i * Stagger, button.SlideXTo(x, Seconds).Eased(Ease.OutBack));
            if (TargetPositionY is { } y)
                _buttonsSequence.Insert(i * Stagger, button.SlideYTo(y, Seconds).Eased(Ease.OutBack));
            _buttonsSequence.Insert(i * Stagger, button.ScaleTo(1, Seconds));
        }

        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The callback is taken off first, since completing the sequence would otherwise call this
        // method again.
        _buttonsSequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }
}
