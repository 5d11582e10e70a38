namespace Hollowmere.Client.Ui.Animations;

/// <summary>
/// Makes the button of its node give way: for as long as it is held if it reports holding, else briefly on a click. A click's
/// motion goes on playing until its owner stops it: the release it trails replaces the press's sequence before that one ends.
/// </summary>
internal sealed class ButtonScaleAnimation : AnimationObjectBase
{
    private Sequence? _sequence;
    private Node? _target;

    [Wired] public AnimationCurveAsset AnimationDown { get; set; }

    [Wired] public AnimationCurveAsset AnimationUp { get; set; }

    private Node Target => _target ?? Node;

    /// <summary>Listens to the button again, after its listeners have been cleared.</summary>
    public void UpdateListening()
    {
        var button = Node.Get<Button>();
        _target = button?.Face?.Node;
        if (button is RetentionButton held)
        {
            ListenOnce(held.OnRetentionStart, OnPressStart);
            ListenOnce(held.OnRetentionEnd, OnPressEnd);
        }
        else if (button is not null)
        {
            ListenOnce(button.Clicked, OnButtonClick);
        }
    }

    public void OnButtonClick() => PlayAnimation();

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        Walk(AnimationDown, () => Walk(AnimationUp), StopAnimation);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        _sequence?.Kill();
        _sequence = null;
        Target.LocalScale = new Vector2(AnimationUp.Last);
    }

    protected override void OnCreate() => UpdateListening();

    private static void ListenOnce(Signal signal, Action listener)
    {
        signal.Remove(listener);
        signal.Add(listener);
    }

    private void OnPressStart() => Walk(AnimationDown);

    private void OnPressEnd() => Walk(AnimationUp, end: StopAnimation);

    private void Walk(AnimationCurveAsset curve, Action? trailing = null, Action? end = null)
    {
        Target.LocalScale = new Vector2(curve.First);
        _sequence?.Kill();
        _sequence = curve.Walk(this, Target.ScaleTo);
        if (end is not null)
            _sequence.OnComplete(end);
        if (trailing is not null)
            _sequence.AppendCall(trailing);
    }
}
