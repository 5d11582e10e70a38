/*
 * Sets a window to its starting alpha, scale and toolbar height, then runs separate tweens to the
 * target values over the same number of seconds. The end of the scale tween calls StopAnimation,
 * which writes the target values outright, so stopping early also leaves the window in its final
 * state.
 */
namespace Hollowmere.Client.Features.Factories.Motions;

/// <summary>Fades a window and scales a part of it, and may slide its toolbar.</summary>
internal sealed class ProductionWindowsAnimation : AnimationObjectBase
{
    [Wired] public Node TargetObject { get; set; }

    [Wired] public CanvasGroup TargetCanvas { get; set; }

    public float FromScale { get; set; } = 1;

    public float ToScale { get; set; } = 1;

    /// <summary>The fade starts from the opposite of this.</summary>
    public float TargetAlpha { get; set; } = 1;

    public float Seconds { get; set; } = 0.2f;

    public Ease EaseTypeScale { get; set; } = Ease.OutQuad;

    public Ease EaseTypeFade { get; set; } = Ease.OutQuad;

    public UiNode? ToolBar { get; set; }

    public float ToolBarFromY { get; set; }

    public float ToolBarToY { get; set; }

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        // A TargetAlpha of 1 starts the fade at 0, and a target of 0 starts it at 1.
        Set(1 - TargetAlpha, FromScale, ToolBarFromY);
        TargetCanvas.FadeTo(TargetAlpha, Seconds).Eased(EaseTypeFade);
        TargetObject.ScaleTo(ToScale, Seconds).Eased(EaseTypeScale).OnComplete(StopAnimation);
        ToolBar?.SlideYTo(ToolBarToY, Seconds);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        Set(TargetAlpha, ToScale, ToolBarToY);
    }

    /// <summary>
    /// Writes the three values together for both the start and the end; without a toolbar its
    /// height is skipped.
    /// </summary>
    private void Set(float alpha, float scale, float toolBarY)
    {
        TargetCanvas.Alpha = alpha;
        TargetObject.LocalScale = new Vector2(scale);
        ToolBar?.AnchoredY = toolBarY;
    }
}
