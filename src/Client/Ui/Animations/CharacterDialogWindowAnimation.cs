namespace Hollowmere.Client.Ui.Animations;

/// <summary>Unfolds a speech bubble beside a character who grows into view, or folds it away.</summary>
internal sealed class CharacterDialogWindowAnimation : AnimationObjectBase
{
    private const float FadeSeconds = 0.7f;
    private const float StepSeconds = 0.3f;

    private static readonly Vector2 Folded = new(1, 0);
    private static readonly Vector2 Stretched = new(1, 0.8f);
    private static readonly Vector2 Unfolded = new(0.8f);

    private Sequence? _sequence;

    [Wired] public CanvasGroup Character { get; set; }

    /// <summary>It comes to rest at 0.8 of its size.</summary>
    [Wired] public CanvasGroup Dialog { get; set; }

    /// <summary>1 to open, 0 to close.</summary>
    public float ToValue { get; set; }

    /// <summary>Multiplies the bubble's durations.</summary>
    public float SpeedMultiplier { get; set; } = 1;

    private bool Opens => ToValue > 0;

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        Character.Alpha = 1;
        Character.Node.LocalScale = new Vector2(1 - ToValue);
        Dialog.Alpha = 1 - ToValue;
        Dialog.Node.LocalScale = Opens ? Folded : Unfolded;
        _sequence = Tween.Sequence().OwnedBy(this)
            .Append(Dialog.Node.ScaleTo(Stretched, StepSeconds * SpeedMultiplier).Eased(Ease.Linear))
            .Append(Dialog.Node.ScaleTo(Opens ? Unfolded : Folded, StepSeconds * SpeedMultiplier).Eased(Ease.Linear))
            .Insert(0, Dialog.FadeTo(ToValue, FadeSeconds * SpeedMultiplier).Eased(Ease.Linear))
            .OnComplete(StopAnimation);

        // The character keeps its own pace: a quicker bubble finishes without waiting for it.
        Character.Node.ScaleTo(ToValue, StepSeconds);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();

        // Left running, a closing that was cut short would fold the reopened bubble away again.
        _sequence?.Kill();
        Dialog.Alpha = ToValue;
        Dialog.Node.LocalScale = Opens ? Unfolded : Folded;
        Character.Node.LocalScale = Opens ? Vector2.One : Vector2.Zero;
    }
}
